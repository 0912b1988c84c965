using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Small copies of a picture turned by a whole step and sized to a whole number of pixels, for particles that are
/// drawn as plain copies at a whole pixel. A turned, filtered draw through the canvas's matrix costs about ten
/// times as much for the same pixels, and a soft puff looks the same a few degrees either way.
/// </summary>
public static class TurnedCopies
{
    /// <summary>Beyond this many copies all are let go; a scale change makes a new set, and the old one is not drawn again.</summary>
    const int Limit = 2048;

    /// <summary>The largest copy made; particles landing bigger than this are left to the matrix.</summary>
    public const int LargestPixels = 160;

    static readonly SKSamplingOptions Resample = new(SKCubicResampler.Mitchell);
    static readonly Dictionary<(Sprite Sprite, int Turn, int Steps, int Pixels), SKImage?> copies = [];

    static TurnedCopies() => Runtime.OnReset(Clear);

    /// <summary>The picture turned by <paramref name="turn"/> of <paramref name="steps"/> steps to the full turn, its longer side <paramref name="pixels"/> long.</summary>
    public static SKImage? Get(Sprite sprite, int turn, int steps, int pixels)
    {
        var key = (sprite, turn, steps, pixels);
        if (copies.TryGetValue(key, out var copy))
            return copy;
        if (copies.Count >= Limit)
            Clear();
        copy = Make(sprite.Image, turn * 360f / steps, pixels);
        copies[key] = copy;
        return copy;
    }

    static SKImage? Make(SKImage image, float degrees, int pixels)
    {
        var scale = pixels / (float)Math.Max(image.Width, image.Height);
        return Sprite.Painted(
            pixels,
            pixels,
            canvas =>
            {
                canvas.Translate(pixels / 2f, pixels / 2f);
                // Turned the way the particle's matrix turns it: counter-clockwise in the world, y up.
                canvas.RotateDegrees(-degrees);
                canvas.Scale(scale);
                canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, Resample);
            }
        );
    }

    static void Clear()
    {
        foreach (var copy in copies.Values)
            copy?.Dispose();
        copies.Clear();
    }
}
