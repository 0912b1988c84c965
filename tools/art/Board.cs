using SkiaSharp;

namespace Tarvo.Art;

/// <summary>The board: garages, cones, the belt, parking spaces and the backdrop.</summary>
public sealed class Board : IArtCollection
{
    public string Verb => "board";
    public string Description => "Garages, cones, belt, parking spaces and the backdrop.";

    public static readonly SKColor Lot = SKColor.Parse("#C4CDE6");
    public static readonly SKColor Bay = SKColor.Parse("#68719A");
    public static readonly SKColor Road = SKColor.Parse("#555D84");
    public static readonly SKColor Plaza = SKColor.Parse("#F3D7A6");
    public static readonly SKColor Grass = SKColor.Parse("#8FD673");
    public static readonly SKColor Banner = SKColor.Parse("#262A4D");
    static readonly SKColor Wall = SKColor.Parse("#F6E6C8");
    static readonly SKColor RoofSlate = SKColor.Parse("#B9623A");
    static readonly SKColor Hazard = SKColor.Parse("#FFC83A");

    public void Make(AssetWriter output)
    {
        var jobs = new List<Action>();
        for (var i = 0; i < 8; i++)
        {
            var heading = Headings.Degrees(i);
            var name = Headings.Names[i];
            jobs.Add(() => output.Sprite($"Garages/{name}", 140, 212, c => Garage(c, heading)));
        }
        jobs.Add(() => output.Sprite("Garages/Count", 64, 52, CountBadge));
        foreach (var (name, color) in Palette.Pieces)
        {
            jobs.Add(() => output.Sprite($"Garages/Lights/{name}", 40, 40, c => Light(c, color)));
            jobs.Add(() => output.Sprite($"Cones/Cross/{name}", 76, 140, c => Cone(c, color)));
            jobs.Add(() => output.Sprite($"Cones/Horizontal/{name}", 128, 124, c => Barrier(c, color)));
        }
        jobs.Add(() => output.Sprite("Belt/Surface", 120, 140, BeltSurface));
        jobs.Add(() => output.Sprite("Belt/Rail", 120, 24, BeltRail));
        jobs.Add(() => output.Sprite("Belt/Hood", 112, 232, BeltHood));
        jobs.Add(() => output.Sprite("Spaces/Open", 176, 228, c => Space(c, SpaceKind.Open)));
        jobs.Add(() => output.Sprite("Spaces/Locked", 176, 228, c => Space(c, SpaceKind.Locked)));
        jobs.Add(() => output.Sprite("Spaces/Vip", 176, 228, c => Space(c, SpaceKind.Vip)));
        jobs.Add(() => output.Sprite("Spaces/VipCover", 176, 228, VipCover));
        jobs.Add(() => output.Sprite("Board/Backdrop", 1080, 1920, c => Backdrop.Paint(c)));
        jobs.Add(() => output.Sprite("Scenery/Left", 1080, 1920, c => Backdrop.PaintWing(c, left: true)));
        jobs.Add(() => output.Sprite("Scenery/Right", 1080, 1920, c => Backdrop.PaintWing(c, left: false)));
        Parallel.ForEach(jobs, job => job());
    }

    // ---------------------------------------------------------------- garages

    const float GarageWidth = 90;
    const float GarageDepth = 80;
    const int GarageHeight = 34;

    static SKPath GarageWalls()
    {
        // A U-shaped building whose open bay faces the exit (−y in its own frame).
        var back = Draw.RoundRect(0, 12, GarageWidth, GarageDepth - 24, 6, 10);
        using var left = Draw.RoundRect(-GarageWidth / 2 + 8, -GarageDepth / 2 + 16, 16, 32, 5, 0);
        using var right = Draw.RoundRect(GarageWidth / 2 - 8, -GarageDepth / 2 + 16, 16, 32, 5, 0);
        using var a = back.Op(left, SKPathOp.Union) ?? new SKPath(back);
        var all = a.Op(right, SKPathOp.Union) ?? new SKPath(a);
        back.Dispose();
        return all;
    }

