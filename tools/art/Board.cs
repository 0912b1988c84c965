/*
 * Draws the board's sprites in code and hands them to an asset writer as named images of fixed
 * pixel size. Make queues one job per sprite, pairing a name and size with a painter that takes a
 * canvas, then runs the jobs in parallel. The painters work around an origin at the sprite's
 * centre, with y pointing down; the two belt tiles shift it to their corner. Solid objects go
 * through a Stack, which piles up flat outlines one height unit at a time: shadow first, then ink
 * outline, side layers from the ground up, and finally the top face with its details. Painters
 * build their paths and paints locally, so they share nothing but constants and colours.
 */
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
    /// <summary>
    /// Shared by the garage's door frame and jambs, the belt rail, the hood's warning band and the
    /// open space's wheel stop, so a change here recolours them together.
    /// </summary>
    static readonly SKColor Hazard = SKColor.Parse("#FFC83A");

    /// <summary>
    /// Collects the jobs before running any of them. Names are output paths, so two jobs with one
    /// name would compete for the same sprite. Sizes are in pixels and have to leave room for a
    /// painter's shadow, outline and height, since the drawing is centred and not scaled to fit.
    /// </summary>
    public void Make(AssetWriter output)
    {
        var jobs = new List<Action>();
        for (var i = 0; i < 8; i++)
        {
            // Heading and name are read into locals inside the loop because the lambda runs later.
            // A lambda that captured i itself would see its final value, 8, as a for loop has one
            // variable for its whole run.
            var heading = Headings.Degrees(i);
            var name = Headings.Names[i];
            jobs.Add(() => output.Sprite($"Garages/{name}", 168, 272, c => Garage(c, heading)));
        }
        jobs.Add(() => output.Sprite("Garages/Count", 64, 52, CountBadge));
        foreach (var (name, color) in Palette.Pieces)
        {
            // Color can be captured directly here, since a foreach loop gives each pass its own
            // variables.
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
        jobs.Add(() => output.Sprite("Board/Tree", 140, 150, c => Backdrop.Tree(c, 0, 0, 48)));
        jobs.Add(() => output.Sprite("Board/Bush", 84, 72, c => Backdrop.Bush(c, 0, 0, 26)));
        // The dice are created inside the job with a fixed seed, so the bed does not share a
        // generator with another thread and its draws do not depend on the order in which jobs
        // run.
        jobs.Add(() => output.Sprite("Board/FlowerBed", 200, 80, c => Backdrop.FlowerBed(c, 0, 0, 180, 56, new(5))));
        jobs.Add(() => output.Sprite("Scenery/Left", 1080, 1920, c => Backdrop.PaintWing(c, left: true)));
        jobs.Add(() => output.Sprite("Scenery/Right", 1080, 1920, c => Backdrop.PaintWing(c, left: false)));
        // Runs jobs on several threads in no set order, so the writer has to accept overlapping
        // Sprite calls and no job may rely on another's result. The call returns when the jobs are
        // done; exceptions thrown by jobs come back wrapped in an AggregateException.
        Parallel.ForEach(jobs, job => job());
    }

    // ---------------------------------------------------------------- garages

    const float GarageWidth = 96;
    const float GarageDepth = 86;
    /// <summary>
    /// Wall and roof heights are whole numbers because they count layers. Ratios taken from them
    /// need the float cast, or integer division would give 0 for the layers below the top.
    /// </summary>
    const int WallHeight = 26;
    const int RoofHeight = 16;
    const float RoofEave = 5;
    const float DoorWidth = 64;
    const float DoorDepth = 18;

    /// <summary>
    /// A garage at a car's size: a walled block with a hipped terracotta roof over its back, and at its front (−y in
    /// its own frame) a wide doorway open to the sky, framed in hazard stripes, with its shutter rolled up under the
    /// eave and a striped apron on the ground before it. The roof's top is left plain for the count and the light.
    /// </summary>
    static void Garage(SKCanvas canvas, float heading)
    {
        // Turning is left to the stack, so the shapes below are written in the garage's own frame,
        // with the door toward −y and the same numbers for the eight headings.
        var stack = new Stack(heading);
        const float front = -GarageDepth / 2;
        using var footprint = Draw.RoundRect(0, 0, GarageWidth, GarageDepth, 8);
        stack.Shadow(canvas, footprint, 3, 7, 6, 0.45f);
        stack.InFrame(canvas, 0, c => Apron(c, front));

        // The lambda gives the stack a copy of the footprint per layer, so the path owned here
        // stays intact for later calls. The outline goes down before the fill, which then covers
        // its inner part and leaves a rim of ink.
        stack.Outline(canvas, _ => new SKPath(footprint), 0, WallHeight, 3);
        // Spans x −32 to 32 and y −44 to −25. It starts one unit outside the front wall at −43, so
        // no sliver of wall is left across the opening.
        var doorway = new SKRect(-DoorWidth / 2, front - 1, DoorWidth / 2, front + DoorDepth);
        // The shade runs from 0.42 darker at the ground to nearly 0.08 under the top, for example
        // 0.25 at h 13, which makes the walls look lit from above. The detail callback then paints
        // over the layer, and its order matters: courses, plinth, windows, doorway, shutter, with
        // later ones covering earlier ones.
        stack.Fill(
            canvas,
            _ => new SKPath(footprint),
            0,
            WallHeight,
            h => h == WallHeight ? Wall.Lighter(0.1f) : Wall.Darker(float.Lerp(0.42f, 0.08f, h / (float)WallHeight)),
            (c, h, _) =>
            {
                // Gives mortar lines at h 3, 9, 15 and 21. The rectangle is larger than the
                // footprint and counts on being confined to the layer's outline.
                if (h % 6 == 3 && h < WallHeight - 2)
                {
                    using var course = Draw.Fill(Wall.Darker(0.22f));
                    c.DrawRect(new SKRect(-70, -70, 70, 70), course);
                }
                if (h == 4)
                {
                    using var plinth = Draw.Fill(Wall.Darker(0.5f));
                    c.DrawRect(new SKRect(-70, -70, 70, 70), plinth);
                }
                // The mix goes from 10/11 at h 9 to 0 at h 19, so the glass changes from deep blue
                // at the sill to pale at the head. The rectangles reach one unit past the walls so
                // that the glass meets their edge.
                if (h is >= 9 and <= 19)
                {
                    // A window in each side wall and one at the back.
                    using var glass = Draw.Fill(SKColor.Parse("#9FD3F2").Mix(SKColor.Parse("#4E6FA8"), (19 - h) / 11f));
                    c.DrawRect(new SKRect(-GarageWidth / 2 - 1, 6, -GarageWidth / 2 + 4, 24), glass);
                    c.DrawRect(new SKRect(GarageWidth / 2 - 4, 6, GarageWidth / 2 + 1, 24), glass);
                    c.DrawRect(new SKRect(-20, GarageDepth / 2 - 4, 20, GarageDepth / 2 + 1), glass);
                }
                // The doorway runs up through the walls: dark inside, its jambs striped.
                if (h < WallHeight)
                {
                    // The colour changes every four layers: yellow for h 0 to 3, ink for 4 to 7,
                    // and so on. The strip is painted across the whole opening and five units
                    // beyond on both sides; the dark mouth drawn next leaves just those five-unit
                    // jambs showing.
                    using var jamb = Draw.Fill(h % 8 < 4 ? Hazard : Palette.Ink);
                    c.DrawRect(Grow(doorway, 5, 0), jamb);
                    using var mouth = Draw.Fill(SKColor.Parse("#1E2242").Lighter(h < 3 ? 0.14f : 0.04f));
                    c.DrawRect(doorway, mouth);
                }
                // Comes after the mouth so that the slats cover its upper part. Odd and even
                // layers differ in shade, which makes one-unit slats.
                if (h is >= 18 and < WallHeight)
                {
                    // The shutter, rolled up into the lintel.
                    using var slat = Draw.Fill(SKColor.Parse("#D9DEEE").Darker(h % 2 == 0 ? 0.12f : 0));
                    c.DrawRect(new SKRect(doorway.Left + 1, front - 1, doorway.Right - 1, front + 6), slat);
                }
            }
        );
        // Repeats the doorway on the wall's top face, where the layered jambs end. The mouth is
        // drawn over the striped frame, so stripes remain visible just around its rim.
        stack.InFrame(
            canvas,
            WallHeight,
            c =>
            {
                // The door's frame on the wall's top: striped lintel and a dark mouth, as seen from above.
                using var frame = Draw.Fill(Hazard);
                c.DrawRect(Grow(doorway, 5, 0), frame);
                using var ink = Draw.Fill(Palette.Ink);
                // Each stripe leans by six units, from x at the bottom to x + 6 at the top.
                // Starting 14 units left of the opening lets a leaning stripe reach the frame's
                // left side.
                for (var x = doorway.Left - 14; x < doorway.Right + 4; x += 12)
                    c.DrawPath(
                        Draw.Polygon(
                            new SKPoint(x, doorway.Bottom + 1),
                            new SKPoint(x + 6, doorway.Bottom + 1),
                            new SKPoint(x + 12, doorway.Top),
                            new SKPoint(x + 6, doorway.Top)
                        ),
                        ink
                    );
                using var mouth = Draw.Fill(SKColor.Parse("#161A36"));
                c.DrawRoundRect(Grow(doorway, -1, -1), 3, 3, mouth);
                using var slats = Draw.Stroke(SKColor.Parse("#C3C9DE"), 2);
                for (var y = doorway.Top + 3; y < doorway.Top + 9; y += 3)
                    c.DrawLine(doorway.Left + 2, y, doorway.Right - 2, y, slats);
                using var edge = Draw.Stroke(Palette.Ink, 2.5f);
                c.DrawRect(Grow(doorway, 5, 0), edge);
            }
        );

        // The hipped roof over the back of the building, its eave standing out over the walls.
        var roofFront = front + DoorDepth + 9;
        // Returns a new path for the roof's outline at height h, shrinking as it rises. The front
        // edge moves in at 0.6 of the rate of the others, so that slope is steeper. At h 42, t is
        // 1 and the inset 29: y runs from 1.4 to 19 and the width is 48. At h 27 the inset is
        // still negative, about −2.9, so the eave overhangs the walls at a width of about 112.
        SKPath Roof(int h)
        {
            var t = (h - WallHeight) / (float)RoofHeight;
            var inset = -RoofEave + t * 34;
            var top = roofFront + inset * 0.6f;
            var bottom = GarageDepth / 2 + RoofEave - inset;
            return Draw.RoundRect(0, (top + bottom) / 2, GarageWidth + 2 * RoofEave - 2 * inset, bottom - top, 5);
        }
        // Starts one layer above the walls and is drawn after them, so the roof hides the wall top
        // behind the door.
        stack.Outline(canvas, Roof, WallHeight + 1, WallHeight + RoofHeight, 3);
        stack.Fill(
            canvas,
            Roof,
            WallHeight + 1,
            WallHeight + RoofHeight,
            h =>
            {
                var t = (h - WallHeight) / (float)RoofHeight;
                // Darkens h 29, 32, 35, 38 and 41 as tile courses, while the lightening grows with
                // t to 0.28 at the ridge.
                var tile = (h - WallHeight) % 3 == 0 ? RoofSlate.Darker(0.14f) : RoofSlate;
                return tile.Lighter(0.28f * t);
            }
        );
        // Takes the topmost roof outline, already placed on the canvas by the stack, so that the
        // gradient and gloss cover the flat ridge and leave the slopes alone.
        using var ridge = stack.Layer(Roof(WallHeight + RoofHeight), WallHeight + RoofHeight);
        Draw.Gradient(canvas, ridge, RoofSlate.Lighter(0.45f), RoofSlate.Lighter(0.25f));
        Draw.Gloss(canvas, ridge, 0.25f, 0.5f);
    }

    /// <summary>
    /// Moves the sides outward by x and the top and bottom by y; negative amounts shrink the
    /// rectangle. Grow(doorway, 5, 0) gives x −37 to 37 with the height unchanged.
    /// </summary>
    static SKRect Grow(SKRect rect, float x, float y) =>
        new(rect.Left - x, rect.Top - y, rect.Right + x, rect.Bottom + y);

    /// <summary>The concrete apron before the door, striped at its edge, where the next car comes out.</summary>
    static void Apron(SKCanvas canvas, float front)
    {
        // Spans y −63 to −41, which tucks two units under the front wall at −43. It is drawn
        // before the walls, so they cover the overlap and no gap shows.
        using var apron = Draw.RoundRect(0, front - 9, DoorWidth + 16, 22, 0, 4);
        using var concrete = Draw.Fill(SKColor.Parse("#E2E6F2"));
        canvas.DrawPath(apron, concrete);
        canvas.Save();
        // The stripes run from −64 to past 64 while the apron reaches 40 either side, so the clip
        // trims them to its shape. Restoring before the edge is stroked keeps the outer half of
        // that line.
        canvas.ClipPath(apron, antialias: true);
        using var ink = Draw.Fill(Palette.Ink.WithAlpha(0.75f));
        for (var x = -DoorWidth; x < DoorWidth; x += 12)
            canvas.DrawPath(
                Draw.Polygon(
                    new SKPoint(x, front - 13),
                    new SKPoint(x + 6, front - 13),
                    new SKPoint(x + 11, front - 19),
                    new SKPoint(x + 5, front - 19)
                ),
                ink
            );
        canvas.Restore();
        using var edge = Draw.Stroke(Palette.Ink.WithAlpha(0.6f), 2);
        canvas.DrawPath(apron, edge);
    }

    static void CountBadge(SKCanvas canvas)
    {
        using var badge = Draw.RoundRect(0, 0, 48, 36, 12);
        Draw.Shadow(canvas, badge, 0, 3, 2, 0.4f);
        Draw.Outlined(canvas, badge, SKColor.Parse("#B9232E"), 3);
        // The face is smaller than the badge and sits two units higher, leaving one unit of dark
        // red above it and five below, which reads as a raised button's lip.
        using var face = Draw.RoundRect(0, -2, 44, 30, 10);
        Draw.Gradient(canvas, face, SKColor.Parse("#FF6A6F"), SKColor.Parse("#E8343F"));
        Draw.Gloss(canvas, face, 0.35f, 0.45f);
    }

    static void Light(SKCanvas canvas, SKColor color)
    {
        using var glow = Draw.Circle(0, 0, 18);
        // Fades to the piece's own colour at zero alpha, which keeps the hue steady on the way
        // out. At radius 18 the glow ends inside the 40-pixel sprite.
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
        // Stops at layer 5 because layer 6 is the top face, drawn next with a gradient. The
        // darkening falls from 0.3 at the ground to 0.1 at h 5.
        stack.Fill(canvas, _ => new SKPath(basePath), 0, 5, h => rubber.Darker(0.3f - h * 0.04f));
        using var baseTop = stack.Layer(basePath, 6);
        Draw.Gradient(canvas, baseTop, rubber.Lighter(0.2f), rubber);
        // A tall cone, so that it shows above the cars around it; the game sets its count on a badge beside it.
        const int top = 66;
        // Tapers in a straight line from 24 at h 6, where the cone meets its base, to 5.5 at h 66;
        // halfway, at h 36, it is 14.75.
        float Radius(int h) => float.Lerp(24, 5.5f, (h - 6) / (float)(top - 6));
        stack.Outline(canvas, h => Draw.Circle(0, 0, Radius(h)), 6, top, 3);
        // Draws the discs by hand, because the stack's fill takes one colour per layer and the
        // cone needs a gradient from side to side. A disc sits at y = −h, matching a stack with
        // heading 0, and going upward lets it cover all but the front crescent of the one below.
        for (var h = 6; h <= top; h++)
        {
            var r = Radius(h);
            // Two white bands, h 24 to 31 and h 44 to 50. They skip the height-based lightening,
            // since their base is already near white, and darken less at the sides.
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
        // Parts go on from the ground up: feet to h 7, posts from 7 to 16, beam from 14. The posts
        // run two units into the beam's height, and the beam, drawn later, hides the join.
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
                    // Shifts the stripes 0.7 units sideways per layer, so they slant up the face:
                    // at h 35 they stand 14.7 right of where they began at h 14. Starting at −80,
                    // well left of the beam's end at −55, keeps the left end striped after the
                    // shift.
                    var s = x + (h - low) * 0.7f;
                    c.DrawRect(new SKRect(s, -10, s + 10, 20), white);
                }
            }
        );
        using var beamTop = stack.Layer(beam, high);
        Draw.Gradient(canvas, beamTop, color.Lighter(0.3f), color.Lighter(0.1f));
        // The plate for the count (the game writes the number on it).
        using var plate = Draw.RoundRect(0, 12 - 25, 36, 22, 7);
        // Drawn straight on the canvas because it faces the viewer. The beam's front edge is at y
        // 12, and its height runs from 14 to 36 with the middle at 25, so 12 − 25 centres the
        // plate on the front face.
        Draw.Outlined(canvas, plate, SKColor.Parse("#FFFFFF"), 2.5f);
        using var plateShade = Draw.RoundRect(0, 12 - 25 + 6, 36, 10, 0, 7);
        canvas.Save();
        // The shade covers the plate's lower part, y −12 to −2, and the clip keeps it within the
        // rounded corners.
        canvas.ClipPath(plate, antialias: true);
        using var shade = Draw.Fill(SKColor.Parse("#DDE2F2"));
        canvas.DrawPath(plateShade, shade);
        canvas.Restore();
    }

    // ---------------------------------------------------------------- belt

    static void BeltSurface(SKCanvas canvas)
    {
        // Moves the origin from the centre to the top left corner, so the tile can be laid out
        // from 0 to 120 and 0 to 140.
        canvas.Translate(-60, -70);
        var rubber = SKColor.Parse("#40466D");
        using var bg = Draw.Fill(rubber);
        canvas.DrawRect(new SKRect(0, 0, 120, 140), bg);
        // Rollers under the belt: darker toward both edges.
        using var edges = Draw.Fill(SKColors.White);
        // The shading fades out by y 28 and returns from y 112. It varies along y alone, so tiles
        // laid side by side show no seam.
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
        // Slats repeat every 20 units and the chevrons below every 60. Both divide the width of
        // 120, so the pattern carries on across neighbouring tiles; a new width or spacing has to
        // keep that.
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
            // The shift of two units applies to the dark, wider chevron alone, which becomes a
            // shadow under the lighter one.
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
        // Stripes repeat every 30 units, four to a tile. The one starting at 110 is cut off at the
        // right edge, and the one starting at −10 supplies the rest of it on the next tile.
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
                // A warning band seven layers high. Its rectangles start at y 60, close to the
                // front edge at 70, so it shows on the front wall. Adding h to x moves the stripes
                // one unit per layer, a 45-degree slant.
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
        // The gloss comes after the panel, vents and bolts so that the sheen lies over them as
        // well.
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

    /// <summary>
    /// Paints a space flat on the ground, without a stack. Turning the canvas first lets the cases
    /// draw upright shapes, nose toward −y, at the slant of a parked car. A new kind needs a case
    /// here and a job in Make; without a case the sprite would stay blank.
    /// </summary>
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
                // The wider dark line is shifted down by two as a shadow. The restore must come
                // before the light line, or that would move too.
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
                // Uses the same dash lengths and phase as the dark line, so each light dash sits
                // on its own shadow.
                line.PathEffect = SKPathEffect.CreateDash([20, 12], 0);
                canvas.DrawPath(outline, line);
                // Undoes the slant so that the disc and its plus stand upright. The turn is about
                // the origin, which is also the space's centre, so the disc stays in the middle.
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
                // Not shifted, unlike the other kinds: at width 10 under a gold line of 6, it
                // leaves two units of dark edging on both sides.
                using var dark = Draw.Stroke(Palette.Ink.WithAlpha(0.6f), 10);
                canvas.DrawPath(outline, dark);
                using var line = Draw.Stroke(gold, 6);
                canvas.DrawPath(outline, line);
                using var inner = Draw.RoundRect(0, 0, SpaceWidth - 16, SpaceLength - 16, 10);
                using var thin = Draw.Stroke(gold.Lighter(0.5f).WithAlpha(0.7f), 2);
                canvas.DrawPath(inner, thin);
                // Drawn while the canvas is still turned, so the crown leans with the space, 34
                // units in from the nose edge.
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
        // Takes the slant with the opposite sign to the canvas rotation in Space, so a change to
        // one has to be matched in the other.
        var stack = new Stack(CarPainter.ParkedSlant);
        // Two units larger than the space both ways, so it reaches one unit past the space's
        // outline on each side.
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
                    // Shifts alternate rows by half the spacing. The test against 0 also works for
                    // negative rows: y −80 gives −4, which is even and stays, while y −60 gives
                    // −3, whose remainder is −1, and moves by 10.
                    using var diamond = Draw.Star(x + (y / 20 % 2 == 0 ? 0 : 10), y, 6, 2, 4);
                    c.DrawPath(diamond, pattern);
                }
            }
        );
        // Finds where the cover's centre at height 6 falls on the canvas. Crown and padlock are
        // then drawn around that point outside the stack's frame, so they stand upright while the
        // cover slants.
        var centre = stack.Point(0, 0, 6);
        Ui.Crown(canvas, centre.X, centre.Y - 16, 56, 1);
        Ui.Padlock(canvas, centre.X, centre.Y + 34, 30);
        Draw.Gloss(canvas, top, 0.18f, 0.5f);
    }
}
