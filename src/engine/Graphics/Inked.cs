using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// The part of a picture that holds any ink, and where it sat in the whole. Clear pixels cost as much to blend as
/// painted ones, and a label's box or an icon's margin is mostly clear, so a copy cut to its ink draws faster.
/// </summary>
public readonly record struct Inked(SKImage Image, int Left, int Top)
{
    /// <summary>Cutting away less than this share of the pixels is not worth a second copy.</summary>
    const float WorthCutting = 0.1f;

    /// <summary>The inked part of a raster picture, or the whole when there is little to cut or nothing drawn.</summary>
    public static Inked Of(SKImage image)
    {
        var bounds = Bounds(image);
        if (bounds is not { } ink || ink.Width * ink.Height > image.Width * image.Height * (1 - WorthCutting))
            return new(image, 0, 0);
        var cut = Sprite.Painted(
            ink.Width,
            ink.Height,
            canvas => canvas.DrawImage(image, -ink.Left, -ink.Top, SKSamplingOptions.Default)
        );
        if (cut is null)
            return new(image, 0, 0);
        image.Dispose();
        return new(cut, ink.Left, ink.Top);
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully clear; null when none is, or the pixels cannot be read.</summary>
    public static SKRectI? Bounds(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (
            pixmap is null
            || pixmap.BytesPerPixel != 4
            || pixmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
        )
            return null;
        var bytes = pixmap.GetPixelSpan();
        var stride = pixmap.RowBytes;
        int width = pixmap.Width,
            height = pixmap.Height;
        int left = width,
            right = -1,
            top = -1,
            bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * stride, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 0)
                {
                    first = x;
                    break;
                }
            if (first < 0)
                continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
                if (row[x * 4 + 3] != 0)
                {
                    last = x;
                    break;
                }
            if (top < 0)
                top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        return top < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
