using Tarvo.Engine;
using Tarvo.Engine.Tweens;

namespace Tarvo.UI.Animation;

/// <summary>Plays a sequence of tweens built afresh for each play; its tweens belong to the node and die with it.</summary>
public sealed class TweenSequencePlayer : Component, ISequencePlayer
{
    Sequence? running;

    /// <summary>Builds the sequence to play; the template sets it.</summary>
    public Func<Node, Sequence>? Build { get; set; }

    public bool IsPlaying => running is { IsActive: true };

    public void Play() => Start(null);

    public void Play(Action onComplete) => Start(onComplete);

    void Start(Action? onComplete)
    {
        Kill();
        if (Build is null)
        {
            onComplete?.Invoke();
            return;
        }
        var sequence = Build(Node);
        running = sequence;
        sequence.SetUnscaled();
        sequence.OnComplete(() =>
        {
            if (running == sequence)
                running = null;
            onComplete?.Invoke();
        });
    }

    public void ResetToInitial() => Kill();

    public void Kill()
    {
        var sequence = running;
        running = null;
        sequence?.Kill();
    }
}
