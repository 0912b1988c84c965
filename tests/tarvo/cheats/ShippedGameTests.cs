/*
 * Starts the game through BootScene, as the shipped program does, and checks that the console is
 * there but hidden, can be revealed by holding a spot, and works above the rest of the interface.
 * Boot waits for the first level and returns the services together with the game's own console.
 * Each test must hold the spot before it uses the button, and disposes the services at the end.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Services.Boot;
using Tarvo.Tests.Services;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Tests.Cheats;

/// <summary>The console in the game as it ships: started by the start scene, hidden, found by the hold.</summary>
[Collection("engine")]
public sealed class ShippedGameTests
{
    static (ServicesRun Services, ConsoleRun Console) Boot()
    {
        var services = new ServicesRun();
        var started = false;
        // Registered before the start scene runs, so that the StartGame event cannot be missed.
        ListenerManager.Instance.Register(ListenType.StartGame, _ => started = true);
        BootScene.Start();
        Assert.True(services.RunUntil(() => started, 10), "the first level never started");
        // The loading screen fades.
        services.Host.Step(120);
        // Of looks up the console that the game itself brought up, where other tests create one.
        return (services, ConsoleRun.Of(services.Host));
    }

    [Fact]
    public void TheShippedGameHidesTheButtonUntilTheSpotIsHeld()
    {
        var (services, console) = Boot();
        using var _ = services;
        // This comes before the hold on purpose: it shows that the hold, and not the start,
        // reveals the button.
        Assert.False(console.Button.ActiveSelf);
        console.HoldSpot(5.1f);
        Assert.True(console.Button.ActiveSelf);
        console.Open();
        Assert.Equal("Level 1", console.Popup.levelText.Text);
    }

    [Fact]
    public void TheConsoleWinsTheLevelAndStandsAboveTheInputBlocker()
    {
        var (services, console) = Boot();
        using var _ = services;
        var wins = 0;
        WinHandler.OnShowWin += () => wins++;
        console.HoldSpot(5.1f);
        console.Cheat("Win");
        Assert.True(services.RunUntil(() => wins == 1));
        Assert.Equal(2, console.Player.CurrentLevel);

        // The blocker covers the interface. The click on the quit button below closes the popup
        // only if the console lies above it.
        BaseUIManager.Instance!.Block(true);
        services.Host.Step();
        console.Open();
        console.Shot("cheat-over-blocker");
        console.Click(console.Popup.buttonQuit!.Node);
        Assert.False(console.Popup.Node.ActiveSelf);
    }
}
