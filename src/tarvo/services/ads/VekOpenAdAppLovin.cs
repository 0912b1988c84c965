/*
 * Keeps one app-open ad loaded for its unit and shows it when a caller asks. The constructor
 * subscribes to the unit's events and then starts the first load. After that, a hidden ad or a
 * failed display loads the next one at once, while a failed load goes through AdRetry with the
 * number of failures since the last success.
 */
using Tarvo.Providers.Ads;
using Tarvo.Services.Analytics;

namespace Tarvo.Services.Ads;

/// <summary>The app-open ad: kept loaded and retried like the interstitial; shown only when asked.</summary>
public sealed class VekOpenAdAppLovin
{
    readonly IAdNetwork network = ServiceProviders.Ads;
    readonly string openAdUnitId;
    int retryAttempt;

    public VekOpenAdAppLovin(string unitId)
    {
        openAdUnitId = unitId;
        var events = network.Events(unitId);
        events.Loaded += OnLoaded;
        events.LoadFailed += OnLoadFailed;
        events.Hidden += (_, _) => Load();
        events.Displayed += (_, _) => { };
        events.DisplayFailed += (_, _, _) => Load();
        events.Clicked += (_, _) => { };
        events.RevenuePaid += OnRevenuePaid;
        Load();
    }

    public bool IsAdAvailable => network.IsReady(openAdUnitId);

    /// <summary>
    /// True means that the network was asked to show the ad, not that it appeared; a failed display
    /// is reported through the DisplayFailed event. When no ad is ready, the call starts a load and
    /// returns false without waiting for it.
    /// </summary>
    public bool ShowAdIfAvailable()
    {
        if (!IsAdAvailable)
        {
            Load();
            return false;
        }
        network.Show(openAdUnitId);
        AdsManager.Instance!.MarkAsJustShowAd();
        return true;
    }

    void Load() => network.Load(openAdUnitId, AdFormat.AppOpen);

    void OnLoaded(string unit, AdInfo info)
    {
        AdReports.Attribution(TenjinEventNames.ad_open_request);
        retryAttempt = 0;
    }

    void OnLoadFailed(string unit, AdError error)
    {
        // Raised before the retry is set up, so the first failure passes 1.
        retryAttempt++;
        AdRetry.After(retryAttempt, Load).Forget();
    }

    void OnRevenuePaid(string unit, AdInfo info)
    {
        AdReports.Revenue(info);
        AdReports.Attribution(TenjinEventNames.ad_open_revenue);
        AdReports.LevelRevenue(info);
    }
}
