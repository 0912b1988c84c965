/*
 * Starts the whole program through Bootstrap and waits for the in-game screen to stand over level
 * 1 with the loading screen faded out.
 */
using Tarvo.Engine;
using Tarvo.Services.Boot;
using Tarvo.Tests.Services;
using VekGameKit.UI;

namespace Tarvo.Tests.Game.UI;

[Collection("engine")]
public sealed class BootScreenTests
{
    [Fact]
    public void The_program_s_start_brings_the_in_game_screen_up_over_the_first_level()
    {
        using var run = new ServicesRun();
        Bootstrap.Start();
        Assert.True(
            run.RunUntil(() => Screens.Ui?.GetExistScreen<ScreenInGame>() is { IsHide: false }, 15),
            "the in-game screen never showed"
        );
        // The in-game screen can be up while the loading screen still covers it, so the fade is
        // awaited before the picture is taken.
        Assert.True(run.RunUntil(() => Scenes.Find<Boot>()!.screenLoading.canvasGroup.Alpha == 0, 5));
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            run.Host.SavePng(Path.Combine(folder, "boot-ingame.png"));
        Assert.Equal("Level 1", Screens.InGame.level!.Text);
        // Fails only on a log line holding both fragments, the mark of a singleton asked for
        // before it existed.
        Assert.DoesNotContain(run.Lines, line => line.Contains("No ") && line.Contains("Singleton Instance"));
    }
}
