/*
 * Draws the car pictures of the game, with arrows and question marks, and writes them as sprites.
 * Cars.Make loads the three sizes from CarConfig.json, queues one job per picture and runs the
 * jobs in parallel; each car job ends in CarPainter.Paint. Paint builds a car from horizontal
 * layers, ground upward: shadow, outlines, wheels, then either a cloth cover or a body topped by a
 * cabin or an open interior. Shapes are described in the car's own frame, with the front at
 * negative y, and a Stack made for the heading places them on the canvas. Later strokes cover
 * earlier ones, so the order of calls is part of the picture.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>The eight headings, as the game names them, counter-clockwise from Top.</summary>
public static class Headings
{
    /// <summary>
    /// The position in this array is the heading index that Degrees turns into an angle, and the
    /// text becomes the sprite's file name. Moving an entry would save pictures under the wrong
    /// heading.
    /// </summary>
    public static readonly string[] Names =
    [
        "Top",
        "TopLeft",
        "Left",
        "DownLeft",
        "Down",
        "DownRight",
        "Right",
        "TopRight",
    ];

    /// <summary>
    /// Index 3, DownLeft, gives 135 degrees counter-clockwise. Skia turns clockwise for positive
    /// angles because y points down, so Arrow and Question negate this value.
    /// </summary>
    public static float Degrees(int index) => index * 45f;
}

/// <summary>One car size: its footprint (from the game's collider outlines) and its seats.</summary>
public sealed record CarSize(string Name, float Width, float Length, SKPoint[] Seats)
{
    /// <summary>The picture size shared by every heading of this size; the footprint centre is the picture centre.</summary>
    public (int Width, int Height) Canvas
    {
        get
        {
            float ex = 0,
                ey = 0;
            // Takes the largest half extents of the turned footprint over the eight headings, so
            // that one picture size fits them all. A 60 by 120 footprint reaches 30 sideways at
            // Top, 60 at Left and about 63.6 at 45 degrees, so the diagonal decides. Parked
            // pictures share this canvas although ParkedSlant is not among the angles tried; the
            // margin of 12 takes up the small difference.
            for (var i = 0; i < 8; i++)
            {
                var a = Headings.Degrees(i) * MathF.PI / 180;
                ex = MathF.Max(ex, Width / 2 * MathF.Abs(MathF.Cos(a)) + Length / 2 * MathF.Abs(MathF.Sin(a)));
                ey = MathF.Max(ey, Width / 2 * MathF.Abs(MathF.Sin(a)) + Length / 2 * MathF.Abs(MathF.Cos(a)));
            }
            // Rounds up to an even number so that half the size is whole and the centre falls on a
            // pixel boundary: 101 becomes 51 * 2 = 102.
            int Even(float v) => (int)MathF.Ceiling(v / 2) * 2;
            // RoofHeight is needed only above the car, but doubling the sum adds it below as well,
            // which keeps the footprint centre in the middle of the picture.
            return (Even(2 * (ex + 12)), Even(2 * (ey + CarPainter.RoofHeight + 12)));
        }
    }

    /// <summary>
    /// Reads the sizes in the order Small, Medium, Big, which must match carSize 0, 1 and 2 in the
    /// config. A missing direction, size or file throws here, before any picture is drawn.
    /// </summary>
    public static IReadOnlyList<CarSize> Load(AssetWriter output)
    {
        var config = JObject.Parse(File.ReadAllText(Path.Combine(output.Folder, "Config", "CarConfig.json")));
        string[] names = ["Small", "Medium", "Big"];
        var sizes = new List<CarSize>();
        // Only the outline for direction 0 is measured. There the x extent is taken as the car's
        // width and the y extent as its length, which would not hold for an outline turned
        // sideways.
        var top = config["CarDirections"]!.First(d => (int)d["directions"]! == 0);
        for (var s = 0; s < 3; s++)
        {
            var points = top["colliderConfigs"]!.First(c => (int)c["carSize"]! == s)["colliderPoint"]!
                .Select(p => ((float)p["x"]!, (float)p["y"]!))
                .ToArray();
            // The footprint is the bounding box of the collider points at 100 pixels per config
            // unit: x from -0.3 to 0.3 gives a width of 60.
            var width = (points.Max(p => p.Item1) - points.Min(p => p.Item1)) * 100;
            var length = (points.Max(p => p.Item2) - points.Min(p => p.Item2)) * 100;
            // The config's y grows upward and the canvas y downward, hence the minus sign: (0.1,
            // 0.25) becomes (10, -25). These are positions in the finished parked picture, not in
            // the car's own frame; PaintInterior converts them.
            var seats = config["CarSlots"]!.First(c => (int)c["carSize"]! == s)["slotPosition"]!
                .Select(p => new SKPoint(MathF.Round((float)p["x"]! * 100, 3), MathF.Round(-(float)p["y"]! * 100, 3)))
                .ToArray();
            sizes.Add(new CarSize(names[s], MathF.Round(width, 2), MathF.Round(length, 2), seats));
        }
        return sizes;
    }
}

/// <summary>Draws a car of any colour, size and heading with the stacking technique.</summary>
public static class CarPainter
{
    /// <summary>
    /// Heights are whole layers above the ground, and the parts overlap: wheels run from 0 to 8
    /// while the body starts at 3, the cabin glass runs from 15 to 26 and the roof lies at 27.
    /// CarSize.Canvas reserves room for RoofHeight, so a part raised above it needs that constant
    /// raised too.
    /// </summary>
    public const int WheelTop = 8;
    public const int BodyBottom = 3;
    public const int BodyTop = 14;
    public const int CabinTop = 26;
    public const int RoofHeight = 27;
    public const float ParkedSlant = 25;
    /// <summary>
    /// PaintCover reads this field itself, so changing the color passed to Paint does not change a
    /// covered car.
    /// </summary>
    public static readonly SKColor MysteryColor = SKColor.Parse("#B9AE9A");
    static readonly SKColor Tyre = SKColor.Parse("#2E3252");
    static readonly SKColor Hub = SKColor.Parse("#9AA1C0");
    static readonly SKColor HeadLight = SKColor.Parse("#FFF7C2");
    static readonly SKColor TailLight = SKColor.Parse("#FF4D5E");
    static readonly SKColor GlassLow = SKColor.Parse("#35508A");
    static readonly SKColor GlassHigh = SKColor.Parse("#B8E4FA");
    static readonly SKColor Cushion = SKColor.Parse("#FFF3DC");
    static readonly SKColor CushionSide = SKColor.Parse("#D9C09A");

    /// <summary>
    /// Chooses what stands on the wheels: Driving adds the closed cabin, Parked the open interior
    /// with seats, and Mystery replaces body and cabin with the cover.
    /// </summary>
    public enum Look
    {
        Driving,
        Parked,
        Mystery,
    }

    /// <summary>
    /// Proportions that the config does not give, in the same pixels as CarSize. CabinCentre is
    /// measured from the footprint centre and is positive toward the rear; PostEvery is the spacing
    /// of the middle window posts, with 0 for none.
    /// </summary>
    sealed record Shape(
        float FrontRadius,
        float RearRadius,
        float CabinCentre,
        float CabinLength,
        float CabinWidth,
        float PostEvery
    );

    /// <summary>
    /// Any name other than Small or Medium gets the Big shape. A Medium cabin of length 74 centred
    /// on 7 runs from -30 to 44 along the car.
    /// </summary>
    static Shape ShapeOf(CarSize size) =>
        size.Name switch
        {
            "Small" => new Shape(19, 14, 4, 50, 50, 0),
            "Medium" => new Shape(17, 13, 7, 74, 50, 36),
            _ => new Shape(13, 12, 3, 138, 52, 23),
        };

    /// <summary>The body's footprint at a height: the bottom of the body is tucked in so that the wheels show.</summary>
    static SKPath Body(CarSize size, Shape shape, float inset)
    {
        // The inset comes off each side, so the width and length lose it twice. A negative inset
        // enlarges the body, which CoverPath uses to lay cloth around it. The radii shrink by only
        // 0.6 of the inset: 19 at an inset of 5.5 becomes 15.7.
        var w = size.Width - 2 * inset;
        var l = size.Length - 2 * inset;
        return Draw.RoundRect(0, 0, w, l, shape.FrontRadius - inset * 0.6f, shape.RearRadius - inset * 0.6f);
    }

    /// <summary>
    /// The first arm also takes layers below 3. From layer 7 up the body has its full footprint, so
    /// layers 3 to 6 form the tucked-in curve.
    /// </summary>
    static float SkirtInset(int h) =>
        h switch
        {
            <= 3 => 5,
            4 => 3,
            5 => 1.6f,
            6 => 0.6f,
            _ => 0,
        };

    /// <summary>
    /// Yields a left and a right wheel for each axle as they would be cut at layer h. Each path is
    /// new, and the caller must dispose it.
    /// </summary>
    static IEnumerable<SKPath> Wheels(CarSize size, int h)
    {
        var wheelLength = size.Name == "Small" ? 20f : 22f;
        // Shortens the lowest and highest layers at both ends to suggest a round tyre: a Small
        // wheel is 14 long at layers 0 and 8, 18 at 1 and 7, and 20 between them.
        var round =
            h is 0 or WheelTop ? 3f
            : h is 1 or WheelTop - 1 ? 1f
            : 0f;
        var y = size.Length / 2 - (size.Name == "Small" ? 21 : 24);
        List<float> axles = size.Name == "Big" ? [-y, 12, y] : [-y, y];
        // The wheel centre lies 6 inside the flank and the wheel is 12.5 wide, so its outer edge
        // stands 0.25 outside the full body and shows more where SkirtInset narrows it.
        foreach (var ay in axles)
        foreach (var side in new[] { -1f, 1f })
            yield return Draw.RoundRect(side * (size.Width / 2 - 6), ay, 12.5f, wheelLength - 2 * round, 4);
    }

    /// <summary>
    /// Joins the wheels of one layer into a single path so that they are outlined and filled
    /// together. AddPath copies the contours, so each wheel can be disposed at once; the caller
    /// owns the result.
    /// </summary>
    static SKPath WheelSet(CarSize size, int h)
    {
        var all = new SKPath();
        foreach (var wheel in Wheels(size, h))
        {
            all.AddPath(wheel);
            wheel.Dispose();
        }
        return all;
    }

    static SKColor BodyShade(SKColor color, int h)
    {
        // Runs from 0 at layer 3 to 1 at layer 13, the last layer that Paint fills this way, so
        // the darkening falls from 0.46 to 0.1; layer 8 gets 0.28. The cast to float prevents
        // whole-number division, which would give 0 up to the last layer.
        var t = (h - BodyBottom) / (float)(BodyTop - 1 - BodyBottom);
        return color.Darker(float.Lerp(0.46f, 0.1f, t));
    }

    /// <summary>Draws one car centred on its footprint. The canvas origin is the footprint centre on the ground.</summary>
    public static void Paint(SKCanvas canvas, CarSize size, SKColor color, float heading, Look look)
    {
        var shape = ShapeOf(size);
        var stack = new Stack(heading);
        using (var footprint = Body(size, shape, 0))
            stack.Shadow(canvas, footprint);

        // The cover draws its own outline from layer 3 upward and begins to narrow above 12, so a
        // body outline up to 14 could stick out beyond the cloth. Both outlines below come before
        // any fill, so that the fills hide the ink inside the car.
        var bodyTop = look == Look.Mystery ? 12 : BodyTop;
        // Outline of wheels and body together.
        stack.Outline(canvas, h => WheelSet(size, h), 0, WheelTop, 3);
        stack.Outline(canvas, h => Body(size, shape, SkirtInset(h)), BodyBottom, bodyTop, 3);

        // Wheels, with a hub that shows on the side that faces the viewer.
        stack.Fill(
            canvas,
            h => WheelSet(size, h),
            0,
            WheelTop,
            h => h is >= 3 and <= 5 ? Tyre.Lighter(0.12f) : Tyre,
            (c, h, _) =>
            {
                // The hub is a disc seen from the side, so only layers 2 to 6 carry it. Its strips
                // reach 1 beyond both sides of the wheel, and the darker layers 2 and 6 form its
                // lower and upper edge.
                if (h is < 2 or > 6)
                    return;
                using var hubs = new SKPath();
                foreach (var wheel in Wheels(size, h))
                {
                    var b = wheel.Bounds;
                    hubs.AddRoundRect(new SKRect(b.Left - 1, b.MidY - 4, b.Right + 1, b.MidY + 4), 2, 2);
                    wheel.Dispose();
                }
                using var paint = Draw.Fill(Hub.Darker(h == 2 || h == 6 ? 0.35f : 0));
                c.DrawPath(hubs, paint);
            }
        );

        // The cover stands in for everything above the wheels, so body, lamps and cabin are
        // skipped.
        if (look == Look.Mystery)
        {
            PaintCover(canvas, size, shape, stack);
            return;
        }

        // The body, lightening upward, with lamps and grille on its faces.
        stack.Fill(
            canvas,
            h => Body(size, shape, SkirtInset(h)),
            BodyBottom,
            BodyTop - 1,
            h => BodyShade(color, h),
            (c, h, _) => BodyDetail(c, size, color, h)
        );
        // The fill above stops one layer below BodyTop; this call paints that last layer as a lit
        // surface. It has to come before the cabin or interior, which are drawn on top of it.
        PaintBodyTop(canvas, size, shape, stack, color, look);
        if (look == Look.Driving)
            PaintCabin(canvas, size, shape, stack, color);
        else
            PaintInterior(canvas, size, shape, stack, color);
    }

    /// <summary>
    /// Adds what belongs to one body layer, so a lamp four layers high is drawn four times, once
    /// for each h from 8 to 11. The darker lowest layer gives the lamps a lower edge.
    /// </summary>
    static void BodyDetail(SKCanvas c, CarSize size, SKColor color, int h)
    {
        var front = -size.Length / 2;
        var rear = size.Length / 2;
        var lampX = size.Width / 2 - 11;
        if (h is >= 8 and <= 11)
        {
            using var head = Draw.Fill(h == 8 ? HeadLight.Darker(0.25f) : HeadLight);
            using var tail = Draw.Fill(h == 8 ? TailLight.Darker(0.3f) : TailLight);
            foreach (var side in new[] { -1f, 1f })
            {
                c.DrawRoundRect(new SKRect(side * lampX - 6, front - 2, side * lampX + 6, front + 6), 3, 3, head);
                c.DrawRoundRect(new SKRect(side * lampX - 5, rear - 6, side * lampX + 5, rear + 2), 3, 3, tail);
            }
        }
        if (h is >= 5 and <= 7)
        {
            using var grille = Draw.Fill(color.Darker(0.62f));
            c.DrawRoundRect(new SKRect(-12, front - 2, 12, front + 6), 3, 3, grille);
            c.DrawRoundRect(new SKRect(-10, rear - 6, 10, rear + 2), 3, 3, grille);
        }
        if (h == 10)
        {
            // A light trim line along the flanks.
            using var trim = Draw.Fill(color.Lighter(0.25f));
            // One rectangle reaches 1 beyond both flanks and so gives the line on either side. It
            // stops 14 short of the front and 12 short of the rear, which keeps it off the lamps.
            c.DrawRect(new SKRect(-size.Width / 2 - 1, front + 14, size.Width / 2 + 1, rear - 12), trim);
        }
    }

    static void PaintBodyTop(SKCanvas canvas, CarSize size, Shape shape, Stack stack, SKColor color, Look look)
    {
        using var top = Body(size, shape, 0);
        using var layer = stack.Layer(top, BodyTop);
        var b = layer.Bounds;
        // The gradient follows the bounds of the shape after it has been turned, so the lighter
        // end is at the top of the picture for every heading.
        Draw.Gradient(canvas, layer, color.Lighter(0.2f), color.Lighter(0.02f), b.Top, b.Bottom);
        stack.InFrame(
            canvas,
            BodyTop,
            c =>
            {
                // A raised rim lit from above.
                using var inner = Body(size, shape, 4);
                using var rim = Draw.Stroke(color.Lighter(0.32f).WithAlpha(0.55f), 2f);
                c.DrawPath(inner, rim);
                var front = -size.Length / 2;
                var rear = size.Length / 2;
                var lampX = size.Width / 2 - 11;
                using var head = Draw.Fill(HeadLight);
                using var tail = Draw.Fill(TailLight);
                using var lampEdge = Draw.Stroke(color.Darker(0.45f), 1.5f);
                foreach (var side in new[] { -1f, 1f })
                {
                    var headRect = new SKRect(side * lampX - 6, front + 2, side * lampX + 6, front + 8);
                    c.DrawRoundRect(headRect, 3, 3, head);
                    c.DrawRoundRect(headRect, 3, 3, lampEdge);
                    var tailRect = new SKRect(side * lampX - 5, rear - 6, side * lampX + 5, rear - 2);
                    c.DrawRoundRect(tailRect, 2, 2, tail);
                    c.DrawRoundRect(tailRect, 2, 2, lampEdge);
                }
                if (look == Look.Driving)
                {
                    // Two hood lines in front of the windscreen.
                    var cabinFront = shape.CabinCentre - shape.CabinLength / 2;
                    // Skips the lines when the hood is too short. A Medium cabin starts at -30, so
                    // its lines need a front edge beyond -48, that is a car longer than 96.
                    if (cabinFront - front > 18)
                    {
                        using var line = Draw.Stroke(color.Darker(0.22f).WithAlpha(0.55f), 1.6f);
                        c.DrawLine(-9, front + 10, -7, cabinFront - 4, line);
                        c.DrawLine(9, front + 10, 7, cabinFront - 4, line);
                    }
                }
            }
        );
    }

    /// <summary>
    /// Gives the cabin's width and length at a layer. The glass, posts and roof all take their size
    /// from here, so they lean inward together.
    /// </summary>
    static (float W, float L) CabinAt(Shape shape, int h)
    {
        // Runs from 0 at layer 15 to 1 at layer 26. When narrow is 1, width and length each lose
        // 8, or 4 per side: a Medium cabin of 50 by 74 becomes 42 by 66.
        var t = (h - (BodyTop + 1)) / (float)(CabinTop - BodyTop - 1);
        var narrow = Stack.Ease(t) * 0.7f + t * 0.3f;
        return (shape.CabinWidth - 8 * narrow, shape.CabinLength - 8 * narrow);
    }

    static SKPath CabinPath(Shape shape, int h)
    {
        var (w, l) = CabinAt(shape, h);
        return Draw.RoundRect(0, shape.CabinCentre, w, l, 12, 10);
    }

    static void PaintCabin(SKCanvas canvas, CarSize size, Shape shape, Stack stack, SKColor color)
    {
        stack.Outline(canvas, h => CabinPath(shape, h), BodyTop + 1, RoofHeight, 2.5f);
        var pillar = color.Darker(0.12f);
        stack.Fill(
            canvas,
            h => CabinPath(shape, h),
            BodyTop + 1,
            CabinTop,
            h =>
            {
                var t = (h - BodyTop - 1) / (float)(CabinTop - BodyTop - 1);
                return GlassLow.Mix(GlassHigh, MathF.Pow(t, 0.8f));
            },
            (c, h, _) =>
            {
                // Posts are placed anew from each layer's own width and length, so they follow the
                // slope of the glass instead of standing upright.
                var (w, l) = CabinAt(shape, h);
                using var post = Draw.Fill(h == BodyTop + 1 ? color.Darker(0.3f) : pillar);
                var x = w / 2 - 3.2f;
                var y0 = shape.CabinCentre - l / 2 + 4.5f;
                var y1 = shape.CabinCentre + l / 2 - 4f;
                foreach (var sx in new[] { -1f, 1f })
                {
                    c.DrawCircle(sx * x, y0, 4.6f, post);
                    c.DrawCircle(sx * x, y1, 4.2f, post);
                    // The test is needed because a PostEvery of 0 would never advance y and the
                    // loop would not end. Stopping half a step before the rear post avoids a
                    // crowded pair: at length 74 a Medium cabin has y0 = -25.5 and y1 = 40, so a
                    // post stands at 10.5 and the next, at 46.5, is past the limit of 22.
                    if (shape.PostEvery > 0)
                        for (var y = y0 + shape.PostEvery; y < y1 - shape.PostEvery * 0.5f; y += shape.PostEvery)
                            c.DrawRect(new SKRect(sx * (w / 2) - 4, y - 2.4f, sx * (w / 2) + 4, y + 2.4f), post);
                }
                if (h == BodyTop + 1)
                {
                    // The sill where glass meets the body.
                    using var outer = CabinPath(shape, h);
                    using var ring = Draw.Stroke(color.Darker(0.3f), 3);
                    c.DrawPath(outer, ring);
                }
                if (h is >= 19 and <= 23)
                {
                    // A streak of reflection across the glass.
                    using var streak = Draw.Fill(SKColors.White.WithAlpha(0.28f));
                    // Each layer moves the band 1.2 toward the rear, so the five layers together
                    // form a slanting streak: y0 + 2 at layer 19, y0 + 6.8 at layer 23.
                    c.DrawRect(
                        new SKRect(-w / 2 - 1, y0 + 2 + (h - 19) * 1.2f, w / 2 + 1, y0 + 6 + (h - 19) * 1.2f),
                        streak
                    );
                }
            }
        );
        var (rw, rl) = CabinAt(shape, CabinTop);
        // The roof is 1 smaller than the last glass layer in both directions, which leaves a thin
        // edge of the cabin around it.
        using var roof = Draw.RoundRect(0, shape.CabinCentre, rw - 1, rl - 1, 11, 9);
        using var roofLayer = stack.Layer(roof, RoofHeight);
        var b = roofLayer.Bounds;
        Draw.Gradient(canvas, roofLayer, color.Lighter(0.3f), color.Lighter(0.06f), b.Top, b.Bottom);
        stack.InFrame(
            canvas,
            RoofHeight,
            c =>
            {
                using var inner = Draw.RoundRect(0, shape.CabinCentre, rw - 7, rl - 7, 8, 6);
                using var rim = Draw.Stroke(color.Lighter(0.45f).WithAlpha(0.6f), 1.8f);
                c.DrawPath(inner, rim);
                if (size.Name == "Big")
                {
                    // Roof hatches of the bus, clear of the arrow in the middle.
                    using var hatch = Draw.Fill(color.Darker(0.08f));
                    using var hatchEdge = Draw.Stroke(color.Darker(0.35f), 1.5f);
                    foreach (var y in new[] { shape.CabinCentre - rl / 2 + 15, shape.CabinCentre + rl / 2 - 15 })
                    {
                        var r = new SKRect(-11, y - 7, 11, y + 7);
                        c.DrawRoundRect(r, 3, 3, hatch);
                        c.DrawRoundRect(r, 3, 3, hatchEdge);
                    }
                }
            }
        );
        // The gloss comes last so that it also lies over the rim and the hatches.
        Draw.Gloss(canvas, roofLayer, 0.32f, 0.45f);
    }

    /// <summary>The parked look: an open body with empty seats, the seat tops exactly on the configured positions.</summary>
    static void PaintInterior(SKCanvas canvas, CarSize size, Shape shape, Stack stack, SKColor color)
    {
        const int floor = 7;
        // An inset of 5.5 leaves a rim of the painted body top around the opening.
        using var hole = Body(size, shape, 5.5f);
        using var holeTop = stack.Layer(hole, BodyTop);
        canvas.Save();
        // Everything inside the car is clipped to the opening at rim height. The wall colour fills
        // it first, then the floor is drawn at its lower layer; where the floor does not reach,
        // the wall colour stays and reads as the inner side.
        canvas.ClipPath(holeTop, antialias: true);
        using var wall = Draw.Fill(color.Darker(0.55f));
        canvas.DrawPath(holeTop, wall);
        using var floorLayer = stack.Layer(hole, floor);
        using var floorPaint = Draw.Fill(color.Darker(0.38f));
        canvas.DrawPath(floorLayer, floorPaint);
        // Floor ribs.
        stack.InFrame(
            canvas,
            floor,
            c =>
            {
                using var rib = Draw.Stroke(color.Darker(0.46f), 1.5f);
                for (var y = -size.Length / 2 + 14; y < size.Length / 2 - 8; y += 9)
                    c.DrawLine(-size.Width / 2 + 9, y, size.Width / 2 - 9, y, rib);
            }
        );
        canvas.Restore();
        // Drawn after Restore, because the clip would cut away the outer half of this line.
        using var edge = Draw.Stroke(Palette.Ink.WithAlpha(0.65f), 2);
        canvas.DrawPath(holeTop, edge);

        // A low windscreen and a dashboard at the front, so the nose reads at a glance.
        var front = -size.Length / 2 + 5.5f;
        using var dash = Draw.RoundRect(0, front + 4, size.Width - 13, 7, 3);
        // Each layer gets its own copy of the path, while dash itself stays owned by this method
        // and is disposed at its end. The windscreen, cushions and seat backs work the same way.
        stack.Outline(canvas, h => new SKPath(dash), floor, BodyTop + 2, 1.5f);
        stack.Fill(
            canvas,
            h => new SKPath(dash),
            floor,
            BodyTop + 2,
            h => color.Darker(h == BodyTop + 2 ? 0.3f : 0.5f)
        );
        using var screen = Draw.RoundRect(0, front + 1.5f, size.Width - 12, 3.5f, 1.5f);
        stack.Outline(canvas, h => new SKPath(screen), BodyTop + 2, BodyTop + 8, 1.5f);
        stack.Fill(
            canvas,
            h => new SKPath(screen),
            BodyTop + 2,
            BodyTop + 8,
            h => GlassLow.Mix(GlassHigh, (h - BodyTop - 2) / 6f)
        );

        // Seats, drawn from the top of the screen down. Each seat's cushion top sits at the configured position.
        var toLocal = stack.At(BodyTop);
        toLocal.TryInvert(out var inverse);
        // The inverse finds the point in the car's frame that lands on the configured picture
        // position once it is turned and raised to BodyTop. Sorting by picture y lets a lower seat
        // overlap the one above it; equal heights fall back to the local x.
        var seats = size
            .Seats.Select(s => inverse.MapPoint(s))
            .OrderBy(p => stack.Point(p.X, p.Y, BodyTop).Y)
            .ThenBy(p => p.X)
            .ToList();
        foreach (var seat in seats)
        {
            using var cushion = Draw.RoundRect(seat.X, seat.Y + 1, 20, 19, 6);
            // The back covers 8.5 to 14.5 behind the seat position and the cushion ends at 10.5,
            // so they overlap by 2 without a gap. The back rises 5 layers above the cushion and is
            // therefore drawn after it.
            using var back = Draw.RoundRect(seat.X, seat.Y + 11.5f, 20, 6, 3);
            stack.Outline(canvas, h => new SKPath(cushion), floor + 1, BodyTop, 1.6f);
            stack.Fill(
                canvas,
                h => new SKPath(cushion),
                floor + 1,
                BodyTop,
                h => h == BodyTop ? Cushion : CushionSide.Mix(Cushion, (h - floor) / 10f)
            );
            stack.Outline(canvas, h => new SKPath(back), floor + 1, BodyTop + 5, 1.6f);
            stack.Fill(
                canvas,
                h => new SKPath(back),
                floor + 1,
                BodyTop + 5,
                h => h == BodyTop + 5 ? Cushion : CushionSide
            );
            stack.InFrame(
                canvas,
                BodyTop,
                c =>
                {
                    using var dent = Draw.Stroke(CushionSide.WithAlpha(0.8f), 1.4f);
                    c.DrawLine(seat.X, seat.Y - 5, seat.X, seat.Y + 5, dent);
                }
            );
        }
    }

    /// <summary>
    /// Gives the cloth's outline at a layer: up to 12 it follows the body, above that it closes in
    /// on a top panel smaller than the cabin. The caller owns the path.
    /// </summary>
    static SKPath CoverPath(CarSize size, Shape shape, int h)
    {
        if (h <= 12)
        {
            // The hem: wavy folds just outside the body.
            var grow = h <= 5 ? 1.2f : 0.6f;
            // The cloth follows only 0.6 of the body's tuck, so it hangs free at the bottom: at
            // layer 3 its inset is 5 * 0.6 - 1.2 = 1.8 where the body has 5. From layer 7 the
            // inset is -0.6, just outside the body.
            using var body = Body(size, shape, -grow + SkirtInset(h) * 0.6f);
            return Wavy(body, h <= 6 ? 1.1f : 0.5f, 7.5f);
        }
        // Runs from just above 0 at layer 13 to 1 at layer 25. It must not be negative, since a
        // fractional power of a negative number is NaN; the branch above ensures that.
        var t = (h - 12) / (float)(RoofHeight - 2 - 12);
        // The larger power holds the width back longer than the length: at layer 19 the width has
        // gone about 35 percent of its way to the top panel and the length about 51 percent, which
        // gives the sides a bulge.
        var e = MathF.Pow(t, 1.7f);
        var w = float.Lerp(size.Width + 0.5f, shape.CabinWidth - 10, e);
        var l = float.Lerp(size.Length + 0.5f, shape.CabinLength - 4, MathF.Pow(t, 1.1f));
        var cy = float.Lerp(0, shape.CabinCentre, t);
        var r = float.Lerp(shape.FrontRadius, 13, t);
        return Draw.RoundRect(0, cy, w, l, r, r * 0.8f);
    }

    /// <summary>
    /// Walks once around a closed path and shifts points to either side of it along the normal. The
    /// source path is only read, and the caller owns the new one.
    /// </summary>
    static SKPath Wavy(SKPath path, float amplitude, float wavelength)
    {
        using var measure = new SKPathMeasure(path, true);
        var length = measure.Length;
        // A whole number of waves makes the last one meet the first without a jump. An outline 300
        // long at wavelength 7.5 gets 40 waves of 6 points each, 1.25 apart; very short outlines
        // still get 8 waves.
        var count = Math.Max(8, (int)MathF.Round(length / wavelength));
        var step = length / (count * 6);
        var result = new SKPath();
        for (var i = 0; i < count * 6; i++)
        {
            measure.GetPositionAndTangent(i * step, out var p, out var tan);
            var normal = new SKPoint(tan.Y, -tan.X);
            // With 6 points per wave the sine is read every 60 degrees, so the largest shift is
            // about 0.87 of the amplitude.
            var wave = amplitude * MathF.Sin(i / 6f * MathF.PI * 2);
            var q = new SKPoint(p.X - normal.X * wave, p.Y - normal.Y * wave);
            if (i == 0)
                result.MoveTo(q);
            else
                result.LineTo(q);
        }
        result.Close();
        return result;
    }

    static void PaintCover(SKCanvas canvas, CarSize size, Shape shape, Stack stack)
    {
        var cloth = MysteryColor;
        // The cover ends at layer 25, lower than the roof of a driving car. The sides are filled
        // to 24, and layer 25 is painted apart as the lit top panel.
        const int top = RoofHeight - 2;
        stack.Outline(canvas, h => CoverPath(size, shape, h), 3, top, 3);
        // Strap positions along the car as shares of its length. The sides and the top panel both
        // use this array, so the bands meet at the edge.
        var strapY = new[] { -size.Length * 0.27f, size.Length * 0.3f };
        if (size.Name == "Big")
            strapY = [-size.Length * 0.3f, 0, size.Length * 0.32f];
        stack.Fill(
            canvas,
            h => CoverPath(size, shape, h),
            3,
            top - 1,
            h =>
            {
                // 0 at layer 3 and 1 at layer 24; the power of 0.8 makes the cloth lighten faster
                // near the hem.
                var t = (h - 3) / (float)(top - 4);
                return cloth.Darker(float.Lerp(0.42f, 0.04f, MathF.Pow(t, 0.8f)));
            },
            (c, h, local) =>
            {
                var b = local.Bounds;
                // Folds of the cloth: darker creases that run down the sides.
                using var crease = Draw.Fill(cloth.Darker(0.5f).WithAlpha(0.28f));
                // Gives four creases at -0.75, -0.25, 0.25 and 0.75 of the layer's half width, so
                // they draw together as the cover narrows. The limit of 0.76 lets the last one in.
                for (var x = -0.75f; x <= 0.76f; x += 0.5f)
                    c.DrawRect(
                        new SKRect(x * b.Width / 2 - 1.2f, b.Top - 2, x * b.Width / 2 + 1.2f, b.Bottom + 2),
                        crease
                    );
                using var strap = Draw.Fill(h >= top - 3 ? SKColor.Parse("#8C6B45") : SKColor.Parse("#6F5337"));
                foreach (var y in strapY)
                    c.DrawRect(new SKRect(b.Left - 2, y - 3.5f, b.Right + 2, y + 3.5f), strap);
            }
        );
        using var topShape = CoverPath(size, shape, top);
        using var topLayer = stack.Layer(topShape, top);
        var tb = topLayer.Bounds;
        Draw.Gradient(canvas, topLayer, cloth.Lighter(0.22f), cloth.Lighter(0.06f), tb.Top, tb.Bottom);
        stack.InFrame(
            canvas,
            top,
            c =>
            {
                var b = topShape.Bounds;
                // Stitched seam around the top panel.
                using var inner = Draw.RoundRect(b.MidX, b.MidY, b.Width - 8, b.Height - 8, 9);
                using var seam = Draw.Stroke(cloth.Darker(0.35f), 1.5f);
                seam.PathEffect = SKPathEffect.CreateDash([4, 3], 0);
                c.DrawPath(inner, seam);
                using var strap = Draw.Fill(SKColor.Parse("#9A774C"));
                using var strapEdge = Draw.Stroke(SKColor.Parse("#5E452C"), 1.2f);
                foreach (var y in strapY)
                {
                    // The top panel is much shorter than the car, so a strap may cross only the
                    // sides. The Small panel runs from -19 to 27: on a car 80 long the strap at
                    // -21.6 is left out here and the one at 24 is drawn.
                    if (y < b.Top + 2 || y > b.Bottom - 2)
                        continue;
                    var r = new SKRect(b.Left - 1, y - 3.5f, b.Right + 1, y + 3.5f);
                    c.DrawRect(r, strap);
                    c.DrawLine(r.Left, r.Top, r.Right, r.Top, strapEdge);
                    c.DrawLine(r.Left, r.Bottom, r.Right, r.Bottom, strapEdge);
                    using var buckle = Draw.Fill(SKColor.Parse("#E8D8A8"));
                    c.DrawRoundRect(new SKRect(b.Right - 12, y - 4.5f, b.Right - 5, y + 4.5f), 1.5f, 1.5f, buckle);
                    c.DrawRoundRect(new SKRect(b.Right - 12, y - 4.5f, b.Right - 5, y + 4.5f), 1.5f, 1.5f, strapEdge);
                }
            }
        );
        // A printed chevron on the nose of the cover that shows where it heads.
        using var nose = CoverPath(size, shape, 14);
        // Measured at layer 14, well below the top panel, where the cloth still has nearly its
        // full length. This places the chevron 3 behind the cover's front edge instead of on the
        // panel.
        var front = nose.Bounds.Top;
        stack.InFrame(
            canvas,
            15,
            c =>
            {
                using var chevron = new SKPath();
                var y = front + 3;
                chevron.MoveTo(-12, y + 9);
                chevron.LineTo(0, y);
                chevron.LineTo(12, y + 9);
                // Two strokes on the same path: the 3.2 wide light one leaves 1.65 of ink visible
                // on each side.
                using var ink = Draw.Stroke(Palette.Ink.WithAlpha(0.8f), 6.5f);
                c.DrawPath(chevron, ink);
                using var paint = Draw.Stroke(SKColor.Parse("#FFF3D6"), 3.2f);
                c.DrawPath(chevron, paint);
            }
        );
        Draw.Gloss(canvas, topLayer, 0.2f, 0.5f);
    }
}

/// <summary>Cars of every colour, size and heading; their parked look; mystery covers; arrows and question marks.</summary>
public sealed class Cars : IArtCollection
{
    public string Verb => "cars";
    public string Description =>
        "Cars in ten colours, three sizes and eight headings, parked looks, mystery covers, arrows.";

    /// <summary>
    /// Needs CarConfig.json in the output folder's Config directory before it starts. For each
    /// colour it queues 27 pictures, eight headings and one parked look for each of three sizes;
    /// the covers, arrows and question marks do not depend on colour and are queued once.
    /// </summary>
    public void Make(AssetWriter output)
    {
        var sizes = CarSize.Load(output);
        var jobs = new List<Action>();
        foreach (var (name, color) in Palette.Pieces)
        foreach (var size in sizes)
        {
            var (w, h) = size.Canvas;
            for (var i = 0; i < 8; i++)
            {
                // Heading and file are computed inside the loop because the jobs run only after
                // all loops have ended. A lambda that read i itself would then see 8, which is
                // past the last heading.
                var heading = Headings.Degrees(i);
                var file = $"Cars/{name}/{size.Name}/{Headings.Names[i]}";
                jobs.Add(() =>
                    output.Sprite(file, w, h, c => CarPainter.Paint(c, size, color, heading, CarPainter.Look.Driving))
                );
            }
            jobs.Add(() =>
                output.Sprite(
                    $"Cars/{name}/{size.Name}/Parked",
                    w,
                    h,
                    c => CarPainter.Paint(c, size, color, CarPainter.ParkedSlant, CarPainter.Look.Parked)
                )
            );
        }
        foreach (var size in sizes)
        {
            var (w, h) = size.Canvas;
            for (var i = 0; i < 8; i++)
            {
                var heading = Headings.Degrees(i);
                var file = $"Cars/Mystery/{size.Name}/{Headings.Names[i]}";
                jobs.Add(() =>
                    output.Sprite(
                        file,
                        w,
                        h,
                        c => CarPainter.Paint(c, size, CarPainter.MysteryColor, heading, CarPainter.Look.Mystery)
                    )
                );
            }
        }
        for (var i = 0; i < 8; i++)
        {
            var heading = Headings.Degrees(i);
            var name = Headings.Names[i];
            jobs.Add(() => output.Sprite($"Cars/Arrows/{name}", 72, 72, c => Arrow(c, heading, 0.95f)));
            jobs.Add(() => output.Sprite($"Cars/Questions/{name}", 76, 76, c => Question(c, output, heading)));
        }
        // Returns when all jobs are done and throws an AggregateException if any failed. Jobs run
        // in no fixed order and share output, so a new job must not rely on another's result and
        // needs a file name of its own.
        Parallel.ForEach(jobs, job => job());
    }

    /// <summary>The heading arrow: white with an ink outline and a small drop.</summary>
    public static void Arrow(SKCanvas canvas, float heading, float scale = 1)
    {
        using var arrow = ArrowPath(scale);
        var turn = SKMatrix.CreateRotationDegrees(-heading);
        using var turned = arrow.Transformed(turn);
        // The drop is moved after the turn, so it falls toward the bottom of the picture for every
        // heading.
        using var drop = turned.Moved(0, 2.5f * scale);
        using var dropStroke = Draw.Stroke(Palette.Ink.WithAlpha(0.45f), 6.5f * scale);
        canvas.DrawPath(drop, dropStroke);
        // The stroke is centred on the edge, and the white fill drawn next covers its inner half,
        // leaving 3 * scale of ink outside. Filling first would make the arrow thinner.
        using var stroke = Draw.Stroke(Palette.Ink, 6 * scale);
        canvas.DrawPath(turned, stroke);
        using var fill = Draw.Fill(SKColors.White);
        canvas.DrawPath(turned, fill);
        // A soft shade on the lower half so the arrow looks pressed out of the roof.
        canvas.Save();
        canvas.ClipPath(turned, antialias: true);
        var b = turned.Bounds;
        using var shade = Draw.Fill(SKColors.White);
        // The gradient starts fully transparent at mid-height, and Clamp extends that start
        // upward, so the upper half stays white.
        shade.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.MidY),
            new SKPoint(0, b.Bottom),
            [SKColor.Parse("#E4E8F6").WithAlpha(0f), SKColor.Parse("#C9CFE6")],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(b, shade);
        canvas.Restore();
    }

    /// <summary>
    /// Builds an arrow that points up around the origin, from a tip at -19 to a tail at 17 before
    /// scaling. The caller must dispose the result.
    /// </summary>
    public static SKPath ArrowPath(float scale)
    {
        var s = scale;
        var path = Draw.Polygon(
            new SKPoint(0, -19 * s),
            new SKPoint(15.5f * s, -2 * s),
            new SKPoint(6.5f * s, -2 * s),
            new SKPoint(6.5f * s, 17 * s),
            new SKPoint(-6.5f * s, 17 * s),
            new SKPoint(-6.5f * s, -2 * s),
            new SKPoint(-15.5f * s, -2 * s)
        );
        // Turns a 3.5 wide stroke into a shape of its own and joins it with the polygon, which
        // enlarges the arrow by 1.75 * s along its edges.
        using var round = Draw.Stroke(SKColors.White, 3.5f * s);
        var rounded = new SKPath();
        round.GetFillPath(path, rounded);
        // Op returns null when the union fails; the plain polygon is then used. It has to be a
        // copy because path is disposed on the next line.
        var result = rounded.Op(path, SKPathOp.Union) ?? new SKPath(path);
        path.Dispose();
        rounded.Dispose();
        return result;
    }

    /// <summary>The mark on a mystery car: a question mark in a tag whose point shows the heading.</summary>
    static void Question(SKCanvas canvas, AssetWriter output, float heading)
    {
        // The round part and the point are merged into one path before drawing, otherwise the ink
        // outline would also run across the tag where they meet.
        using var tag = new SKPath();
        tag.AddCircle(0, 4, 14f);
        using var point = Draw.Polygon(new SKPoint(-15, -3), new SKPoint(0, -25), new SKPoint(15, -3));
        using var round = Draw.Stroke(SKColors.White, 3);
        using var roundPoint = new SKPath();
        round.GetFillPath(point, roundPoint);
        using var pointShape = roundPoint.Op(point, SKPathOp.Union) ?? new SKPath(point);
        using var union = tag.Op(pointShape, SKPathOp.Union) ?? new SKPath(tag);
        var turn = SKMatrix.CreateRotationDegrees(-heading);
        using var turned = union.Transformed(turn);
        using var drop = turned.Moved(0, 2.5f);
        using var dropStroke = Draw.Stroke(Palette.Ink.WithAlpha(0.45f), 6.5f);
        canvas.DrawPath(drop, dropStroke);
        Draw.Outlined(canvas, turned, SKColors.White, 3);
        // The question mark stays upright in the middle of the round part.
        var centre = turn.MapPoint(0, 4);
        // Only the centre of the round part is turned, not the character. For Left, the point (0,
        // 4) moves to (4, 0), opposite the tip that now points left.
        using var font = new SKFont(Draw.Font(output), 25) { Edging = SKFontEdging.Antialias };
        using var mark = Draw.TextPath(font, "?", centre.X, centre.Y);
        using var ink = Draw.Fill(Palette.Ink);
        canvas.DrawPath(mark, ink);
    }
}
