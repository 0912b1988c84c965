/*
 * Renders graded levels to PNG files: a line chart of win rates, and pages of lot thumbnails. Both
 * public methods create a surface, draw on it in pixels and pass it to Save. DrawContactSheets
 * moves the canvas origin to each thumbnail, so DrawLot can work in local coordinates. DrawLot
 * builds a Board from the level, maps world points to pixels and has Fill paint the outlines.
 */
using SkiaSharp;
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Drawing;

/// <summary>Draws the difficulty curve and contact sheets of the lots as plain top-down shapes.</summary>
public static class Sheets
{
    /// <summary>Thumbnails per sheet row and per sheet, and the pixels per world unit of a thumbnail.</summary>
    const int Across = 8,
        PerSheet = 40,
        Scale = 26;

    static readonly SKColor Ink = SKColor.Parse("#1E2242");
    static readonly SKColor Lot = SKColor.Parse("#C4CDE6");
    static readonly SKColor Paper = SKColor.Parse("#FFF9EC");
    static readonly SKColor Cover = SKColor.Parse("#B9AE9A");
    static readonly SKColor Road = SKColor.Parse("#555D84");

    /// <summary>
    /// Indexed by the numeric value of a car's or cone's colour, so the order must follow those
    /// enums, and a value above 10 throws. DrawCurve also takes entries 1 and 6 for the lines its
    /// caption calls blue and red.
    /// </summary>
    static readonly SKColor[] Colors =
    [
        SKColors.Transparent,
        SKColor.Parse("#2468F2"),
        SKColor.Parse("#2FD8E8"),
        SKColor.Parse("#33BE45"),
        SKColor.Parse("#FF8A1E"),
        SKColor.Parse("#FF8FCB"),
        SKColor.Parse("#E62E3A"),
        SKColor.Parse("#8E44E0"),
        SKColor.Parse("#FFDD2E"),
        SKColor.Parse("#A9B2BF"),
        SKColor.Parse("#353945"),
    ];

    public static void DrawCurve(List<Reporter.Row> rows, string path)
    {
        const int w = 1600,
            h = 500,
            pad = 40;
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var grid = new SKPaint { Color = Ink.WithAlpha(40), StrokeWidth = 1 };
        using var font = new SKFont(SKTypeface.Default, 14);
        using var text = new SKPaint { Color = Ink, IsAntialias = true };
        for (var p = 0; p <= 100; p += 20)
        {
            // Pixel y grows downward, so 0% lies at 460, 20% at 376 and 100% at 40. Y below uses
            // the same scale for fractions, which keeps the curves true to the grid.
            var y = h - pad - p / 100f * (h - 2 * pad);
            canvas.DrawLine(pad, y, w - pad, y, grid);
            canvas.DrawText($"{p}%", 4, y + 5, SKTextAlign.Left, font, text);
        }
        // Level 1 falls on the left margin at 40 and level 260 on the right one at 1560; a higher
        // level would run past it.
        float X(int level) => pad + (level - 1) / 259f * (w - 2 * pad);
        float Y(double rate) => (float)(h - pad - rate * (h - 2 * pad));
        foreach (
            var (pick, color) in new (Func<Reporter.Row, double>, SKColor)[]
            {
                (r => r.Solution.sensible, Colors[1]),
                (r => r.Solution.careless, Colors[6]),
            }
        )
        {
            using var line = new SKPaint
            {
                Color = color,
                StrokeWidth = 2,
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
            };
            // Each segment joins a row to the one before, so fewer than two rows draw no line, and
            // rows out of level order would make the curve double back.
            for (var i = 1; i < rows.Count; i++)
                canvas.DrawLine(X(rows[i - 1].Level), Y(pick(rows[i - 1])), X(rows[i].Level), Y(pick(rows[i])), line);
        }
        canvas.DrawText("sensible (blue) and careless (red) wins by level", pad, 24, SKTextAlign.Left, font, text);
        Save(surface, path);
    }

