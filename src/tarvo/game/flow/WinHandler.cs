using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Services.Ads;
using Tarvo.Services.Analytics;

namespace VekTarvo.Game;

/// <summary>After a win: the next level is stored first, so closing during what follows keeps the win; then the popup.</summary>
public sealed class WinHandler
{
    public static event Action? OnWinFifthLevel;

    /// <summary>Raised when the win popup is to show; the popup listens.</summary>
    public static event Action? OnShowWin;

    static WinHandler() =>
        Runtime.OnReset(() =>
        {
            OnWinFifthLevel = null;
            OnShowWin = null;
        });

    public async Task Execute()
    {
        var player = Player.Data;
        var finished = player.CurrentLevel;
        // The ads' rules speak of the level just won, so they are asked before the level moves on.
        var ads = AdsManager.HasInstance ? AdsManager.Instance : null;
        var showAd = ads is not null && ads.CanShowInterstitialAd(InterstitialAdFlow.Win);
        player.CurrentLevel = Math.Min(finished + 1, LevelDataLoader.LastLevel);
        player.Save();
        if (showAd)
            await ads!.NextLevelAd!.WatchAd();
        await Wait.NextFrame();
        OnShowWin?.Invoke();
        Log.Info($"Level {finished} won");
        if (AnalyticsManager.HasInstance)
            AnalyticsManager.Instance!.Qz_Log_LevelEnd(
                player.CurrentLevel,
                true,
                AnalyticsManager.Qz_LevelEnd_Reason.win
            );
        if (finished % 5 == 0)
            OnWinFifthLevel?.Invoke();
        ListenerManager.Instance.BroadCast(ListenType.AddScoreLevelRace);
    }
}
