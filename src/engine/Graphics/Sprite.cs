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
        var width = Math.Max(1, (int)MathF.Round(Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Height * scale));
        // In the platform's own pixel order: drawing across orders swaps every pixel and costs several times as much.
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        // A copy too big to allocate is not worth failing the frame over; the canvas scales the original instead.
        if (surface is null)
            return Image;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(Image, new SKRect(0, 0, width, height), Resample);
        scaled?.Dispose();
        scaled = surface.Snapshot().ToRasterImage(true);
        scaledFor = scale;
        return scaled;
    }

    public override string ToString() => Name;
}
