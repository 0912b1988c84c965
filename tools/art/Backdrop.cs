/*
 * Paints the still picture behind the game board in code, band by band from the top bar down to
 * the banner. Paint shifts the canvas so that the origin is the picture's top left corner, then
 * runs the steps in a fixed order, in which later bands cover what earlier ones let spill over
 * their edges. Positions are either plain picture pixels or board units that World converts. One
 * Dice is passed through the steps for the scattered details, so the order and number of draws
 * affect where everything after them lands.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>The 1080 × 1920 picture behind the board: top bar, plaza, bays, road, lot, boosters and banner bands.</summary>
public static partial class Backdrop
{
    public const float OriginX = 540;
    public const float OriginY = 1010;

    /// <summary>
    /// Converts board units to picture pixels at 100 pixels a unit. Board y grows upward and
    /// picture y downward, hence the minus: World(-2.5, 5.55) is the pixel (290, 455).
    /// </summary>
    public static SKPoint World(float x, float y) => new(OriginX + 100 * x, OriginY - 100 * y);

    /// <summary>
    /// The line of the queue in board units, in drawing order: right along the lower run, around
    /// the bend at the right, then back left along the upper run. Walkway adds the gate as the last
    /// point, so a change here has to keep the end near it.
    /// </summary>
    static readonly (float X, float Y)[] Queue =
    [
        (-2.5f, 5.55f),
        (4.22f, 5.55f),
        (4.6f, 5.72f),
        (4.78f, 6.1f),
        (4.6f, 6.5f),
        (4.22f, 6.7f),
        (0.02f, 6.7f),
    ];

    public const float PlazaBottom = 430;
    /// <summary>
    /// The plaza's fill ends here, the kerb covers 476 to 490, and the bays begin at 490, so the
    /// three meet without a gap. The road's dashes and arrows use fixed rows and do not follow when
    /// these edges are moved.
    /// </summary>
    public const float KerbTop = 486;
    public const float BaysBottom = 625;
    public const float RoadBottom = 725;
    public const float LotBottom = 1580;
    public const float BoostersBottom = 1730;

    public static void Paint(SKCanvas canvas)
    {
        // The origin arrives at the centre of the 1080 × 1920 picture, as AssetWriter.Sprite sets
        // it; this moves it to the top left corner. The shift is not undone, so a caller that
        // draws on afterwards is shifted too.
        canvas.Translate(-540, -960);
        // All steps draw from this one Dice. An extra draw in Ground, for instance, moves the
        // specks, flowers and grit of the steps after it.
        var dice = new Draw.Dice(7);
        Ground(canvas, dice);
        Plaza(canvas, dice);
        Bays(canvas, dice);
        RoadBand(canvas);
        Lawn(canvas, dice);
        Verges(canvas, dice);
        BannerBand(canvas);
    }

    static void Ground(SKCanvas canvas, Draw.Dice dice)
    {
        using var grass = Draw.Fill(Board.Grass);
        canvas.DrawRect(new SKRect(0, 0, 1080, 1920), grass);
        // Tufts all over the grass.
        using var tuft = Draw.Stroke(Board.Grass.Darker(0.16f), 2.5f);
        using var tuftLight = Draw.Stroke(Board.Grass.Lighter(0.25f), 2.5f);
        // Tufts are strewn down to 1730, where the banner band begins. Those above 725 end up
        // under the plaza, bays and road, which are painted later. Every third tuft is a light
        // one.
        for (var i = 0; i < 420; i++)
        {
            var x = dice.Range(0, 1080);
            var y = dice.Range(0, 1730);
            var paint = i % 3 == 0 ? tuftLight : tuft;
            canvas.DrawLine(x, y, x - 2, y - 5, paint);
            canvas.DrawLine(x + 3, y, x + 4, y - 6, paint);
        }
    }

    static void Plaza(SKCanvas canvas, Draw.Dice dice)
    {
        PlazaGround(canvas, dice);
        Walkway(canvas);
        PlazaFurniture(canvas, dice);
        Kerb(canvas);
    }

    static void PlazaGround(SKCanvas canvas, Draw.Dice dice)
    {
        // The top bar sits on a warm paved strip; the plaza below is sand with a stone walkway under the queue.
        using var top = new SKPath();
        top.AddRect(new SKRect(0, 0, 1080, 160));
        Draw.Gradient(canvas, top, Board.Plaza.Lighter(0.22f), Board.Plaza.Lighter(0.05f));
        using var tile = Draw.Stroke(Board.Plaza.Darker(0.08f).WithAlpha(0.5f), 2);
        // The diagonals lean by 160 pixels over the strip's height of 160. Starting at -160 and
        // running on to 1240 lets the outermost lines still cross the left and right corners.
        for (var x = -160f; x < 1240; x += 54)
        {
            canvas.DrawLine(x, 0, x + 160, 160, tile);
            canvas.DrawLine(x + 160, 0, x, 160, tile);
        }

        using var plaza = new SKPath();
        plaza.AddRect(new SKRect(0, 160, 1080, KerbTop));
        Draw.Gradient(canvas, plaza, Board.Plaza.Lighter(0.05f), Board.Plaza.Darker(0.04f));
        using var speck = Draw.Fill(Board.Plaza.Darker(0.12f).WithAlpha(0.5f));
        for (var i = 0; i < 260; i++)
            canvas.DrawCircle(dice.Range(0, 1080), dice.Range(168, KerbTop - 6), dice.Range(1, 2.6f), speck);

        // A hedge between the top bar and the plaza.
        using var hedgeShadow = Draw.Fill(Palette.Ink.WithAlpha(0.25f));
        // The shadow spans 160 to 172 and is painted before the hedge, which covers it down to
        // 166, so a strip of 6 pixels remains visible. The hedge also hides the seam between the
        // top strip and the plaza at 160.
        canvas.DrawRect(new SKRect(0, 160, 1080, 172), hedgeShadow);
        using var hedge = new SKPath();
        hedge.AddRect(new SKRect(0, 150, 1080, 166));
        Draw.Gradient(canvas, hedge, SKColor.Parse("#5CBF4E"), SKColor.Parse("#3E9C45"));
        using var hedgeEdge = Draw.Stroke(Palette.Ink, 3);
        canvas.DrawLine(0, 150, 1080, 150, hedgeEdge);
        canvas.DrawLine(0, 166, 1080, 166, hedgeEdge);
    }

    static void Walkway(SKCanvas canvas)
    {
        // The walkway under the queue, as a wide rounded band along the line.
        using var walk = new SKPath();
        var p0 = World(Queue[0].X, Queue[0].Y);
        // The band starts 30 pixels left of the first queue point, at x 260. That point itself
        // serves only for this start, which is why the loop skips it.
        walk.MoveTo(p0.X - 30, p0.Y);
        foreach (var (x, y) in Queue.Skip(1))
            walk.LineTo(World(x, y));
        var gate = World(-0.95f, 6.62f);
        walk.LineTo(gate);
        // The band is one path stroked three times, each stroke narrower than the last. 74 under
        // 64 leaves a border of 5 pixels on either side. Along the lower run, at y 455, the border
        // reaches 492, which is why the kerb and the bays have to be painted afterwards.
        using var walkBorder = Draw.Stroke(SKColor.Parse("#C9A56E"), 74);
        walkBorder.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(walk, walkBorder);
        using var walkFill = Draw.Stroke(SKColor.Parse("#E9CB98"), 64);
        canvas.DrawPath(walk, walkFill);
        using var slabWide = Draw.Stroke(SKColor.Parse("#D6B47D"), 62);
        // Dashes 2 pixels long on a stroke 62 wide come out as thin lines across the walkway, one
        // every 44 pixels along the path, and so read as joints between slabs.
        slabWide.PathEffect = SKPathEffect.CreateDash([2, 42], 10);
        canvas.DrawPath(walk, slabWide);

        // Rope posts along the walkway's inner side.
        for (var x = -0.1f; x < 4.0f; x += 0.84f)
            RopePost(canvas, World(x, 6.12f).X, World(x, 6.12f).Y);
        using var rope = Draw.Stroke(SKColor.Parse("#D84A5A"), 3.5f);
        using var ropeInk = Draw.Stroke(Palette.Ink, 6.5f);
        var a = World(-0.1f, 6.12f);
        using var ropePath = new SKPath();
        ropePath.MoveTo(a.X, a.Y - 18);
        for (var x = -0.1f; x < 3.5f; x += 0.84f)
        {
            var p = World(x, 6.12f);
            var q = World(x + 0.84f, 6.12f);
            // The ends lie 18 pixels above the row and the control point 10 above it. A quadratic
            // curve passes halfway between, at 14, so the rope sags by 4 pixels in the middle.
            ropePath.QuadTo((p.X + q.X) / 2, p.Y - 10, q.X, q.Y - 18);
        }
        canvas.DrawPath(ropePath, ropeInk);
        canvas.DrawPath(ropePath, rope);
        // The knobs come after the rope so that they cover it where it meets the posts; this is
        // why a post is painted in two passes.
        for (var x = -0.1f; x < 4.0f; x += 0.84f)
            RopePostTop(canvas, World(x, 6.12f).X, World(x, 6.12f).Y);

        // The gate where the queue comes from.
        Gate(canvas, gate.X - 10, gate.Y);
    }

    static void PlazaFurniture(SKCanvas canvas, Draw.Dice dice)
    {
        // Trees, bushes and flower beds on the plaza.
        FlowerBed(canvas, 150, 230, 170, 56, dice);
        FlowerBed(canvas, 820, 232, 190, 52, dice);
        Tree(canvas, 52, 258, 44);
        Tree(canvas, 1030, 300, 40);
        Tree(canvas, 640, 236, 34);
        Bush(canvas, 300, 220, 24);
        Bush(canvas, 1050, 420, 22);
        Bush(canvas, 30, 420, 26);
        Lamp(canvas, 996, 232);
        Lamp(canvas, 262, 302);
        Bench(canvas, 110, 340);
    }

    static void Kerb(SKCanvas canvas)
    {
        // Kerb between plaza and bays.
        using var kerb = new SKPath();
        // The kerb goes on top of the plaza and the lower edge of the walkway, and its own lower
        // edge is where the bays start.
        kerb.AddRect(new SKRect(0, KerbTop - 10, 1080, KerbTop + 4));
        Draw.Gradient(canvas, kerb, SKColor.Parse("#F4F1EA"), SKColor.Parse("#BFC4D6"));
        using var kerbInk = Draw.Stroke(Palette.Ink, 3);
        canvas.DrawLine(0, KerbTop - 10, 1080, KerbTop - 10, kerbInk);
        using var kerbJoint = Draw.Stroke(SKColor.Parse("#A9AFC6"), 2);
        for (var x = 40f; x < 1080; x += 80)
            canvas.DrawLine(x, KerbTop - 9, x, KerbTop + 3, kerbJoint);
    }

    static void RopePost(SKCanvas canvas, float x, float y)
    {
        using var shadow = Draw.Ellipse(x + 2, y + 3, 8, 4);
        using var paint = Draw.Fill(Palette.Ink.WithAlpha(0.3f));
        canvas.DrawPath(shadow, paint);
        using var post = Draw.RoundRect(x, y - 10, 6, 22, 3);
        Draw.Outlined(canvas, post, SKColor.Parse("#C8A24A"), 2);
    }

    static void RopePostTop(SKCanvas canvas, float x, float y)
    {
        using var knob = Draw.Circle(x, y - 20, 5);
        Draw.Outlined(canvas, knob, SKColor.Parse("#FFD45C"), 2);
    }

    /// <summary>
    /// Draws around its own origin at ground level, with height going up the picture as negative y.
    /// The wall takes heights 0 to 36, the roof 37 to 74 and the flagpole goes on to 100. The parts
    /// are painted from the bottom up, because each one overlaps the part below it.
    /// </summary>
    static void Gate(SKCanvas canvas, float x, float y)
    {
        // The entrance the queue comes out of: a striped pavilion whose open door faces the walkway.
        var stack = new Stack(0);
        canvas.Save();
        canvas.Translate(x, y);
        using var floor = Draw.Circle(0, 0, 42);
        stack.Shadow(canvas, floor, 2, 6, 6, 0.35f);
        var wall = SKColor.Parse("#FFF4DE");
        var red = SKColor.Parse("#EF5350");
        const int wallTop = 36;
        stack.Outline(canvas, _ => Draw.Circle(0, 0, 38), 0, wallTop, 3);
        stack.Fill(
            canvas,
            _ => Draw.Circle(0, 0, 38),
            0,
            wallTop,
            h => wall.Darker(float.Lerp(0.3f, 0.02f, h / (float)wallTop)),
            (c, h, _) =>
            {
                // The doorway on the side of the walkway, and a window band.
                if (h < 28)
                {
                    using var door = Draw.Fill(Palette.Ink.Lighter(0.12f));
                    // The wedge opens to the right, where the walkway arrives, and runs to x 60,
                    // past the wall's radius of 38, so that it spans the wall's whole edge there.
                    c.DrawPath(Draw.Polygon(new SKPoint(0, 0), new SKPoint(60, -26), new SKPoint(60, 26)), door);
                }
                if (h is >= 14 and <= 24)
                {
                    // The window's wedge opens downward, toward the viewer. The mix amount falls
                    // from 10/12 at height 14 to 0 at height 24, so the glass changes colour over
                    // its height.
                    using var glass = Draw.Fill(SKColor.Parse("#9FD3F2").Mix(SKColor.Parse("#4E6FA8"), (24 - h) / 12f));
                    c.DrawPath(Draw.Polygon(new SKPoint(0, 0), new SKPoint(-20, 60), new SKPoint(20, 60)), glass);
                }
            }
        );
        // A striped cone roof with a flag.
        const int roofTop = 74;
        stack.Outline(
            canvas,
            h => Draw.Circle(0, 0, float.Lerp(48, 4, (h - wallTop) / (float)(roofTop - wallTop))),
            wallTop + 1,
            roofTop,
            3
        );
        // The roof is a pile of discs, one for each pixel of height, each moved up by its height.
        // Going upward matters: every smaller disc covers the middle of the one before and leaves
        // only its rim in view.
        for (var h = wallTop + 1; h <= roofTop; h++)
        {
            var t = (h - wallTop) / (float)(roofTop - wallTop);
            // The exponent draws the slope slightly inward. Halfway up, the radius is about 23.6,
            // while the outline, which shrinks evenly, is at 26 there.
            var r = float.Lerp(48, 4, MathF.Pow(t, 0.85f));
            using var disc = Draw.Circle(0, -h, r);
            using var paint = Draw.Fill(SKColors.White);
            SKColor[] colors =
            [
                red.Darker(0.25f),
                SKColors.White.Darker(0.1f),
                red,
                SKColors.White,
                red.Lighter(0.1f),
                SKColors.White.Darker(0.1f),
                red.Darker(0.25f),
            ];
            // The gradient spans the width of the current disc, so the stripes narrow together
            // with the radius and run to the tip. There must be as many positions as colours,
            // seven of each.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(-r, 0),
                new SKPoint(r, 0),
                colors,
                [0, 0.14f, 0.29f, 0.5f, 0.71f, 0.86f, 1],
                SKShaderTileMode.Clamp
            );
            canvas.DrawPath(disc, paint);
        }
        using var scallop = Draw.Fill(red.Darker(0.15f));
        using var scallopInk = Draw.Stroke(Palette.Ink, 2);
        for (var i = -3; i <= 3; i++)
        {
            var sx = i * 12.5f;
            // Places each scallop on the front half of the roof's lower rim, a circle of radius 48
            // centred at -37. The middle one lands at y 11, the outer ones, at x ±37.5, at about
            // -7. Max keeps the root valid should the row ever be made wider than the rim.
            var sy = -wallTop - 1 + MathF.Sqrt(MathF.Max(0, 48 * 48 - sx * sx));
            canvas.DrawCircle(sx, sy, 5.5f, scallopInk);
            canvas.DrawCircle(sx, sy, 4.5f, scallop);
        }
        using var pole = Draw.Stroke(Palette.Ink, 3);
        canvas.DrawLine(0, -roofTop, 0, -roofTop - 26, pole);
        using var flag = Draw.Polygon(
            new SKPoint(0, -roofTop - 26),
            new SKPoint(22, -roofTop - 20),
            new SKPoint(0, -roofTop - 13)
        );
        Draw.Outlined(canvas, flag, SKColor.Parse("#2FD8E8"), 2);
        canvas.Restore();
    }

    /// <summary>
    /// All shapes scale with r, while the outlines keep a fixed width in pixels. The point (x, y)
    /// lies near the top of the trunk's lower half, not at its foot: the trunk ends 0.45 r below y,
    /// and the crown reaches 1.3 r above it.
    /// </summary>
    public static void Tree(SKCanvas canvas, float x, float y, float r)
    {
        using var shadow = Draw.Ellipse(x + 6, y + r * 0.45f, r * 0.95f, r * 0.38f);
        Draw.Shadow(canvas, shadow, 0, 0, 4, 0.35f);
        using var trunk = Draw.RoundRect(x, y + r * 0.1f, r * 0.28f, r * 0.7f, 3);
        Draw.Outlined(canvas, trunk, SKColor.Parse("#A0683F"), 2.5f);
        var leaf = SKColor.Parse("#4FB548");
        using var crown = new SKPath();
        crown.AddCircle(x, y - r * 0.55f, r * 0.75f);
        crown.AddCircle(x - r * 0.5f, y - r * 0.3f, r * 0.55f);
        crown.AddCircle(x + r * 0.5f, y - r * 0.32f, r * 0.58f);
        crown.AddCircle(x, y - r * 0.1f, r * 0.55f);
        // Merges the overlapping circles into one shape, so that the outline runs around the crown
        // and not through it. Simplify can return null; the copy then stands in, and being a
        // separate object it can be disposed of alongside crown.
        using var union = crown.Simplify() ?? new SKPath(crown);
        Draw.Outlined(canvas, union, leaf.Darker(0.2f), 3);
        using var upper = new SKPath();
        upper.AddCircle(x - r * 0.08f, y - r * 0.62f, r * 0.62f);
        upper.AddCircle(x - r * 0.5f, y - r * 0.38f, r * 0.42f);
        upper.AddCircle(x + r * 0.42f, y - r * 0.42f, r * 0.44f);
        canvas.Save();
        // The lighter leaves and dots are held inside the crown's shape. Save and Restore confine
        // the clip to them; without the pair it would cut everything painted later.
        canvas.ClipPath(union, antialias: true);
        Draw.Gradient(canvas, upper, leaf.Lighter(0.3f), leaf);
        using var dots = Draw.Fill(leaf.Lighter(0.45f).WithAlpha(0.8f));
        canvas.DrawCircle(x - r * 0.3f, y - r * 0.8f, r * 0.12f, dots);
        canvas.DrawCircle(x + r * 0.15f, y - r * 0.95f, r * 0.08f, dots);
        canvas.Restore();
    }

    public static void Bush(SKCanvas canvas, float x, float y, float r)
    {
        using var shadow = Draw.Ellipse(x + 3, y + r * 0.55f, r * 1.2f, r * 0.4f);
        Draw.Shadow(canvas, shadow, 0, 0, 3, 0.3f);
        var leaf = SKColor.Parse("#5CC350");
        using var bush = new SKPath();
        bush.AddCircle(x - r * 0.55f, y, r * 0.65f);
        bush.AddCircle(x + r * 0.55f, y + r * 0.05f, r * 0.62f);
        bush.AddCircle(x, y - r * 0.3f, r * 0.75f);
        using var union = bush.Simplify() ?? new SKPath(bush);
        Draw.Outlined(canvas, union, leaf.Darker(0.2f), 2.5f);
        using var light = Draw.Circle(x - r * 0.1f, y - r * 0.45f, r * 0.5f);
        canvas.Save();
        // As with the tree's crown, the highlight is clipped to the merged shape, and the clip is
        // lifted again right after.
        canvas.ClipPath(union, antialias: true);
        Draw.Gradient(canvas, light, leaf.Lighter(0.35f), leaf);
        canvas.Restore();
    }

    /// <summary>
    /// The point (x, y) is the bed's centre. The soil is 10 pixels smaller each way and the flowers
    /// keep 14 from both ends, so a bed should be clearly wider than 28 and higher than 10. Each
    /// flower takes one draw from the dice, so the width also decides how many draws are used up.
    /// </summary>
    public static void FlowerBed(SKCanvas canvas, float x, float y, float w, float h, Draw.Dice dice)
    {
        using var bed = Draw.RoundRect(x, y, w, h, h / 2);
        Draw.Shadow(canvas, bed, 0, 4, 3, 0.3f);
        Draw.Outlined(canvas, bed, SKColor.Parse("#B0795A"), 3);
        using var soil = Draw.RoundRect(x, y + 2, w - 10, h - 10, (h - 10) / 2);
        using var soilPaint = Draw.Fill(SKColor.Parse("#7E5239"));
        canvas.DrawPath(soil, soilPaint);
        SKColor[] petals =
        [
            SKColor.Parse("#FF6F91"),
            SKColor.Parse("#FFDD2E"),
            SKColor.Parse("#FFFFFF"),
            SKColor.Parse("#B084F5"),
        ];
        for (var i = 0; i < (int)(w / 11); i++)
        {
            // Spreads the flowers evenly from end to end. A bed 170 wide gets 15 of them, from x -
            // 71 to x + 71, about 10.1 apart. Max avoids dividing by zero when there is just one
            // flower.
            var fx = x - w / 2 + 14 + i * (w - 28) / MathF.Max(1, (int)(w / 11) - 1);
            var fy = y + dice.Range(-h * 0.18f, h * 0.18f);
            using var leaves = Draw.Fill(SKColor.Parse("#49A94A"));
            canvas.DrawCircle(fx, fy + 4, 6, leaves);
            var petal = petals[i % petals.Length];
            using var flower = Draw.Star(fx, fy - 1, 6.5f, 3.5f, 5);
            Draw.Outlined(canvas, flower, petal, 1.3f);
            using var heart = Draw.Fill(SKColor.Parse("#FFB020"));
            canvas.DrawCircle(fx, fy - 1, 2, heart);
        }
    }

    static void Lamp(SKCanvas canvas, float x, float y)
    {
        using var shadow = Draw.Ellipse(x + 8, y + 4, 12, 4);
        Draw.Shadow(canvas, shadow, 0, 0, 2, 0.3f);
        using var pole = Draw.RoundRect(x, y - 24, 6, 50, 3);
        Draw.Outlined(canvas, pole, SKColor.Parse("#4A5384"), 2);
        using var glow = Draw.Circle(x, y - 54, 16);
        // The glow fades to the same colour at zero alpha exactly at the circle's rim, so no edge
        // shows. It comes before the bulb, which then stays crisp on top.
        Draw.Radial(
            canvas,
            glow,
            new SKPoint(x, y - 54),
            16,
            SKColor.Parse("#FFF3B0").WithAlpha(0.8f),
            SKColor.Parse("#FFF3B0").WithAlpha(0f)
        );
        using var bulb = Draw.Circle(x, y - 54, 8);
        Draw.Outlined(canvas, bulb, SKColor.Parse("#FFF3B0"), 2.5f);
        using var cap = Draw.RoundRect(x, y - 62, 18, 6, 3);
        Draw.Outlined(canvas, cap, SKColor.Parse("#4A5384"), 2);
    }

    static void Bench(SKCanvas canvas, float x, float y)
    {
        using var shadow = Draw.RoundRect(x + 3, y + 6, 70, 14, 5);
        Draw.Shadow(canvas, shadow, 0, 0, 3, 0.3f);
        using var seat = Draw.RoundRect(x, y, 68, 12, 4);
        Draw.Outlined(canvas, seat, SKColor.Parse("#D08A4E"), 2.5f);
        using var back = Draw.RoundRect(x, y - 14, 68, 10, 4);
        Draw.Outlined(canvas, back, SKColor.Parse("#E09A5C"), 2.5f);
        using var slat = Draw.Stroke(SKColor.Parse("#A96A38"), 1.5f);
        canvas.DrawLine(x - 30, y, x + 30, y, slat);
    }

    static void Bays(SKCanvas canvas, Draw.Dice dice)
    {
        using var bays = new SKPath();
        bays.AddRect(new SKRect(0, KerbTop + 4, 1080, BaysBottom));
        Draw.Gradient(canvas, bays, Board.Bay.Darker(0.05f), Board.Bay);
        using var grit = Draw.Fill(SKColors.White.WithAlpha(0.05f));
        // The margins match the largest radius of 2: centres between 492 and 621 keep the grit
        // from spilling over the kerb or the road.
        for (var i = 0; i < 300; i++)
            canvas.DrawCircle(dice.Range(0, 1080), dice.Range(KerbTop + 6, BaysBottom - 4), dice.Range(0.8f, 2), grit);
        using var kerbShadow = Draw.Fill(Palette.Ink.WithAlpha(0.25f));
        // Painted over the bay surface, this strip from 490 to 496 makes the kerb above it look
        // raised.
        canvas.DrawRect(new SKRect(0, KerbTop + 4, 1080, KerbTop + 10), kerbShadow);
        // The edge line between the bays and the road.
        using var edge = Draw.Fill(SKColor.Parse("#F3F5FF").WithAlpha(0.8f));
        canvas.DrawRect(new SKRect(0, BaysBottom - 6, 1080, BaysBottom - 2), edge);
    }

    static void RoadBand(SKCanvas canvas)
    {
        using var road = new SKPath();
        road.AddRect(new SKRect(0, BaysBottom, 1080, RoadBottom));
        Draw.Gradient(canvas, road, Board.Road, Board.Road.Darker(0.08f));
        using var dash = Draw.Fill(SKColor.Parse("#F3F5FF"));
        // Each dash is 40 long with a gap of 32. The rows 671 to 679 lie around 675, the middle of
        // the road between 625 and 725.
        for (var x = 14f; x < 1080; x += 72)
            canvas.DrawRoundRect(new SKRect(x, 671, x + 40, 679), 3, 3, dash);
        // Arrows toward the exit on the right.
        using var arrowPaint = Draw.Fill(SKColors.White.WithAlpha(0.35f));
        foreach (var x in new[] { 200f, 560f, 920f })
        {
            using var arrow = Draw.Polygon(
                new SKPoint(x - 30, 645),
                new SKPoint(x + 6, 645),
                new SKPoint(x + 6, 638),
                new SKPoint(x + 28, 650),
                new SKPoint(x + 6, 662),
                new SKPoint(x + 6, 655),
                new SKPoint(x - 30, 655)
            );
            canvas.DrawPath(arrow, arrowPaint);
        }
    }

    /// <summary>
    /// Where the lot may stand: grass with flowers, which the game's lot, fitted to each level, covers as far as it
    /// reaches. The game plants the flower beds, trees and bushes where the lot leaves them room.
    /// </summary>
    static void Lawn(SKCanvas canvas, Draw.Dice dice)
    {
        // The corners come out at the pixels (35, 725) and (1045, 1598). With the margins below,
        // the flowers fall between x 5 and 1075 and y 745 and 1598, clear of the road's edge.
        var a = World(-5.05f, 2.85f);
        var b = World(5.05f, -5.88f);
        using var flower = Draw.Fill(SKColors.White);
        SKColor[] petals = [SKColor.Parse("#FF6F91"), SKColor.Parse("#FFDD2E"), SKColor.Parse("#FFFFFF")];
        for (var i = 0; i < 150; i++)
        {
            // One paint is recoloured for each flower, so the colour has to be set before the
            // circle is drawn.
            flower.Color = petals[i % 3];
            canvas.DrawCircle(dice.Range(a.X - 30, b.X + 30), dice.Range(a.Y + 20, b.Y), 3.2f, flower);
        }
    }

    static void Verges(SKCanvas canvas, Draw.Dice dice)
    {
        // Below the lot: grass with trees and bushes at the sides, clear in the middle for the booster buttons.
        Tree(canvas, 56, 1690, 46);
        Bush(canvas, 150, 1700, 28);
        Bush(canvas, 240, 1712, 18);
        Tree(canvas, 1024, 1680, 44);
        Bush(canvas, 930, 1702, 26);
        Bush(canvas, 850, 1715, 17);
        using var flower = Draw.Fill(SKColors.White);
        SKColor[] petals = [SKColor.Parse("#FF6F91"), SKColor.Parse("#FFDD2E"), SKColor.Parse("#FFFFFF")];
        for (var i = 0; i < 40; i++)
        {
            var x = dice.Range(10, 1070);
            var y = dice.Range(1618, 1725);
            // Keeps 240 pixels on either side of the centre line free. Both draws are made before
            // the check, so a skipped flower still uses up its two values, and fewer than 40 may
            // appear.
            if (x is > 300 and < 780)
                continue;
            flower.Color = petals[i % 3];
            canvas.DrawCircle(x, y, 3.2f, flower);
        }
    }

    /// <summary>
    /// Comes last, so it covers whatever the earlier steps left below 1730, the plain grass
    /// included. The ink line is painted over the gradient and takes the band's top 5 pixels.
    /// </summary>
    static void BannerBand(SKCanvas canvas)
    {
        using var band = new SKPath();
        band.AddRect(new SKRect(0, BoostersBottom, 1080, 1920));
        Draw.Gradient(canvas, band, Board.Banner.Lighter(0.06f), Board.Banner);
        using var edge = Draw.Fill(Palette.Ink);
        canvas.DrawRect(new SKRect(0, BoostersBottom, 1080, BoostersBottom + 5), edge);
    }
}
