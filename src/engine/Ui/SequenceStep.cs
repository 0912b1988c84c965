using Tarvo.Engine.Tweens;

namespace Tarvo.Engine.Ui;

/// <summary>
/// One step of a show or hide animation: a fade, a scale, a slide or a pause. A step plays after the one before it,
/// or alongside it when marked <see cref="Together"/>. Its start value is set as soon as its sequence plays, so an
/// element waiting for its turn already shows it.
/// </summary>
public abstract class SequenceStep
{
    public float Duration { get; init; }
    public Ease Ease { get; init; } = Ease.OutQuad;

    /// <summary>The node it moves; the player's own when null.</summary>
    public Node? Target { get; private set; }

    public bool WithPrevious { get; private set; }

    internal bool Captured { get; set; }

    /// <summary>Plays alongside the step before it.</summary>
    public SequenceStep Together()
    {
        WithPrevious = true;
        return this;
    }

    /// <summary>Moves another node than the player's.</summary>
    public SequenceStep On(Node target)
    {
        Target = target;
        return this;
    }

    /// <summary>Remembers the target's state before any play.</summary>
    internal abstract void Capture(Node target);

    /// <summary>Puts the target back as it was captured.</summary>
    internal abstract void Restore(Node target);

    /// <summary>Sets the start value, when the step has one.</summary>
    internal virtual void Begin(Node target) { }

    internal abstract Tween Build(Node target);

    public static SequenceStep Fade(float? from, float to, float duration, Ease ease = Ease.OutQuad) =>
        new FadeStep(from, to) { Duration = duration, Ease = ease };

    public static SequenceStep Scale(float? from, float to, float duration, Ease ease = Ease.OutBack) =>
        new ScaleStep(from, to) { Duration = duration, Ease = ease };

    /// <summary>Slides in from an edge to the place it was captured at; a distance of 0 is the canvas's size.</summary>
    public static SequenceStep SlideIn(
        AnimationDirection from,
        float duration,
        float distance = 0,
        Ease ease = Ease.OutCubic
    ) => new SlideStep(from, distance, inward: true) { Duration = duration, Ease = ease };

    /// <summary>Slides from its place out towards an edge.</summary>
    public static SequenceStep SlideOut(
        AnimationDirection to,
        float duration,
        float distance = 0,
        Ease ease = Ease.InCubic
    ) => new SlideStep(to, distance, inward: false) { Duration = duration, Ease = ease };

    public static SequenceStep Delay(float seconds) => new DelayStep { Duration = seconds };
}

sealed class FadeStep(float? from, float to) : SequenceStep
{
    float initial = 1;
    float start;

    static CanvasGroup Group(Node target) => target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();

    internal override void Capture(Node target) => initial = Group(target).Alpha;

    internal override void Restore(Node target) => Group(target).Alpha = initial;

    internal override void Begin(Node target)
    {
        if (from is { } value)
            Group(target).Alpha = value;
    }

    internal override Tween Build(Node target)
    {
        var group = Group(target);
        return Tweens
            .Tweens.Progress(Duration, t => group.Alpha = float.Lerp(start, to, t), target)
            .OnStart(() => start = from ?? group.Alpha)
            .SetEase(Ease);
    }
}

sealed class ScaleStep(float? from, float to) : SequenceStep
{
    Vector3 initial = Vector3.One;
    Vector3 start;

    internal override void Capture(Node target) => initial = target.LocalScale;

    internal override void Restore(Node target) => target.LocalScale = initial;

    internal override void Begin(Node target)
    {
        if (from is { } value)
            target.LocalScale = new Vector3(value, value, 1);
    }

    internal override Tween Build(Node target) =>
        Tweens
            .Tweens.Progress(Duration, t => target.LocalScale = Vector3.Lerp(start, new Vector3(to, to, 1), t), target)
            .OnStart(() => start = from is { } value ? new Vector3(value, value, 1) : target.LocalScale)
            .SetEase(Ease);
}

sealed class SlideStep(AnimationDirection edge, float distance, bool inward) : SequenceStep
{
    Vector2 home;

    static UiRect Rect(Node target) => target.GetComponent<UiRect>() ?? target.AddComponent<UiRect>();

    Vector2 Away
    {
        get
        {
            var canvas = Graphics.Camera.CanvasSize;
            return edge switch
            {
                AnimationDirection.Top => new(0, distance > 0 ? distance : canvas.Y),
                AnimationDirection.Bottom => new(0, -(distance > 0 ? distance : canvas.Y)),
                AnimationDirection.Left => new(-(distance > 0 ? distance : canvas.X), 0),
                AnimationDirection.Right => new(distance > 0 ? distance : canvas.X, 0),
                _ => Vector2.Zero,
            };
        }
    }

    internal override void Capture(Node target) => home = Rect(target).AnchoredPosition;

    internal override void Restore(Node target) => Rect(target).AnchoredPosition = home;

    internal override void Begin(Node target)
    {
        if (inward)
            Rect(target).AnchoredPosition = home + Away;
    }

    internal override Tween Build(Node target)
    {
        var rect = Rect(target);
        var (from, to) = inward ? (home + Away, home) : (home, home + Away);
        return Tweens
            .Tweens.Progress(Duration, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t), target)
            .SetEase(Ease);
    }
}

sealed class DelayStep : SequenceStep
{
    internal override void Capture(Node target) { }

    internal override void Restore(Node target) { }

    internal override Tween Build(Node target) => Tweens.Tweens.Interval(Duration, target);
}
