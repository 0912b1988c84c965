using Tarvo.Engine;
using Tarvo.Kit.Data;
using Tarvo.Services.Analytics;
using VekGameKit.UI;

namespace VekTarvo.Game;

/// <summary>After a loss: saves, holds the board still a moment, then shows the lose popup, unless a new level began meanwhile.</summary>
public sealed class LoseHandler
{
    const int HoldMs = 500;

    /// <summary>Raised when the lose popup is to show; the popup listens.</summary>
    public static event Action? OnShowLose;

    static LoseHandler() => Runtime.OnReset(() => OnShowLose = null);

    public async Task Execute()
    {
        var board = GameplayManager.Instance?.Board;
        var run = board?.Run;
        Player.Data.Save();
        BaseUIManager.Current?.Block(true);
        await Wait.Milliseconds(HoldMs);
        // A level started during the hold has released the block and owns the screen: the lost one shows nothing.
        if (board?.Run == run)
        {
            BaseUIManager.Current?.Block(false);
            OnShowLose?.Invoke();
        }
        Log.Info($"Level {Player.Data.CurrentLevel} lost");
        if (AnalyticsManager.HasInstance)
            AnalyticsManager.Instance!.Qz_Log_LevelEnd(
                Player.Data.CurrentLevel,
                false,
                AnalyticsManager.Qz_LevelEnd_Reason.lose
            );
    }
}
