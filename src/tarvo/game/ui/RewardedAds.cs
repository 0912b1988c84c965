using Tarvo.UI.Notify;
using VekGameKit.UI;

namespace VekTarvo.Game;

/// <summary>The puzzle's one way to a rewarded ad: the reward runs only when the ad was watched to its end.</summary>
public static class RewardedAds
{
    public const string NoAds = "No ads available!";

    public static void Watch(Action onEarned)
    {
        // No ad network is wired yet, so no ad is ever ready: the player is told and nothing is granted.
        BaseUIManager.Current?.ShowNotify<NotifyMessage>(NoAds).Forget();
    }
}
