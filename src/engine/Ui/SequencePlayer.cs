using Tarvo.Engine.Tweens;

namespace Tarvo.Engine.Ui;

/// <summary>
/// Plays a show or hide animation made of steps. It remembers how its targets stood before it first played, so a
/// reset puts them back; a popup carries one player to show and one to hide.
/// </summary>
public sealed class SequencePlayer : Component
{
    Sequence? running;

    public List<SequenceStep> Steps { get; } = [];

    /// <summary>Whether it runs on real time, so that a paused game still animates its interface.</summary>
    public bool Unscaled { get; set; } = true;

    public bool IsPlaying => running is { IsActive: true };

    /// <summary>Adds a step and returns the player, so a template lists its steps in a row.</summary>
    public SequencePlayer Add(SequenceStep step)
    {
        Steps.Add(step);
        return this;
    }

    public void Play() => Play(null);

    /// <summary>Plays from the start, stopping a run in progress; the callback runs when it ends, not when killed.</summary>
    public void Play(Action? onComplete)
    {
        Kill();
        Capture();
        foreach (var step in Steps)
            step.Begin(TargetOf(step));
        var sequence = Tweens.Tweens.Sequence(this);
        foreach (var step in Steps)
        {
            var tween = step.Build(TargetOf(step));
            if (step.WithPrevious)
                sequence.Join(tween);
            else
                sequence.Append(tween);
        }
        sequence.SetUnscaled(Unscaled);
        if (onComplete is not null)
            sequence.OnComplete(onComplete);
        running = sequence;
    }

    /// <summary>Plays and waits for the end (or a kill).</summary>
    public Task PlayAsync()
    {
        Play(null);
        return running?.Task ?? Task.CompletedTask;
    }

    /// <summary>Stops where it is, without its callback; with completion it jumps to the end and runs it.</summary>
    public void Kill(bool complete = false)
    {
        var sequence = running;
        running = null;
        sequence?.Kill(complete);
    }

    /// <summary>Stops and puts every target back as it stood before the first play.</summary>
    public void ResetToInitial()
    {
        Kill();
        Capture();
        for (var i = Steps.Count - 1; i >= 0; i--)
            Steps[i].Restore(TargetOf(Steps[i]));
    }

    void Capture()
    {
        foreach (var step in Steps)
            if (!step.Captured)
            {
                step.Captured = true;
                step.Capture(TargetOf(step));
            }
    }

    Node TargetOf(SequenceStep step) => step.Target ?? Node;

    protected internal override void Destroyed() => Kill();
}
