/*
 * Draws the item, booster, offer, event, shop, gift box, race and daily-reward sprites as vector
 * art and hands them to the asset writer. Make loads the car sizes into a static field, queues one
 * job per sprite, then runs the jobs in parallel, so the car sizes must be in place before a
 * painter that shows a car runs. The painters take a canvas whose origin is the middle of the
 * sprite and build the picture from back to front, so the order of calls decides what covers what.
 * Larger pictures reuse smaller painters under a temporary scale or shift, which means a change to
 * one icon can show up in several sprites.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>Icons for items, boosters, offers and events; shop stacks, packs and bundles; gift boxes; race; daily cells.</summary>
public sealed class Icons : IArtCollection
{
    /// <summary>
    /// FindAll creates this class through Activator and sorts the collections by this string in
    /// ordinal order, so the class has to keep a parameterless constructor.
    /// </summary>
    public string Verb => "icons";
    public string Description =>
        "Item, booster, offer and event icons; shop, gift box, race and daily-reward pictures.";

    /// <summary>
    /// Null until Make has loaded it. MiniCar, UltimateParking and RaceCar index it with a
    /// null-forgiving operator, so MiniCar, which is public, works for other classes only once Make
    /// has got past its first statement. The parallel jobs only read it.
    /// </summary>
    static IReadOnlyList<CarSize>? sizes;

    /// <summary>
    /// Runs in two phases: the calls below only add closures to a list, and nothing is painted
    /// until the last statement. The jobs run at the same time on several threads, so a painter
    /// must keep its state in locals and on the canvas it is given.
    /// </summary>
    public void Make(AssetWriter output)
    {
        // Must come before the jobs run, because the car painters read this field from worker
        // threads.
        sizes = CarSize.Load(output);
        var jobs = new List<Action>();
        // Queues a square sprite. The name is worked out when this is called, while the draw
        // delegate runs later; that difference decides which loop variables need a copy below.
        void Icon(string name, int size, Action<SKCanvas> draw, Border? border = null) =>
            jobs.Add(() => output.Sprite(name, size, size, draw, border));

        Icon("Icons/Items/Coin", 160, c => Draw.Coin(c, 0, 0, 60, 5));
        Icon("Icons/Items/RemoveAds", 160, RemoveAds);
        Icon("Icons/Items/SortGuest", 160, SortGuest);
        Icon("Icons/Items/ShuffleCar", 180, ShuffleCar);
        Icon("Icons/Items/VipParking", 180, VipParking);
        Icon("Icons/Items/Revive", 160, Revive);
        Icon("Icons/Items/InfiniteHeart", 160, InfiniteHeart);
        Icon("Icons/Items/AdditionalParkingSpace", 160, ExtraSpace);
        Icon("Icons/Items/CoinBlitz", 160, CoinBlitz);
        Icon("Icons/Items/VipForLife", 160, VipForLife);
        Icon("Icons/Items/NoSignal", 160, NoSignal);
        // The boosters share their painters with the item icons above, at the same sizes, so
        // editing one painter changes both sprites.
        Icon("Icons/Boosters/SortGuest", 160, SortGuest);
        Icon("Icons/Boosters/ShuffleCar", 180, ShuffleCar);
        Icon("Icons/Boosters/VipParking", 180, VipParking);
        Icon("Icons/Offers/RemoveAds", 200, c => Scaled(c, 1.2f, RemoveAds));
        Icon("Icons/Offers/OneParkingSpace", 200, c => Scaled(c, 1.2f, ExtraSpace));
        Icon("Icons/Offers/MakeItRain", 200, MakeItRain);
        Icon("Icons/Offers/VipForLife", 200, c => Scaled(c, 1.2f, VipForLife));
        Icon("Icons/Offers/OneFreeHour", 200, OneFreeHour);
        Icon("Icons/Offers/UltimateParking", 230, UltimateParking);
        Icon("Icons/Events/CoinBlitz", 160, CoinBlitz);
        Icon("Icons/Events/LevelRace", 176, LevelRace);

        string[] stacks = ["Small", "Medium", "Large", "ExtraLarge", "Mega", "Gigantic"];
        for (var i = 0; i < 6; i++)
        {
            // A for loop has one variable for all its passes, and the closures run after the loop
            // has ended. Without this copy each of them would see i as 6, which is past the end of
            // the layouts in CoinStack. The sprite names may use i directly, because they are
            // built at once.
            var n = i;
            Icon($"Shop/CoinStack/{stacks[i]}", 220, c => CoinStack(c, n));
            Icon($"Shop/CoinPack{i + 1}", 220, c => CoinPack(c, n));
        }
        // The method group binds to the BundlePanel overload that takes only a canvas; the loop
        // below calls the one that takes a colour.
        Icon("Shop/BundlePanel", 256, BundlePanel, new Border(88));
        // A foreach variable is new on each pass, so the closures can capture name and color
        // without a copy.
        foreach (var (name, color) in BundleColors)
        {
            Icon($"Shop/BundlePanel/{name}", 256, c => BundlePanel(c, color), new Border(88));
            Icon($"Shop/BundleCell/{name}", 128, c => BundleCell(c, color), new Border(40));
        }
        for (var i = 0; i < 4; i++)
        {
            var n = i;
            Icon($"Shop/Bundle{i + 1}", 240, c => Bundle(c, n));
        }
        Icon("Shop/RemoveAds", 220, c => Scaled(c, 1.35f, RemoveAds));

        // First, second and third place: violet, green and blue.
        SKColor[] boxes = [SKColor.Parse("#A35BF0"), SKColor.Parse("#3FBF6B"), SKColor.Parse("#3D8BFF")];
        // Matched to the box colours by index. The same index also sets the size of the box in
        // Gift, so the order of both arrays matters.
        SKColor[] ribbons = [SKColor.Parse("#FFC531"), SKColor.Parse("#FFE45C"), SKColor.Parse("#FF8FCB")];
        for (var i = 0; i < 3; i++)
        {
            var n = i;
            // The three parts are drawn with the same coordinates on the same canvas size, so a
            // Lid sprite laid exactly over its Base sprite lines up as the closed box does.
            Icon($"GiftBox/Box{i + 1}", 220, c => Gift(c, boxes[n], ribbons[n], n, GiftPart.Closed));
            Icon($"GiftBox/Base{i + 1}", 220, c => Gift(c, boxes[n], ribbons[n], n, GiftPart.Base));
            Icon($"GiftBox/Lid{i + 1}", 220, c => Gift(c, boxes[n], ribbons[n], n, GiftPart.Lid));
        }

        // The race and daily sprites are not square, so they are queued directly and not through
        // Icon.
        jobs.Add(() => output.Sprite("Race/Road", 256, 96, RaceRoad));
        // Each name must match a Name in Palette.Pieces, since RaceCar looks the colour up by it.
        // Position 0 is the player's car, which gets the star.
        string[] raceColors = ["Blue", "Red", "Green", "Yellow", "Violet", "Orange"];
        for (var i = 0; i < 6; i++)
        {
            var n = i;
            // Here the sprite name is built inside the closure, when the job runs, so it too must
            // use the copy n and not i.
            jobs.Add(() => output.Sprite($"Race/Car{n}", 132, 112, c => RaceCar(c, raceColors[n], n == 0)));
        }
        jobs.Add(() => output.Sprite("Race/Ticket", 160, 116, Ticket));
        jobs.Add(() => output.Sprite("Race/Finish", 76, 176, Finish));
        jobs.Add(() => output.Sprite("Race/Bubble", 140, 152, Bubble));

        jobs.Add(() => output.Sprite("Daily/Claimed", 176, 216, c => DailyCell(c, DailyState.Claimed), new Border(56)));
        jobs.Add(() => output.Sprite("Daily/Today", 176, 216, c => DailyCell(c, DailyState.Today), new Border(56)));
        jobs.Add(() => output.Sprite("Daily/Locked", 176, 216, c => DailyCell(c, DailyState.Locked), new Border(56)));
        // Returns only when all jobs have finished. The order in which sprites are written is not
        // fixed, and exceptions from the jobs come out together as an AggregateException.
        Parallel.ForEach(jobs, job => job());
    }

    /// <summary>
    /// Enlarges a painter's art about the sprite's middle and then puts the canvas transform back.
    /// Art made for a 160 sprite spans 192 units at a scale of 1.2, which fits the 200 of an offer,
    /// and 216 at 1.35, which fits the 220 of the shop.
    /// </summary>
    static void Scaled(SKCanvas canvas, float scale, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Scale(scale);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>A small car from the board's painter, with its arrow.</summary>
    public static void MiniCar(
        SKCanvas canvas,
        float x,
        float y,
        float scale,
        SKColor color,
        int heading,
        int size = 0,
        bool arrow = true
    )
    {
        // Shifting before scaling keeps x and y in the caller's units: with x = 32 and a scale of
        // 0.95 the car stands at 32, not at 30.4.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        // The painter is given the heading as an angle and the canvas is not turned, so the lift
        // to the roof below stays straight up whatever way the car faces. The size is an index
        // into the loaded list and throws when it is out of range.
        CarPainter.Paint(canvas, sizes![size], color, Headings.Degrees(heading), CarPainter.Look.Driving);
        if (arrow)
        {
            // Lifts the arrow from the car's base to its roof. The scale is still in force, so the
            // lift shrinks along with the car.
            canvas.Translate(0, -CarPainter.RoofHeight);
            Cars.Arrow(canvas, Headings.Degrees(heading), 0.9f);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Draws four-pointed stars. The curve between two tips has its control point close to the
    /// centre, which pulls the sides inward: for r = 10 at the origin it runs from (0, -10) to (10,
    /// 0) by way of (1.5, -1.5). A factor nearer 0.5 would fatten the star towards a diamond.
    /// </summary>
    static void Sparkles(SKCanvas canvas, params (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at)
        {
            using var star = new SKPath();
            star.MoveTo(x, y - r);
            star.QuadTo(x + r * 0.15f, y - r * 0.15f, x + r, y);
            star.QuadTo(x + r * 0.15f, y + r * 0.15f, x, y + r);
            star.QuadTo(x - r * 0.15f, y + r * 0.15f, x - r, y);
            star.QuadTo(x - r * 0.15f, y - r * 0.15f, x, y - r);
            star.Close();
            Draw.Outlined(canvas, star, SKColors.White, 1.5f);
        }
    }

    /// <summary>
    /// Lays a soft glow that fades to nothing instead of ending in an edge. It has to be the first
    /// thing a painter draws, or it would tint the picture. Its bright centre sits 10 units above
    /// the middle, and r sets how far it spreads.
    /// </summary>
    static void Backing(SKCanvas canvas, SKColor color, float r = 66)
    {
        using var disc = Draw.Circle(0, 0, r);
        Draw.Radial(canvas, disc, new SKPoint(0, -10), r, color.Lighter(0.5f).WithAlpha(0.9f), color.WithAlpha(0f));
    }

    // ---------------------------------------------------------------- item icons

    static void RemoveAds(SKCanvas canvas)
    {
        using var screen = Draw.RoundRect(0, 2, 104, 76, 16);
        Draw.Shadow(canvas, screen, 0, 5, 4, 0.4f);
        Draw.Outlined(canvas, screen, SKColor.Parse("#6B4FD8"), 4.5f);
        using var face = Draw.RoundRect(0, 0, 90, 60, 10);
        Draw.Gradient(canvas, face, SKColor.Parse("#C89BFF"), SKColor.Parse("#A35BF0"));
        using var play = Draw.Polygon(new SKPoint(-12, -17), new SKPoint(18, 0), new SKPoint(-12, 17));
        Draw.Outlined(canvas, play, SKColors.White, 3);
        // The "no" sign over it.
        using var ring = Draw.Circle(0, 0, 58);
        // The sign is drawn twice, first wide in ink and then narrower in red. Widths of 19 and 12
        // leave a dark rim of 3.5 on each side, and laying down the ink of both ring and slash
        // first keeps it from crossing the red where they meet.
        using var ringInk = Draw.Stroke(Palette.Ink, 19);
        canvas.DrawPath(ring, ringInk);
        canvas.DrawLine(-40, -40, 40, 40, ringInk);
        using var red = Draw.Stroke(SKColor.Parse("#F0484F"), 12);
        canvas.DrawPath(ring, red);
        // Cuts the red slash off square at its end points. These lie at 41 × √2, about 58 from the
        // middle, which is the centre line of the ring, so the ends vanish inside the ring's
        // stroke and do not stick out past it.
        red.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(-41, -41, 41, 41, red);
    }

    /// <summary>A signal of a dot and three rising arcs, white on ink, struck through in red.</summary>
    static void NoSignal(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#7FD3FF"));
        // The shared centre of the dot and the arcs, so moving it moves the whole signal but not
        // the slash.
        const float baseY = 34;
        float[] radii = [24, 46, 68];
        using var ink = Draw.Stroke(Palette.Ink, 19);
        using var white = Draw.Stroke(SKColors.White, 10);
        // Each arc is a slice of a circle around (0, baseY). Skia measures angles clockwise from
        // three o'clock, so starting at -135 and sweeping 90 centres the slice on straight up. Ink
        // of 19 under white of 10 leaves a rim of 4.5, and with radii 22 apart a gap of 3 remains
        // between neighbouring rims.
        foreach (var paint in (SKPaint[])[ink, white])
        foreach (var radius in radii)
            canvas.DrawArc(SKRect.Create(-radius, baseY - radius, radius * 2, radius * 2), -135, 90, false, paint);
        using var dot = Draw.Circle(0, baseY, 10);
        Draw.Outlined(canvas, dot, SKColors.White, 4.5f);
        // The slash goes over the finished signal, and its ink of 16 under red of 8 gives it a rim
        // of 4 that parts it from the white arcs.
        using var slashInk = Draw.Stroke(Palette.Ink, 16);
        canvas.DrawLine(-54, -36, 54, 54, slashInk);
        using var red = Draw.Stroke(SKColor.Parse("#F0484F"), 8);
        canvas.DrawLine(-54, -36, 54, 54, red);
    }

    static void SortGuest(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#7FD3FF"));
        canvas.Save();
        canvas.Scale(1.35f);
        // The shifts add up, because nothing is restored between the figures: they stand at (-22,
        // 6), (0, -2) and (22, 6), in units enlarged by 1.35. Changing one shift therefore moves
        // the figures after it as well. Later figures overlap earlier ones.
        canvas.Translate(-22, 6);
        Guests.Figure(canvas, Palette.Red, 0, 0, 0, 0, 0, false);
        canvas.Translate(22, -8);
        Guests.Figure(canvas, Palette.Yellow, 0, 0, 0, 0, 0, false);
        canvas.Translate(22, 8);
        Guests.Figure(canvas, Palette.Blue, 0, 0, 0, 0, 0, false);
        canvas.Restore();
        // Drawn after the restore, so the badge is placed and sized in plain sprite units.
        using var badge = Draw.Circle(44, 44, 26);
        Draw.Outlined(canvas, badge, Ui.Plain, 3.5f);
        Ui.Glyph(canvas, Ui.GlyphKind.Sort, 44, 43, 40);
    }

    static void ShuffleCar(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#FFD36B"));
        // Both cars go down before the glyph, which lies over them. The last argument leaves out
        // the roof arrows.
        MiniCar(canvas, -30, 26, 0.95f, Palette.Red, 7, 0, false);
        MiniCar(canvas, 32, 30, 0.95f, Palette.Blue, 1, 0, false);
        Ui.Glyph(canvas, Ui.GlyphKind.Shuffle, 0, -40, 66);
    }

    static void VipParking(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#FFE07A"));
        using var space = Draw.RoundRect(0, 18, 74, 98, 14);
        canvas.Save();
        // Turns about (0, 18), the centre of the space, so it tilts on the spot instead of
        // swinging around the sprite's middle. The restore further down keeps the car and the
        // crown free of the tilt.
        canvas.RotateDegrees(-CarPainter.ParkedSlant, 0, 18);
        using var gold = Draw.Stroke(Ui.Gold, 7);
        using var ink = Draw.Stroke(Palette.Ink, 12);
        using var fill = Draw.Fill(SKColor.Parse("#A35BF0").WithAlpha(0.5f));
        // The order matters: ink of 12 covers the edge of the translucent fill, and gold of 7 on
        // top leaves a dark line of 2.5 on either side of it.
        canvas.DrawPath(space, fill);
        canvas.DrawPath(space, ink);
        canvas.DrawPath(space, gold);
        canvas.Restore();
        MiniCar(canvas, 0, 30, 0.82f, Palette.Pink, 1, 0, false);
        Ui.Crown(canvas, 0, -44, 84, 1);
        Sparkles(canvas, (-52, -40, 9), (54, -18, 7));
    }

    /// <summary>
    /// Draws a dark heart and then a lighter one at 86 percent of its size, so the difference reads
    /// as a rim. The inner heart and the shine follow the size, while the outline and shadow stay
    /// fixed, so a much smaller heart would look heavier.
    /// </summary>
    static void Heart(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var heart = Draw.Heart(x, y, size);
        Draw.Shadow(canvas, heart, 0, 5, 4, 0.4f);
        Draw.Outlined(canvas, heart, color.Darker(0.25f), 4.5f);
        using var inner = Draw.Heart(x, y - size * 0.03f, size * 0.86f);
        Draw.Gradient(canvas, inner, color.Lighter(0.35f), color);
        using var shine = Draw.Ellipse(x - size * 0.22f, y - size * 0.2f, size * 0.1f, size * 0.06f);
        using var white = Draw.Fill(SKColors.White.WithAlpha(0.7f));
        canvas.Save();
        // Tilts the shine about its own centre, so the pivot must repeat the ellipse's position
        // above.
        canvas.RotateDegrees(-35, x - size * 0.22f, y - size * 0.2f);
        canvas.DrawPath(shine, white);
        canvas.Restore();
    }

    static void Revive(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#FF9AA8"));
        Heart(canvas, 0, 4, 118, SKColor.Parse("#F0484F"));
        Ui.Glyph(canvas, Ui.GlyphKind.Replay, 0, -2, 54);
    }

    static void InfiniteHeart(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#FF9AA8"));
        Heart(canvas, 0, 4, 118, SKColor.Parse("#F0484F"));
        using var loop = new SKPath();
        // A figure eight in one stroke: two curves go around the right loop and two around the
        // left, and each loop starts and ends at the crossing (0, -2). A shift of the crossing has
        // to be made at all three points that name it.
        loop.MoveTo(0, -2);
        loop.CubicTo(12, -20, 32, -14, 30, -2);
        loop.CubicTo(28, 12, 12, 14, 0, -2);
        loop.CubicTo(-12, -18, -28, -14, -30, -2);
        loop.CubicTo(-32, 12, -12, 16, 0, -2);
        using var ink = Draw.Stroke(Palette.Ink, 13);
        canvas.DrawPath(loop, ink);
        using var white = Draw.Stroke(SKColors.White, 7);
        canvas.DrawPath(loop, white);
    }

    static void ExtraSpace(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#9BEA86"));
        canvas.Save();
        canvas.RotateDegrees(-CarPainter.ParkedSlant);
        using var space = Draw.RoundRect(0, 0, 66, 112, 14);
        using var fill = Draw.Fill(SKColor.Parse("#68719A"));
        using var ink = Draw.Stroke(Palette.Ink, 5);
        using var back = Draw.RoundRect(0, 0, 84, 130, 20);
        // The grey slab goes under the dashed outline. Both are centred on the origin, so the one
        // turn above tilts them together.
        canvas.DrawPath(back, fill);
        canvas.DrawPath(back, ink);
        using var dash = Draw.Stroke(SKColor.Parse("#7CF06A"), 5);
        // Dashes of 14 units with gaps of 9, starting at the beginning of the path.
        dash.PathEffect = SKPathEffect.CreateDash([14, 9], 0);
        canvas.DrawPath(space, dash);
        canvas.Restore();
        // After the restore, so the badge and its plus stay upright over the tilted space.
        using var badge = Draw.Circle(0, 0, 26);
        Draw.Outlined(canvas, badge, Ui.Confirm, 3.5f);
        Draw.Gloss(canvas, badge, 0.35f, 0.5f);
        Ui.Glyph(canvas, Ui.GlyphKind.Plus, 0, -1, 34);
    }

    /// <summary>
    /// The corners are listed around the outline, and s scales them and the stroke about (x, y).
    /// With s = 1.1 the bolt reaches 33 units above and below y. The shadow offset does not scale.
    /// </summary>
    static void Bolt(SKCanvas canvas, float x, float y, float s)
    {
        using var bolt = Draw.Polygon(
            new SKPoint(x + 6 * s, y - 30 * s),
            new SKPoint(x - 16 * s, y + 4 * s),
            new SKPoint(x - 1 * s, y + 4 * s),
            new SKPoint(x - 8 * s, y + 30 * s),
            new SKPoint(x + 16 * s, y - 6 * s),
            new SKPoint(x + 1 * s, y - 6 * s)
        );
        Draw.Shadow(canvas, bolt, 0, 3, 2, 0.4f);
        Draw.Outlined(canvas, bolt, SKColor.Parse("#FFE45C"), 3.5f * s);
        Draw.Gloss(canvas, bolt, 0.5f, 0.5f);
    }

    static void CoinBlitz(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#FFD36B"));
        using var trail = Draw.Stroke(SKColor.Parse("#FFB020").WithAlpha(0.6f), 8);
        // The streaks go down before the coin, which then covers the inner end of the upper one,
        // so it seems to come from behind the coin.
        canvas.DrawLine(-64, 30, -34, 20, trail);
        canvas.DrawLine(-60, 50, -30, 40, trail);
        Draw.Coin(canvas, 8, 6, 48, 4.5f);
        Bolt(canvas, 46, -34, 1.1f);
        Sparkles(canvas, (-46, -42, 9), (58, 40, 7));
    }

    static void VipForLife(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#C89BFF"));
        // The whole outline is drawn first and the facets are laid inside it. They repeat its
        // corners, the tip (0, 62) in the triangle and the four upper ones in the top, so moving a
        // corner means changing it in both places.
        using var gem = Draw.Polygon(
            new SKPoint(0, 62),
            new SKPoint(-46, 6),
            new SKPoint(-28, -18),
            new SKPoint(28, -18),
            new SKPoint(46, 6)
        );
        Draw.Shadow(canvas, gem, 0, 5, 4, 0.4f);
        Draw.Outlined(canvas, gem, SKColor.Parse("#7B3FE0"), 4);
        using var facet = Draw.Polygon(new SKPoint(0, 62), new SKPoint(-18, 6), new SKPoint(18, 6));
        using var facetPaint = Draw.Fill(SKColor.Parse("#B488FF"));
        canvas.DrawPath(facet, facetPaint);
        using var top = Draw.Polygon(
            new SKPoint(-46, 6),
            new SKPoint(-28, -18),
            new SKPoint(28, -18),
            new SKPoint(46, 6)
        );
        using var topPaint = Draw.Fill(SKColor.Parse("#D2B6FF"));
        canvas.DrawPath(top, topPaint);
        using var line = Draw.Stroke(SKColor.Parse("#7B3FE0"), 2.5f);
        canvas.DrawLine(-46, 6, 46, 6, line);
        Ui.Crown(canvas, 0, -40, 86, 1);
        Sparkles(canvas, (-52, 30, 9), (52, 36, 7));
    }

    static void MakeItRain(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#A8D8FF"), 90);
        using var cloud = new SKPath();
        cloud.AddCircle(-34, -44, 26);
        cloud.AddCircle(0, -56, 34);
        cloud.AddCircle(36, -42, 26);
        cloud.AddRoundRect(new SKRect(-60, -46, 62, -20), 13, 13);
        // Merges the overlapping circles and the bar into one outline; without that, the stroke
        // would also run along the seams inside the cloud. Simplify returns null when it fails,
        // and the copy then keeps the drawing going with the seams showing. It is a copy so that
        // each using disposes its own path.
        using var cloudShape = cloud.Simplify() ?? new SKPath(cloud);
        Draw.Shadow(canvas, cloudShape, 0, 4, 4, 0.35f);
        Draw.Outlined(canvas, cloudShape, SKColors.White, 4);
        Draw.Gradient(canvas, cloudShape, SKColors.White, SKColor.Parse("#D9E6FF"));
        foreach (
            var (x, y, r) in new[]
            {
                (-40f, 14f, 17f),
                (2f, 38f, 19f),
                (42f, 12f, 16f),
                (-14f, 70f, 15f),
                (36f, 64f, 15f),
                (-52f, 56f, 13f),
            }
        )
            Draw.Coin(canvas, x, y, r, 2.5f);
    }

    static void OneFreeHour(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#9BEA86"), 90);
        using var knob = Draw.RoundRect(0, -70, 22, 16, 4);
        Draw.Outlined(canvas, knob, SKColor.Parse("#F0484F"), 3.5f);
        using var body = Draw.Circle(0, 4, 66);
        Draw.Shadow(canvas, body, 0, 5, 4, 0.4f);
        Draw.Outlined(canvas, body, SKColor.Parse("#F0484F"), 4.5f);
        using var face = Draw.Circle(0, 4, 54);
        Draw.Gradient(canvas, face, SKColors.White, SKColor.Parse("#E9EEFA"));
        // A green wedge for the free hour and the hands.
        using var wedge = new SKPath();
        // Starting at the centre and passing false to ArcTo joins the centre to the arc with a
        // straight line, and Close adds the other side. The rectangle is a circle of radius 48
        // around (0, 4), swept from twelve to three o'clock, so the two hands lie along the
        // wedge's edges.
        wedge.MoveTo(0, 4);
        wedge.ArcTo(new SKRect(-48, -44, 48, 52), -90, 90, false);
        wedge.Close();
        using var green = Draw.Fill(SKColor.Parse("#4CCB3F").WithAlpha(0.85f));
        canvas.DrawPath(wedge, green);
        using var tick = Draw.Stroke(Palette.Ink, 4);
        for (var i = 0; i < 12; i++)
        {
            // Thirty degrees per mark, starting at three o'clock and going clockwise because y
            // grows downward. For i = 3 the angle is 90 degrees and the mark runs from (0, 52) in
            // to (0, 46).
            var a = i * MathF.PI / 6;
            canvas.DrawLine(48 * MathF.Cos(a), 4 + 48 * MathF.Sin(a), 42 * MathF.Cos(a), 4 + 42 * MathF.Sin(a), tick);
        }
        using var hand = Draw.Stroke(Palette.Ink, 7);
        canvas.DrawLine(0, 4, 0, -32, hand);
        canvas.DrawLine(0, 4, 26, 4, hand);
        using var hub = Draw.Fill(Palette.Ink);
        canvas.DrawCircle(0, 4, 6, hub);
        using var badge = Draw.Circle(52, 54, 24);
        Draw.Outlined(canvas, badge, Ui.Plain, 3.5f);
        Ui.Glyph(canvas, Ui.GlyphKind.Shuffle, 52, 53, 32);
    }

    static void UltimateParking(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#FFE07A"), 96);
        // The spaces get a loop of their own before the cars, or a later space would cover part of
        // an earlier car.
        for (var i = -2; i <= 2; i++)
        {
            canvas.Save();
            // Places the spaces in a shallow arch with the middle one highest: i = 0 gives (0, 18)
            // and i = ±2 gives (±68, 30). The car loop below repeats this formula and must change
            // with it.
            canvas.Translate(i * 34, 18 + MathF.Abs(i) * 6);
            canvas.RotateDegrees(-CarPainter.ParkedSlant);
            using var space = Draw.RoundRect(0, 0, 40, 86, 10);
            using var fill = Draw.Fill(SKColor.Parse("#68719A"));
            using var line = Draw.Stroke(SKColor.Parse("#F3F5FF"), 3.5f);
            using var ink = Draw.Stroke(Palette.Ink, 8);
            // The fill hides the inner half of the ink, and the pale line then covers part of the
            // outer half, which leaves about 2 units of ink outside it.
            canvas.DrawPath(space, ink);
            canvas.DrawPath(space, fill);
            canvas.DrawPath(space, line);
            canvas.Restore();
        }
        SKColor[] colors = [Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Violet];
        for (var i = -2; i <= 2; i++)
        {
            canvas.Save();
            canvas.Translate(i * 34, 18 + MathF.Abs(i) * 6);
            canvas.Scale(0.58f);
            // The index i + 2 turns -2 to 2 into 0 to 4. The slant goes to the painter as the
            // car's angle, so the canvas itself is only moved and scaled here.
            CarPainter.Paint(canvas, sizes![0], colors[i + 2], CarPainter.ParkedSlant, CarPainter.Look.Parked);
            canvas.Restore();
        }
        Ui.Crown(canvas, 0, -62, 90, 1);
        Sparkles(canvas, (-70, -50, 10), (72, -36, 8));
    }

    static void LevelRace(SKCanvas canvas)
    {
        Backing(canvas, SKColor.Parse("#FFB3A0"));
        using var pole = Draw.RoundRect(-34, 6, 9, 118, 4);
        Draw.Outlined(canvas, pole, SKColor.Parse("#C9CFE4"), 3);
        using var cloth = new SKPath();
        cloth.MoveTo(-30, -52);
        cloth.CubicTo(-4, -62, 20, -40, 56, -52);
        cloth.LineTo(56, 4);
        cloth.CubicTo(20, 16, -4, -6, -30, 4);
        cloth.Close();
        Draw.Shadow(canvas, cloth, 0, 4, 3, 0.35f);
        Draw.Outlined(canvas, cloth, SKColors.White, 4);
        canvas.Save();
        // The squares below lie on a level grid from (-30, -62) to (60, 13), which is larger than
        // the cloth. This clip cuts them to the waving edge, so the grid has to go on covering the
        // cloth if its curves change.
        canvas.ClipPath(cloth, antialias: true);
        using var black = Draw.Fill(Palette.Ink);
        for (var row = 0; row < 5; row++)
        for (var col = 0; col < 6; col++)
        {
            // Skips the squares with an odd sum and lets the white cloth show there, so only the
            // black half of the pattern is painted.
            if ((row + col) % 2 == 1)
                continue;
            var x = -30 + col * 15;
            var y = -62 + row * 15 + (x + 30) * 0.0f;
            canvas.DrawRect(new SKRect(x, y, x + 15, y + 15), black);
        }
        canvas.Restore();
        MiniCar(canvas, 22, 46, 0.95f, Palette.Red, 6, 0, false);
    }

    // ---------------------------------------------------------------- shop

    static void CoinStack(SKCanvas canvas, int size)
    {
        (float X, float Y, int Count)[][] layouts =
        [
            [(0, 40, 3)],
            [(-24, 44, 4), (24, 48, 2)],
            [(-34, 44, 5), (8, 50, 3), (40, 40, 6)],
            [(-50, 40, 4), (-16, 48, 7), (20, 44, 5), (52, 50, 3)],
            [(-58, 36, 5), (-26, 46, 8), (8, 52, 6), (40, 42, 9), (66, 54, 3)],
            [(-66, 30, 6), (-36, 44, 9), (-4, 52, 11), (28, 44, 8), (58, 36, 10), (78, 56, 3)],
        ];
        // The glow widens with the pile, from 50 for size 0 to 95 for size 5. The size must be 0
        // to 5, as it also indexes the layouts.
        var glowSize = 50 + size * 9;
        Backing(canvas, SKColor.Parse("#FFE07A"), glowSize);
        // Sorts the stacks from back to front: a larger y is lower in the picture, so those stacks
        // are painted last and overlap the ones behind them.
        var items = layouts[size].OrderBy(l => l.Y).ToList();
        // Coins get narrower as the stacks multiply, from 26 at size 0 to 20 at size 5, so that
        // the fuller layouts still fit the same sprite.
        var rx = 26 - size * 1.2f;
        foreach (var (x, y, count) in items)
        {
            // Builds each stack upward, 9 units per coin, so every coin covers the one beneath. A
            // stack of 3 at y = 40 has its coins at 50, 41 and 32.
            for (var i = 0; i < count; i++)
                Draw.CoinEdge(canvas, x, y - i * 9 + 10, rx, rx * 0.42f, 8, 2.5f);
        }
        // From the fourth size on, two loose coins lie in front. They move inward as the size
        // grows, from x = -28 and 41 at size 3 to -20 and 35 at size 5.
        if (size >= 3)
        {
            Draw.Coin(canvas, -40 + size * 4, 70, 20, 3);
            Draw.Coin(canvas, 50 - size * 3, 74, 18, 3);
        }
        Sparkles(canvas, (-70, -50, 10 + size), (70, -30, 8));
    }

    /// <summary>
    /// Sizes 0 to 2 are a pouch and the rest a chest, each with its own scale that starts over:
    /// 0.75, 0.9 and 1.05 for the pouch, then 0.72, 0.86 and 1 for the chest.
    /// </summary>
    static void CoinPack(SKCanvas canvas, int size)
    {
        Backing(canvas, SKColor.Parse("#FFE07A"), 70 + size * 6);
        switch (size)
        {
            case 0:
            case 1:
            case 2:
            {
                // A pouch of coins, bigger each time.
                var s = 0.75f + size * 0.15f;
                using var bag = new SKPath();
                bag.MoveTo(-20 * s, -40 * s);
                bag.CubicTo(-70 * s, 10 * s, -60 * s, 66 * s, 0, 66 * s);
                bag.CubicTo(60 * s, 66 * s, 70 * s, 10 * s, 20 * s, -40 * s);
                bag.Close();
                var cloth = SKColor.Parse("#C98A4B");
                Draw.Shadow(canvas, bag, 0, 6, 5, 0.4f);
                Draw.Outlined(canvas, bag, cloth, 4);
                Draw.Gradient(canvas, bag, cloth.Lighter(0.25f), cloth.Darker(0.15f));
                // Spreads 3 + size coins evenly from -28 to 28. The divisor is one less than the
                // count, so the last coin lands on the end: size 0 gives -28, 0 and 28 before
                // scaling. Every second coin sits 6 lower, and the tie drawn next covers their
                // lower edges.
                for (var i = 0; i < 3 + size; i++)
                    Draw.Coin(canvas, (-28 + i * 56f / (2 + size)) * s, -52 * s + (i % 2) * 6, 15 * s, 2.5f);
                using var tie = Draw.RoundRect(0, -38 * s, 54 * s, 12 * s, 6 * s);
                Draw.Outlined(canvas, tie, SKColor.Parse("#F0484F"), 3);
                Draw.Coin(canvas, 0, 20 * s, 24 * s, 3);
                break;
            }
            default:
            {
                // A chest overflowing with coins.
                var s = 0.72f + (size - 3) * 0.14f;
                var wood = SKColor.Parse("#B66A35");
                using var body = Draw.RoundRect(0, 28 * s, 150 * s, 80 * s, 10 * s);
                // Only the shadow of the body is drawn here. The body itself waits until the heap
                // is in place, and a shadow drawn that late would fall on the coins.
                Draw.Shadow(canvas, body, 0, 6, 5, 0.4f);
                // The lid stands open behind the heap of coins.
                using var lid = Draw.RoundRect(0, -40 * s, 146 * s, 50 * s, 22 * s, 4 * s);
                canvas.Save();
                canvas.Translate(0, -12 * s);
                // Flattens the lid to 80 percent about y = -20 × s, which makes it look tipped
                // back. Its centre goes from -40 to -36 and then, with the shift above, to -48,
                // all times s.
                canvas.Scale(1, 0.8f, 0, -20 * s);
                Draw.Outlined(canvas, lid, wood.Darker(0.1f), 4);
                Draw.Gradient(canvas, lid, wood.Lighter(0.15f), wood.Darker(0.2f));
                using var lidInside = Draw.RoundRect(0, -34 * s, 128 * s, 30 * s, 14 * s, 2 * s);
                using var insidePaint = Draw.Fill(wood.Darker(0.45f));
                canvas.DrawPath(lidInside, insidePaint);
                canvas.Restore();
                // Scatters 7 + 2 × size coins by fixed strides and a remainder, so the heap looks
                // random yet comes out the same on every run. For i = 1, x is -60 + 37 = -23 and y
                // is -6 - 13 = -19, before scaling. The stride of 37 shares no factor with 120, so
                // no two coins have the same x.
                for (var i = 0; i < 7 + size * 2; i++)
                {
                    var x = (-60 + (i * 37) % 120) * s;
                    var y = (-6 - (i * 13) % 26) * s;
                    Draw.Coin(canvas, x, y, 18 * s, 2.5f);
                }
                // Painted over the heap, so that the front of the chest hides the lower part of
                // the coins and they seem to lie inside.
                Draw.Outlined(canvas, body, wood, 4);
                Draw.Gradient(canvas, body, wood.Lighter(0.2f), wood.Darker(0.15f));
                using var band = Draw.Fill(Ui.Gold);
                using var bandEdge = Draw.Stroke(Palette.Ink, 3);
                foreach (var x in new[] { -50f, 50f })
                {
                    // Runs from -12 to 68, the top and bottom of the body, so the bands must be
                    // changed along with its height.
                    var r = new SKRect((x - 9) * s, -12 * s, (x + 9) * s, 68 * s);
                    canvas.DrawRect(r, band);
                    canvas.DrawRect(r, bandEdge);
                }
                using var lockPlate = Draw.RoundRect(0, 14 * s, 30 * s, 34 * s, 6 * s);
                Draw.Outlined(canvas, lockPlate, Ui.Gold, 3);
                // A second row laid over the front edge, which makes the chest look overfull. It
                // spreads 3 + size coins from -70 to 70, at -4 and 4 in turn.
                for (var i = 0; i < 3 + size; i++)
                    Draw.Coin(canvas, (-70 + i * 140f / (2 + size)) * s, (-4 + (i % 2) * 8) * s, 16 * s, 2.5f);
                if (size == 5)
                    Sparkles(canvas, (-80, -60, 12), (80, -50, 10), (0, -86, 9));
                break;
            }
        }
    }

    /// <summary>The bundle backgrounds' colours, by the catalogue's colour names.</summary>
    static readonly (string Name, SKColor Color)[] BundleColors =
    [
        ("Green", SKColor.Parse("#33BE45")),
        ("Red", SKColor.Parse("#E62E3A")),
        ("Purple", SKColor.Parse("#8E44E0")),
        ("Orange", SKColor.Parse("#FF8A1E")),
        ("LightBlue", SKColor.Parse("#2FB8E8")),
        ("Blue", SKColor.Parse("#2468F2")),
    ];

    /// <summary>A bundle's background: a frame of the colour around paper.</summary>
    static void BundlePanel(SKCanvas canvas, SKColor color)
    {
        using var panel = Draw.RoundRect(0, -3, 226, 224, 40);
        Draw.Shadow(canvas, panel, 0, 6, 5, 0.4f);
        Draw.Outlined(canvas, panel, color.Darker(0.25f), 4);
        // Smaller than the panel and set 3 units higher, so the dark rim shows 4 at the top and 10
        // at the bottom and looks like a thick lower edge.
        using var face = Draw.RoundRect(0, -6, 214, 210, 34);
        Draw.Gradient(canvas, face, color.Lighter(0.45f), color);
        using var inner = Draw.RoundRect(0, -4, 190, 184, 26);
        Draw.Gradient(canvas, inner, SKColor.Parse("#FFF9EC"), SKColor.Parse("#FCE9C4"));
        using var innerEdge = Draw.Stroke(color.Darker(0.35f), 3);
        canvas.DrawPath(inner, innerEdge);
        // Comes last and so lies over the paper as well as the frame.
        Draw.Gloss(canvas, face, 0.25f, 0.2f);
    }

    /// <summary>The soft tile behind a bundle's booster cells, tinted with the bundle's colour.</summary>
    static void BundleCell(SKCanvas canvas, SKColor color)
    {
        using var tile = Draw.RoundRect(0, 0, 116, 116, 30);
        Draw.Outlined(canvas, tile, color.Darker(0.2f), 3);
        // Set 2 units higher than the tile, which leaves 3 of the darker colour above and 7 below,
        // the same raised look as the panel has.
        using var face = Draw.RoundRect(0, -2, 108, 106, 26);
        Draw.Gradient(canvas, face, color.Lighter(0.75f), color.Lighter(0.5f));
    }

    /// <summary>
    /// The same geometry as the overload above with its colours fixed instead of worked out from
    /// one colour. A change to the shape has to be made in both to keep the panels alike.
    /// </summary>
    static void BundlePanel(SKCanvas canvas)
    {
        using var panel = Draw.RoundRect(0, -3, 226, 224, 40);
        Draw.Shadow(canvas, panel, 0, 6, 5, 0.4f);
        Draw.Outlined(canvas, panel, SKColor.Parse("#7B3FE0"), 4);
        using var face = Draw.RoundRect(0, -6, 214, 210, 34);
        Draw.Gradient(canvas, face, SKColor.Parse("#C89BFF"), SKColor.Parse("#8E44E0"));
        using var inner = Draw.RoundRect(0, -4, 190, 184, 26);
        Draw.Gradient(canvas, inner, SKColor.Parse("#FFF9EC"), SKColor.Parse("#FCE9C4"));
        using var innerEdge = Draw.Stroke(SKColor.Parse("#6A33C4"), 3);
        canvas.DrawPath(inner, innerEdge);
        Draw.Gloss(canvas, face, 0.25f, 0.2f);
    }

    /// <summary>
    /// Puts together whole icons, scaled down and shifted. Each of them also paints its own glow,
    /// which adds to the one laid here. Any n other than 0, 1 or 2 gives the last and richest
    /// picture.
    /// </summary>
    static void Bundle(SKCanvas canvas, int n)
    {
        Backing(
            canvas,
            n switch
            {
                0 => SKColor.Parse("#FFE07A"),
                1 => SKColor.Parse("#A8D8FF"),
                2 => SKColor.Parse("#C89BFF"),
                _ => SKColor.Parse("#FFB3A0"),
            },
            96
        );
        switch (n)
        {
            case 0:
                CoinStack(canvas, 1);
                break;
            case 1:
                canvas.Save();
                // Shift first, then scale, so the position is in sprite units. Each icon has its
                // own save and restore, or the second would inherit the place and size of the
                // first.
                canvas.Translate(-36, 10);
                canvas.Scale(0.75f);
                ShuffleCar(canvas);
                canvas.Restore();
                canvas.Save();
                canvas.Translate(40, 24);
                canvas.Scale(0.7f);
                SortGuest(canvas);
                canvas.Restore();
                Draw.Coin(canvas, 40, -50, 26, 3);
                break;
            case 2:
                canvas.Save();
                canvas.Scale(0.9f);
                CoinPack(canvas, 3);
                canvas.Restore();
                canvas.Save();
                canvas.Translate(56, 58);
                canvas.Scale(0.5f);
                VipParking(canvas);
                canvas.Restore();
                break;
            default:
                canvas.Save();
                canvas.Scale(0.95f);
                CoinPack(canvas, 5);
                canvas.Restore();
                Ui.Crown(canvas, 0, -80, 80, 1);
                break;
        }
    }

    // ---------------------------------------------------------------- gift boxes

    enum GiftPart
    {
        Closed,
        /// <summary>
        /// Leaves out the lid and bow, and adds the dark opening that shows inside the box.
        /// </summary>
        Base,
        /// <summary>
        /// Draws the lid with its bow and nothing of the body.
        /// </summary>
        Lid,
    }

    static void Gift(SKCanvas canvas, SKColor color, SKColor ribbon, int n, GiftPart part)
    {
        // The boxes grow with the index: 0.8, 0.9 and 1.
        var s = 0.8f + n * 0.1f;
        using var body = Draw.RoundRect(0, 30 * s, 130 * s, 100 * s, 10 * s);
        using var lid = Draw.RoundRect(0, -30 * s, 146 * s, 34 * s, 10 * s);
        if (part != GiftPart.Lid)
        {
            Draw.Shadow(canvas, body, 0, 6, 5, 0.4f);
            Draw.Outlined(canvas, body, color, 4);
            Draw.Gradient(canvas, body, color.Lighter(0.15f), color.Darker(0.15f));
            using var band = Draw.Fill(ribbon);
            using var edge = Draw.Stroke(ribbon.Darker(0.35f), 2.5f);
            // Covers the body's full height, -20 to 80 before scaling, so it must follow the body
            // if that changes.
            var r = new SKRect(-12 * s, -20 * s, 12 * s, 80 * s);
            canvas.DrawRect(r, band);
            canvas.DrawRect(r, edge);
            using var pattern = Draw.Fill(SKColors.White.WithAlpha(0.2f));
            for (var y = 0; y < 3; y++)
            for (var x = -1; x <= 1; x += 2)
                canvas.DrawCircle(x * 40 * s, (8 + y * 28) * s, 7 * s, pattern);
            // Only the open box shows its dark inside; on the closed one the lid would cover that
            // place.
            if (part == GiftPart.Base)
            {
                using var inside = Draw.RoundRect(0, -16 * s, 122 * s, 12 * s, 4 * s);
                using var dark = Draw.Fill(color.Darker(0.55f));
                canvas.DrawPath(inside, dark);
            }
        }
        if (part != GiftPart.Base)
        {
            // The loops go down before the lid, which covers their lower edges, and the knot comes
            // later to hide the place where they meet. Each loop is tilted about its own centre,
            // in opposite directions.
            using var bowL = Draw.Ellipse(-24 * s, -58 * s, 26 * s, 15 * s);
            using var bowR = Draw.Ellipse(24 * s, -58 * s, 26 * s, 15 * s);
            canvas.Save();
            canvas.RotateDegrees(-20, -24 * s, -58 * s);
            Draw.Outlined(canvas, bowL, ribbon, 3.5f);
            canvas.Restore();
            canvas.Save();
            canvas.RotateDegrees(20, 24 * s, -58 * s);
            Draw.Outlined(canvas, bowR, ribbon, 3.5f);
            canvas.Restore();
            Draw.Shadow(canvas, lid, 0, 4, 3, 0.35f);
            Draw.Outlined(canvas, lid, color.Lighter(0.05f), 4);
            Draw.Gradient(canvas, lid, color.Lighter(0.35f), color);
            using var band = Draw.Fill(ribbon);
            using var edge = Draw.Stroke(ribbon.Darker(0.35f), 2.5f);
            var r = new SKRect(-13 * s, -47 * s, 13 * s, -13 * s);
            canvas.DrawRect(r, band);
            canvas.DrawRect(r, edge);
            using var knot = Draw.RoundRect(0, -56 * s, 22 * s, 18 * s, 6 * s);
            Draw.Outlined(canvas, knot, ribbon.Darker(0.1f), 3);
            Draw.Gloss(canvas, lid, 0.35f, 0.5f);
        }
    }

    // ---------------------------------------------------------------- race

    static void RaceRoad(SKCanvas canvas)
    {
        // Moves the origin from the middle to the top left corner, so the rest can count from 0 to
        // 256 and 0 to 96.
        canvas.Translate(-128, -48);
        using var asphalt = new SKPath();
        asphalt.AddRect(new SKRect(0, 0, 256, 96));
        Draw.Gradient(canvas, asphalt, Board.Road.Lighter(0.08f), Board.Road.Darker(0.08f));
        using var edge = Draw.Fill(SKColor.Parse("#F3F5FF"));
        canvas.DrawRect(new SKRect(0, 6, 256, 11), edge);
        canvas.DrawRect(new SKRect(0, 85, 256, 90), edge);
        using var kerbRed = Draw.Fill(SKColor.Parse("#F0484F"));
        // Red blocks of 16 units alternate with the white ones of the next loop. The pattern
        // repeats every 32 units, which goes into 256 exactly 8 times, so copies of the strip join
        // without a break in the kerb.
        for (var x = 0; x < 256; x += 32)
        {
            canvas.DrawRect(new SKRect(x, 0, x + 16, 6), kerbRed);
            canvas.DrawRect(new SKRect(x, 90, x + 16, 96), kerbRed);
        }
        using var white = Draw.Fill(SKColors.White);
        for (var x = 16; x < 256; x += 32)
        {
            canvas.DrawRect(new SKRect(x, 0, x + 16, 6), white);
            canvas.DrawRect(new SKRect(x, 90, x + 16, 96), white);
        }
        using var dash = Draw.Fill(SKColors.White.WithAlpha(0.7f));
        // Dashes of 32 with gaps of 32. The first starts at 8 and the last ends at 232, so across
        // a join the gap is 24 + 8 = 32 as well, and the centre line carries on evenly.
        for (var x = 8; x < 256; x += 64)
            canvas.DrawRoundRect(new SKRect(x, 45, x + 32, 51), 3, 3, dash);
    }

    static void RaceCar(SKCanvas canvas, string color, bool player)
    {
        // First throws when no piece has this name, so a misspelt colour stops the run instead of
        // giving a wrong car.
        var c = Palette.Pieces.First(p => p.Name == color).Color;
        canvas.Translate(0, 14);
        canvas.Scale(0.92f);
        CarPainter.Paint(canvas, sizes![0], c, 270, CarPainter.Look.Driving);
        if (player)
        {
            // Moves up to the roof within the scaled canvas, as MiniCar does for its arrow, so
            // that the star sits on top of the car.
            canvas.Translate(0, -CarPainter.RoofHeight);
            using var star = Draw.SoftStar(0, 0, 16, 7, 3);
            Draw.Outlined(canvas, star, Ui.Gold, 2.5f);
        }
    }

    static void Ticket(SKCanvas canvas)
    {
        using var ticket = new SKPath();
        ticket.AddRoundRect(new SKRect(-62, -36, 62, 36), 10, 10);
        using var notches = new SKPath();
        notches.AddCircle(-62, 0, 11);
        notches.AddCircle(62, 0, 11);
        // Cuts a half circle of radius 11 out of each short side. Op returns null when it fails,
        // and the ticket is then drawn whole, without notches.
        using var shape = ticket.Op(notches, SKPathOp.Difference) ?? new SKPath(ticket);
        // Stays in force to the end, so the perforation and the stars tilt with the ticket.
        canvas.RotateDegrees(-8);
        Draw.Shadow(canvas, shape, 0, 5, 4, 0.4f);
        Draw.Outlined(canvas, shape, SKColor.Parse("#FFB020"), 4);
        Draw.Gradient(canvas, shape, SKColor.Parse("#FFE45C"), SKColor.Parse("#FFB020"));
        using var perforation = Draw.Stroke(SKColor.Parse("#C7801A"), 3);
        perforation.PathEffect = SKPathEffect.CreateDash([5, 5], 0);
        // Parts a stub from the ticket. The small star is centred on the stub, at -45 between -62
        // and -28, and the large one sits near the middle of the rest, so both depend on this x.
        canvas.DrawLine(-28, -30, -28, 30, perforation);
        using var star = Draw.SoftStar(16, 0, 22, 10, 4);
        Draw.Outlined(canvas, star, SKColors.White, 3);
        using var flag = Draw.SoftStar(-45, 0, 10, 4.5f, 2);
        using var flagPaint = Draw.Fill(SKColor.Parse("#C7801A"));
        canvas.DrawPath(flag, flagPaint);
        Draw.Gloss(canvas, shape, 0.35f, 0.4f);
    }

    static void Finish(SKCanvas canvas)
    {
        using var strip = Draw.RoundRect(0, 0, 44, 148, 6);
        Draw.Shadow(canvas, strip, 0, 4, 3, 0.35f);
        Draw.Outlined(canvas, strip, SKColors.White, 3.5f);
        canvas.Save();
        // The squares fill 44 by 154 units from the top left corner, while the strip is 148 high
        // with rounded corners. The clip rounds the corners and trims the last row from 11 units
        // to 5.
        canvas.ClipPath(strip, antialias: true);
        using var black = Draw.Fill(Palette.Ink);
        for (var row = 0; row < 14; row++)
        for (var col = 0; col < 4; col++)
            if ((row + col) % 2 == 0)
                canvas.DrawRect(new SKRect(-22 + col * 11, -74 + row * 11, -11 + col * 11, -63 + row * 11), black);
        canvas.Restore();
    }

    static void Bubble(SKCanvas canvas)
    {
        using var bubble = Draw.Circle(0, -8, 52);
        // The base of the tail lies inside the disc: it is at y = 38, while the disc's edge at x =
        // ±14 is near 42. That overlap lets the union below give one outline with no line across
        // the neck. If the union fails, the bubble is drawn without its tail.
        using var tail = Draw.Polygon(new SKPoint(-14, 38), new SKPoint(0, 62), new SKPoint(14, 38));
        using var shape = bubble.Op(tail, SKPathOp.Union) ?? new SKPath(bubble);
        Draw.Shadow(canvas, shape, 0, 4, 4, 0.4f);
        Draw.Outlined(canvas, shape, Ui.Plain, 4);
        using var face = Draw.Circle(0, -8, 44);
        Draw.Gradient(canvas, face, SKColors.White, SKColor.Parse("#E4EEFF"));
        Draw.Gloss(canvas, face, 0.5f, 0.4f);
    }

    // ---------------------------------------------------------------- daily

    enum DailyState
    {
        Claimed,
        Today,
        Locked,
    }

    /// <summary>
    /// The three states share one shape and differ in their colours, in the glow for Today and in
    /// the veil for Locked.
    /// </summary>
    static void DailyCell(SKCanvas canvas, DailyState state)
    {
        using var cell = Draw.RoundRect(0, -3, 148, 186, 28);
        var (rim, top, bottom) = state switch
        {
            DailyState.Claimed => (SKColor.Parse("#3FAE3A"), SKColor.Parse("#C8F5B8"), SKColor.Parse("#8EDC7A")),
            DailyState.Today => (SKColor.Parse("#F29A12"), SKColor.Parse("#FFF3B0"), SKColor.Parse("#FFC93E")),
            _ => (SKColor.Parse("#8D95AE"), SKColor.Parse("#E4E7F0"), SKColor.Parse("#C5CAD8")),
        };
        if (state == DailyState.Today)
        {
            // Drawn before the cell, so only the part that sticks out shows as a halo. The cell's
            // top is 12 units from the sprite's edge, and the growth of 6 plus the blur uses up
            // most of that, so a wider glow would be cut off.
            using var glow = cell.Grown(6);
            using var glowPaint = Draw.Fill(SKColor.Parse("#FFE45C").WithAlpha(0.85f));
            glowPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            canvas.DrawPath(glow, glowPaint);
        }
        Draw.Shadow(canvas, cell, 0, 5, 3, 0.35f);
        Draw.Outlined(canvas, cell, rim, 4);
        // Set higher than the cell to leave a rim of 4 at the top and 10 at the bottom, as on the
        // bundle panels.
        using var face = Draw.RoundRect(0, -6, 136, 172, 22);
        Draw.Gradient(canvas, face, top, bottom);
        Draw.Gloss(canvas, face, 0.35f, 0.3f);
        // A claimed day carries no tick of its own: the popup lays its one tick over the cell.
        if (state == DailyState.Locked)
        {
            // A faint veil of ink over the finished face, gloss included; the rim keeps its full
            // colour.
            using var dim = Draw.Fill(Palette.Ink.WithAlpha(0.08f));
            canvas.DrawPath(face, dim);
        }
    }
}
