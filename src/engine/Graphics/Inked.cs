using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// The part of a picture that holds any ink, and where it sat in the whole. Clear pixels cost as much to blend as
/// painted ones, and a label's box or an icon's margin is mostly clear, so a copy cut to its ink draws faster.
/// </summary>
public readonly record struct Inked(SKImage Image, int Left, int Top)
{
    /// <summary>Cutting away less than this share of the pixels is not worth it.</summary>
    const float MinimumCut = 0.1f;

    /// <summary>The inked part of a raster picture, or the whole when there is little to cut or nothing drawn.</summary>
    public static Inked Of(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var bounds = pixmap is null ? null : Bounds(pixmap, image.Width, image.Height);
        if (!WorthCutting(bounds, image.Width, image.Height, out var ink))
            return new(image, 0, 0);
        // A subset shares the pixels: cutting costs no copy, only less blending at every draw.
        if (image.Subset(ink) is not { } cut)
            return new(image, 0, 0);
        image.Dispose();
        return new(cut, ink.Left, ink.Top);
    }

    /// <summary>Whether cutting a picture of a size to its ink saves enough to be worth it, and the part to cut to.</summary>
    public static bool WorthCutting(SKRectI? bounds, int width, int height, out SKRectI ink)
    {
        ink = bounds ?? SKRectI.Create(width, height);
        return bounds is not null && (long)ink.Width * ink.Height <= (long)width * height * (1 - MinimumCut);
    }

    /// <summary>
    /// The smallest rectangle within the top-left width × height of the pixels that holds every pixel not fully
    /// clear; null when none is, or the pixels are not premultiplied 32-bit ones.
    /// </summary>
    public static SKRectI? Bounds(SKPixmap pixmap, int width, int height)
    {
        if (
            pixmap.BytesPerPixel != 4
            || pixmap.AlphaType != SKAlphaType.Premul
            || pixmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
        )
            return null;
        // Premultiplied, a clear pixel is all zeros whatever its channel order: a row is searched as whole words.
        var bytes = pixmap.GetPixelSpan();
        var stride = pixmap.RowBytes;
        int left = width,
            right = -1,
            top = -1,
            bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * stride, width * 4));
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            if (top < 0)
                top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }
        return top < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
