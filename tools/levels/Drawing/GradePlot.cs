/*
 * Renders the grades as one PNG chart, with levels across and the share of wins upward. Draw
 * paints in layers, and later ones cover earlier ones: level bands first, then grid and labels,
 * then intervals and dots, and last the title and legend. Its local functions X and Y turn a level
 * and a share into pixels, and everything inside the plot area is placed through them or the same
 * column width.
 */
using SkiaSharp;
using Tarvo.Levels.Grading;
using Tarvo.Levels.Making;

namespace Tarvo.Levels.Drawing;

/// <summary>Draws each level's sensible and careful wins, with their 95 % intervals, over the bands of the curve.</summary>
public static class GradePlot
{
    const int Width = 2000,
        Height = 640,
        Left = 64,
        Right = 24,
        Top = 56,
        Bottom = 64;

    static readonly SKColor Paper = SKColor.Parse("#FFF9EC");
    static readonly SKColor Ink = SKColor.Parse("#1E2242");
    static readonly SKColor BandFill = SKColor.Parse("#C4CDE6");
    static readonly SKColor HardFill = SKColor.Parse("#FFD2A8");
    static readonly SKColor Sensible = SKColor.Parse("#2468F2");
    static readonly SKColor Careful = SKColor.Parse("#1F9E3A");

    public static void Draw(IReadOnlyList<LevelGrade> grades, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        // At least two columns are drawn, even when there are no grades.
        var last = Math.Max(grades.Count == 0 ? 1 : grades.Max(g => g.Level), 2);
        var column = (Width - Left - Right) / (float)last;
        // Half a level is taken off to hit the middle of the column; level 1 lies half a column
        // right of the left margin.
        float X(int level) => Left + (level - 0.5f) * column;
        // Pixels grow downward, so the share is subtracted from the bottom edge: 0 lands at 576,
        // 0.5 at 316 and 1 at 56.
        float Y(double share) => (float)(Height - Bottom - share * (Height - Top - Bottom));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var title = new SKFont(SKTypeface.Default, 20) { Embolden = true };
        using var text = new SKPaint { Color = Ink, IsAntialias = true };
        // Column edges fall on fractions of a pixel, and smoothing them would show as seams
        // between neighbouring bands.
        using var fill = new SKPaint { IsAntialias = false };

        // The band of every level, a column each, so that the hard levels stand out of their stretch.
        for (var level = 1; level <= last; level++)
        {
            var band = Band.Of(level);
            fill.Color = (Tier.IsHard(level) ? HardFill : BandFill).WithAlpha(
                Tier.IsHard(level) ? (byte)230 : (byte)150
            );
            var low = Y(band.Min);
            // An upper limit above 1 is cut to the top of the plot, so the band stays out of the
            // title.
            var high = band.Max >= 1 ? Y(1.0) : Y(band.Max);
            // A band with almost no height still gets 2 pixels and remains visible.
            canvas.DrawRect(SKRect.Create(Left + (level - 1) * column, high, column, Math.Max(2, low - high)), fill);
        }
        using var grid = new SKPaint { Color = Ink.WithAlpha(45), StrokeWidth = 1 };
        for (var p = 0; p <= 100; p += 10)
        {
            var y = Y(p / 100.0);
            canvas.DrawLine(Left, y, Width - Right, y, grid);
            if (p % 20 == 0)
                canvas.DrawText($"{p} %", Left - 8, y + 5, SKTextAlign.Right, font, text);
        }
        // Labels fall on multiples of 20, so level 1 gets its own below.
        for (var level = 20; level <= last; level += 20)
            canvas.DrawText(level.ToString(), X(level), Height - Bottom + 22, SKTextAlign.Center, font, text);
        canvas.DrawText("1", X(1), Height - Bottom + 22, SKTextAlign.Center, font, text);
        using var hardMark = new SKPaint { Color = HardFill.WithAlpha(255), IsAntialias = true };
        // Only multiples of 10 from 20 on are looked at; a hard level elsewhere shows by its band
        // colour alone.
        for (var level = 20; level <= last; level += 10)
            if (Tier.IsHard(level))
                canvas.DrawCircle(X(level), Height - Bottom + 36, 3.5f, hardMark);

        // The two rates sit 0.22 of a column to either side of the middle, sensible left and
        // careful right, which keeps their bars apart. Their dots can still touch, and sensible,
        // drawn second, then lies on top.
        foreach (
            var (pick, color, offset) in new (Func<LevelGrade, Rate>, SKColor, float)[]
            {
                (g => g.Careful, Careful, 0.22f),
                (g => g.Sensible, Sensible, -0.22f),
            }
        )
        {
            using var bar = new SKPaint
            {
                Color = color.WithAlpha(110),
                StrokeWidth = Math.Max(1, column * 0.3f),
                IsAntialias = true,
            };
            using var dot = new SKPaint { Color = color, IsAntialias = true };
            foreach (var g in grades)
            {
                var rate = pick(g);
                // Without games there is no share to show, so the level keeps only its band.
                if (rate.Games == 0)
                    continue;
                var x = X(g.Level) + offset * column;
                var (low, high) = rate.Interval;
                canvas.DrawLine(x, Y(low), x, Y(high), bar);
                canvas.DrawCircle(x, Y(rate.Share), Math.Max(2, column * 0.32f), dot);
            }
        }

        // Careless games count in the title's total although their rate is not plotted.
        var games = grades.Sum(g => g.Sensible.Games + g.Careful.Games + g.Careless.Games);
        canvas.DrawText($"Wins by level in the real game ({games:N0} games)", Left, 34, SKTextAlign.Left, title, text);
        // The legend starts 760 pixels left of the right margin, at 1216, and its entries are
        // placed by fixed offsets, so a longer label can run into the next one.
        var legend = Width - Right - 760f;
        Key(canvas, legend, Sensible, "sensible", font, text);
        Key(canvas, legend + 150, Careful, "careful", font, text);
        Swatch(canvas, legend + 290, BandFill, "band of the level", font, text);
        Swatch(canvas, legend + 500, HardFill, "hard level's band", font, text);
        canvas.DrawText("level", Width - Right, Height - 14, SKTextAlign.Right, font, text);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // An existing file at the path is overwritten, but its folder must already exist.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// The x is the entry's left edge: the dot spans 12 pixels from there and the label follows
    /// after a gap of 6.
    /// </summary>
    static void Key(SKCanvas canvas, float x, SKColor color, string label, SKFont font, SKPaint text)
    {
        using var dot = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawCircle(x + 6, 28, 6, dot);
        canvas.DrawText(label, x + 18, 33, SKTextAlign.Left, font, text);
    }

    static void Swatch(SKCanvas canvas, float x, SKColor color, string label, SKFont font, SKPaint text)
    {
        using var box = new SKPaint { Color = color };
        canvas.DrawRect(SKRect.Create(x, 20, 18, 16), box);
        canvas.DrawText(label, x + 24, 33, SKTextAlign.Left, font, text);
    }
}
