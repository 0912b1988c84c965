using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Draws a picture that lands on screen at its own pixel size, unturned, as a plain copy at a whole pixel. Filtered
/// drawing through the view's matrix costs several times as much for the same pixels, and most of a board is such
/// pictures: cars, guests, arrows and marks, already resampled for the camera's scale.
/// </summary>
public static class PixelAligned
{
    /// <summary>How far, in pixels, the landed size may differ from the picture's and still count as its own size.</summary>
    const float SizeSlack = 1f;

    /// <summary>The whole device pixel of the picture's top-left corner, when the canvas's matrix only moves and scales it to its size.</summary>
    public static bool TryPlace(SKCanvas canvas, SKRect rect, SKImage image, out SKPointI corner) =>
        TryPlace(canvas, rect, image.Width, image.Height, out corner);

    /// <summary>As for a picture, for one of the given size in pixels.</summary>
    public static bool TryPlace(SKCanvas canvas, SKRect rect, int width, int height, out SKPointI corner)
    {
        var m = canvas.TotalMatrix;
        corner = default;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return false;
        var landed = m.MapRect(rect);
        if (MathF.Abs(landed.Width - width) > SizeSlack || MathF.Abs(landed.Height - height) > SizeSlack)
            return false;
        corner = new((int)MathF.Round(landed.Left), (int)MathF.Round(landed.Top));
        return true;
    }

    public static void Draw(SKCanvas canvas, SKImage image, SKPointI corner, SKPaint paint)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }
}
