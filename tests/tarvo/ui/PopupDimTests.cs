/*
 * Boots the game, opens the settings from the level and the daily reward from the settings, and
 * compares the brightness of one pixel at each stage. The popups are opened by clicks on their
 * real buttons, and each sample is taken after a short run so that fades are over.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Services.Boot;
using Tarvo.Tests.Services;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

/// <summary>The screen under a stack of popups is dimmed once, by the popup on top.</summary>
[Collection("engine")]
public sealed class PopupDimTests
{
    [Fact]
    public void The_daily_reward_opened_from_the_settings_dims_the_screen_no_darker_than_the_settings_alone()
    {
        using var run = new ServicesRun();
        BootScene.Start();
        // Booting takes time, so the level's settings button is polled for up to 15 before
        // anything is pressed.
        Assert.True(run.RunUntil(() => InGame()?.settings is { Node.ActiveInHierarchy: true }, 15));
        run.RunFor(1);
        var bare = Side(run);

        Press(run, InGame()!.settings!.Node);
        Assert.True(run.RunUntil(() => Shown<PopupSettings>() is not null));
        run.RunFor(0.5);
        var settings = Side(run);
        // The settings alone must at least halve the brightness, or the comparisons below would
        // pass with no dim at all.
        Assert.True(Brightness(settings) < Brightness(bare) / 2, $"the settings do not dim {bare}: {settings}");

        var calendar = Shown<PopupSettings>()!
            .Node.GetComponentsInChildren<Button>()
            .First(b => b.Node.Name.StartsWith("Button DAILY REWARD"));
        Press(run, calendar.Node);
        Assert.True(run.RunUntil(() => Shown<PopupDailyReward>() is not null));
        run.RunFor(0.5);
        // The settings must still be open underneath, otherwise there would be no second dim to
        // guard against.
        Assert.NotNull(Shown<PopupSettings>());
        // A picture is saved only when TARVO_SHOTS names a folder.
        if (Environment.GetEnvironmentVariable("TARVO_SHOTS") is { Length: > 0 } shots)
            run.Host.SavePng(Path.Combine(shots, "settings-daily-reward.png"));
        Assert.InRange(Brightness(Side(run)), Brightness(settings) - 3, Brightness(settings) + 3);

        // Closed, the calendar leaves the settings over their own dim again.
        Shown<PopupDailyReward>()!.OnClickClose();
        run.RunFor(0.5);
        Assert.Null(Shown<PopupDailyReward>());
        Assert.NotNull(Shown<PopupSettings>());
        Assert.InRange(Brightness(Side(run)), Brightness(settings) - 3, Brightness(settings) + 3);
    }

    /// <summary>
    /// Gives null until both the manager and the screen exist, so it can be polled during the boot.
    /// </summary>
    static ScreenInGame? InGame() => BaseUIManager.Instance?.GetExistScreen<ScreenInGame>();

    /// <summary>
    /// A popup that exists but is hidden also gives null, so a null here means not on screen, not
    /// necessarily destroyed.
    /// </summary>
    static T? Shown<T>()
        where T : BasePopup => BaseUIManager.Instance!.GetExistPopup<T>() is { IsHide: false } popup ? popup : null;

    /// <summary>
    /// Clicks the middle of the node's rect, taken from local to world to window coordinates.
    /// </summary>
    static void Press(ServicesRun run, Node node)
    {
        var (min, size) = node.GetComponent<UiRect>()!.Rect;
        run.Host.Click(Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }

    /// <summary>A pixel at the window's side, beside every popup's frame: only the dims lie over the level there.</summary>
    static SKColor Side(ServicesRun run)
    {
        using var frame = SKBitmap.Decode(run.Host.Png());
        return frame.GetPixel(4, frame.Height * 2 / 5);
    }

    /// <summary>
    /// The plain mean of the three channels, from 0 to 255 and rounded down: 10, 20 and 33 give 21.
    /// </summary>
    static int Brightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;
}
