using Tarvo.Engine;
using Tarvo.Kit.Data;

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
        InputBlock.Block(true);
        await Wait.Milliseconds(HoldMs);
        // A level started during the hold has released the block and owns the screen: the lost one shows nothing.
        if (board?.Run == run)
        {
            InputBlock.Block(false);
            OnShowLose?.Invoke();
        }
        Log.Info($"Level {Player.Data.CurrentLevel} lost");
    }
}
