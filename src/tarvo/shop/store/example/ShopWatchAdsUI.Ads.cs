/*
 * Passes the reward callback to the rewarded ad; without a manager or ad, nothing happens.
 */
using Tarvo.Services.Ads;

namespace VekGameKit.Store.Example;

public sealed partial class ShopWatchAdsUI
{
    partial void WatchAd(Action onRewarded)
    {
        if (AdsManager.HasInstance)
            AdsManager.Instance!.RewardedAd?.WatchAd(onRewarded);
    }
}