    /// <summary>
    /// Returns the written paths in page order, or an empty list when there are no rows.
    /// </summary>
    public static List<string> DrawContactSheets(GameConfig config, List<Reporter.Row> rows, string folder)
    {
        var files = new List<string>();
        // The extra pixels are margins: 5 on either side, 5 below, and 25 above for the caption.
        var cell = (config.BoundaryMax - config.BoundaryMin) * Scale + new Vector2(10, 30);
        for (var start = 0; start < rows.Count; start += PerSheet)
        {
            var page = rows.Skip(start).Take(PerSheet).ToList();
            // Rounds up so a part-filled row gets its height: 9 thumbnails give (9 + 7) / 8 = 2
            // rows.
            var down = (page.Count + Across - 1) / Across;
            using var surface = SKSurface.Create(new SKImageInfo((int)(cell.X * Across), (int)(cell.Y * down)));
            var canvas = surface.Canvas;
            canvas.Clear(Paper);
            for (var i = 0; i < page.Count; i++)
            {
                // Paired with Restore, this undoes the shift after each thumbnail; otherwise the
                // offsets would add up.
                canvas.Save();
                // Whole-number division picks the row: thumbnail 10 goes to column 2, row 1, both
                // counted from 0.
                canvas.Translate(i % Across * cell.X + 5, i / Across * cell.Y + 25);
                DrawLot(canvas, config, page[i]);
                canvas.Restore();
            }
            // Three-digit padding keeps the names in level order when sorted, as in
            // sheet-001-040.png.
            var file = Path.Combine(folder, $"sheet-{page[0].Level:000}-{page[^1].Level:000}.png");
            Save(surface, file);
            files.Add(file);
        }
        return files;
    }

    /// <summary>
    /// Paints back to front: road, lot, belts, garages, cones, cars. The caption sits above the
    /// local origin, so the caller must leave room there.
    /// </summary>
    static void DrawLot(SKCanvas canvas, GameConfig config, Reporter.Row row)
    {
        var min = config.BoundaryMin;
        var max = config.BoundaryMax;
        // Flips y, since world y grows up: the boundary's top left corner becomes (0, 0), and one
        // world unit spans 26 pixels.
        SKPoint P(Vector2 v) => new((v.X - min.X) * Scale, (max.Y - v.Y) * Scale);
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.DrawText(
            $"{row.Level} {row.Solution.family} · {row.Cars} cars · {row.Solution.sensible * 100:F0}%",
            0,
            -6,
            SKTextAlign.Left,
            font,
            ink
        );
        using var road = new SKPaint { Color = Road };
        canvas.DrawRect(new SKRect(0, 0, (max.X - min.X) * Scale, (max.Y - min.Y) * Scale), road);
        using var lot = new SKPaint { Color = Lot };
        canvas.DrawRect(
            new SKRect(
                P(config.LotMin with { Y = config.LotMax.Y }).X,
                P(config.LotMax).Y,
                P(config.LotMax).X,
                P(config.LotMin).Y
            ),
            lot
        );
        // Belts, garages and cones are looked up in Things by their kind's start index plus their
        // position in the level's own list, so the two orders must agree.
        var board = new Board(config, row.Data);
        for (var b = 0; b < row.Data.ConveyorBeltList.Count; b++)
            Fill(canvas, board.Things[board.BeltStart + b], P, Road.WithAlpha(200), Ink);
        for (var g = 0; g < row.Data.GarageList.Count; g++)
            Fill(canvas, board.Things[board.GarageStart + g], P, SKColor.Parse("#F3D7A6"), Ink);
        for (var k = 0; k < row.Data.ConeList.Count; k++)
            Fill(
                canvas,
                board.Things[board.ConeStart + k],
                P,
                Colors[(int)row.Data.ConeList[k].coneColor].WithAlpha(150),
                SKColors.White
            );
        // Other kinds of car are not drawn, though the caption's count includes those in garages
        // and on belts.
        foreach (var car in board.Cars.Where(c => c.Kind == CarKind.Map))
        {
            // A mystery car gets the cover colour, so the sheet does not show its real one.
            var color = car.Info.isMysteryCar ? Cover : Colors[(int)car.Info.carColor];
            Fill(canvas, car.Body, P, color, Ink);
            // The white line runs 0.3 units, about 8 pixels, from the car's position towards its
            // heading.
            var tip = car.Pos + config.Heading(car.Dir) * 0.3f;
            using var arrow = new SKPaint
            {
                Color = SKColors.White,
                StrokeWidth = 2,
                IsAntialias = true,
            };
            canvas.DrawLine(P(car.Pos), P(tip), arrow);
        }
    }

    static void Fill(SKCanvas canvas, Poly poly, Func<Vector2, SKPoint> map, SKColor fill, SKColor edge)
    {
        // Every outline is convex, so a fan of triangles fills it.
        var points = poly.Points.Select(map).ToArray();
        using var paint = new SKPaint { Color = fill, IsAntialias = true };
        canvas.DrawVertices(SKVertexMode.TriangleFan, points, points.Select(_ => fill).ToArray(), paint);
        using var stroke = new SKPaint
        {
            Color = edge,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 1.5f,
        };
        // Polygon mode joins successive points without closing the shape, so the first point is
        // repeated at the end.
        canvas.DrawPoints(SKPointMode.Polygon, [.. points, points[0]], stroke);
    }

    /// <summary>
    /// Replaces an existing file of that name; the folder must already exist.
    /// </summary>
    static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