    static void Garage(SKCanvas canvas, float heading)
    {
        var stack = new Stack(heading);
        using var footprint = Draw.RoundRect(0, 0, GarageWidth, GarageDepth, 8);
        stack.Shadow(canvas, footprint, 2, 6, 5, 0.4f);
        // The floor of the open bay with hazard stripes at its mouth.
        using var bay = Draw.RoundRect(0, -GarageDepth / 2 + 14, GarageWidth - 30, 30, 2, 0);
        stack.InFrame(
            canvas,
            0,
            c =>
            {
                using var floor = Draw.Fill(SKColor.Parse("#2B2F50"));
                c.DrawPath(bay, floor);
                c.Save();
                c.ClipRect(
                    new SKRect(-GarageWidth / 2 + 15, -GarageDepth / 2 - 1, GarageWidth / 2 - 15, -GarageDepth / 2 + 6)
                );
                using var yellow = Draw.Fill(Hazard);
                c.DrawRect(new SKRect(-40, -GarageDepth / 2 - 1, 40, -GarageDepth / 2 + 6), yellow);
                using var ink = Draw.Fill(Palette.Ink);
                for (var x = -44f; x < 44; x += 11)
                    c.DrawPath(
                        Draw.Polygon(
                            new SKPoint(x, -GarageDepth / 2 + 6),
                            new SKPoint(x + 5, -GarageDepth / 2 + 6),
                            new SKPoint(x + 12, -GarageDepth / 2 - 1),
                            new SKPoint(x + 7, -GarageDepth / 2 - 1)
                        ),
                        ink
                    );
                c.Restore();
                using var lane = Draw.Stroke(SKColors.White.WithAlpha(0.35f), 3);
                lane.PathEffect = SKPathEffect.CreateDash([6, 5], 0);
                c.DrawLine(0, -GarageDepth / 2 + 9, 0, -GarageDepth / 2 + 27, lane);
            }
        );
        using var walls = GarageWalls();
        stack.Outline(canvas, _ => new SKPath(walls), 0, GarageHeight, 3);
        var inner = -GarageDepth / 2 + 28;
        stack.Fill(
            canvas,
            _ => new SKPath(walls),
            0,
            GarageHeight - 1,
            h => Wall.Darker(float.Lerp(0.4f, 0.06f, h / (float)GarageHeight)),
            (c, h, _) =>
            {
                // The door at the back of the bay: a dark mouth under a rolled-up shutter.
                if (h < 24)
                {
                    using var mouth = Draw.Fill(SKColor.Parse("#1E2242").Lighter(h < 2 ? 0.05f : 0.1f));
                    c.DrawRect(new SKRect(-GarageWidth / 2 + 16, inner - 3, GarageWidth / 2 - 16, inner + 2), mouth);
                }
                else if (h < 31)
                {
                    // A striped awning over the door.
                    using var white = Draw.Fill(SKColor.Parse("#FFF6E8").Darker(0.06f * (30 - h) / 6f));
                    using var red = Draw.Fill(SKColor.Parse("#EF5350").Darker(0.08f * (30 - h) / 6f));
                    for (var x = -GarageWidth / 2 + 14; x < GarageWidth / 2 - 14; x += 10)
                        c.DrawRect(
                            new SKRect(x, inner - 6, x + 10, inner + 2),
                            (int)((x + 60) / 10) % 2 == 0 ? red : white
                        );
                }
                if (h % 6 == 3 && h < GarageHeight - 2)
                {
                    // Courses of brick along the walls.
                    using var course = Draw.Fill(Wall.Darker(0.2f));
                    c.DrawRect(new SKRect(-60, -60, 60, 60), course);
                }
                if (h is >= 10 and <= 21)
                {
                    // A window on each side wall.
                    using var glass = Draw.Fill(SKColor.Parse("#9FD3F2").Mix(SKColor.Parse("#4E6FA8"), (21 - h) / 14f));
                    c.DrawRect(new SKRect(-GarageWidth / 2 - 1, 10, -GarageWidth / 2 + 4, 26), glass);
                    c.DrawRect(new SKRect(GarageWidth / 2 - 4, 10, GarageWidth / 2 + 1, 26), glass);
                    c.DrawRect(new SKRect(-18, GarageDepth / 2 - 6, 18, GarageDepth / 2 + 1), glass);
                }
                if (h == 4)
                {
                    using var plinth = Draw.Fill(Wall.Darker(0.45f));
                    c.DrawRect(new SKRect(-60, -60, 60, 60), plinth);
                }
            }
        );
        // The roof: slate with a light rim and chevrons toward the exit.
        using var roofLayer = stack.Layer(walls, GarageHeight);
        var rb = roofLayer.Bounds;
        Draw.Gradient(canvas, roofLayer, RoofSlate.Lighter(0.25f), RoofSlate, rb.Top, rb.Bottom);
        stack.InFrame(
            canvas,
            GarageHeight,
            c =>
            {
                using var edge = Draw.Stroke(RoofSlate.Lighter(0.55f), 3);
                c.DrawPath(walls, edge);
                using var shrunk = Draw.RoundRect(0, 14, GarageWidth - 14, GarageDepth - 38, 4, 7);
                using var rim = Draw.Stroke(RoofSlate.Darker(0.15f), 2);
                c.DrawPath(shrunk, rim);
                foreach (var y in new[] { 8f, 22f })
                {
                    using var chevron = new SKPath();
                    chevron.MoveTo(-13, y + 8);
                    chevron.LineTo(0, y - 3);
                    chevron.LineTo(13, y + 8);
                    using var ink = Draw.Stroke(Palette.Ink, 7.5f);
                    c.DrawPath(chevron, ink);
                    using var paint = Draw.Stroke(Hazard, 4);
                    c.DrawPath(chevron, paint);
                }
            }
        );
        Draw.Gloss(canvas, roofLayer, 0.22f, 0.5f);
    }

