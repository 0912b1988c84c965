using Tarvo.Engine;
using Tarvo.Engine.Tweens;

namespace VekGameKit.UI;

/// <summary>
/// Makes a small piece of the interface catch the eye while it is enabled: it pops in, then swells and turns a
/// little, over and over. Disabled, it stands still at its own size.
/// </summary>
public sealed class EffectTweener : Component
{
    const float PopScale = 0.4f,
        PopSeconds = 0.45f,
        Swell = 1.1f,
        Tilt = 6,
        SwellSeconds = 0.6f;

    protected override void Enable()
    {
        Stop();
        Node.LocalScale = new(PopScale, PopScale, 1);
        Node.LocalRotation = -Tilt;
        var sequence = Tweens.Sequence(this);
        sequence.SetId(this);
        sequence.Append(Node.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack));
        sequence.AppendCallback(Breathe);
        sequence.SetUnscaled(true);
    }

    void Breathe()
    {
        Node.ScaleTo(new Vector3(Swell, Swell, 1), SwellSeconds)
            .SetId(this)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUnscaled(true);
        Node.RotateTo(Tilt, SwellSeconds)
            .SetId(this)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUnscaled(true);
    }

    protected override void Disable() => Stop();

    void Stop()
    {
        Tweens.Kill(this);
        Node.LocalScale = Vector3.One;
        Node.LocalRotation = 0;
    }
}
