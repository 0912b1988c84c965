using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>What a drawable needs to draw itself: the canvas and the pixels per reference pixel.</summary>
public sealed class RenderContext
{
    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Device pixels per reference pixel of the 1080 × 1920 layout.</summary>
    public float Scale { get; internal set; } = 1;

    /// <summary>Reference pixels to device pixels, world units included (100 to a unit).</summary>
    public SKMatrix View { get; internal set; } = SKMatrix.Identity;

    public SKPaint Paint { get; } = new() { IsAntialias = true };

    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>A paint for a tint and opacity, reused.</summary>
    public SKPaint Tinted(SKColor color, float alpha = 1)
    {
        Paint.Reset();
        Paint.IsAntialias = true;
        var a = (byte)Math.Clamp(color.Alpha * alpha, 0, 255);
        Paint.Color = SKColors.White.WithAlpha(a);
        Paint.ColorFilter = color.Red == 255 && color.Green == 255 && color.Blue == 255 ? null : Tints.For(color);
        return Paint;
    }
}

/// <summary>Cached colour filters that multiply a picture by a colour.</summary>
static class Tints
{
    static readonly Dictionary<uint, SKColorFilter> filters = [];

    public static SKColorFilter For(SKColor color)
    {
        var key = (uint)color.WithAlpha(255);
        if (!filters.TryGetValue(key, out var filter))
            filters[key] = filter = SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.Modulate);
        return filter;
    }
}