    static void CountBadge(SKCanvas canvas)
    {
        using var badge = Draw.RoundRect(0, 0, 48, 36, 12);
        Draw.Shadow(canvas, badge, 0, 3, 2, 0.4f);
        Draw.Outlined(canvas, badge, SKColor.Parse("#B9232E"), 3);
        using var face = Draw.RoundRect(0, -2, 44, 30, 10);
        Draw.Gradient(canvas, face, SKColor.Parse("#FF6A6F"), SKColor.Parse("#E8343F"));
        Draw.Gloss(canvas, face, 0.35f, 0.45f);
    }

    static void Light(SKCanvas canvas, SKColor color)
    {
        using var glow = Draw.Circle(0, 0, 18);
        Draw.Radial(canvas, glow, new SKPoint(0, 0), 18, color.Lighter(0.3f).WithAlpha(0.8f), color.WithAlpha(0f));
        using var lamp = Draw.Circle(0, 0, 10);
        Draw.Outlined(canvas, lamp, color.Darker(0.2f), 2.5f);
        Draw.Radial(canvas, lamp, new SKPoint(-2, -3), 11, color.Lighter(0.65f), color);
        using var spark = Draw.Circle(-3.5f, -4, 2.6f);
        using var white = Draw.Fill(SKColors.White.WithAlpha(0.9f));
        canvas.DrawPath(spark, white);
    }

    // ---------------------------------------------------------------- cones

