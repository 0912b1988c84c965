using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// A picture with its pivot at the centre, drawn at reference scale (100 pixels to a world unit). It keeps one copy
/// resampled to the window's scale with a good filter.
/// </summary>
public sealed class Sprite(string name, SKImage image, SKRectI border = default)
{
    public const float PixelsPerUnit = 100f;
    static readonly SKSamplingOptions Resample = new(SKCubicResampler.Mitchell);

    SKImage? scaled;
    float scaledFor;

    public string Name { get; } = name;
    public SKImage Image { get; } = image;

    /// <summary>The edges that keep their size when the picture stretches (left, top, right, bottom), in pixels.</summary>
    public SKRectI Border { get; } = border;

    public bool IsNineSlice => Border != default;
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The copy for a scale of pixels to reference pixels, made once per scale.</summary>
    public SKImage ForScale(float scale)
    {
        if (scale >= 0.95f && scale <= 1.05f)
            return Image;
        if (scaled is not null && MathF.Abs(scaledFor - scale) < 0.01f)
            return scaled;
        // A copy too big to allocate is not worth failing the frame over; the canvas scales the original instead.
        if (Resampled(Image, scale) is not { } copy)
            return Image;
        Adopt(scale, copy);
        return copy;
    }

    /// <summary>Whether drawing at this scale would first have to resample the picture.</summary>
    public bool NeedsCopyFor(float scale) =>
        (scale < 0.95f || scale > 1.05f) && (scaled is null || MathF.Abs(scaledFor - scale) >= 0.01f);

    /// <summary>Takes a copy made ahead for a scale, as <see cref="ForScale"/> would have made it.</summary>
    public void Adopt(float scale, SKImage copy)
    {
        scaled?.Dispose();
        scaled = copy;
        scaledFor = scale;
    }

    /// <summary>
    /// A copy of a picture resampled for a scale of pixels to reference pixels, or null when it cannot be allocated.
    /// It touches no sprite, so a worker thread may make it.
    /// </summary>
    public static SKImage? Resampled(SKImage image, float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(image.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(image.Height * scale));
        // In the platform's own pixel order: drawing across orders swaps every pixel and costs several times as much.
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, new SKRect(0, 0, width, height), Resample);
        return surface.Snapshot().ToRasterImage(true);
    }

    public override string ToString() => Name;
}
