/*
 * Draws four separate pictures in code and hands each to the asset writer under its own name and
 * pixel size. Make loads the car sizes once, then runs one drawing job per picture in parallel,
 * each on the canvas that its Sprite call passes in. The drawing code takes the picture's centre
 * as origin, with y growing downward; Loading alone moves the origin to the top left corner. Paint
 * order is depth order throughout, so moving a block changes what covers what. The jobs keep no
 * state in fields and share only the writer and the size list.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>The title picture, the loading screen's background, the tutorial hand and the window icon.</summary>
public sealed class Title : IArtCollection
{
    public string Verb => "title";
    public string Description => "Title picture, loading background, tutorial hand and window icon.";

    public void Make(AssetWriter output)
    {
        // Loaded before the jobs start, because three of them read this list at the same time; a
        // drawing step must not change it. Loading picks entries 0 to 2, so at least three sizes
        // are needed.
        var sizes = CarSize.Load(output);
        var jobs = new List<Action>
        {
            () => output.Sprite("Ui/Title", 960, 560, c => Logo(c, output, sizes)),
            () => output.Sprite("Ui/LoadingBackground", 1080, 1920, c => Loading(c, sizes)),
            () => output.Sprite("Ui/Hand", 260, 320, Hand),
            () => output.Sprite("Icon", 256, 256, c => WindowIcon(c, sizes)),
        };
        // Blocks until the jobs have finished. They may run in any order, so none may rely on
        // another's output, and a failure in one surfaces here wrapped in an AggregateException.
        Parallel.ForEach(jobs, job => job());
    }

    static void Logo(SKCanvas canvas, AssetWriter output, IReadOnlyList<CarSize> sizes)
    {
        // Sun rays behind, the word in the font with one colour per letter, and a car driving out of it.
        using var rays = new SKPath();
        // Eighteen wedges stand 20 degrees apart. Each spans 0.16 radians, about 9 degrees, so the
        // gaps are slightly wider than the rays.
        for (var i = 0; i < 18; i++)
        {
            var a = i * MathF.PI * 2 / 18;
            rays.MoveTo(0, 0);
            rays.LineTo(420 * MathF.Cos(a - 0.08f), 420 * MathF.Sin(a - 0.08f));
            rays.LineTo(420 * MathF.Cos(a + 0.08f), 420 * MathF.Sin(a + 0.08f));
            rays.Close();
        }
        using var rayPaint = Draw.Fill(SKColors.White);
        // The colour is fully transparent from radius 300 on, and Clamp keeps it so beyond that.
        // The wedges' cut ends at 420 therefore never show.
        rayPaint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(0, -10),
            300,
            [SKColor.Parse("#FFF3B0").WithAlpha(0.75f), SKColor.Parse("#FFF3B0").WithAlpha(0f)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(rays, rayPaint);

        using var font = new SKFont(Draw.Font(output), 230) { Edging = SKFontEdging.Antialias };
        const string word = "Tarvo";
        // Indexed by letter position, so it needs at least as many colours as the word has
        // letters; a longer word would run past the end.
        SKColor[] colors = [Palette.Blue, Palette.Yellow, Palette.Red, Palette.Green, Palette.Orange];
        var widths = word.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        // Neighbouring letters overlap by 10, so four overlaps come off the sum of the widths.
        // With five letters 100 wide, the total is 460 and x runs from -230 to 230, which centres
        // the word.
        var total = widths.Sum() - 10 * (word.Length - 1);
        var x = -total / 2;
        var paths = new List<(SKPath Path, SKColor Color)>();
        for (var i = 0; i < word.Length; i++)
        {
            // Letters alternate: even ones sit on baseline 30 and tilt 4 degrees
            // counter-clockwise, odd ones sit on baseline 18 and tilt 4 degrees clockwise. Each
            // turns about its own middle, so the tilt doesn't shift it along the word.
            var glyph = font.GetTextPath(word[i].ToString(), new SKPoint(x, 30 + (i % 2 == 0 ? 0 : -12)));
            var m = SKMatrix.CreateRotationDegrees(i % 2 == 0 ? -4 : 4, x + widths[i] / 2, 0);
            glyph.Transform(m);
            paths.Add((glyph, colors[i]));
            x += widths[i] - 10;
        }
        // A stroke is centred on the contour, so 46 reaches 23 outside the letter and the white 22
        // reaches 11, leaving an ink ring 12 wide. Each layer is drawn for the whole word before
        // the next one starts; in a single loop, the ink of one letter would cover the white and
        // colour of its left neighbour.
        using var outer = Draw.Stroke(Palette.Ink, 46);
        using var drop = Draw.Fill(Palette.Ink);
        foreach (var (path, _) in paths)
        {
            // The same silhouette 16 lower, stroked and filled with ink, gives the word its solid
            // lower edge. It has to come before the other layers, which cover its upper part.
            using var moved = path.Moved(0, 16);
            canvas.DrawPath(moved, outer);
            canvas.DrawPath(moved, drop);
        }
        using var white = Draw.Stroke(SKColors.White, 22);
        foreach (var (path, _) in paths)
        {
            canvas.DrawPath(path, outer);
        }
        foreach (var (path, _) in paths)
            canvas.DrawPath(path, white);
        foreach (var (path, color) in paths)
        {
            var b = path.Bounds;
            Draw.Gradient(canvas, path, color.Lighter(0.35f), color.Darker(0.1f), b.Top, b.Bottom);
            // The clip keeps the white shine inside the letter. It fades out over the top 45
            // percent of the letter's height, exactly where the rectangle ends, so no edge is
            // visible.
            canvas.Save();
            canvas.ClipPath(path, antialias: true);
            using var shine = Draw.Fill(SKColors.White);
            shine.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, b.Top),
                new SKPoint(0, b.Top + b.Height * 0.45f),
                [SKColors.White.WithAlpha(0.5f), SKColors.White.WithAlpha(0f)],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.45f), shine);
            canvas.Restore();
            // The glyph paths are owned by the list and released here, so this must stay the last
            // loop that uses them.
            path.Dispose();
        }
        // A car that drives out of the word on the lower right, with its arrow.
        canvas.Save();
        canvas.Translate(330, 150);
        canvas.Scale(1.25f);
        CarPainter.Paint(canvas, sizes[1], Palette.Red, 315, CarPainter.Look.Driving);
        // Moves up by the roof height so that the arrow lands on the roof instead of the ground.
        // The move happens inside the scaled frame, so it grows by 1.25 along with the car.
        canvas.Translate(0, -CarPainter.RoofHeight);
        Cars.Arrow(canvas, 315, 1);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(-350, 160);
        canvas.Scale(1.6f);
        Guests.Figure(canvas, Palette.Cyan, 0, 0, 0, 0, 3, false);
        // Adds to the earlier translation and is scaled too: the second figure stands 67.2 pixels
        // right of the first and 6.4 lower.
        canvas.Translate(42, 4);
        Guests.Figure(canvas, Palette.Pink, 0, 0, 0, 0, -3, false);
        canvas.Restore();
        foreach (
            var (sx, sy, r) in new[]
            {
                (-380f, -150f, 22f),
                (390f, -130f, 18f),
                (-200f, -200f, 12f),
                (160f, -210f, 14f),
            }
        )
        {
            using var star = Draw.Star(sx, sy, r, r * 0.32f, 4);
            Draw.Outlined(canvas, star, SKColors.White, 3);
        }
    }

    static void Loading(SKCanvas canvas, IReadOnlyList<CarSize> sizes)
    {
        // Moves the origin from the centre to the top left corner, so everything below uses plain
        // pixel positions from 0 to 1080 and 0 to 1920. It isn't undone, so the canvas is still
        // shifted when the method returns.
        canvas.Translate(-540, -960);
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, 1080, 1920));
        Draw.Gradient(canvas, sky, SKColor.Parse("#59B7FF"), SKColor.Parse("#BFE6FF"), 0, 1200);
        // Soft rays from behind the title.
        using var rays = new SKPath();
        // Twenty-four wedges, 15 degrees apart and about 7 degrees wide, leave from (540, 620).
        // The shader uses the same centre and fades out at 900, well before their ends at 1600.
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI * 2 / 24;
            rays.MoveTo(540, 620);
            rays.LineTo(540 + 1600 * MathF.Cos(a - 0.06f), 620 + 1600 * MathF.Sin(a - 0.06f));
            rays.LineTo(540 + 1600 * MathF.Cos(a + 0.06f), 620 + 1600 * MathF.Sin(a + 0.06f));
            rays.Close();
        }
        using var rayPaint = Draw.Fill(SKColors.White);
        rayPaint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(540, 620),
            900,
            [SKColors.White.WithAlpha(0.35f), SKColors.White.WithAlpha(0f)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(rays, rayPaint);
        foreach (
            var (x, y, s) in new[]
            {
                (150f, 250f, 1.2f),
                (860f, 180f, 1f),
                (700f, 420f, 0.7f),
                (240f, 980f, 0.8f),
                (900f, 900f, 0.9f),
            }
        )
            Cloud(canvas, x, y, s);
        // Hills, then a parking lot seen from above with cars.
        using var hill = new SKPath();
        hill.MoveTo(0, 1250);
        hill.CubicTo(260, 1120, 520, 1200, 760, 1140);
        hill.CubicTo(900, 1110, 1000, 1150, 1080, 1180);
        // Both hills run down to the bottom corners, so they cover the sky below their crests. The
        // second starts lower and is drawn over the first, leaving a strip of the first visible.
        hill.LineTo(1080, 1920);
        hill.LineTo(0, 1920);
        hill.Close();
        Draw.Outlined(canvas, hill, Board.Grass, 3);
        using var hill2 = new SKPath();
        hill2.MoveTo(0, 1330);
        hill2.CubicTo(300, 1270, 700, 1330, 1080, 1280);
        hill2.LineTo(1080, 1920);
        hill2.LineTo(0, 1920);
        hill2.Close();
        Draw.Outlined(canvas, hill2, Board.Grass.Darker(0.06f), 3);
        foreach (
            var (x, y, r) in new[] { (90f, 1270f, 50f), (980f, 1240f, 46f), (200f, 1300f, 34f), (860f, 1290f, 32f) }
        )
            Backdrop.Tree(canvas, x, y, r);
        var lot = new SKRect(60, 1400, 1020, 1880);
        using var lotPath = new SKPath();
        lotPath.AddRoundRect(lot, 36, 36);
        Draw.Shadow(canvas, lotPath, 0, 8, 8, 0.35f);
        // The kerb is the lot's shape grown by 10. The lot is painted over it afterwards, so only
        // the rim remains visible.
        using var kerb = lotPath.Grown(10);
        Draw.Outlined(canvas, kerb, SKColor.Parse("#F5F7FF"), 3);
        Draw.Gradient(canvas, lotPath, Board.Lot.Lighter(0.08f), Board.Lot);
        (float X, float Y, int Size, int Heading, SKColor Color)[] cars =
        [
            (170, 1490, 0, 1, Palette.Yellow),
            (330, 1500, 1, 0, Palette.Blue),
            (520, 1470, 0, 7, Palette.Pink),
            (700, 1500, 2, 2, Palette.Green),
            (900, 1490, 0, 3, Palette.Orange),
            (200, 1690, 1, 5, Palette.Violet),
            (420, 1700, 0, 4, Palette.Red),
            (600, 1700, 1, 1, Palette.Cyan),
            (820, 1720, 0, 7, Palette.Grey),
            (140, 1830, 0, 0, Palette.Black),
            (950, 1820, 0, 2, Palette.Red),
        ];
        // Sorting by Y paints cars further down the picture later, so they overlap those behind
        // them. The sort is stable: cars with the same Y, such as the two at 1490, keep their list
        // order.
        foreach (var car in cars.OrderBy(c => c.Y))
        {
            canvas.Save();
            canvas.Translate(car.X, car.Y);
            CarPainter.Paint(
                canvas,
                sizes[car.Size],
                car.Color,
                Headings.Degrees(car.Heading),
                CarPainter.Look.Driving
            );
            canvas.Translate(0, -CarPainter.RoofHeight);
            Cars.Arrow(canvas, Headings.Degrees(car.Heading));
            canvas.Restore();
        }
        // Comes last so that it also darkens the cars in the bottom 220 pixels.
        using var fade = new SKPath();
        fade.AddRect(new SKRect(0, 1700, 1080, 1920));
        Draw.Gradient(canvas, fade, Palette.Ink.WithAlpha(0f), Palette.Ink.WithAlpha(0.35f));
    }

    /// <summary>
    /// Every offset and radius is multiplied by s, so a cloud keeps its form around (x, y). At s =
    /// 0.7 the middle puff has radius 39.2 and sits 16.8 above y.
    /// </summary>
    static void Cloud(SKCanvas canvas, float x, float y, float s)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x - 60 * s, y, 40 * s);
        cloud.AddCircle(x, y - 24 * s, 56 * s);
        cloud.AddCircle(x + 62 * s, y, 42 * s);
        cloud.AddRoundRect(new SKRect(x - 100 * s, y - 10 * s, x + 104 * s, y + 40 * s), 25 * s, 25 * s);
        // Merges the overlapping puffs into one outline. Simplify returns null when it fails; a
        // copy then takes its place, so both variables can be disposed separately.
        using var shape = cloud.Simplify() ?? new SKPath(cloud);
        using var paint = Draw.Fill(SKColors.White.WithAlpha(0.9f));
        canvas.DrawPath(shape, paint);
        using var shade = Draw.Fill(SKColor.Parse("#D6ECFF").WithAlpha(0.9f));
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        // Clipped to the cloud, whose lowest point is y + 42 * s, so the shade shows as a band 20
        // * s high along the underside.
        canvas.DrawRect(new SKRect(x - 110 * s, y + 22 * s, x + 110 * s, y + 60 * s), shade);
        canvas.Restore();
    }

    /// <summary>A white-gloved hand whose index fingertip is at the picture's centre, reaching up and to the left.</summary>
    static void Hand(SKCanvas canvas)
    {
        canvas.Save();
        // Turns counter-clockwise about the fingertip at the origin, so the tip stays in place
        // while the rest of the hand swings down to the right.
        canvas.RotateDegrees(-25);
        // Parts in a frame where the finger points straight up from the tip at (0, 0).
        var glove = SKColors.White;
        using var finger = Draw.RoundRect(0, 30, 26, 68, 13);
        using var palm = Draw.RoundRect(14, 86, 70, 66, 24);
        using var knuckle1 = Draw.RoundRect(32, 58, 24, 34, 12);
        using var knuckle2 = Draw.RoundRect(51, 68, 22, 30, 11);
        using var thumb = Draw.RoundRect(-18, 84, 22, 44, 11);
        using var cuff = Draw.RoundRect(18, 124, 66, 26, 10);
        using var hand = new SKPath();
        foreach (var part in new[] { finger, palm, knuckle1, knuckle2, thumb })
            hand.AddPath(part);
        using var union = hand.Simplify() ?? new SKPath(hand);
        // The offset is applied in the turned frame, so (6, 8) appears on the picture as roughly
        // (8.8, 4.7).
        using var shadowPath = union.Moved(6, 8);
        Draw.Shadow(canvas, shadowPath, 0, 0, 5, 0.35f);
        using var stroke = Draw.Stroke(Palette.Ink, 8);
        // Both outlines are stroked before either fill, so the fills hide the ink where glove and
        // cuff overlap and leave 4 of the 8 pixels outside the edge.
        canvas.DrawPath(union, stroke);
        canvas.DrawPath(cuff, stroke);
        Draw.Gradient(canvas, union, glove, SKColor.Parse("#DCE2F2"));
        Draw.Gradient(canvas, cuff, SKColor.Parse("#FFC531"), SKColor.Parse("#F29A12"));
        using var crease = Draw.Stroke(SKColor.Parse("#AEB6D0"), 3);
        canvas.DrawLine(22, 44, 22, 66, crease);
        canvas.DrawLine(42, 56, 42, 74, crease);
        canvas.DrawLine(-6, 92, 2, 104, crease);
        using var nail = Draw.RoundRect(0, 7, 14, 10, 5);
        using var nailPaint = Draw.Fill(SKColor.Parse("#EEF1FA"));
        canvas.DrawPath(nail, nailPaint);
        canvas.Restore();
        // Little tap marks round the fingertip.
        using var tap = Draw.Stroke(SKColors.White, 4);
        using var tapInk = Draw.Stroke(Palette.Ink, 8);
        // Drawn after the restore, so these angles belong to the unturned picture. With y
        // downward, negative angles point up; the middle mark at -110 runs from about (-4.8,
        // -13.2) to (-8.2, -22.6), close to the finger's own direction of -115.
        foreach (var a in new[] { -150f, -110f, -70f })
        {
            var r = a * MathF.PI / 180;
            var p = new SKPoint(14 * MathF.Cos(r), 14 * MathF.Sin(r));
            var q = new SKPoint(24 * MathF.Cos(r), 24 * MathF.Sin(r));
            canvas.DrawLine(p, q, tapInk);
            canvas.DrawLine(p, q, tap);
        }
    }

    static void WindowIcon(SKCanvas canvas, IReadOnlyList<CarSize> sizes)
    {
        using var tile = Draw.RoundRect(0, 0, 240, 240, 54);
        Draw.Outlined(canvas, tile, Ui.Plain, 4);
        Draw.Gradient(canvas, tile, SKColor.Parse("#7FB6FF"), Ui.Plain.Darker(0.1f));
        canvas.Save();
        // The rays are 200 long and reach past the tile's corners, so the clip trims them to its
        // rounded edge. It is lifted before the car is drawn, which may therefore extend beyond
        // the tile.
        canvas.ClipPath(tile, antialias: true);
        using var rays = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            rays.MoveTo(0, 0);
            rays.LineTo(200 * MathF.Cos(a - 0.13f), 200 * MathF.Sin(a - 0.13f));
            rays.LineTo(200 * MathF.Cos(a + 0.13f), 200 * MathF.Sin(a + 0.13f));
            rays.Close();
        }
        using var rayPaint = Draw.Fill(SKColors.White.WithAlpha(0.13f));
        canvas.DrawPath(rays, rayPaint);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(0, 30);
        canvas.Scale(1.6f);
        CarPainter.Paint(canvas, sizes[0], Palette.Yellow, 45, CarPainter.Look.Driving);
        canvas.Translate(0, -CarPainter.RoofHeight);
        Cars.Arrow(canvas, 45, 1);
        canvas.Restore();
        using var gloss = Draw.RoundRect(0, -80, 200, 60, 30);
        using var glossPaint = Draw.Fill(SKColors.White);
        glossPaint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, -112),
            new SKPoint(0, -50),
            [SKColors.White.WithAlpha(0.35f), SKColors.White.WithAlpha(0f)],
            SKShaderTileMode.Clamp
        );
        // Painted last, so the gloss also lies over any part of the car or arrow that reaches this
        // high.
        canvas.DrawPath(gloss, glossPaint);
    }
}
