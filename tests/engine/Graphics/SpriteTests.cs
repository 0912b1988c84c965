/*
 * Checks that sprites land on the right pixels, and that the copies made to draw them faster are
 * created, reused and released when they should be. Tests put a SpriteRenderer on a node, draw
 * frames through the host's Png and read pixels or the counts of kept copies. By default the
 * window shows the layout at half its reference size, and one world unit is 100 reference pixels.
 * Drawing and stepping are separate: Png draws without advancing the game.
 */
using SkiaSharp;
using Tarvo.Engine.Assets;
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
        // Taken after the first drawn frame; the check below wants this very object back after two
        // more, not an equal one.
        var copy = sprite.ForScale(Camera.Scale);
        run.Host.Png();
        run.Host.Png();
        Assert.Same(copy, sprite.ForScale(Camera.Scale));
        // Forty pixels at the default scale of one half.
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
        // The node stands at the origin, which the camera shows at the window's centre. For a
        // width of 540 and a node scale of 1, half is 50, so the points tested are 45 to the
        // right, inside the square, and 56, outside it.
        var (cx, cy) = (width / 2, height / 2);
        Assert.Equal(SKColors.Red, frame.GetPixel(cx, cy));
        Assert.Equal(SKColors.Red, frame.GetPixel(cx + (int)(half * 0.9f), cy));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(cx + (int)(half * 1.1f) + 1, cy));
    }

    [Fact]
    public void APictureWithAClearMarginIsDrawnCutToItsInkWhereTheWholeWouldBe()
    {
        using var run = new EngineRun();
        // At this size the scale is 1, so a pixel of the picture is a pixel of the window and the
        // offsets below can be read straight off the block.
        run.Host.SurfaceSize = (1080, 1920);
        // A 200-pixel picture, clear but for a red block in its top-left quarter.
        using var bitmap = new SKBitmap(200, 200);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(SKRect.Create(20, 30, 60, 50), new SKPaint { Color = SKColors.Red });
        new Node("marked").AddComponent<SpriteRenderer>().Sprite = new Sprite("marked", SKImage.FromBitmap(bitmap));
        run.Step();

        using var frame = SKBitmap.Decode(run.Host.Png());
        Assert.True(InkedCopies.Count > 0, "the picture was drawn from a cut");
        // The whole is centred at the window's centre, so its top-left corner is 100 pixels up and to the left.
        var (left, top) = (1080 / 2 - 100, 1920 / 2 - 100);
        // The block covers 20 to 80 across and 30 to 80 down. These points lie just inside two
        // opposite corners, and the ones after them just outside three sides. Had the cut been
        // centred in place of the whole picture, the first point would miss the block.
        Assert.Equal(SKColors.Red, frame.GetPixel(left + 21, top + 31));
        Assert.Equal(SKColors.Red, frame.GetPixel(left + 78, top + 78));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(left + 82, top + 50));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(left + 50, top + 82));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(left + 18, top + 50));
    }

    [Fact]
    public void AStretchedPictureThatHoldsItsSizeIsDrawnFromAFittedCopyThatLooksTheSame()
    {
        using var run = new EngineRun();
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Blue);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(0, 0, 32, 64, new SKPaint { Color = SKColors.Yellow });
        var node = new Node("stretched");
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite("halves", SKImage.FromBitmap(bitmap));
        // The size is in world units, so the square picture is stretched to 330 by 170 reference
        // pixels.
        picture.Size = new(3.3f, 1.7f);
        run.Step();

        using var first = SKBitmap.Decode(run.Host.Png());
        // A single draw at a size isn't enough to earn a copy; the size has to hold for a few
        // frames, as the loop below provides.
        Assert.Equal(0, FittedCopies.Count);
        for (var i = 0; i < 4; i++)
            run.Host.Png();
        Assert.Equal(1, FittedCopies.Count);
        using var later = SKBitmap.Decode(run.Host.Png());

        var (cx, cy) = (first.Width / 2, first.Height / 2);
        var half = (int)(330 / 2f * first.Width / 1080f);
        // The points lie 3 pixels inside the outer edges and 5 to either side of the line between
        // the colours. They stay off the edges themselves, where two ways of resampling may blend
        // differently.
        foreach (var x in new[] { cx - half + 3, cx - 5, cx + 5, cx + half - 3 })
            Assert.Equal(first.GetPixel(x, cy), later.GetPixel(x, cy));
    }

    [Fact]
    public void APictureGrowingAtEveryFrameGetsNoCopyAndAnIdleCopyIsLetGo()
    {
        using var run = new EngineRun();
        var node = new Node("growing");
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = Square(64, SKColors.Green);
        picture.Size = new(1, 1);
        for (var i = 0; i < 20; i++)
        {
            // The size grows by 0.05 with each frame, so a copy made for one frame would be of no
            // use to the next.
            picture.Size = new(1 + i * 0.05f, 1 + i * 0.05f);
            run.Host.Png();
        }
        Assert.Equal(0, FittedCopies.Count);

        for (var i = 0; i < 5; i++)
            run.Host.Png();
        Assert.Equal(1, FittedCopies.Count);
        // The inactive node is no longer drawn, so its copy goes unused and must be gone within
        // the 500 frames that follow.
        node.SetActive(false);
        for (var i = 0; i < 500; i++)
            run.Host.Png();
        Assert.Equal(0, FittedCopies.Count);
    }

    [Fact]
    public void APictureReadAheadKeepsOnlyItsCopyAndStillDrawsRightAsTheWindowChangesSize()
    {
        using var run = new EngineRun();
        var folder = Directory.CreateTempSubdirectory("tarvo-sprites-").FullName;
        try
        {
            // Must be set before any sprite is asked for, as the names below are looked up under
            // this folder.
            Library.Root = folder;
            Directory.CreateDirectory(Path.Combine(folder, "Sprites", "Cars"));
            WriteHalves(Path.Combine(folder, "Sprites", "Cars", "Halves.png"));
            WriteHalves(Path.Combine(folder, "Sprites", "Cars", "Early.png"));
            // One picture is in use before the read ahead, which then copies it and lets go of it as of the others.
            var early = Library.Sprite("Cars/Early")!;
            Assert.True(early.HoldsImage);
            var warm = Library.WarmSprites(["Cars"], Camera.Scale);
            // Warming runs alongside the frames, so the host is stepped until the task is done.
            Assert.True(run.Host.StepUntil(() => warm.IsCompleted));
            // Letting go of the picture is only right because the copy for the present scale is
            // already there.
            Assert.False(early.HoldsImage || early.NeedsCopyFor(Camera.Scale));
            var sprite = Library.Sprite("Cars/Halves")!;
            Assert.False(sprite.HoldsImage);
            // The size is still known while the picture itself isn't held.
            Assert.Equal((200, 100), (sprite.Width, sprite.Height));
            new Node("car").AddComponent<SpriteRenderer>().Sprite = sprite;

            // The window grows: the copy for the new scale is made from the file read again, and let go of after.
            foreach (var (width, height, holds) in new[] { (540, 960, false), (810, 1440, false), (1080, 1920, true) })
            {
                run.Host.SurfaceSize = (width, height);
                // Several rounds of drawing and stepping give the sprite time to read the file
                // again, make its copy and let the picture go.
                for (var i = 0; i < 3; i++)
                {
                    run.Host.Png();
                    run.Step();
                }
                using var frame = SKBitmap.Decode(run.Host.Png());
                Assert.False(sprite.NeedsCopyFor(Camera.Scale));
                // At a width of 1080 the scale is 1 and the picture is shown at its own size, and
                // there it is expected to stay held.
                Assert.Equal(holds, sprite.HoldsImage);
                var half = 100 * width / 1080f;
                var (cx, cy) = (width / 2, height / 2);
                // The points are halfway into each colour: for a width of 540, half is 50 and they
                // lie 25 pixels to either side of the centre.
                Assert.Equal(SKColors.Yellow, frame.GetPixel(cx - (int)(half / 2), cy));
                Assert.Equal(SKColors.Blue, frame.GetPixel(cx + (int)(half / 2), cy));
                Assert.NotEqual(SKColors.Blue, frame.GetPixel(cx + (int)(half * 1.1f) + 1, cy));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A picture of 200 × 100 pixels, its left half yellow and its right half blue.</summary>
    static void WriteHalves(string path)
    {
        using var bitmap = new SKBitmap(200, 100);
        bitmap.Erase(SKColors.Blue);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(0, 0, 100, 100, new SKPaint { Color = SKColors.Yellow });
        // PNG loses nothing, so the colours read back can be compared exactly.
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    [Fact]
    public void APillWhoseBordersMeetStaysWholeWhenDrawnTallerThanItsPicture()
    {
        // A 60 × 30 red pill sliced at half its height: no middle row is left to stretch.
        using var bitmap = new SKBitmap(60, 30);
        bitmap.Erase(SKColors.Red);
        // The four numbers are border widths and not corners. Top and bottom, 15 each, use up all
        // 30 rows, while left and right leave 30 columns between them.
        var pill = new Sprite("pill", SKImage.FromBitmap(bitmap), new SKRectI(15, 15, 15, 15));
        using var target = new SKBitmap(120, 80);
        using (var canvas = new SKCanvas(target))
        {
            canvas.Clear(SKColors.White);
            using var paint = new SKPaint();
            // At a scale of 1 the two borders cover 30 of the 80 rows, which leaves 50 in the
            // middle without a source row of their own.
            Nine.Draw(canvas, pill, pill.Image, SKRect.Create(120, 80), 1, paint);
        }
        // Rows 5 and 75 fall in the borders and 20, 40 and 60 in the gap between them, where the
        // white background would show if the middle were skipped.
        Assert.All((int[])[5, 20, 40, 60, 75], y => Assert.Equal(SKColors.Red, target.GetPixel(60, y)));
    }
}
