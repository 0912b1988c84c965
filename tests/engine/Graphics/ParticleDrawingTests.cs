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

    [Fact]
    public void EveryParticleOfAnEffectWithSeveralSpritesIsDrawn()
    {
        using var run = new EngineRun();
        var effect = new Node("Confetti").AddComponent<ParticleSystem>();
        effect.WorldSpace = true;
        effect.Settings = new ParticleSettings
        {
            Bursts = [new Burst(0, 12)],
            Lifetime = 5,
            Speed = 0,
            Radius = 3,
            StartSize = 0.4f,
            Sprites = [Square("red", SKColors.Red), Square("green", SKColors.Lime), Square("blue", SKColors.Blue)],
        };
        effect.Play();
        run.Step();

        using var bitmap = SKBitmap.Decode(run.Host.Png());
        var lit = 0;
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
        bool[] Lit(int steps)
        {
            using var run = new EngineRun();
            var effect = new Node("Puffs").AddComponent<ParticleSystem>();
            effect.WorldSpace = true;
            effect.Settings = new ParticleSettings
            {
                Bursts = [new Burst(0, 8)],
                Lifetime = 5,
                Speed = 0,
                Radius = 3,
                StartSize = 0.5f,
                StartRotation = turn,
                Colors = [SKColors.Red],
                Sprites = [Square("white", SKColors.White)],
                TurnSteps = steps,
            };
            effect.Play();
            run.Step();
            using var bitmap = SKBitmap.Decode(run.Host.Png());
            var lit = new bool[bitmap.Width * bitmap.Height];
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                // Tinted as the colour asks: red, not the sprite's white.
                lit[y * bitmap.Width + x] = bitmap.GetPixel(x, y) is { Red: > 200, Green: < 80, Blue: < 80 };
            return lit;
        }

        var free = Lit(0);
        var turned = Lit(8);
        var both = free.Zip(turned).Count(p => p.First && p.Second);
        var either = free.Zip(turned).Count(p => p.First || p.Second);
        Assert.True(free.Count(l => l) > 8 * 200, "the freely turned puffs were drawn");
        // The same squares at the same places, give or take a pixel at their edges.
        Assert.True(both > either * 0.85, $"{both} of {either} pixels agree");
    }

    [Fact]
    public void ABurstAtManyTurnsShowsWholeInItsFirstFrameWhileItsCopiesAreMade()
    {
        using var run = new EngineRun();
        using var surface = SKSurface.Create(new SKImageInfo(24, 24));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawCircle(12, 12, 11, paint);
        var disc = new Sprite("disc", surface.Snapshot().ToRasterImage(true));
        var effect = new Node("Coins").AddComponent<ParticleSystem>();
        effect.WorldSpace = true;
        effect.Settings = new ParticleSettings
        {
            Bursts = [new Burst(0, 16)],
            Lifetime = 5,
            Speed = 0,
            Radius = 3,
            StartSize = 0.5f,
            StartRotation = new FloatRange(0, 360),
            Colors = [SKColors.Red],
            Sprites = [disc],
            TurnSteps = 16,
        };
        effect.Play();
        run.Step();

        bool[] Lit()
        {
            using var bitmap = SKBitmap.Decode(run.Host.Png());
            var lit = new bool[bitmap.Width * bitmap.Height];
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                lit[y * bitmap.Width + x] = bitmap.GetPixel(x, y) is { Red: > 200, Green: < 80, Blue: < 80 };
            return lit;
        }

        // The first frame draws each disc from whatever copy is kept nearest its turn; later ones from its own.
        var first = Lit();
        Assert.True(TurnedCopies.Count >= 8, $"{TurnedCopies.Count} turns asked for: the discs were not turned apart");
        run.Step();
        var settled = Lit();
        var both = first.Zip(settled).Count(p => p.First && p.Second);
        var either = first.Zip(settled).Count(p => p.First || p.Second);
        Assert.True(settled.Count(l => l) > 16 * 150, "the sixteen discs were drawn once their copies were made");
        Assert.True(both > either * 0.9, $"{both} of {either} pixels agree between the first frame and the next");
    }
}
