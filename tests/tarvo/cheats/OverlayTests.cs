/*
 * Checks the two overlays that the console switches on: the log panel and the frame rate display.
 * Each is opened by its operation, then its component is read from the object the tool keeps.
 */
using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Engine.Tasks;

namespace Tarvo.Tests.Cheats;

[Collection("engine")]
public sealed class OverlayTests
{
    [Fact]
    public void TheLogPanelGathersLinesFromAnyThreadEvenWhileHidden()
    {
        using var run = new ConsoleRun();
        run.Cheat("ShowIngameDebug");
        var console = run.Tool.BtnLogger!.GetComponent<LogConsole>()!;
        // The panel is hidden before the lines are logged, so they must be gathered by something
        // other than its frame updates.
        run.Cheat("HideDebugButton");
        Log.Warning("low on fuel");
        // The error comes from a worker thread and holds a line break, so it must arrive as two
        // separate lines.
        var work = Wait.Worker(() => Log.Error("from a worker\nsecond line"));
        run.Host.StepUntil(() => work.IsCompleted);
        run.Cheat("ShowIngameDebug");
        run.Step();
        // Lines that begin with "Cheat" are skipped, because running operations adds its own lines
        // among those under test.
        Assert.Equal(
            ["low on fuel", "from a worker", "second line"],
            console.Lines.Select(l => l.Text).Where(t => !t.StartsWith("Cheat")).TakeLast(3)
        );
        // The "<" opens the tag after the count, which pins the singular: "1 warnings" would not
        // match.
        Assert.Contains("1 warning<", console.lblCounts.Text);
        Assert.Contains("second line</color>", console.lblLines.Text);

        console.Clear();
        run.Step();
        Assert.Empty(console.Lines);
        Assert.Equal("", console.lblLines.Text);
    }

    [Fact]
    public void TheFrameRatePillReadsRealFrames()
    {
        using var run = new ConsoleRun();
        run.Cheat("ShowFPSDisplay");
        var display = run.Tool.gFPSDisplay!.GetComponent<FrameRateDisplay>()!;
        // At 60 frames a second, 61 frames run just past one full second, enough for a reading
        // near 60.
        run.Step(61);
        Assert.Equal(60, display.Fps, 0.5);
        Assert.StartsWith("60 FPS", display.lblFps.Text);
    }
}
