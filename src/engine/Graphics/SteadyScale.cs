namespace Tarvo.Engine.Graphics;

/// <summary>
/// The scale to make a picture's copy for: its own once it has held still for a few frames, and a coarse step of it
/// while it changes, so that a pulsing, growing or shrinking picture is not resampled at every frame.
/// </summary>
public struct SteadyScale
{
    /// <summary>Frames a scale must hold before copies are made for it exactly.</summary>
    const int Hold = 3;

    /// <summary>Steps per doubling while the scale changes.</summary>
    const float StepsPerOctave = 2;

    float last;
    int held;

    public float For(float scale)
    {
        if (scale == last)
            held = Math.Min(held + 1, Hold);
        else
        {
            last = scale;
            held = 0;
        }
        return held >= Hold || scale <= 0
            ? scale
            : MathF.Pow(2, MathF.Round(MathF.Log2(scale) * StepsPerOctave) / StepsPerOctave);
    }
}
