/*
 * Maps a tween's linear progress to eased progress with one stateless formula per curve. Tween
 * passes in progress from 0 to 1 and hands the result to its apply action. The Back and Elastic
 * curves leave that range on the way, so whatever receives the value must accept numbers below 0
 * or above 1.
 */
namespace Tarvo.Engine.Tweens;

/// <summary>The shape of a tween's progress.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
    InExpo,
    OutExpo,
}

/// <summary>Turns linear progress into eased progress.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves overshoot: InBack at 0.5 gives about -0.088. A larger value
    /// deepens the dip.
    /// </summary>
    const float Back = 1.70158f;

    /// <summary>
    /// Elastic and Expo test their ends exactly because the power of two never reaches zero: InExpo
    /// at 0 would otherwise give about 0.001.
    /// </summary>
    public static float Apply(Ease ease, float t) =>
        ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
            Ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
            Ease.InOutBack => t < 0.5f
                ? MathF.Pow(2 * t, 2) * ((Back * 1.525f + 1) * 2 * t - Back * 1.525f) / 2
                : (MathF.Pow(2 * t - 2, 2) * ((Back * 1.525f + 1) * (t * 2 - 2) + Back * 1.525f) + 2) / 2,
            Ease.OutElastic => t is 0 or 1
                ? t
                : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            Ease.OutBounce => Bounce(t),
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            _ => t,
        };

    /// <summary>
    /// Four parabolas that meet at 1, since n is d squared. Each later branch first shifts t to its
    /// own lowest point, so both factors use the shifted value; the second bottoms out at 0.75.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f,
            d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
