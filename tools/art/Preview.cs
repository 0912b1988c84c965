/*
 * Composes pictures for review from sprites already on disk: a car grid, a mock game screen at
 * full and half size, a sheet of other sprites and a popup over the screen. Make runs the steps in
 * sequence, and the order matters because Popup decodes the screen MockScreen has just saved.
 * Sprites are drawn by Put, which centres a picture on a point, or by Nine, which stretches one by
 * the borders in its JSON file. Layering is simply call order, later drawing covering earlier.
 * EdgeCheck comes last and only reports to the console.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>Contact sheets and mock screens composed from the written sprites, for looking at (not assets).</summary>
public static class Preview
{
    /// <summary>
    /// Decodes the file afresh on each call, so the caller owns the bitmap and must dispose it. A
    /// null from the decoder becomes an exception that carries the sprite name.
    /// </summary>
    public static SKBitmap Load(AssetWriter output, string name) =>
        SKBitmap.Decode(Path.Combine(output.Folder, "Sprites", name + ".png")) ?? throw new FileNotFoundException(name);

    /// <summary>Draws a sprite with its pivot (the picture centre) at (x, y).</summary>
    public static void Put(SKCanvas canvas, AssetWriter output, string name, float x, float y, float scale = 1)
    {
        // A sprite that has not been written shows up as a 20 by 20 magenta square, so one gap
        // does not stop the whole picture from being composed.
        if (!File.Exists(Path.Combine(output.Folder, "Sprites", name + ".png")))
        {
            using var missing = Draw.Fill(SKColors.Magenta);
            canvas.DrawRect(x - 10, y - 10, 20, 20, missing);
            return;
        }
        using var bitmap = Load(output, name);
        var w = bitmap.Width * scale;
        var h = bitmap.Height * scale;
        using var paint = new SKPaint { IsAntialias = true };
        using var image = SKImage.FromBitmap(bitmap);
        // Half the scaled size on either side of (x, y) puts the picture centre there. The mipmaps
        // matter for scales well below 1, where plain linear filtering would skip source pixels
        // and shimmer.
        canvas.DrawImage(
            image,
            new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
            paint
        );
    }

    /// <summary>
    /// Encodes the surface as it stands now and replaces whatever file is at path, creating its
    /// folder first. The path needs a folder part; the surface stays usable and still belongs to
    /// the caller.
    /// </summary>
    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public static void Make(AssetWriter output, string folder)
    {
        // MockScreen must stay ahead of Popup: both are given screen.png, the first as its output
        // and the second as its background.
        CarSheet(output, Path.Combine(folder, "cars.png"));
        MockScreen(output, Path.Combine(folder, "screen.png"), Path.Combine(folder, "screen540.png"));
        Sheet(output, Path.Combine(folder, "sheet.png"));
        Popup(output, Path.Combine(folder, "screen.png"), Path.Combine(folder, "popup.png"));
        EdgeCheck(output);
    }

    /// <summary>Lists pictures whose outermost pixels are not clear (a clipped shadow or shape).</summary>
    static void EdgeCheck(AssetWriter output)
    {
        var root = Path.Combine(output.Folder, "Sprites");
        foreach (
            var file in Directory.GetFiles(root, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            using var bitmap = SKBitmap.Decode(file);
            // Keeps the highest alpha found along the four borders; corners are read twice, which
            // does not alter a maximum.
            var max = 0;
            for (var x = 0; x < bitmap.Width; x++)
            {
                max = Math.Max(max, bitmap.GetPixel(x, 0).Alpha);
                max = Math.Max(max, bitmap.GetPixel(x, bitmap.Height - 1).Alpha);
            }
            for (var y = 0; y < bitmap.Height; y++)
            {
                max = Math.Max(max, bitmap.GetPixel(0, y).Alpha);
                max = Math.Max(max, bitmap.GetPixel(bitmap.Width - 1, y).Alpha);
            }
            // A faint trace is tolerated: a border alpha of 6 passes, 7 is listed.
            if (max > 6)
                Console.WriteLine($"edge alpha {max, 3}: {Path.GetRelativePath(root, file)}");
        }
    }

    /// <summary>Draws a nine-slice sprite stretched to a rectangle centred on (x, y).</summary>
    public static void Nine(SKCanvas canvas, AssetWriter output, string name, float x, float y, float w, float h)
    {
        using var bitmap = Load(output, name);
        var json = File.ReadAllText(Path.Combine(output.Folder, "Sprites", name + ".json"));
        // Takes the text between the first pair of square brackets as whole numbers, so the border
        // list must be the first array in the JSON and hold at least four entries.
        var numbers = json.Split('[', ']')[1].Split(',').Select(v => int.Parse(v.Trim())).ToArray();
        using var image = SKImage.FromBitmap(bitmap);
        // The numbers are insets from left, top, right and bottom, while the rectangle wants
        // coordinates. With 30, 30, 30, 40 on a 100 by 100 picture the stretching centre runs from
        // (30, 30) to (70, 60), and the corners outside it keep their size.
        var centre = new SKRectI(numbers[0], numbers[1], bitmap.Width - numbers[2], bitmap.Height - numbers[3]);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImageNinePatch(
            image,
            centre,
            new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2),
            SKFilterMode.Linear,
            paint
        );
    }

    /// <summary>
    /// Fills the text's outline with one flat colour, for body copy on paper; titles, prices and
    /// counts go through Lettering instead.
    /// </summary>
    static void Text(SKCanvas c, AssetWriter output, string text, float x, float y, float size, SKColor color)
    {
        using var font = new SKFont(Draw.Font(output), size) { Edging = SKFontEdging.Antialias };
        using var path = Draw.TextPath(font, text, x, y);
        using var paint = Draw.Fill(color);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Needs the finished mock screen at screenPath, because that picture is the bottom layer. The
    /// popup is then built from back to front: dimming, panel, paper, ribbon, and the icons and
    /// text on top.
    /// </summary>
    static void Popup(AssetWriter output, string screenPath, string path)
    {
        using var screen = SKBitmap.Decode(screenPath);
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        var c = surface.Canvas;
        c.DrawBitmap(screen, 0, 0);
        // Covers the full canvas before the panel is drawn, so only the screen beneath is dimmed.
        using var dim = Draw.Fill(Palette.Ink.WithAlpha(0.6f));
        c.DrawRect(new SKRect(0, 0, 1080, 1920), dim);
        Nine(c, output, "Ui/Panel", 540, 930, 860, 1020);
        Nine(c, output, "Ui/Paper", 540, 960, 760, 860);
        Nine(c, output, "Ui/Ribbon", 540, 440, 620, 150);
        Lettering(c, output, "SHUFFLE", 540, 428, 78);
        Put(c, output, "Ui/Button/Close", 930, 470, 1.1f);
        Put(c, output, "Ui/Icons/Close", 930, 462, 1.0f);
        Put(c, output, "Fx/Rays", 540, 760, 1.3f);
        Put(c, output, "Fx/Glow", 540, 760, 1.6f);
        Put(c, output, "Icons/Boosters/ShuffleCar", 540, 770, 2.4f);
        Text(c, output, "Mix up the colours of", 540, 1030, 52, Ui.PaperText);
        Text(c, output, "the cars still waiting", 540, 1095, 52, Ui.PaperText);
        Nine(c, output, "Ui/Button/Confirm", 350, 1260, 330, 150);
        Put(c, output, "Ui/Icons/Coin", 270, 1250, 1.2f);
        Lettering(c, output, "150", 390, 1250, 64);
        Nine(c, output, "Ui/Button/Ad", 730, 1260, 330, 150);
        Put(c, output, "Ui/Icons/Ad", 650, 1250, 1.2f);
        Lettering(c, output, "FREE", 770, 1250, 64);
        Save(surface, path);
    }

    /// <summary>All sprites of the given folders side by side on a neutral ground.</summary>
    static void Sheet(AssetWriter output, string path)
    {
        var root = Path.Combine(output.Folder, "Sprites");
        // Names are paths relative to Sprites without the four characters of ".png". Backslashes
        // become slashes so that the prefix filters below also match on Windows. Cars, boards and
        // the loading background are left out, and of the guests only names starting with Red or
        // Black remain.
        var names = Directory
            .GetFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f)[..^4].Replace('\\', '/'))
            .Where(n => !n.StartsWith("Cars/") && !n.StartsWith("Board/") && !n.StartsWith("Ui/LoadingBackground"))
            .Where(n => !(n.StartsWith("Guests/") && !n.StartsWith("Guests/Red") && !n.StartsWith("Guests/Black")))
            .Order(StringComparer.Ordinal)
            .ToList();
        const int width = 2000;
        var x = 0;
        var y = 0;
        var rowHeight = 0;
        var placed = new List<(string Name, int X, int Y)>();
        // A first pass only works out positions, filling rows from left to right, because the
        // surface height is not known until the last row has been placed. The second pass draws.
        foreach (var name in names)
        {
            using var bitmap = Load(output, name);
            var w = Math.Min(bitmap.Width, 600);
            var h = Math.Min(bitmap.Height, 600);
            // Starts a new row when the cell would cross the right edge. At x = 1400 a 600 wide
            // cell ends exactly at 2000 and stays; at 1500 it wraps. The new row begins below the
            // tallest cell of the old one.
            if (x + w > width)
            {
                x = 0;
                y += rowHeight + 8;
                rowHeight = 0;
            }
            // Stores the centre of the cell rather than its corner, since Put positions pictures
            // by their centre.
            placed.Add((name, x + w / 2, y + h / 2));
            x += w + 8;
            rowHeight = Math.Max(rowHeight, h);
        }
        using var surface = SKSurface.Create(new SKImageInfo(width, y + rowHeight + 8));
        var c = surface.Canvas;
        c.Clear(SKColor.Parse("#9AA6C8"));
        foreach (var (name, px, py) in placed)
        {
            using var bitmap = Load(output, name);
            // Shrinks by the longer side and never enlarges. A 1200 by 300 picture has a cell of
            // 600 by 300, gets scale 0.5 and is drawn 600 by 150 in the middle of it.
            var scale = Math.Min(1f, 600f / Math.Max(bitmap.Width, bitmap.Height));
            Put(c, output, name, px, py, scale);
        }
        Save(surface, path);
    }

    static void MockScreen(AssetWriter output, string path, string small)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        var c = surface.Canvas;
        Put(c, output, "Board/Backdrop", 540, 960);
        // The fixed seed keeps the lot the same from run to run, so two previews can be compared
        // by eye.
        var dice = new Draw.Dice(3);
        string[] colors = [.. Palette.Pieces.Select(p => p.Name)];
        SKPoint W(float x, float y) => Backdrop.World(x, y);

        // Parking row.
        float[] xs = [-4.45f, -3.18f, -1.91f, -0.64f, 0.63f, 1.9f, 3.17f, 4.44f];
        var sizes = CarSize.Load(output);
        for (var i = 0; i < 8; i++)
        {
            // Space 0 is the VIP one, 1 to 5 are open, and 6 and 7 are locked.
            var p = W(xs[i], 4.3f);
            Put(
                c,
                output,
                i == 0 ? "Spaces/Vip"
                    : i >= 6 ? "Spaces/Locked"
                    : "Spaces/Open",
                p.X,
                p.Y
            );
        }
        (int Space, string Color, int Size, int Filled)[] parked =
        [
            (0, "Pink", 1, 3),
            (1, "Red", 2, 7),
            (2, "Yellow", 0, 2),
            (3, "Blue", 1, 6),
            (4, "Green", 0, 0),
        ];
        foreach (var (space, color, size, filled) in parked)
        {
            var p = W(xs[space], 4.3f);
            Put(c, output, $"Cars/{color}/{sizes[size].Name}/Parked", p.X, p.Y);
            // Seat positions are offsets from the car's centre. Filled caps how many are taken, so
            // the green car with 0 stays empty.
            foreach (var seat in sizes[size].Seats.Take(filled))
                Put(c, output, $"Guests/{color}/Seated", p.X + seat.X, p.Y + seat.Y);
        }

        // Queue.
        (float X, float Y)[] queue =
        [
            (-2.5f, 5.55f),
            (-2.08f, 5.55f),
            (-1.66f, 5.55f),
            (-1.24f, 5.55f),
            (-0.82f, 5.55f),
            (-0.4f, 5.55f),
            (0.02f, 5.55f),
            (0.44f, 5.55f),
            (0.86f, 5.55f),
            (1.28f, 5.55f),
            (1.7f, 5.55f),
            (2.12f, 5.55f),
            (2.54f, 5.55f),
            (2.96f, 5.55f),
            (3.38f, 5.55f),
            (3.8f, 5.55f),
            (4.22f, 5.55f),
            (4.6f, 5.72f),
            (4.78f, 6.1f),
            (4.6f, 6.5f),
            (4.22f, 6.7f),
            (3.8f, 6.7f),
            (3.38f, 6.7f),
            (2.96f, 6.7f),
            (2.54f, 6.7f),
            (2.12f, 6.7f),
            (1.7f, 6.7f),
            (1.28f, 6.7f),
            (0.86f, 6.7f),
            (0.44f, 6.7f),
            (0.02f, 6.7f),
        ];
        // Guests higher up the screen are drawn first so that those in front overlap them. The
        // index is captured before sorting, because colour and pose follow the place in the queue
        // and not the drawing order.
        var order = queue.Select((q, i) => (q, i)).OrderBy(t => -t.q.Y).ToList();
        foreach (var (q, i) in order)
        {
            var p = W(q.X, q.Y);
            // Runs of three share a colour: guests 0 to 2 are Blue, 3 to 5 Cyan, and guest 30 is
            // Blue again after the ten colours.
            var color = colors[(i / 3) % 10];
            Put(c, output, $"Guests/{color}/{(i % 4 == 1 ? "Walk2" : "Idle" + (i % 4))}", p.X, p.Y);
        }

        // A full lot.
        var cars = new List<(SKPoint[] Poly, SKPoint At, int Size, int Heading, string Color, bool Mystery)>();
        var obstacles = new List<SKPoint[]>();
        SKPoint[] Rect(float cx, float cy, float w, float l, float deg)
        {
            // Corners are listed in order round the rectangle, which Overlap relies on to form
            // edges. The minus sign makes positive degrees turn anticlockwise on a canvas whose y
            // grows downwards.
            var m = SKMatrix.CreateRotationDegrees(-deg);
            return
            [
                .. new[]
                {
                    new SKPoint(-w / 2, -l / 2),
                    new SKPoint(w / 2, -l / 2),
                    new SKPoint(w / 2, l / 2),
                    new SKPoint(-w / 2, l / 2),
                }.Select(pt =>
                {
                    var r = m.MapPoint(pt);
                    return new SKPoint(cx + r.X, cy + r.Y);
                }),
            ];
        }
        // Garage, cones and belt obstacles.
        var garage = W(-4.0f, 1.7f);
        obstacles.Add(Rect(garage.X, garage.Y, 100, 100, 0));
        // A second block below the garage keeps cars off the ground in front of it.
        obstacles.Add(Rect(garage.X, garage.Y + 80, 70, 60, 0));
        var cone = W(3.9f, 1.6f);
        obstacles.Add(Rect(cone.X, cone.Y, 70, 70, 0));
        var barrier = W(0.2f, -2.0f);
        obstacles.Add(Rect(barrier.X, barrier.Y, 120, 50, 0));
        var belt = W(0, -4.85f);
        obstacles.Add(Rect(belt.X, belt.Y, 1100, 150, 0));
        var lotA = W(-4.65f, 2.2f);
        var lotB = W(4.65f, -5.5f);
        var tries = 0;
        // Places cars by trial: a random car is kept only if it fits, until 64 stand or 60000
        // attempts are spent. The cap ends the loop when the lot is too full for another.
        while (cars.Count < 64 && tries++ < 60000)
        {
            var size = dice.Int(10) switch
            {
                < 5 => 0,
                < 8 => 1,
                _ => 2,
            };
            // Odd headings are chosen for 7 of the 10 possible draws, even ones for the other 3.
            var heading = dice.Int(10) < 7 ? new[] { 1, 3, 5, 7 }[dice.Int(4)] : new[] { 0, 2, 4, 6 }[dice.Int(4)];
            var s = sizes[size];
            var x = dice.Range(lotA.X, lotB.X);
            var y = dice.Range(lotA.Y, lotB.Y);
            // Adding 6 to each side leaves a margin of 3 pixels round the car, so neighbours keep
            // a gap of about 6.
            var poly = Rect(x, y, s.Width + 6, s.Length + 6, Headings.Degrees(heading));
            // Testing the corners is enough, because a rectangle whose corners lie inside the lot
            // lies inside it entirely.
            if (poly.Any(pt => pt.X < lotA.X || pt.X > lotB.X || pt.Y < lotA.Y || pt.Y > lotB.Y))
                continue;
            if (cars.Any(o => Overlap(o.Poly, poly)) || obstacles.Any(o => Overlap(o, poly)))
                continue;
            cars.Add((poly, new SKPoint(x, y), size, heading, colors[dice.Int(10)], dice.Int(12) == 0));
        }
        Put(c, output, "Garages/Top", garage.X, garage.Y);
        Put(c, output, "Garages/Count", garage.X - 12, garage.Y - 42);
        Put(c, output, "Garages/Lights/Violet", garage.X + 26, garage.Y - 42);
        // Cars lower on the screen come later and cover those behind them. Each mark is drawn
        // straight after its own car, 27 pixels higher, so a nearer car can cover it too.
        foreach (var car in cars.OrderBy(k => k.At.Y))
        {
            var s = sizes[car.Size];
            var heading = Headings.Names[car.Heading];
            if (car.Mystery)
            {
                Put(c, output, $"Cars/Mystery/{s.Name}/{heading}", car.At.X, car.At.Y);
                Put(c, output, $"Cars/Questions/{heading}", car.At.X, car.At.Y - 27);
            }
            else
            {
                Put(c, output, $"Cars/{car.Color}/{s.Name}/{heading}", car.At.X, car.At.Y);
                Put(c, output, $"Cars/Arrows/{heading}", car.At.X, car.At.Y - 27);
            }
        }
        Put(c, output, "Cones/Cross/Orange", cone.X, cone.Y);
        Lettering(c, output, "12", cone.X, cone.Y - 6, 22);
        Put(c, output, "Cones/Horizontal/Cyan", barrier.X, barrier.Y);
        Lettering(c, output, "4", barrier.X, barrier.Y - 13, 22);
        Lettering(c, output, "3", garage.X - 12, garage.Y - 44, 26);
        // Belt with hoods.
        for (var x = belt.X - 465 + 60; x < belt.X + 465; x += 120)
            Put(c, output, "Belt/Surface", x, belt.Y);
        for (var x = belt.X - 465 + 60; x < belt.X + 465; x += 120)
        {
            Put(c, output, "Belt/Rail", x, belt.Y - 70);
            Put(c, output, "Belt/Rail", x, belt.Y + 70);
        }
        foreach (var (bx, color) in new[] { (-250f, "Pink"), (40f, "Cyan"), (330f, "Orange") })
        {
            Put(c, output, $"Cars/{color}/Small/Right", belt.X + bx, belt.Y);
            Put(c, output, "Cars/Arrows/Top", belt.X + bx, belt.Y - 27);
        }
        // The hoods are drawn after the surface, rails and cars, so they hide whatever reaches
        // under them at the belt's ends.
        Put(c, output, "Belt/Hood", belt.X - 465 + 40, belt.Y);
        Put(c, output, "Belt/Hood", belt.X + 465 - 40, belt.Y);

        // Top bar and boosters.
        Put(c, output, "Ui/TopButton", 90, 90);
        Put(c, output, "Ui/Icons/Settings", 90, 86, 1.1f);
        Put(c, output, "Ui/TopButton", 215, 90);
        Put(c, output, "Ui/Icons/Replay", 215, 86, 1.1f);
        Lettering(c, output, "Level 87", 540, 90, 64);
        Put(c, output, "Ui/Pill", 930, 90, 1.6f);
        Put(c, output, "Ui/Icons/Coin", 840, 90, 1.4f);
        Lettering(c, output, "1240", 940, 90, 40);
        foreach (
            var (bx, icon, badge) in new[]
            {
                (320f, "ShuffleCar", "3"),
                (540f, "VipParking", "+"),
                (760f, "SortGuest", "1"),
            }
        )
        {
            Put(c, output, "Ui/TopButton", bx, 1655, 1.45f);
            Put(c, output, $"Icons/Boosters/{icon}", bx, 1645, 0.75f);
            Put(c, output, badge == "+" ? "Ui/Badge/Green" : "Ui/Badge/Red", bx + 66, 1590);
            Lettering(c, output, badge, bx + 66, 1588, 30);
        }
        Save(surface, path);
        // Scales the finished screen to exactly half in both directions, showing how the art holds
        // up at a small size.
        using var image = surface.Snapshot();
        using var half = SKSurface.Create(new SKImageInfo(540, 960));
        half.Canvas.DrawImage(
            image,
            new SKRect(0, 0, 540, 960),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        Save(half, small);
    }

    static void Lettering(SKCanvas c, AssetWriter output, string text, float x, float y, float size) =>
        Draw.Lettering(c, output, text, x, y, size);

    /// <summary>
    /// Separating axis test for two convex polygons: if their shadows on the normal of some edge do
    /// not meet, they are apart. The comparison is strict, so shapes that merely touch count as
    /// overlapping.
    /// </summary>
    static bool Overlap(SKPoint[] a, SKPoint[] b)
    {
        foreach (var poly in new[] { a, b })
        {
            for (var i = 0; i < poly.Length; i++)
            {
                var p = poly[i];
                var q = poly[(i + 1) % poly.Length];
                // The edge turned by a quarter. It is not scaled to length 1, which is harmless
                // because both shadows stretch by the same factor.
                var axis = new SKPoint(q.Y - p.Y, p.X - q.X);
                float Min(SKPoint[] s) => s.Min(v => v.X * axis.X + v.Y * axis.Y);
                float Max(SKPoint[] s) => s.Max(v => v.X * axis.X + v.Y * axis.Y);
                if (Max(a) < Min(b) || Max(b) < Min(a))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Lays out nine columns of 180 pixels by twelve rows, one row for each pairing of four colours
    /// and three sizes. Columns 0 to 7 hold the headings.
    /// </summary>
    static void CarSheet(AssetWriter output, string path)
    {
        string[] sizes = ["Small", "Medium", "Big"];
        var cell = 180;
        var width = cell * 9;
        var height = cell * 3 * 4;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var c = surface.Canvas;
        c.Clear(SKColor.Parse("#C4CDE6"));
        var row = 0;
        foreach (var color in new[] { "Blue", "Yellow", "Grey", "Mystery" })
        {
            foreach (var size in sizes)
            {
                for (var i = 0; i < 8; i++)
                {
                    var folder = color == "Mystery" ? $"Cars/Mystery/{size}" : $"Cars/{color}/{size}";
                    var x = cell * i + cell / 2;
                    var y = row * cell + cell / 2;
                    Put(c, output, $"{folder}/{Headings.Names[i]}", x, y);
                    Put(
                        c,
                        output,
                        color == "Mystery" ? $"Cars/Questions/{Headings.Names[i]}" : $"Cars/Arrows/{Headings.Names[i]}",
                        x,
                        y - 27
                    );
                }
                // The ninth column holds the parked view; it stays empty in the Mystery rows.
                if (color != "Mystery")
                    Put(c, output, $"Cars/{color}/{size}/Parked", cell * 8 + cell / 2, row * cell + cell / 2);
                row++;
            }
        }
        Save(surface, path);
    }
}
