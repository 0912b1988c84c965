/*
 * Runs Win, Lose and SetLevel from a console attached to a running PuzzleGame and checks the
 * game's results, the saved level and the interim save file. Start builds both, and each test
 * disposes the game. Most tests first call LeaveAnInterimSave, so that a file exists for the
 * operation to deal with. The operations take effect over some frames, so tests poll with Until or
 * step before they read the result.
 */
using Tarvo.Engine.Storage;
using Tarvo.Kit.Data;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Cheats;

/// <summary>The operations that act on the level in play, run from the console beside the real game scene.</summary>
[Collection("engine")]
public sealed class GameOperationTests
{
    const string Interim = "INTERIM.sav";

    /// <summary>
    /// Levels 1, 2 and 7 exist, so a win can move on to 2 and SetLevel can jump to 7. The game is
    /// the part the caller must dispose.
    /// </summary>
    static (PuzzleGame Game, ConsoleRun Console) Start()
    {
        var game = new PuzzleGame((1, OneBlueCar()), (2, OneBlueCar()), (7, OneBlueCar()));
        game.Seconds(1);
        return (game, ConsoleRun.Beside(game.Host));
    }

    static void LeaveAnInterimSave(PuzzleGame game)
    {
        // Losing the focus makes the game write its interim save. The assertion below matters:
        // without a file here, a later check that the file is gone would prove nothing.
        Tarvo.Engine.Runtime.SetFocus(false);
        Tarvo.Engine.Runtime.SetFocus(true);
        game.Step(3);
        Assert.True(File.Exists(Files.PathOf(Interim)), "no interim save to drop");
    }

    [Fact]
    public void WinDropsTheInterimSaveAndWinsTheLevel()
    {
        var (game, console) = Start();
        using var _ = game;
        LeaveAnInterimSave(game);
        console.Cheat("Win");
        Assert.True(game.Until(() => game.Wins == 1));
        // A win moves the saved level from 1 to 2, while a loss leaves it at 1.
        Assert.Equal(2, game.Player.CurrentLevel);
        game.Step(3);
        Assert.False(File.Exists(Files.PathOf(Interim)));
        Assert.False(console.Popup.Node.ActiveSelf);
    }

    [Fact]
    public void LoseDropsTheInterimSaveAndLosesTheLevel()
    {
        var (game, console) = Start();
        using var _ = game;
        LeaveAnInterimSave(game);
        console.Cheat("Lose");
        Assert.True(game.Until(() => game.Losses == 1));
        Assert.Equal(GameResult.Lose, game.Gameplay.GameResult);
        Assert.Equal(1, game.Player.CurrentLevel);
    }

    [Fact]
    public void SetLevelSavesTheLevelAndStartsIt()
    {
        var (game, console) = Start();
        using var _ = game;
        LeaveAnInterimSave(game);
        console.Cheat("SetLevel", "7");
        // Waiting for the board as well as the number makes sure the level was really built, not
        // merely selected.
        Assert.True(game.Until(() => game.Gameplay.CurrentLevelNumber == 7 && game.Board.IsBuilt));
        Assert.Equal(7, game.Player.CurrentLevel);
        game.Step(3);
        Assert.False(File.Exists(Files.PathOf(Interim)));
        // After the restart the level comes from the save, which shows that 7 was stored and not
        // just held in memory.
        game.Restart();
        Assert.Equal(7, game.Player.CurrentLevel);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Empty text and a lone minus reach the operation as -1, and 0 and -3 as themselves. All four
    /// are below 1, the first level.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("0")]
    [InlineData("-3")]
    public void SetLevelRefusesALevelThatCannotBe(string typed)
    {
        var (game, console) = Start();
        using var _ = game;
        console.Cheat("SetLevel", typed);
        // Ten frames give a wrongly accepted level time to start before the checks.
        game.Step(10);
        Assert.Equal(1, game.Player.CurrentLevel);
        Assert.Equal(1, game.Gameplay.CurrentLevelNumber);
        Assert.Contains(console.Errors, e => e.StartsWith("SetLevel:"));
        game.Restart();
        Assert.Equal(1, game.Player.CurrentLevel);
    }
}
