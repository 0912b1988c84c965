using Tarvo.Services.Ads;

namespace VekTarvo.Game;

/// <summary>The puzzle's way to the ads: the reward runs only when the ad was watched to its end.</summary>
public static class RewardedAds
{
    /// <summary>A rewarded ad; with no ads manager or no rewarded format nothing happens, as the ad would never pay.</summary>
    public static void Watch(Action onEarned)
    {
        if (AdsManager.HasInstance)
            AdsManager.Instance!.RewardedAd?.WatchAd(onEarned);
    }

    /// <summary>An interstitial when the ads manager allows one for the moment; done at once otherwise.</summary>
    public static async Task Interstitial(InterstitialAdFlow flow, Func<bool>? alsoWhen = null)
    {
        if (!AdsManager.HasInstance || AdsManager.Instance!.NextLevelAd is not { } ad)
            return;
        if (!AdsManager.Instance.CanShowInterstitialAd(flow) || (alsoWhen is not null && !alsoWhen()))
            return;
        try
        {
            await ad.WatchAd();
        }
        catch (InvalidOperationException)
        {
            // The ad went away after it was allowed; what follows it goes on without it.
        }
    }
}
