/*
 * Plays a show animation on a panel and checks its values, its callback and its ways of stopping
 * early. Panel returns the player with the group and rectangle it animates, already in their
 * resting state. The tests call Play, step frames and read those targets directly.
 */
using Tarvo.Engine.Tests.Ui;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class SequencePlayerTests
{
    /// <summary>A panel at rest (opaque, full size, at x 0) with a show animation: fade and grow together, then slide in.</summary>
    static (SequencePlayer Show, CanvasGroup Group, UiRect Rect) Panel()
    {
        // The fade and growth share the first 0.2 s, the delay lasts until 0.3 s and the slide
        // ends at 0.5 s.
        var panel = UiKit.Box("Panel", UiKit.Canvas(), new(600, 400));
        var group = panel.AddComponent<CanvasGroup>();
        var show = panel
            .AddComponent<SequencePlayer>()
            .Add(SequenceStep.Fade(0, 1, 0.2f))
            .Add(SequenceStep.Scale(0.5f, 1, 0.2f).Together())
            .Add(SequenceStep.Delay(0.1f))
            .Add(SequenceStep.SlideIn(AnimationDirection.Left, 0.2f, distance: 300, Ease.Linear));
        return (show, group, panel);
    }

    [Fact]
    public void PlayingSetsTheStartAtOnceRunsTheStepsInTurnAndCallsBackAtTheEnd()
    {
        using var run = new EngineRun();
        var (show, group, rect) = Panel();
        var done = 0;
        show.Play(() => done++);
        Assert.True(show.IsPlaying);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(0.5f, rect.Node.LocalScale.X);
        // The slide runs last, but its start offset is applied at once; otherwise the panel would
        // show at its resting place and then jump.
        Assert.Equal(-300, rect.AnchoredPosition.X);

        // These frames end inside the delay: fade and growth are done, and the slide has not
        // moved.
        run.Step(15);
        Assert.Equal(1, group.Alpha, 3);
        Assert.Equal(1, rect.Node.LocalScale.X, 3);
        Assert.Equal(-300, rect.AnchoredPosition.X, 3);
        run.Step(20);
        Assert.Equal(0, rect.AnchoredPosition.X, 3);
        Assert.False(show.IsPlaying);
        Assert.Equal(1, done);
    }

    [Fact]
    public void KillStopsWithoutTheCallbackAndResetPutsTheTargetsBack()
    {
        using var run = new EngineRun();
        var (show, group, rect) = Panel();
        var done = 0;
        show.Play(() => done++);
        run.Step(5);
        show.Kill();
        var alpha = group.Alpha;
        run.Step(60);
        Assert.Equal(alpha, group.Alpha);
        Assert.False(show.IsPlaying);
        Assert.Equal(0, done);

        show.Play(() => done++);
        run.Step(3);
        show.ResetToInitial();
        // The reset returns to the state before any play, not to the half-faded one that Kill left
        // behind.
        Assert.Equal((1f, 1f, 0f), (group.Alpha, rect.Node.LocalScale.X, rect.AnchoredPosition.X));
        run.Step(60);
        Assert.Equal(0, done);

        show.Play(() => done++);
        // Completing needs no frame: the targets jump to their end values and the callback runs
        // inside the call.
        show.Kill(complete: true);
        Assert.Equal(1, done);
        Assert.Equal(0, rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void ItRunsOnRealTimeSoAPausedGameStillAnimates()
    {
        using var run = new EngineRun();
        var (show, group, _) = Panel();
        // At scale 0 game time stands still, so the sequence can finish only on unscaled time.
        Time.TimeScale = 0;
        show.Play();
        run.Step(60);
        Assert.Equal(1, group.Alpha, 3);
        Assert.False(show.IsPlaying);
    }
}
