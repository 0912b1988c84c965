namespace Tarvo.Engine.Graphics;

/// <summary>A value over a particle's life (0 to 1), straight between its keys.</summary>
public sealed class Curve
{
    readonly float[] times;
    readonly float[] values;

    /// <summary>Keys as (time, value) pairs in order of time.</summary>
    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            keys = [(0, 1)];
        times = [.. keys.Select(key => key.Time)];
        values = [.. keys.Select(key => key.Value)];
    }

    public static Curve Constant(float value) => new((0, value));

    public static Curve Linear(float from, float to) => new((0, from), (1, to));

    /// <summary>Rises from 0 over the first part of life, holds 1, and falls to 0 over the last part.</summary>
    public static Curve FadeInOut(float fadeIn, float fadeOut) => new((0, 0), (fadeIn, 1), (1 - fadeOut, 1), (1, 0));

    public float Evaluate(float t)
    {
        if (t <= times[0])
            return values[0];
        for (var i = 1; i < times.Length; i++)
            if (t <= times[i])
            {
                var span = times[i] - times[i - 1];
                var f = span <= 0 ? 1 : (t - times[i - 1]) / span;
                return values[i - 1] + (values[i] - values[i - 1]) * f;
            }
        return values[^1];
    }
}

/// <summary>A range to draw a number from; equal ends make a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value) { }

    public float Pick() => Min == Max ? Min : Chance.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}

/// <summary>A number of particles let out at once, some seconds into a run.</summary>
public readonly record struct Burst(float Time, int Count);
