using Tarvo.Engine;
using Tarvo.Providers.Ads;
using Tarvo.Services.Analytics;

namespace Tarvo.Services.Ads;

/// <summary>The interstitial (next-level) ad: kept loaded, retried with a growing wait, shown on request.</summary>
public sealed class VekInterstitialAppLovin
{
    public const string NotReady = "Interstitial ads not ready";

    readonly IAdNetwork network = ServiceProviders.Ads;
    readonly string interstitialAdUnitId;
    int retryAttempt;
    Action? onAdClosed;

    public VekInterstitialAppLovin(string unitId)
    {
        interstitialAdUnitId = unitId;
        var events = network.Events(unitId);
        events.Loaded += OnLoaded;
        events.LoadFailed += OnLoadFailed;
        events.DisplayFailed += OnDisplayFailed;
        events.Hidden += OnHidden;
        events.RevenuePaid += OnRevenuePaid;
        events.Displayed += (_, _) => { };
        LoadInterstitial();
    }

    public int RetryAttempt => retryAttempt;

    public bool IsLoaded() => network.IsReady(interstitialAdUnitId);

    public void LoadInterstitial() => network.Load(interstitialAdUnitId, AdFormat.Interstitial);

    public void WatchAd(Action onAdClosed)
    {
        if (!IsLoaded())
        {
            Log.Error(NotReady);
            return;
        }
        this.onAdClosed = onAdClosed;
        AdsManager.Instance!.MarkAsJustShowAd();
        network.Show(interstitialAdUnitId);
    }

    /// <summary>Shows the ad; the task ends when the ad is closed or could not be shown, so the flow always goes on.</summary>
    public Task WatchAd()
    {
        if (!IsLoaded())
        {
            Log.Error(NotReady);
            return Task.FromException(new InvalidOperationException(NotReady));
        }
        var closed = new TaskCompletionSource();
        WatchAd(() => closed.TrySetResult());
        return closed.Task;
    }

    void OnLoaded(string unit, AdInfo info)
    {
        AdReports.Attribution(TenjinEventNames.ad_interstitial_request);
        retryAttempt = 0;
    }

    void OnLoadFailed(string unit, AdError error)
    {
        retryAttempt++;
        AdRetry.After(retryAttempt, LoadInterstitial).Forget();
    }

    void OnHidden(string unit, AdInfo info)
    {
        Closed();
        LoadInterstitial();
    }

    /// <summary>An ad that could not show ends the wait as a closed one would, so that nobody waits for ever.</summary>
    void OnDisplayFailed(string unit, AdError error, AdInfo info)
    {
        Closed();
        LoadInterstitial();
    }

    void Closed()
    {
        var closed = onAdClosed;
        onAdClosed = null;
        closed?.Invoke();
    }

    void OnRevenuePaid(string unit, AdInfo info)
    {
        AdReports.Revenue(info);
        AdReports.LevelRevenue(info);
        AdReports.Attribution(TenjinEventNames.ad_interstitial_revenue);
    }
}
