/*
 * Checks particle drawing by rendering real frames and counting pixels. Standing lets out a burst
 * that doesn't move, Red turns a frame into a mask of red pixels, and Overlap compares two such
 * masks. The comparisons allow a margin, since edges may differ by a pixel between ways of
 * drawing. Each frame is drawn after a step, which is what lets the burst out.
 */
using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class ParticleDrawingTests
{
    static Sprite Square(string name, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(20, 20));
        surface.Canvas.Clear(color);
        return new Sprite(name, surface.Snapshot().ToRasterImage(true));
    }

    /// <summary>
    /// A disc covers nearly the same pixels at any turn, so drawing it from a copy made for a
    /// nearby angle should hardly change the frame.
    /// </summary>
    static Sprite Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(24, 24));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawCircle(12, 12, 11, paint);
        return new Sprite("disc", surface.Snapshot().ToRasterImage(true));
    }

    /// <summary>A burst that stands still where it was let out, scattered over a few units, for five seconds.</summary>
    static ParticleSystem Standing(
        string name,
        int count,
        float size,
        Sprite[] sprites,
        Action<ParticleSettings>? more = null
    )
    {
        var effect = new Node(name).AddComponent<ParticleSystem>();
        effect.WorldSpace = true;
        effect.Settings = new ParticleSettings
        {
            Bursts = [new Burst(0, count)],
            Lifetime = 5,
            Speed = 0,
            Radius = 3,
            StartSize = size,
            Sprites = sprites,
        };
        // Extra settings are applied before Play, so they already hold for the first burst.
        more?.Invoke(effect.Settings);
        effect.Play();
        return effect;
    }

    /// <summary>Which pixels of the frame drawn now are red: particles tinted red, not their sprite's white.</summary>
    static bool[] Red(EngineRun run)
    {
        using var bitmap = SKBitmap.Decode(run.Host.Png());
        var lit = new bool[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            lit[y * bitmap.Width + x] = bitmap.GetPixel(x, y) is { Red: > 200, Green: < 80, Blue: < 80 };
        return lit;
    }

    /// <summary>
    /// Both divided by Either gives the agreement. Two masks of 100 pixels that share 90 give 90 of
    /// 110, about 0.82, so a small shift costs more than it may seem.
    /// </summary>
    static (int Both, int Either) Overlap(bool[] a, bool[] b) =>
        (a.Zip(b).Count(p => p.First && p.Second), a.Zip(b).Count(p => p.First || p.Second));

    [Fact]
    public void EveryParticleOfAnEffectWithSeveralSpritesIsDrawn()
    {
        using var run = new EngineRun();
        Standing(
            "Confetti",
            12,
            0.4f,
            [Square("red", SKColors.Red), Square("green", SKColors.Lime), Square("blue", SKColors.Blue)]
        );
        run.Step();

        using var bitmap = SKBitmap.Decode(run.Host.Png());
        var lit = 0;
        // Every other pixel on both axes is one in four, so a square of 20 by 20 adds about 100.
        // If only one of the three sprites were drawn, some four squares would give about 400,
        // well under the lower bound of 720.
        for (var y = 0; y < bitmap.Height; y += 2)
        for (var x = 0; x < bitmap.Width; x += 2)
            if (bitmap.GetPixel(x, y) is var c && Math.Max(c.Red, Math.Max(c.Green, c.Blue)) > 200)
                lit++;
        // Twelve squares twenty pixels a side, sampled every other pixel: about a hundred each, less overlaps.
        Assert.InRange(lit, 12 * 60, 12 * 100);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void TurnedCopiesLandWhereFreelyTurnedParticlesDo(float turn)
    {
        // Each call opens and closes its own run, because two engines can't share the process. The
        // comparison relies on both runs scattering the burst in the same way.
        bool[] Lit(int steps)
        {
            using var run = new EngineRun();
            Standing(
                "Puffs",
                8,
                0.5f,
                [Square("white", SKColors.White)],
                s =>
                {
                    s.StartRotation = turn;
                    s.Colors = [SKColors.Red];
                    s.TurnSteps = steps;
                }
            );
            run.Step();
            return Red(run);
        }

        // Zero steps is the freely turned case that the copies are measured against.
        var free = Lit(0);
        var turned = Lit(8);
        var (both, either) = Overlap(free, turned);
        // Half a unit is 25 pixels in this window, so a square covers about 625. Asking for 200
        // each leaves room for overlaps and still fails with a clear message if little was drawn.
        Assert.True(free.Count(l => l) > 8 * 200, "the freely turned puffs were drawn");
        // The same squares at the same places, give or take a pixel at their edges.
        Assert.True(both > either * 0.85, $"{both} of {either} pixels agree");
    }

    [Fact]
    public void ABurstAtManyTurnsShowsWholeInItsFirstFrameWhileItsCopiesAreMade()
    {
        using var run = new EngineRun();
        Standing(
            "Coins",
            16,
            0.5f,
            [Disc()],
            s =>
            {
                s.StartRotation = new FloatRange(0, 360);
                s.Colors = [SKColors.Red];
                s.TurnSteps = 16;
            }
        );
        run.Step();

        // The first frame draws each disc from a kept copy near its turn, or through the matrix; later ones from its own.
        var first = Red(run);
        // If the discs shared a few angles, the first frame would prove little about missing
        // copies, so the spread of turns is checked first.
        Assert.True(TurnedCopies.Count >= 8, $"{TurnedCopies.Count} turns asked for: the discs were not turned apart");
        run.Step();
        var settled = Red(run);
        var (both, either) = Overlap(first, settled);
        // A disc covers about 410 pixels here, so 150 each allows for a good deal of overlap.
        Assert.True(settled.Count(l => l) > 16 * 150, "the sixteen discs were drawn once their copies were made");
        Assert.True(both > either * 0.9, $"{both} of {either} pixels agree between the first frame and the next");
    }
}
