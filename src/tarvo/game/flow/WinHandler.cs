using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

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
        player.CurrentLevel = Math.Min(finished + 1, LevelDataLoader.LastLevel);
        player.Save();
        // The interstitial that may follow a win plays here, once the ads manager exists.
        await Wait.NextFrame();
        OnShowWin?.Invoke();
        Log.Info($"Level {finished} won");
        if (finished % 5 == 0)
            OnWinFifthLevel?.Invoke();
        ListenerManager.Instance.BroadCast(ListenType.AddScoreLevelRace);
    }
}
