/*
 * Checks the floating cheat button: when it is shown, how a long press on a hidden spot brings it
 * back, and how it drags and snaps to an edge. Tests queue pointer events in screen pixels and
 * step the host so that the console handles them. Timings are counted in frames, 60 to the second,
 * on a canvas of 1080 by 1920 whose y grows upwards.
 */
using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;

namespace Tarvo.Tests.Cheats;

[Collection("engine")]
public sealed class ButtonTests
{
    /// <summary>
    /// The middle of a square in the top left corner of the canvas.
    /// </summary>
    static readonly Vector2 Spot = new(CheatScene.SpotSize / 2, 1920 - CheatScene.SpotSize / 2);

    static void Press(ConsoleRun run, Vector2 point) => Pointer.Queue(PointerAction.Down, Camera.CanvasToScreen(point));

    static void Release(ConsoleRun run, Vector2 point) => Pointer.Queue(PointerAction.Up, Camera.CanvasToScreen(point));

    /// <summary>
    /// Presses, waits and releases; 4.9 seconds is 294 frames, just short of the 300 needed, and
    /// 5.05 is 303. The last step lets the release be handled before the next press.
    /// </summary>
    static void Hold(ConsoleRun run, float seconds)
    {
        Press(run, Spot);
        run.Step((int)MathF.Round(seconds * 60));
        Release(run, Spot);
        run.Step();
    }

    [Fact]
    public void TheButtonIsMadeAtOnceAndAReleaseBuildHidesIt()
    {
        // The block ends the first run before the second starts, as both reach the tool through
        // one static instance.
        using (var debug = new ConsoleRun())
        {
            Assert.Equal(CheatTool.ButtonName, debug.Button.Name);
            Assert.True(debug.Button.ActiveInHierarchy);
            Assert.False(debug.Popup.Node.ActiveSelf);
        }
        using var release = new ConsoleRun(release: true);
        Assert.False(release.Button.ActiveSelf);
    }

    [Fact]
    public void FiveSecondsOnTheHiddenSpotBringTheButtonBack()
    {
        using var run = new ConsoleRun(release: true);
        Hold(run, 4.9f);
        Assert.False(run.Button.ActiveSelf);
        // A new press counts from nothing.
        Hold(run, 4.9f);
        Assert.False(run.Button.ActiveSelf);
        Hold(run, 5.05f);
        Assert.True(run.Button.ActiveSelf);
    }

    [Fact]
    public void ALongHoldRevealsOnceAndAPausedGameNever()
    {
        using var run = new ConsoleRun(release: true);
        Press(run, Spot);
        run.Step(5 * 60 + 2);
        Assert.True(run.Button.ActiveSelf);
        // The button is hidden while the press is still down. Another 302 frames must not reveal
        // it, since one press counts once.
        run.Tool.HideCheatButton();
        run.Step(5 * 60 + 2);
        Assert.False(run.Button.ActiveSelf);
        Release(run, Spot);
        run.Step();

        // With time stopped, even six seconds of frames do not add up to a hold.
        Time.TimeScale = 0;
        Hold(run, 6);
        Assert.False(run.Button.ActiveSelf);
    }

    [Fact]
    public void AManagerMadeOnDemandHasNoButton()
    {
        using var host = new Tarvo.Headless.HeadlessHost();
        host.Start();
        CheatTemplates.Register();
        // No start scene is loaded here, so asking for the instance creates the tool without its
        // button; ShowCheatButton must bear that.
        var tool = CheatTool.Instance!;
        Assert.False(tool.IsInited);
        Assert.Null(tool.BtnCheat);
        tool.ShowCheatButton();
        Assert.Null(tool.BtnCheat);
    }

    [Theory]
    // Nearer a side: the side, the height kept inside the screen.
    [InlineData(100, 900, 64, 900)]
    [InlineData(1030, 100, 1016, 100)]
    [InlineData(540, 960, 1016, 960)]
    // Past the left edge, x itself is the distance.
    [InlineData(-50, 700, 64, 700)]
    // Nearer the bottom or the top, or as near: the bottom or the top.
    [InlineData(300, 100, 300, 64)]
    [InlineData(200, 200, 200, 64)]
    [InlineData(10, 1900, 64, 1856)]
    [InlineData(500, 1880, 500, 1856)]
    public void AReleasedButtonSnapsToTheNearestEdge(float x, float y, float toX, float toY)
    {
        // Half the button's size keeps its centre within 64 to 1016 across and 64 to 1856 up. From
        // (540, 960) both sides are 540 away, and the tie goes right, to 1016.
        var half = new Vector2(64);
        Assert.Equal(new Vector2(toX, toY), CheatToolButton.SnapTarget(new(x, y), new(1080, 1920), half));
    }

    [Fact]
    public void DraggingCarriesTheButtonAndItGlidesToTheEdgeInRealTime()
    {
        using var run = new ConsoleRun();
        var handle = run.Handle;
        var from = handle.Position;
        Press(run, from);
        run.Step();
        // One move per frame, so the drag is seen as a path and not a jump.
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f, 1f })
        {
            Pointer.Queue(PointerAction.Move, Camera.CanvasToScreen(Vector2.Lerp(from, new(700, 1000), t)));
            run.Step();
        }
        Assert.True(handle.IsDragging);
        Assert.Equal(new Vector2(700, 1000), handle.Position);
        // Game time stops before the release, so the glide can finish only on real time. After 8
        // frames it is under way, and after 18 it has arrived.
        Time.TimeScale = 0;
        Release(run, new(700, 1000));
        run.Step(8);
        Assert.False(handle.IsDragging);
        Assert.True(handle.Position.X > 700 && handle.Position.X < 1016);
        run.Step(10);
        Assert.Equal(new Vector2(1016, 1000), handle.Position);
        Assert.False(handle.IsSnapping);
        // A drag does not open the console; a tap does.
        Assert.False(run.Popup.Node.ActiveSelf);
        run.Open();
    }

    [Fact]
    public void ANarrowerWindowKeepsTheButtonOnItsEdge()
    {
        using var run = new ConsoleRun();
        run.Host.SurfaceSize = (2160, 1920);
        Camera.Resize(2160, 1920);
        run.Step(30);
        var handle = run.Handle;
        handle.Position = new(1900, 700);
        // From x 1900 the right edge is 260 away, the nearest, so the button settles at 2096.
        handle.Show();
        run.Step(30);
        Assert.Equal(new Vector2(2160 - 64, 700), handle.Position);

        run.Host.SurfaceSize = (1080, 1920);
        // At the new width 2096 lies off the screen, so the button must move to 1080 - 64 = 1016.
        Camera.Resize(1080, 1920);
        run.Step(30);
        Assert.Equal(new Vector2(1016, 700), handle.Position);
    }
}
