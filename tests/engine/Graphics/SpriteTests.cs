using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class SpriteTests
{
    static Sprite Square(int pixels, SKColor color)
    {
        using var bitmap = new SKBitmap(pixels, pixels);
        bitmap.Erase(color);
        return new Sprite("square", SKImage.FromBitmap(bitmap));
    }

    [Fact]
    public void ASpriteIsResampledOnceForTheWindowsScaleAndKeptForLaterFrames()
    {
        using var run = new EngineRun();
        var sprite = Square(40, SKColors.Red);
        new Node("square").AddComponent<SpriteRenderer>().Sprite = sprite;
        run.Step();

        run.Host.Png();
        var copy = sprite.ForScale(Camera.Scale);
        run.Host.Png();
        run.Host.Png();
        Assert.Same(copy, sprite.ForScale(Camera.Scale));
        Assert.Equal(20, copy.Width);
    }

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 2f)]
    public void AWorldSpriteCoversItsSizeAtTheWindowsScale(int width, int height, float nodeScale)
    {
        using var run = new EngineRun();
        run.Host.SurfaceSize = (width, height);
        var node = new Node("square") { LocalScale = new(nodeScale, nodeScale, 1) };
        node.AddComponent<SpriteRenderer>().Sprite = Square(200, SKColors.Red);
        run.Step();

        using var frame = SKBitmap.Decode(run.Host.Png());
        // 200 sprite pixels are 200 reference pixels; the window shows the layout at width / 1080.
        var half = 100 * nodeScale * width / 1080f;
        var (cx, cy) = (width / 2, height / 2);
        Assert.Equal(SKColors.Red, frame.GetPixel(cx, cy));
        Assert.Equal(SKColors.Red, frame.GetPixel(cx + (int)(half * 0.9f), cy));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(cx + (int)(half * 1.1f) + 1, cy));
    }
}
