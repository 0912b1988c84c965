/*
 * Drives the cheat console through its screens and saves a picture of each, alone and over a
 * running game. The pictures are not compared with anything; a test fails only if a step on the
 * way does.
 */
using Tarvo.Engine;

namespace Tarvo.Tests.Cheats;

/// <summary>Pictures of the console for a look by eye; they land in the test output's "shots" folder.</summary>
[Collection("engine")]
public sealed class ConsoleLookTests
{
    [Fact]
    public void TheConsoleDrawsItsListDetailResultAndOverlays()
    {
        using var run = new ConsoleRun();
        run.Shot("cheat-button");
        run.Open();
        run.Shot("cheat-list");
        run.Choose("ExampleMethodA");
        run.Step(2);
        run.Shot("cheat-detail");
        run.Choose("ShowCurrentFrameRate");
        run.Run();
        run.Step(2);
        run.Shot("cheat-result");

        run.Cheat("ShowIngameDebug");
        run.Cheat("ShowFPSDisplay");
        // One line of each level gives the debug overlay something to draw.
        Log.Info("Loaded level 12 in 31 ms.");
        Log.Warning("The banner is not ready yet.");
        Log.Error("The asset Config/Missing was not found.");
        run.Step(40);
        run.Shot("cheat-overlays");
    }

    [Fact]
    public void TheConsoleDrawsOverTheGame()
    {
        using var game = new PuzzleGame((1, Levels.OneBlueCar()));
        game.Seconds(1);
        // The console borrows the game's host and does not own it, so disposing the game ends
        // both.
        var console = ConsoleRun.Beside(game.Host);
        console.Cheat("ShowFPSDisplay");
        game.Seconds(1);
        console.Shot("cheat-game-button");
        console.Open();
        console.Choose("SetLevel");
        console.Shot("cheat-game-console");
    }
}