    static void Cone(SKCanvas canvas, SKColor color)
    {
        var stack = new Stack(0);
        using var basePath = Draw.RoundRect(0, 0, 54, 54, 10);
        stack.Shadow(canvas, basePath, 2, 4, 4, 0.4f);
        var rubber = SKColor.Parse("#4B527F");
        stack.Outline(canvas, _ => new SKPath(basePath), 0, 6, 3);
        stack.Fill(canvas, _ => new SKPath(basePath), 0, 5, h => rubber.Darker(0.3f - h * 0.04f));
        using var baseTop = stack.Layer(basePath, 6);
        Draw.Gradient(canvas, baseTop, rubber.Lighter(0.2f), rubber);
        // A tall cone, so that it shows above the cars around it; the game sets its count on a badge beside it.
        const int top = 66;
        float Radius(int h) => float.Lerp(24, 5.5f, (h - 6) / (float)(top - 6));
        stack.Outline(canvas, h => Draw.Circle(0, 0, Radius(h)), 6, top, 3);
        for (var h = 6; h <= top; h++)
        {
            var r = Radius(h);
            var white = h is >= 24 and <= 31 or >= 44 and <= 50;
            var shadeT = (h - 6) / (float)(top - 6);
            var baseColor = white ? SKColor.Parse("#F8F9FF") : color;
            var light = baseColor.Lighter(white ? 0 : 0.28f * shadeT);
            var dark = baseColor.Darker(white ? 0.22f : 0.35f);
            using var disc = Draw.Circle(0, -h, r);
            using var paint = Draw.Fill(SKColors.White);
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(-r, 0),
                new SKPoint(r, 0),
                [dark, light, light, dark],
                [0, 0.4f, 0.55f, 1],
                SKShaderTileMode.Clamp
            );
            canvas.DrawPath(disc, paint);
        }
        using var tip = Draw.Circle(0, -top, Radius(top));
        Draw.Gradient(canvas, tip, color.Lighter(0.45f), color.Lighter(0.15f));
    }

    static void Barrier(SKCanvas canvas, SKColor color)
    {
        var stack = new Stack(0);
        using var footprint = Draw.RoundRect(0, 0, 110, 40, 8);
        stack.Shadow(canvas, footprint, 1, 4, 4, 0.38f);
        var foot = SKColor.Parse("#3A3F63");
        using var feet = new SKPath();
        feet.AddPath(Draw.RoundRect(-44, 0, 20, 40, 6));
        feet.AddPath(Draw.RoundRect(44, 0, 20, 40, 6));
        using var posts = new SKPath();
        posts.AddPath(Draw.RoundRect(-44, 2, 9, 9, 3));
        posts.AddPath(Draw.RoundRect(44, 2, 9, 9, 3));
        using var beam = Draw.RoundRect(0, 5, 110, 14, 6);
        stack.Outline(canvas, _ => new SKPath(feet), 0, 7, 3);
        stack.Fill(canvas, _ => new SKPath(feet), 0, 7, h => h == 7 ? foot.Lighter(0.2f) : foot.Darker(0.2f));
        stack.Outline(canvas, _ => new SKPath(posts), 7, 16, 2.5f);
        stack.Fill(canvas, _ => new SKPath(posts), 7, 16, _ => SKColor.Parse("#C9CFE4"));
        const int low = 14;
        const int high = 36;
        stack.Outline(canvas, _ => new SKPath(beam), low, high, 3);
        stack.Fill(
            canvas,
            _ => new SKPath(beam),
            low,
            high - 1,
            h => color.Darker(float.Lerp(0.3f, 0.05f, (h - low) / (float)(high - low))),
            (c, h, _) =>
            {
                using var white = Draw.Fill(SKColor.Parse("#F8F9FF").Darker(float.Lerp(0.22f, 0.02f, (h - low) / 22f)));
                for (var x = -80f; x < 80; x += 22)
                {
                    var s = x + (h - low) * 0.7f;
                    c.DrawRect(new SKRect(s, -10, s + 10, 20), white);
                }
            }
        );
        using var beamTop = stack.Layer(beam, high);
        Draw.Gradient(canvas, beamTop, color.Lighter(0.3f), color.Lighter(0.1f));
        // The plate for the count (the game writes the number on it).
        using var plate = Draw.RoundRect(0, 12 - 25, 36, 22, 7);
        Draw.Outlined(canvas, plate, SKColor.Parse("#FFFFFF"), 2.5f);
        using var plateShade = Draw.RoundRect(0, 12 - 25 + 6, 36, 10, 0, 7);
        canvas.Save();
        canvas.ClipPath(plate, antialias: true);
        using var shade = Draw.Fill(SKColor.Parse("#DDE2F2"));
        canvas.DrawPath(plateShade, shade);
        canvas.Restore();
    }

    // ---------------------------------------------------------------- belt

    static void BeltSurface(SKCanvas canvas)
    {
        canvas.Translate(-60, -70);
        var rubber = SKColor.Parse("#40466D");
        using var bg = Draw.Fill(rubber);
        canvas.DrawRect(new SKRect(0, 0, 120, 140), bg);
        // Rollers under the belt: darker toward both edges.
        using var edges = Draw.Fill(SKColors.White);
        edges.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, 140),
            [
                Palette.Ink.WithAlpha(0.45f),
                Palette.Ink.WithAlpha(0f),
                Palette.Ink.WithAlpha(0f),
                Palette.Ink.WithAlpha(0.45f),
            ],
            [0, 0.2f, 0.8f, 1],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(new SKRect(0, 0, 120, 140), edges);
        using var slat = Draw.Fill(Palette.Ink.WithAlpha(0.35f));
        using var slatLight = Draw.Fill(SKColors.White.WithAlpha(0.06f));
        for (var x = 0; x < 120; x += 20)
        {
            canvas.DrawRect(new SKRect(x, 0, x + 2, 140), slat);
            canvas.DrawRect(new SKRect(x + 2, 0, x + 4, 140), slatLight);
        }
        foreach (var x in new[] { 18f, 78f })
        {
            using var chevron = new SKPath();
            chevron.MoveTo(x, 44);
            chevron.LineTo(x + 22, 70);
            chevron.LineTo(x, 96);
            using var dark = Draw.Stroke(Palette.Ink.WithAlpha(0.5f), 14);
            canvas.Save();
            canvas.Translate(0, 2);
            canvas.DrawPath(chevron, dark);
            canvas.Restore();
            using var paint = Draw.Stroke(SKColor.Parse("#6C75A6"), 10);
            canvas.DrawPath(chevron, paint);
        }
    }

    static void BeltRail(SKCanvas canvas)
    {
        canvas.Translate(-60, -12);
        using var ink = Draw.Fill(Palette.Ink);
        canvas.DrawRect(new SKRect(0, 0, 120, 24), ink);
        using var face = new SKPath();
        face.AddRect(new SKRect(0, 3, 120, 21));
        Draw.Gradient(canvas, face, Hazard.Lighter(0.3f), Hazard.Darker(0.2f));
        using var dark = Draw.Fill(Palette.Ink.WithAlpha(0.85f));
        for (var x = -10f; x < 130; x += 30)
            canvas.DrawPath(
                Draw.Polygon(
                    new SKPoint(x, 21),
                    new SKPoint(x + 12, 21),
                    new SKPoint(x + 24, 3),
                    new SKPoint(x + 12, 3)
                ),
                dark
            );
        using var bolt = Draw.Fill(SKColor.Parse("#E8ECF8"));
        using var boltEdge = Draw.Stroke(Palette.Ink, 1.5f);
        foreach (var x in new[] { 30f, 90f })
        {
            canvas.DrawCircle(x, 12, 3.5f, bolt);
            canvas.DrawCircle(x, 12, 3.5f, boltEdge);
        }
    }

    static void BeltHood(SKCanvas canvas)
    {
        var stack = new Stack(0);
        const int height = 34;
        using var box = Draw.RoundRect(0, 0, 80, 140, 12);
        stack.Shadow(canvas, box, 2, 6, 5, 0.45f);
        var metal = SKColor.Parse("#8E98C2");
        stack.Outline(canvas, _ => new SKPath(box), 0, height, 3);
        stack.Fill(
            canvas,
            _ => new SKPath(box),
            0,
            height - 1,
            h => metal.Darker(float.Lerp(0.45f, 0.08f, h / (float)height)),
            (c, h, _) =>
            {
                if (h is >= 6 and <= 12)
                {
                    using var band = Draw.Fill(h % 2 == 0 ? Hazard : Hazard.Darker(0.15f));
                    c.DrawRect(new SKRect(-50, 60, 50, 80), band);
                    using var stripe = Draw.Fill(Palette.Ink);
                    for (var x = -48f; x < 48; x += 16)
                        c.DrawRect(new SKRect(x + h, 60, x + h + 7, 80), stripe);
                }
            }
        );
        using var topLayer = stack.Layer(box, height);
        Draw.Gradient(canvas, topLayer, metal.Lighter(0.45f), metal.Lighter(0.15f));
        stack.InFrame(
            canvas,
            height,
            c =>
            {
                using var panel = Draw.RoundRect(0, 0, 64, 124, 8);
                using var rim = Draw.Stroke(metal.Darker(0.2f), 2);
                c.DrawPath(panel, rim);
                using var vent = Draw.Fill(metal.Darker(0.45f));
                using var ventLight = Draw.Fill(SKColors.White.WithAlpha(0.5f));
                for (var y = -34f; y <= 34; y += 17)
                {
                    c.DrawRoundRect(new SKRect(-22, y - 3, 22, y + 3), 3, 3, vent);
                    c.DrawRoundRect(new SKRect(-22, y + 3, 22, y + 4.5f), 1, 1, ventLight);
                }
                using var bolt = Draw.Fill(metal.Lighter(0.6f));
                using var boltEdge = Draw.Stroke(metal.Darker(0.4f), 1.3f);
                foreach (var (x, y) in new[] { (-25f, -55f), (25f, -55f), (-25f, 55f), (25f, 55f) })
                {
                    c.DrawCircle(x, y, 3.2f, bolt);
                    c.DrawCircle(x, y, 3.2f, boltEdge);
                }
            }
        );
        Draw.Gloss(canvas, topLayer, 0.25f, 0.4f);
    }

    // ---------------------------------------------------------------- spaces

    enum SpaceKind
    {
        Open,
        Locked,
        Vip,
    }

    const float SpaceWidth = 84;
    const float SpaceLength = 188;

    static void Space(SKCanvas canvas, SpaceKind kind)
    {
        canvas.RotateDegrees(-CarPainter.ParkedSlant);
        using var outline = Draw.RoundRect(0, 0, SpaceWidth, SpaceLength, 16);
        switch (kind)
        {
            case SpaceKind.Open:
            {
                using var fill = Draw.Fill(Palette.Ink.WithAlpha(0.16f));
                canvas.DrawPath(outline, fill);
                using var dark = Draw.Stroke(Palette.Ink.WithAlpha(0.35f), 8);
                canvas.Save();
                canvas.Translate(0, 2);
                canvas.DrawPath(outline, dark);
                canvas.Restore();
                using var line = Draw.Stroke(SKColor.Parse("#F3F5FF"), 5);
                canvas.DrawPath(outline, line);
                // A wheel stop near the nose and a faint chevron toward it.
                using var stop = Draw.RoundRect(0, -SpaceLength / 2 + 16, 44, 8, 4);
                Draw.Outlined(canvas, stop, Hazard, 2);
                using var chevron = new SKPath();
                chevron.MoveTo(-16, 24);
                chevron.LineTo(0, 8);
                chevron.LineTo(16, 24);
                using var faint = Draw.Stroke(SKColors.White.WithAlpha(0.22f), 7);
                canvas.DrawPath(chevron, faint);
                break;
            }
            case SpaceKind.Locked:
            {
                var green = SKColor.Parse("#5FD35A");
                using var fill = Draw.Fill(green.WithAlpha(0.16f));
                canvas.DrawPath(outline, fill);
                using var dark = Draw.Stroke(Palette.Ink.WithAlpha(0.35f), 8);
                dark.PathEffect = SKPathEffect.CreateDash([20, 12], 0);
                canvas.Save();
                canvas.Translate(0, 2);
                canvas.DrawPath(outline, dark);
                canvas.Restore();
                using var line = Draw.Stroke(green.Lighter(0.15f), 5);
                line.PathEffect = SKPathEffect.CreateDash([20, 12], 0);
                canvas.DrawPath(outline, line);
                canvas.RotateDegrees(CarPainter.ParkedSlant);
                using var disc = Draw.Circle(0, 0, 26);
                Draw.Shadow(canvas, disc, 0, 4, 3, 0.4f);
                Draw.Outlined(canvas, disc, SKColor.Parse("#2E9E35"), 3);
                using var face = Draw.Circle(0, -2, 22);
                Draw.Gradient(canvas, face, SKColor.Parse("#8BEA72"), SKColor.Parse("#43C23E"));
                Draw.Gloss(canvas, face, 0.35f, 0.5f);
                Ui.Glyph(canvas, Ui.GlyphKind.Plus, 0, -2, 26);
                break;
            }
            case SpaceKind.Vip:
            {
                var gold = SKColor.Parse("#FFC531");
                using var fill = Draw.Fill(SKColors.White);
                fill.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, -SpaceLength / 2),
                    new SKPoint(0, SpaceLength / 2),
                    [gold.WithAlpha(0.45f), SKColor.Parse("#A35BF0").WithAlpha(0.3f)],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawPath(outline, fill);
                using var dark = Draw.Stroke(Palette.Ink.WithAlpha(0.6f), 10);
                canvas.DrawPath(outline, dark);
                using var line = Draw.Stroke(gold, 6);
                canvas.DrawPath(outline, line);
                using var inner = Draw.RoundRect(0, 0, SpaceWidth - 16, SpaceLength - 16, 10);
                using var thin = Draw.Stroke(gold.Lighter(0.5f).WithAlpha(0.7f), 2);
                canvas.DrawPath(inner, thin);
                Ui.Crown(canvas, 0, -SpaceLength / 2 + 34, 44, 0.85f);
                using var sparkle = Draw.Fill(SKColors.White.WithAlpha(0.8f));
                foreach (var (x, y, r) in new[] { (-24f, 30f, 6f), (20f, 60f, 4.5f), (-14f, 72f, 3.5f) })
                {
                    using var star = Draw.Star(x, y, r, r * 0.3f, 4);
                    canvas.DrawPath(star, sparkle);
                }
                break;
            }
        }
    }

    static void VipCover(SKCanvas canvas)
    {
        var stack = new Stack(CarPainter.ParkedSlant);
        using var cover = Draw.RoundRect(0, 0, SpaceWidth + 2, SpaceLength + 2, 16);
        stack.Shadow(canvas, cover, 2, 4, 4, 0.35f);
        var velvet = SKColor.Parse("#7A45D6");
        stack.Outline(canvas, _ => new SKPath(cover), 0, 6, 3);
        stack.Fill(canvas, _ => new SKPath(cover), 0, 5, h => velvet.Darker(0.35f - h * 0.04f));
        using var top = stack.Layer(cover, 6);
        Draw.Gradient(canvas, top, velvet.Lighter(0.2f), velvet.Darker(0.05f));
        stack.InFrame(
            canvas,
            6,
            c =>
            {
                using var trim = Draw.RoundRect(0, 0, SpaceWidth - 12, SpaceLength - 12, 11);
                using var gold = Draw.Stroke(SKColor.Parse("#FFC531"), 4);
                c.DrawPath(trim, gold);
                using var pattern = Draw.Fill(SKColors.White.WithAlpha(0.08f));
                for (var y = -80f; y <= 80; y += 20)
                for (var x = -30f; x <= 30; x += 20)
                {
                    using var diamond = Draw.Star(x + (y / 20 % 2 == 0 ? 0 : 10), y, 6, 2, 4);
                    c.DrawPath(diamond, pattern);
                }
            }
        );
        var centre = stack.Point(0, 0, 6);
        Ui.Crown(canvas, centre.X, centre.Y - 16, 56, 1);
        Ui.Padlock(canvas, centre.X, centre.Y + 34, 30);
        Draw.Gloss(canvas, top, 0.18f, 0.5f);
    }
}
