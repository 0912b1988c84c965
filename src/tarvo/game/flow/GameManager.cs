/*
 * Starts levels through GameplayManager at the number in Player.Data; without a GameplayManager
 * instance no level starts.
 */
using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>Plays the player's current level, or plays it again from its file.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public async Task PlayGame()
    {
        Log.Info("<color=yellow> Play game </color>");
        if (GameplayManager.Instance is { } gameplay)
            await gameplay.StartGame(Player.Data.CurrentLevel);
    }

    public async Task ReplayGame()
    {
        // StartGame resumes a board whenever an interim save exists, so it must go first for a
        // fresh start.
        GameplayManager.Instance?.Board.RemoveInterimSave();
        await PlayGame();
    }

    protected override async Task OnInited()
    {
        if (GameplayManager.Instance is { } gameplay)
            await gameplay.Init(false);
    }
}
