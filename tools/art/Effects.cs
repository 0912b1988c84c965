/*
 * Draws small effect pictures and emoji faces and hands them to the output as named sprites. Make
 * collects one job per sprite and runs the jobs in parallel, with a drawing method as callback for
 * the canvas. The drawing methods lay their art out around (0, 0) and paint from back to front,
 * mostly through the Draw helpers. They share only read-only colours and the locked font, which is
 * what lets the jobs run in any order.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>Particles and popup effects: tap, hit, coin, confetti, dust, spark, glow, rays and six emoji.</summary>
public sealed class Effects : IArtCollection
{
    public string Verb => "effects";
    public string Description => "Tap, hit, coins, confetti, dust, sparks, glows, rays and emoji.";

    /// <summary>
    /// Indexed by the confetti kind, so its length has to match the number of confetti jobs in
    /// Make.
    /// </summary>
    static readonly SKColor[] ConfettiColors =
    [
        SKColor.Parse("#FF4F6D"),
        SKColor.Parse("#FFD23F"),
        SKColor.Parse("#3DDC84"),
        SKColor.Parse("#3D8BFF"),
        SKColor.Parse("#B065FF"),
        SKColor.Parse("#FF8A1E"),
    ];

    public void Make(AssetWriter output)
    {
        // Jobs must not depend on one another and need distinct sprite names, because they run at
        // the same time and in no fixed order.
        var jobs = new List<Action>
        {
            () => output.Sprite("Fx/Tap", 128, 128, Tap),
            () => output.Sprite("Fx/Hit", 144, 144, Hit),
            () => output.Sprite("Fx/Coin", 60, 60, c => Draw.Coin(c, 0, 0, 26, 3)),
            () => output.Sprite("Fx/Dust", 72, 72, Dust),
            () => output.Sprite("Fx/Spark", 48, 48, Spark),
            () => output.Sprite("Fx/Glow", 256, 256, Glow),
            () => output.Sprite("Fx/Rays", 512, 512, Rays),
            () => output.Sprite("Fx/Emoji/Angry", 100, 100, c => Emoji(c, output, "Angry")),
            () => output.Sprite("Fx/Emoji/Mad", 100, 100, c => Emoji(c, output, "Mad")),
            () => output.Sprite("Fx/Emoji/Sleep", 100, 100, c => Emoji(c, output, "Sleep")),
            () => output.Sprite("Fx/Emoji/Happy", 100, 100, c => Emoji(c, output, "Happy")),
            () => output.Sprite("Fx/Emoji/Kiss", 100, 100, c => Emoji(c, output, "Kiss")),
            () => output.Sprite("Fx/Emoji/StarStruck", 100, 100, c => Emoji(c, output, "StarStruck")),
        };
        for (var i = 0; i < 6; i++)
        {
            // A for loop has one variable for all its rounds, and the jobs run after it has ended.
            // Without this copy they would all see 6, which is past the end of ConfettiColors.
            var kind = i;
            jobs.Add(() => output.Sprite($"Fx/Confetti{kind}", 40, 40, c => Confetti(c, kind)));
        }
        // Returns only when the jobs have finished. Exceptions from them arrive together in an
        // AggregateException.
        Parallel.ForEach(jobs, job => job());
    }

    static void Tap(SKCanvas canvas)
    {
        using var ring = Draw.Circle(0, 0, 44);
        // The ink is 13 wide under a white line of 8, so 2.5 of it shows on both sides and keeps
        // the ring readable on a light background.
        using var ink = Draw.Stroke(Palette.Ink.WithAlpha(0.35f), 13);
        canvas.DrawPath(ring, ink);
        using var white = Draw.Stroke(SKColors.White, 8);
        canvas.DrawPath(ring, white);
        using var inner = Draw.Circle(0, 0, 30);
        using var glow = Draw.Fill(SKColors.White);
        // The gradient reaches 40 while the disc ends at 30, so the glow still has about a quarter
        // of its strength, an alpha near 0.14, where the disc stops.
        glow.Shader = SKShader.CreateRadialGradient(
            new SKPoint(0, 0),
            40,
            [SKColors.White.WithAlpha(0.55f), SKColors.White.WithAlpha(0f)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(inner, glow);
        using var tick = Draw.Stroke(SKColors.White, 6);
        using var tickInk = Draw.Stroke(Palette.Ink.WithAlpha(0.35f), 10);
        for (var i = 0; i < 8; i++)
        {
            // Eight ticks, 45 degrees apart, start half a step off the axis. With its round cap a
            // tick reaches 65 from the centre, which on an axis would pass the 64 available in a
            // 128 sprite; at 22.5 degrees it extends only about 60.4 sideways.
            var a = i * MathF.PI / 4 + MathF.PI / 8;
            var p = new SKPoint(54 * MathF.Cos(a), 54 * MathF.Sin(a));
            var q = new SKPoint(60 * MathF.Cos(a), 60 * MathF.Sin(a));
            // The wider ink line goes under the white one and leaves an edge of 2 around it.
            canvas.DrawLine(p, q, tickInk);
            canvas.DrawLine(p, q, tick);
        }
    }

    static void Hit(SKCanvas canvas)
    {
        // The fixed seed makes the uneven burst come out the same on each run. Adding or
        // reordering rolls changes the shape.
        var dice = new Draw.Dice(11);
        var points = new SKPoint[20];
        for (var i = 0; i < 20; i++)
        {
            var a = i * MathF.PI / 10 - MathF.PI / 2;
            // Points are 18 degrees apart and alternate between a long and a short radius. The two
            // ranges do not overlap, so the outline remains spiky whatever is rolled.
            var r = i % 2 == 0 ? dice.Range(40, 54) : dice.Range(20, 25);
            points[i] = new SKPoint(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        using var burst = Draw.Polygon(points);
        Draw.Outlined(canvas, burst, SKColor.Parse("#FFB020"), 4);
        // Scaling about the origin keeps the inner burst aligned with the outer one. A tip at the
        // limit of 54 shrinks to about 33.5, just inside the gradient radius of 34 below.
        using var inner = burst.Transformed(SKMatrix.CreateScale(0.62f, 0.62f));
        Draw.Radial(canvas, inner, new SKPoint(0, 0), 34, SKColors.White, SKColor.Parse("#FFE45C"));
        using var streak = Draw.Stroke(SKColors.White, 4);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            canvas.DrawLine(56 * MathF.Cos(a), 56 * MathF.Sin(a), 62 * MathF.Cos(a), 62 * MathF.Sin(a), streak);
        }
    }

    static void Dust(SKCanvas canvas)
    {
        using var puff = new SKPath();
        puff.AddCircle(-12, 6, 15);
        puff.AddCircle(10, 8, 14);
        puff.AddCircle(0, -8, 17);
        puff.AddCircle(18, -6, 10);
        puff.AddCircle(-20, -6, 9);
        // Joins the overlapping circles into a single cloud outline, which serves for the edge,
        // the gradient and the clip. If Simplify fails, a copy of the raw circles stands in and is
        // disposed separately.
        using var union = puff.Simplify() ?? new SKPath(puff);
        using var edge = Draw.Stroke(SKColor.Parse("#B7BED6").WithAlpha(0.9f), 3);
        // Stroked before the fill, so the gradient hides the inner half and an edge of 1.5
        // remains.
        canvas.DrawPath(union, edge);
        Draw.Gradient(canvas, union, SKColor.Parse("#FFFFFF"), SKColor.Parse("#DCE1F0"));
        using var shade = Draw.Circle(6, 10, 11);
        using var shadePaint = Draw.Fill(SKColor.Parse("#C9CFE4").WithAlpha(0.6f));
        canvas.Save();
        // The shade is a plain circle, and the clip stops it from spilling over the edge of the
        // cloud.
        canvas.ClipPath(union, antialias: true);
        canvas.DrawPath(shade, shadePaint);
        canvas.Restore();
    }

    static void Spark(SKCanvas canvas)
    {
        using var glow = Draw.Circle(0, 0, 22);
        // Both ends use the same yellow and differ only in alpha, so the glow fades out without
        // changing its hue.
        Draw.Radial(
            canvas,
            glow,
            new SKPoint(0, 0),
            22,
            SKColor.Parse("#FFF3A0").WithAlpha(0.75f),
            SKColor.Parse("#FFF3A0").WithAlpha(0f)
        );
        using var star = new SKPath();
        star.MoveTo(0, -21);
        // Control points close to the centre pull the sides inward. This curve passes through
        // (6.75, -6.75), where a straight side would pass through (10.5, -10.5), and that gives
        // the four thin points.
        star.QuadTo(3, -3, 21, 0);
        star.QuadTo(3, 3, 0, 21);
        star.QuadTo(-3, 3, -21, 0);
        star.QuadTo(-3, -3, 0, -21);
        star.Close();
        using var paint = Draw.Fill(SKColors.White);
        canvas.DrawPath(star, paint);
    }

    static void Glow(SKCanvas canvas)
    {
        using var disc = Draw.Circle(0, 0, 128);
        using var paint = Draw.Fill(SKColors.White);
        // Colours and positions pair up one to one, so a new stop needs an entry in both lists.
        // The alpha is 0.45 at 38.4 from the centre and reaches 0 at 128, exactly the edge of the
        // disc, so no rim shows.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(0, 0),
            128,
            [
                SKColors.White.WithAlpha(0.95f),
                SKColors.White.WithAlpha(0.45f),
                SKColors.White.WithAlpha(0.12f),
                SKColors.White.WithAlpha(0f),
            ],
            [0, 0.3f, 0.65f, 1],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(disc, paint);
    }

    static void Rays(SKCanvas canvas)
    {
        using var rays = new SKPath();
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count;
            // Half the angle of a ray. The rays are 22.5 degrees apart and about 12.4 wide, which
            // leaves gaps of about 10.1.
            var w = MathF.PI / count * 0.55f;
            rays.MoveTo(0, 0);
            rays.LineTo(256 * MathF.Cos(a - w), 256 * MathF.Sin(a - w));
            rays.LineTo(256 * MathF.Cos(a + w), 256 * MathF.Sin(a + w));
            rays.Close();
        }
        using var paint = Draw.Fill(SKColors.White);
        // Fading ends at 252, before the straight ends of the rays, which come no closer than
        // about 254.5 to the centre. The cut ends are therefore invisible.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(0, 0),
            252,
            [SKColors.White.WithAlpha(0.9f), SKColors.White.WithAlpha(0.5f), SKColors.White.WithAlpha(0f)],
            [0, 0.45f, 1],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(rays, paint);
    }

    static void Confetti(SKCanvas canvas, int kind)
    {
        // The kind selects both colour and shape and must be from 0 to 5. A larger one would still
        // find a shape below, but it throws here.
        var color = ConfettiColors[kind];
        SKPath shape = kind switch
        {
            0 => Draw.RoundRect(0, 0, 12, 22, 2),
            1 => Draw.Circle(0, 0, 9),
            2 => Draw.Polygon(new SKPoint(0, -11), new SKPoint(11, 9), new SKPoint(-11, 9)),
            3 => Draw.Star(0, 0, 12, 5.5f),
            4 => Curl(),
            _ => Draw.Heart(0, 1, 20),
        };
        // Turns the pieces by different angles, from 0 for kind 0 to 115 degrees for kind 5. The
        // rotation is not undone, so anything drawn on this canvas later would turn too.
        canvas.RotateDegrees(kind * 23);
        Draw.Outlined(canvas, shape, color, 1.6f);
        Draw.Gloss(canvas, shape, 0.45f, 0.5f);
        shape.Dispose();
    }

    static SKPath Curl()
    {
        using var wave = new SKPath();
        wave.MoveTo(-11, 6);
        wave.CubicTo(-6, -8, 0, 12, 5, -2);
        wave.CubicTo(7, -8, 10, -6, 12, -9);
        using var paint = Draw.Stroke(SKColors.White, 6);
        var result = new SKPath();
        // Turns the open wave into the outline of a ribbon 6 wide. Outlined and Gloss treat a path
        // as an area, and an open line would be filled across between its ends.
        paint.GetFillPath(wave, result);
        return result;
    }

    /// <summary>A round emoji face.</summary>
    public static void Emoji(SKCanvas canvas, AssetWriter output, string kind)
    {
        // Item1 is the lit colour and Item2 the darker one towards the rim.
        var face = kind switch
        {
            "Angry" => (SKColor.Parse("#FF9A3C"), SKColor.Parse("#F0484F")),
            "Mad" => (SKColor.Parse("#FF6B6B"), SKColor.Parse("#C62F5C")),
            _ => (SKColor.Parse("#FFE45C"), SKColor.Parse("#FFB020")),
        };
        using var head = Draw.Circle(0, 0, 34);
        Draw.Shadow(canvas, head, 0, 3, 2.5f, 0.35f);
        Draw.Outlined(canvas, head, face.Item2, 3.5f);
        // The highlight lies up and to the left, and the gradient ends 42 from it. The opposite
        // rim is about 48 away, so a strip there has the plain outer colour.
        Draw.Radial(
            canvas,
            head,
            new SKPoint(-8, -12),
            42,
            face.Item1.Lighter(0.35f),
            face.Item1.Mix(face.Item2, 0.45f)
        );
        using var shine = Draw.Ellipse(-13, -20, 8, 4.5f);
        using var shinePaint = Draw.Fill(SKColors.White.WithAlpha(0.55f));
        canvas.DrawPath(shine, shinePaint);
        using var ink = Draw.Fill(Palette.Ink);
        using var line = Draw.Stroke(Palette.Ink, 4);
        using var blush = Draw.Fill(SKColor.Parse("#FF5E7E").WithAlpha(0.45f));
        switch (kind)
        {
            case "Angry":
            {
                // The inner ends of the brows are 6 lower than the outer ones, since y grows
                // downward, and that makes the frown.
                canvas.DrawLine(-20, -14, -7, -8, line);
                canvas.DrawLine(20, -14, 7, -8, line);
                canvas.DrawCircle(-12, -1, 4, ink);
                canvas.DrawCircle(12, -1, 4, ink);
                using var mouth = new SKPath();
                mouth.MoveTo(-12, 19);
                // The control point lies above the corners, so the middle of the mouth rises to y
                // 14 and the corners point down.
                mouth.QuadTo(0, 9, 12, 19);
                canvas.DrawPath(mouth, line);
                break;
            }
            case "Mad":
            {
                canvas.DrawLine(-21, -16, -6, -7, line);
                canvas.DrawLine(21, -16, 6, -7, line);
                canvas.DrawCircle(-12, 0, 4.2f, ink);
                canvas.DrawCircle(12, 0, 4.2f, ink);
                // Spans x -14 to 14 and y 10 to 22, and the gap lines below use these numbers.
                // Change them together.
                using var teeth = Draw.RoundRect(0, 16, 28, 12, 4);
                Draw.Outlined(canvas, teeth, SKColors.White, 2.5f);
                using var gap = Draw.Stroke(Palette.Ink, 2);
                canvas.DrawLine(-14, 16, 14, 16, gap);
                foreach (var x in new[] { -7f, 0f, 7f })
                    canvas.DrawLine(x, 10, x, 22, gap);
                // Steam from the top of the head.
                foreach (var side in new[] { -1f, 1f })
                {
                    using var puff = Draw.Circle(side * 30, -28, 7);
                    Draw.Outlined(canvas, puff, SKColors.White, 2);
                    // The outer puff reaches 43.5 sideways and 42.5 up with its outline, which
                    // fits the 50 on each side of a 100 sprite.
                    using var puff2 = Draw.Circle(side * 37, -36, 4.5f);
                    Draw.Outlined(canvas, puff2, SKColors.White, 2);
                }
                break;
            }
            case "Sleep":
            {
                using var lid = Draw.Stroke(Palette.Ink, 3.5f);
                using var left = new SKPath();
                // Arc angles run clockwise from the right, so 20 to 160 degrees is the lower part
                // of the oval and reads as a closed lid.
                left.AddArc(new SKRect(-20, -8, -5, 4), 20, 140);
                using var right = new SKPath();
                right.AddArc(new SKRect(5, -8, 20, 4), 20, 140);
                canvas.DrawPath(left, lid);
                canvas.DrawPath(right, lid);
                using var mouth = Draw.Ellipse(0, 17, 5, 6);
                using var mouthPaint = Draw.Fill(SKColor.Parse("#8A3B3B"));
                canvas.DrawPath(mouth, mouthPaint);
                canvas.DrawOval(new SKRect(-26, 6, -16, 12), blush);
                canvas.DrawOval(new SKRect(16, 6, 26, 12), blush);
                using var font = new SKFont(Draw.Font(output), 22);
                using var z1 = Draw.TextPath(font, "z", 26, -26);
                Draw.Outlined(canvas, z1, SKColor.Parse("#8FD3FF"), 2.5f);
                // The second z is smaller and farther out, so the pair seems to drift away.
                using var small = new SKFont(Draw.Font(output), 15);
                using var z2 = Draw.TextPath(small, "z", 36, -40);
                Draw.Outlined(canvas, z2, SKColor.Parse("#8FD3FF"), 2);
                break;
            }
            case "Happy":
            {
                using var eye = Draw.Stroke(Palette.Ink, 4);
                using var left = new SKPath();
                // From 200 to 340 degrees the arc takes the upper part of the oval, which gives
                // arched, smiling eyes.
                left.AddArc(new SKRect(-20, -12, -6, 2), 200, 140);
                using var right = new SKPath();
                right.AddArc(new SKRect(6, -12, 20, 2), 200, 140);
                canvas.DrawPath(left, eye);
                canvas.DrawPath(right, eye);
                using var mouth = new SKPath();
                mouth.MoveTo(-17, 6);
                // A quadratic curve goes only halfway to its control point here, so the mouth is
                // deepest at y 19 and not 32. Close adds the flat upper lip.
                mouth.QuadTo(0, 32, 17, 6);
                mouth.Close();
                Draw.Outlined(canvas, mouth, SKColor.Parse("#8A3B3B"), 2.5f);
                using var tongue = Draw.Ellipse(0, 16, 7, 4);
                using var tonguePaint = Draw.Fill(SKColor.Parse("#FF7A8A"));
                canvas.Save();
                // The tongue reaches down to y 20, below the mouth's lowest point at 19, so it has
                // to be clipped.
                canvas.ClipPath(mouth, antialias: true);
                canvas.DrawPath(tongue, tonguePaint);
                canvas.Restore();
                canvas.DrawOval(new SKRect(-28, 4, -17, 11), blush);
                canvas.DrawOval(new SKRect(17, 4, 28, 11), blush);
                break;
            }
            case "Kiss":
            {
                canvas.DrawCircle(-12, -6, 4, ink);
                using var wink = new SKPath();
                wink.MoveTo(6, -5);
                wink.QuadTo(12, -11, 18, -5);
                canvas.DrawPath(wink, line);
                using var lips = new SKPath();
                lips.MoveTo(-3, 8);
                // Two bulges to the right that meet at (-2, 15) form puckered lips seen from the
                // side.
                lips.QuadTo(6, 11, -2, 15);
                lips.QuadTo(6, 19, -3, 23);
                using var lipStroke = Draw.Stroke(Palette.Ink, 3.5f);
                canvas.DrawPath(lips, lipStroke);
                canvas.DrawOval(new SKRect(-28, 4, -17, 11), blush);
                // Sits where the right cheek would be, which is why only the left blush is drawn
                // above.
                using var heart = Draw.Heart(24, 10, 20);
                Draw.Outlined(canvas, heart, SKColor.Parse("#FF4F6D"), 2.5f);
                break;
            }
            default:
            {
                foreach (var x in new[] { -12f, 12f })
                {
                    using var star = Draw.SoftStar(x, -5, 11, 5, 2.5f);
                    Draw.Outlined(canvas, star, SKColor.Parse("#FF9A1E"), 2);
                    using var starShine = Draw.Star(x, -5, 6, 2.5f);
                    using var starPaint = Draw.Fill(SKColor.Parse("#FFF3A0"));
                    canvas.DrawPath(starShine, starPaint);
                }
                using var mouth = new SKPath();
                mouth.MoveTo(-15, 10);
                mouth.QuadTo(0, 30, 15, 10);
                mouth.Close();
                Draw.Outlined(canvas, mouth, SKColor.Parse("#8A3B3B"), 2.5f);
                // At y 14, the lower edge of the teeth, the smile is about 23 wide against their
                // 22. The clip keeps them inside if either shape is changed.
                using var teeth = Draw.RoundRect(0, 12, 22, 4, 2);
                using var white = Draw.Fill(SKColors.White);
                canvas.Save();
                canvas.ClipPath(mouth, antialias: true);
                canvas.DrawPath(teeth, white);
                canvas.Restore();
                break;
            }
        }
    }
}
