/*
 * Keeps one rewarded ad loaded for its unit, shows it and runs the caller's callback once the
 * network reports the reward. WatchAd stores the callback and raises canEarnRewarded;
 * OnRewardReceived starts PayAtFrameEnd, which waits a frame, lowers the flag and pays. A hidden
 * ad or a failed display loads the next one, and failed loads are retried through AdRetry.
 */
using Tarvo.Providers.Ads;
using Tarvo.Services.Analytics;
using Tarvo.UI.Notify;
using VekGameKit.UI;

namespace Tarvo.Services.Ads;

/// <summary>
/// The rewarded ad: kept loaded and retried; a shown ad pays its reward at most once, at the end of the frame in
/// which the network reports it earned, and never when it was closed early.
/// </summary>
public sealed class VekRewardedAppLovin
{
    public const string NoAds = "No ads available!";

    readonly IAdNetwork network = ServiceProviders.Ads;
    readonly string rewardedAdUnitId;
    int rewardedRetryAttempt;
    Action? rewardedCallback;
    /// <summary>
    /// Limits the payout to one per show: a second reward event for the same ad finds this false
    /// and pays nothing.
    /// </summary>
    bool canEarnRewarded;

    public VekRewardedAppLovin(string unitId)
    {
        rewardedAdUnitId = unitId;
        var events = network.Events(unitId);
        events.Loaded += OnLoaded;
        events.LoadFailed += OnLoadFailed;
        events.DisplayFailed += (_, _, _) => LoadRewardedAd();
        events.Displayed += (_, _) => { };
        events.Clicked += (_, _) => { };
        events.Hidden += (_, _) => LoadRewardedAd();
        events.RewardReceived += OnRewardReceived;
        events.RevenuePaid += OnRevenuePaid;
        LoadRewardedAd();
    }

    public int RetryAttempt => rewardedRetryAttempt;

    public bool IsReady => network.IsReady(rewardedAdUnitId);

    public void LoadRewardedAd() => network.Load(rewardedAdUnitId, AdFormat.Rewarded);

    /// <summary>
    /// With NoAdsTest on, the reward is paid at once and no ad is shown. When no ad is ready, the
    /// player gets a notice and the callback does not run, so a caller must not depend on being
    /// called back.
    /// </summary>
    public void WatchAd(Action? rewardedAdCallback)
    {
        var manager = AdsManager.Instance!;
        if (manager.NoAdsTest)
        {
            rewardedAdCallback?.Invoke();
            return;
        }
        if (!IsReady)
        {
            ShowNoAds();
            return;
        }
        manager.MarkAsJustShowAd();
        rewardedCallback = rewardedAdCallback;
        network.Show(rewardedAdUnitId);
        // A reward reported while Show is still running is paid too, because PayAtFrameEnd waits
        // for the next frame before it reads this flag.
        canEarnRewarded = true;
    }

    void OnRewardReceived(string unit, AdInfo info)
    {
        PayAtFrameEnd().Forget();
        AdReports.Attribution(TenjinEventNames.ad_did_earn_reward);
    }

    async Task PayAtFrameEnd()
    {
        await Wait.NextFrame();
        if (!canEarnRewarded)
            return;
        // Lowered before the callback runs, so that a callback which shows another ad keeps the
        // flag its own WatchAd call raises.
        canEarnRewarded = false;
        rewardedCallback?.Invoke();
    }

    void OnLoaded(string unit, AdInfo info)
    {
        AdReports.Attribution(TenjinEventNames.ad_rewarded_request);
        rewardedRetryAttempt = 0;
    }

    void OnLoadFailed(string unit, AdError error)
    {
        rewardedRetryAttempt++;
        AdRetry.After(rewardedRetryAttempt, LoadRewardedAd).Forget();
    }

    void OnRevenuePaid(string unit, AdInfo info)
    {
        AdReports.Revenue(info);
        AdReports.LevelRevenue(info);
        AdReports.Attribution(TenjinEventNames.ad_rewarded_revenue);
    }

    static void ShowNoAds() => BaseUIManager.Current?.ShowNotify<NotifyMessage>(NoAds, false).Forget();
}
