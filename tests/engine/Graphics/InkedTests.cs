using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Tests;

public sealed class InkedTests
{
    static SKImage Picture(int width, int height, SKRectI? ink)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        surface.Canvas.Clear(SKColors.Transparent);
        if (ink is { } r)
            surface.Canvas.DrawRect(r, new SKPaint { Color = SKColors.Red.WithAlpha(40) });
        return surface.Snapshot().ToRasterImage(true);
    }

    [Theory]
    // A small mark in a big clear box is cut to the mark, with where it sat.
    [InlineData(100, 100, 30, 20, 10, 10, 30, 20, 10, 10)]
    // Ink that reaches the edges on one axis is cut on the other alone.
    [InlineData(100, 40, 0, 10, 100, 5, 0, 10, 100, 5)]
    // Little to cut: the whole picture is kept.
    [InlineData(100, 100, 1, 1, 98, 98, 0, 0, 100, 100)]
    // Nothing drawn: nothing to cut to, the whole is kept.
    [InlineData(50, 50, 0, 0, 0, 0, 0, 0, 50, 50)]
    public void APictureIsCutToItsInkWhenThatSavesEnough(
        int width,
        int height,
        int x,
        int y,
        int w,
        int h,
        int left,
        int top,
        int cutWidth,
        int cutHeight
    )
    {
        var inked = Inked.Of(Picture(width, height, w > 0 ? SKRectI.Create(x, y, w, h) : null));
        Assert.Equal((left, top, cutWidth, cutHeight), (inked.Left, inked.Top, inked.Image.Width, inked.Image.Height));
        // The cut keeps the ink as it was, faint pixels included.
        using var bitmap = SKBitmap.FromImage(inked.Image);
        if (w > 0)
            Assert.Equal(40, bitmap.GetPixel(x - left, y - top).Alpha);
    }
}
