/*
 * Draws the interface sprites in code and hands each one to the asset writer under a path name.
 * Make builds a list of jobs, each pairing a sprite name, a size and often a border with a drawing
 * method, then runs them in parallel. The frame and button methods stack shapes around the point
 * (0, 0) from back to front: shadow, outlined body, gradient face, highlight. Icons go another
 * way: GlyphPath builds one silhouette from strokes and boolean path operations, and Glyph places,
 * inks and fills it. The jobs share static colours and borders, which they just read, so they can
 * run in any order. Button, Glyph, GlyphPath, Crown and Padlock are public and can draw on any
 * canvas passed to them.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>The interface theme: frames, ribbons, buttons, badges, bars, pills and glyph icons. All textless.</summary>
public sealed class Ui : IArtCollection
{
    public string Verb => "ui";
    public string Description => "Frames, ribbons, buttons, badges, bars and glyph icons of the interface.";

    /// <summary>
    /// Base colours. The drawing methods derive outlines, lips and light tops from them with Darker
    /// and Lighter, so changing one recolours the whole shape. Plain also colours the panel and the
    /// top button, and Confirm the bar fill.
    /// </summary>
    public static readonly SKColor Plain = SKColor.Parse("#3D8BFF");
    public static readonly SKColor Confirm = SKColor.Parse("#4CCB3F");
    public static readonly SKColor Ad = SKColor.Parse("#A35BF0");
    public static readonly SKColor Close = SKColor.Parse("#F0484F");
    public static readonly SKColor GreyButton = SKColor.Parse("#A2ABC2");
    public static readonly SKColor RibbonColor = SKColor.Parse("#FFB020");
    public static readonly SKColor PaperTop = SKColor.Parse("#FFF9EC");
    public static readonly SKColor PaperBottom = SKColor.Parse("#FCE9C4");
    public static readonly SKColor PaperText = SKColor.Parse("#6B4A2B");
    public static readonly SKColor Gold = SKColor.Parse("#FFC531");

    /// <summary>
    /// The member names become sprite names ("Ui/Icons/Replay"), so renaming one renames its
    /// picture. A new member gets an icon by itself through the loop in Make, but it shows a plain
    /// disc until GlyphPath has a case for it.
    /// </summary>
    public enum GlyphKind
    {
        Settings,
        Replay,
        Close,
        Plus,
        Play,
        Coin,
        Check,
        Lock,
        Shuffle,
        Sort,
        Crown,
        Flag,
        Sound,
        Music,
        Vibrate,
        Back,
        Ad,
    }

    const int SealSize = 300;

    /// <summary>
    /// Nothing is drawn while the list is being filled; the lambdas run at the end, in no fixed
    /// order. A job must therefore not rely on another having run, nor write to shared state.
    /// </summary>
    public void Make(AssetWriter output)
    {
        var jobs = new List<Action>
        {
            () => output.Sprite("Ui/Panel", 256, 256, Panel, new Border(104)),
            () => output.Sprite("Ui/Paper", 120, 120, Paper, new Border(44)),
            () => output.Sprite("Ui/Ribbon", 384, 152, Ribbon, new Border(112, 66, 112, 76)),
            () =>
                output.Sprite(
                    "Ui/Button/Disabled",
                    180,
                    128,
                    c => Button(c, GreyButton.Mix(SKColor.Parse("#C9CED9"), 0.4f), false, true),
                    ButtonBorder
                ),
            () => output.Sprite("Ui/Badge/Red", 68, 68, c => Badge(c, Close), BadgeBorder),
            () => output.Sprite("Ui/Badge/Green", 68, 68, c => Badge(c, Confirm), BadgeBorder),
            // The badge drawn large, for a seal whose picture would otherwise be blown up and blurred.
            () =>
                output.Sprite(
                    "Ui/Seal",
                    SealSize,
                    SealSize,
                    c =>
                    {
                        // The scale comes first so that the shapes themselves are drawn at 300 /
                        // 68, about 4.4 times their size: the disc's radius of 26 becomes about
                        // 115. It acts about the origin, where the badge is laid out, so the badge
                        // keeps its place.
                        c.Scale(SealSize / 68f);
                        Badge(c, Close);
                    }
                ),
            () => output.Sprite("Ui/Bar", 204, 56, Bar, new Border(28)),
            () => output.Sprite("Ui/BarFill", 200, 40, BarFill, new Border(20)),
            () => output.Sprite("Ui/Pill", 120, 60, Pill, new Border(30)),
            () => output.Sprite("Ui/Toast", 212, 116, Toast, new Border(50)),
            () => output.Sprite("Ui/Cell", 176, 196, Cell, new Border(52)),
            () => output.Sprite("Ui/TopButton", 132, 140, TopButton),
        };
        // The names here, not those of the colour fields, form the sprite paths: GreyButton is
        // written as "Ui/Button/Grey". Each turn of the loop has its own name and color, so the
        // lambdas that run later still see the right pair.
        foreach (
            var (name, color) in new[] { ("Plain", Plain), ("Confirm", Confirm), ("Ad", Ad), ("Grey", GreyButton) }
        )
        {
            jobs.Add(() =>
                output.Sprite($"Ui/Button/{name}", 180, 128, c => Button(c, color, false, false), ButtonBorder)
            );
            jobs.Add(() =>
                output.Sprite($"Ui/Button/{name}Pressed", 180, 128, c => Button(c, color, true, false), ButtonBorder)
            );
        }
        // The close button is round and has its own shape, so it stays out of the loop above. Its
        // borders take 112 of the 116 × 120 pixels, which leaves a strip of 4 × 8 to stretch.
        jobs.Add(() => output.Sprite("Ui/Button/Close", 116, 120, c => RoundButton(c, Close, false), new Border(56)));
        jobs.Add(() =>
            output.Sprite("Ui/Button/ClosePressed", 116, 120, c => RoundButton(c, Close, true), new Border(56))
        );
        // A glyph of 56 on a 72 tile leaves 8 pixels on each side. Outline and drop together reach
        // 0.09 + 0.05 of the size, 7.84 pixels here, so a larger glyph needs a larger tile.
        foreach (var kind in Enum.GetValues<GlyphKind>())
            jobs.Add(() => output.Sprite($"Ui/Icons/{kind}", 72, 72, c => Glyph(c, kind, 0, 0, 56)));
        // Returns when the last job has ended. A job that throws surfaces here as an
        // AggregateException, and other sprites may already have been written by then.
        Parallel.ForEach(jobs, job => job());
    }

    /// <summary>
    /// The sides add up to 96 both ways, leaving 84 × 32 of the 180 × 128 sprite to stretch. The
    /// corners of radius 32, the gloss's height and the small light spot lie within the borders;
    /// moving them further in would smear them on wide buttons.
    /// </summary>
    static readonly Border ButtonBorder = new(48, 42, 48, 54);

    /// <summary>A badge's disc cut through its middle: stretched wide, it is a pill with the same round ends.</summary>
    static readonly Border BadgeBorder = new(33);

    // ---------------------------------------------------------------- frames

    static void Panel(SKCanvas canvas)
    {
        // Four layers, each smaller than the one before: dark outer body, light rim, darker inner
        // field, then a shine. The rim is shorter than the body and sits higher, so more of the
        // dark body shows below as a thick lower edge.
        using var outer = Draw.RoundRect(0, -4, 216, 212, 44);
        Draw.Shadow(canvas, outer, 0, 10, 8, 0.45f);
        Draw.Outlined(canvas, outer, Plain.Darker(0.35f), 4);
        using var rim = Draw.RoundRect(0, -8, 210, 200, 40);
        Draw.Gradient(canvas, rim, Plain.Lighter(0.35f), Plain);
        using var inner = Draw.RoundRect(0, -6, 184, 176, 30);
        Draw.Gradient(canvas, inner, Plain.Darker(0.12f), Plain.Darker(0.02f));
        using var innerEdge = Draw.Stroke(Plain.Darker(0.3f), 3);
        canvas.DrawPath(inner, innerEdge);
        using var shine = Draw.RoundRect(0, -8, 200, 190, 36);
        using var shineStroke = Draw.Stroke(SKColors.White.WithAlpha(0.35f), 3);
        canvas.Save();
        // Keeps just the upper part of the shine's outline. The cut at y -40 lies above y -24,
        // where the 104-pixel border ends in a sprite 256 high, so the ends of the shine stay out
        // of the stretched middle.
        canvas.ClipRect(new SKRect(-120, -120, 120, -40));
        canvas.DrawPath(shine, shineStroke);
        canvas.Restore();
    }

    static void Paper(SKCanvas canvas)
    {
        using var sheet = Draw.RoundRect(0, 0, 112, 112, 26);
        using var edge = Draw.Stroke(SKColor.Parse("#E3C58F"), 4);
        Draw.Gradient(canvas, sheet, PaperTop, PaperBottom);
        canvas.Save();
        // The clip is set before the canvas moves, so it stays on the sheet while the blurred
        // outline slides 4 down. That leaves a broad inner shade under the top edge and almost
        // none at the bottom. The crisp edge is drawn after Restore, back in the unshifted place.
        canvas.ClipPath(sheet, antialias: true);
        using var inner = Draw.Stroke(SKColor.Parse("#D9B77E").WithAlpha(0.5f), 10);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.Translate(0, 4);
        canvas.DrawPath(sheet, inner);
        canvas.Restore();
        canvas.DrawPath(sheet, edge);
    }

    static void Ribbon(SKCanvas canvas)
    {
        var dark = RibbonColor.Darker(0.35f);
        // The side of -1 or 1 mirrors the x values, so one set of points serves both ends. The
        // tails are drawn before the band because they start at x 132, under the band's end at
        // 150, and must be covered there.
        foreach (var side in new[] { -1f, 1f })
        {
            // The folded tails at both ends.
            using var tail = Draw.Polygon(
                new SKPoint(side * 132, -18),
                new SKPoint(side * 176, -18),
                new SKPoint(side * 160, 14),
                new SKPoint(side * 176, 46),
                new SKPoint(side * 132, 46)
            );
            Draw.Shadow(canvas, tail, 0, 5, 3, 0.35f);
            Draw.Outlined(canvas, tail, RibbonColor.Darker(0.18f), 3.5f);
            // The fold runs down to y 46 while the band ends at y 38, so what stays in sight is a
            // dark sliver below the band, which makes the tail look tucked behind it.
            using var fold = Draw.Polygon(
                new SKPoint(side * 132, 30),
                new SKPoint(side * 150, 46),
                new SKPoint(side * 132, 46)
            );
            Draw.Outlined(canvas, fold, dark, 2.5f);
        }
        using var band = Draw.RoundRect(0, -4, 300, 84, 22);
        Draw.Shadow(canvas, band, 0, 6, 4, 0.4f);
        Draw.Outlined(canvas, band, RibbonColor.Darker(0.3f), 4);
        using var face = Draw.RoundRect(0, -8, 294, 72, 19);
        Draw.Gradient(canvas, face, RibbonColor.Lighter(0.35f), RibbonColor);
        Draw.Gloss(canvas, face, 0.3f, 0.45f);
        using var stitch = Draw.Stroke(SKColors.White.WithAlpha(0.5f), 2.5f);
        // Dashes of 8 with gaps of 6, run along an outline set inside the face.
        stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        using var inner = Draw.RoundRect(0, -6, 278, 60, 14);
        canvas.DrawPath(inner, stitch);
    }

    /// <summary>A thick button: blurred shadow, dark outline, darker lip below, face shaded light to full, faint gloss.</summary>
    public static void Button(SKCanvas canvas, SKColor color, bool pressed, bool disabled)
    {
        // Lip and sink add up to 10 in both states. The bottom edge therefore stays at y 48 (-56 +
        // 94 + 10) while the face drops by 7 and the lip shrinks from 10 to 3, so the button seems
        // to go down instead of shrinking or jumping.
        var sink = pressed ? 7f : 0f;
        var lip = 10 - sink;
        const float top = -56;
        const float faceHeight = 94;
        using var whole = Draw.RoundRect(0, top + (faceHeight + lip) / 2 + sink, 160, faceHeight + lip, 32);
        Draw.Shadow(canvas, whole, 0, pressed ? 3 : 6, pressed ? 3 : 5, disabled ? 0.25f : 0.45f);
        Draw.Outlined(canvas, whole, color.Darker(0.42f), 4);
        using var face = Draw.RoundRect(0, top + faceHeight / 2 + sink, 160, faceHeight, 32);
        Draw.Gradient(canvas, face, color.Lighter(disabled ? 0.2f : 0.38f), color);
        using var faceEdge = Draw.Stroke(color.Darker(0.2f).WithAlpha(0.6f), 2);
        canvas.DrawPath(face, faceEdge);
        using var gloss = Draw.RoundRect(0, top + 20 + sink, 136, 26, 13);
        using var glossPaint = Draw.Fill(SKColors.White);
        // The gradient runs from top + 7 to top + 33, which is just the height of the gloss shape
        // (centre top + 20, height 26). Move or resize the shape and these two points must follow.
        glossPaint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top + 7 + sink),
            new SKPoint(0, top + 33 + sink),
            [SKColors.White.WithAlpha(disabled ? 0.18f : 0.42f), SKColors.White.WithAlpha(0f)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(gloss, glossPaint);
        // The light spot is placed without the sink offset, since it is drawn for the raised
        // button alone.
        if (!pressed)
        {
            using var spot = Draw.Ellipse(-58, top + 16, 9, 5);
            using var spotPaint = Draw.Fill(SKColors.White.WithAlpha(disabled ? 0.2f : 0.55f));
            canvas.DrawPath(spot, spotPaint);
        }
    }

    static void RoundButton(SKCanvas canvas, SKColor color, bool pressed)
    {
        // The same scheme as in Button with a sum of 7: the bottom edge stays at y 47 while the
        // face sinks by 5 and the lip goes from 7 to 2.
        var sink = pressed ? 5f : 0f;
        var lip = 7 - sink;
        using var whole = Draw.RoundRect(0, -4 + sink + lip / 2, 88, 88 + lip, 44);
        Draw.Shadow(canvas, whole, 0, pressed ? 2 : 5, 4, 0.45f);
        Draw.Outlined(canvas, whole, color.Darker(0.42f), 4);
        using var ring = Draw.Circle(0, -4 + sink, 44);
        // With an outline of 0.1 this is in effect a white disc. The coloured face of radius 37 on
        // top leaves a white ring 7 wide.
        Draw.Outlined(canvas, ring, SKColors.White, 0.1f);
        using var face = Draw.Circle(0, -4 + sink, 37);
        Draw.Gradient(canvas, face, color.Lighter(0.38f), color);
        Draw.Gloss(canvas, face, 0.38f, 0.45f);
    }

    static void Badge(SKCanvas canvas, SKColor color)
    {
        // The white disc of 26 under a face of 21.5 leaves a rim of 4.5. The sizes are fixed, so a
        // caller wanting another size scales the canvas first, as the seal does.
        using var disc = Draw.Circle(0, -1, 26);
        Draw.Shadow(canvas, disc, 0, 3, 2, 0.4f);
        Draw.Outlined(canvas, disc, SKColors.White, 3);
        using var face = Draw.Circle(0, -1, 21.5f);
        Draw.Gradient(canvas, face, color.Lighter(0.3f), color.Darker(0.05f));
        Draw.Gloss(canvas, face, 0.35f, 0.45f);
    }

    static void Bar(SKCanvas canvas)
    {
        // The round ends are 22 wide after a margin of 6, which makes the sprite's border of 28:
        // the cut falls exactly where the straight part begins. Change the radius or the margin
        // and the border must change too.
        using var track = Draw.RoundRect(0, 0, 192, 44, 22);
        Draw.Outlined(canvas, track, SKColor.Parse("#2C3160"), 3.5f);
        canvas.Save();
        // Inner shade as on the paper: the clip stays on the track while the blurred outline moves
        // 4 down, so the track looks hollow from above.
        canvas.ClipPath(track, antialias: true);
        using var inner = Draw.Stroke(Palette.Ink.WithAlpha(0.6f), 10);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        canvas.Translate(0, 4);
        canvas.DrawPath(track, inner);
        canvas.Restore();
    }

    static void BarFill(SKCanvas canvas)
    {
        // Margin 4 and radius 16 make the border of 20. At 32 high against the track's 44, the
        // fill leaves 6 of the track in sight above and below when both are drawn at the same
        // scale and centred.
        using var fill = Draw.RoundRect(0, 0, 192, 32, 16);
        using var edge = Draw.Stroke(Confirm.Darker(0.35f), 2.5f);
        Draw.Gradient(canvas, fill, Confirm.Lighter(0.35f), Confirm.Darker(0.08f));
        canvas.DrawPath(fill, edge);
        using var shine = Draw.RoundRect(0, -7, 176, 8, 4);
        using var shinePaint = Draw.Fill(SKColors.White.WithAlpha(0.42f));
        canvas.DrawPath(shine, shinePaint);
    }

    static void Pill(SKCanvas canvas)
    {
        using var pill = Draw.RoundRect(0, 0, 116, 56, 28);
        using var paint = Draw.Fill(Palette.Ink.WithAlpha(0.55f));
        canvas.DrawPath(pill, paint);
        using var edge = Draw.Stroke(SKColors.White.WithAlpha(0.12f), 2);
        // The edge line runs 3 inside the pill. Its radius is 3 smaller as well, so it stays
        // parallel to the outside around the ends.
        using var inner = Draw.RoundRect(0, 0, 110, 50, 25);
        canvas.DrawPath(inner, edge);
    }

    static void Toast(SKCanvas canvas)
    {
        using var box = Draw.RoundRect(0, -2, 188, 84, 32);
        Draw.Shadow(canvas, box, 0, 5, 5, 0.4f);
        using var paint = Draw.Fill(Palette.Ink.WithAlpha(0.86f));
        canvas.DrawPath(box, paint);
        using var edge = Draw.Stroke(SKColors.White.WithAlpha(0.18f), 2.5f);
        using var inner = Draw.RoundRect(0, -2, 180, 76, 28);
        canvas.DrawPath(inner, edge);
    }

    static void Cell(SKCanvas canvas)
    {
        using var cell = Draw.RoundRect(0, -3, 150, 168, 28);
        Draw.Shadow(canvas, cell, 0, 5, 3, 0.3f);
        Draw.Outlined(canvas, cell, SKColor.Parse("#8DB6FF"), 3.5f);
        // The face leaves 3 of the blue body above it but 9 below, which gives the cell a thick
        // lower edge like that of the buttons.
        using var face = Draw.RoundRect(0, -6, 140, 156, 24);
        Draw.Gradient(canvas, face, PaperTop, PaperBottom);
        Draw.Gloss(canvas, face, 0.3f, 0.3f);
    }

    static void TopButton(SKCanvas canvas)
    {
        // One state and no border, so this sprite has no pressed look and no stretch zones. Half
        // the lip is added to the centre and the whole lip to the height, which keeps the tops of
        // body and face level at y -54 and lets 9 show below.
        const float lip = 9;
        using var whole = Draw.RoundRect(0, -4 + lip / 2, 104, 100 + lip, 26);
        Draw.Shadow(canvas, whole, 0, 5, 4, 0.4f);
        Draw.Outlined(canvas, whole, Plain.Darker(0.42f), 4);
        using var face = Draw.RoundRect(0, -4, 104, 100, 26);
        Draw.Gradient(canvas, face, Plain.Lighter(0.38f), Plain);
        using var gloss = Draw.RoundRect(0, -36, 84, 26, 13);
        using var glossPaint = Draw.Fill(SKColors.White);
        glossPaint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, -50),
            new SKPoint(0, -22),
            [SKColors.White.WithAlpha(0.42f), SKColors.White.WithAlpha(0f)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(gloss, glossPaint);
    }

    // ---------------------------------------------------------------- glyphs

    /// <summary>A white glyph with an ink outline and a small drop, fitting a square of the given size.</summary>
    public static void Glyph(SKCanvas canvas, GlyphKind kind, float x, float y, float size, SKColor? fill = null)
    {
        // Coin and Crown are pictures in several colours, not one silhouette, so they leave early.
        // They ignore the fill colour, and GlyphPath has no case for them.
        if (kind == GlyphKind.Coin)
        {
            Draw.Coin(canvas, x, y, size * 0.46f, size * 0.05f);
            return;
        }
        if (kind == GlyphKind.Crown)
        {
            Crown(canvas, x, y, size, 1);
            return;
        }
        // The path is built at its final size around the origin and then moved, so no canvas scale
        // is in play and the ink widths below are in canvas units. For a size of 56 the scale is
        // 1.
        using var path = GlyphPath(kind, size / 56f);
        using var placed = path.Moved(x, y);
        var ink = size * 0.09f;
        using var drop = placed.Moved(0, size * 0.05f);
        // A stroke lies half inside the path, so twice the ink width is needed to reach one ink
        // width outside it. The drop is drawn before the glyph, which covers it except along the
        // lower side.
        using var dropStroke = Draw.Stroke(Palette.Ink, ink * 2);
        canvas.DrawPath(drop, dropStroke);
        using var dropFill = Draw.Fill(Palette.Ink);
        canvas.DrawPath(drop, dropFill);
        Draw.Outlined(canvas, placed, fill ?? SKColors.White, ink);
        // GlyphPath returns just the screen for this kind. The play mark has a colour of its own,
        // so it is painted on top last and keeps that colour whatever fill was asked for.
        if (kind == GlyphKind.Ad)
        {
            var s = size / 56f;
            using var play = Draw.Polygon(
                new SKPoint(x - 5 * s, y - 8 * s),
                new SKPoint(x + 9 * s, y),
                new SKPoint(x - 5 * s, y + 8 * s)
            );
            using var inkFill = Draw.Fill(Ad.Darker(0.1f));
            canvas.DrawPath(play, inkFill);
        }
    }

    /// <summary>
    /// Turns a stroked line into the area it covers, so that it can be joined, cut and outlined
    /// like any shape. A closed shape yields a band along its edge, not a filled body; callers join
    /// it with the shape itself to get a solid with softened corners. The input stays the caller's,
    /// and so does the new path.
    /// </summary>
    static SKPath StrokeToPath(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = Draw.Stroke(SKColors.White, width);
        paint.StrokeCap = cap;
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    /// <summary>
    /// Takes over its parts and disposes them, so callers hand in fresh paths or a copy of one they
    /// hold in a using. At least one part is needed, since the first seeds the result. If an
    /// operation fails and gives null, that part is left out and the shape so far is kept.
    /// </summary>
    static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        foreach (var part in parts.Skip(1))
        {
            // The next path is made before the old one is disposed, because the fallback copies
            // the old one.
            var next = result.Op(part, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
        }
        foreach (var part in parts)
            part.Dispose();
        return result;
    }

    /// <summary>
    /// Cuts b out of a and disposes both, under the same ownership rule as Union. If the operation
    /// fails, the result is a without the cut.
    /// </summary>
    static SKPath Difference(SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }

    /// <summary>
    /// At angle 0 the head points right; angles turn clockwise as y runs down, so -90 points up.
    /// The position is not the tip: before rounding, the tip lies one size ahead of it and the base
    /// 0.55 of a size behind, which lets the base overlap a shaft.
    /// </summary>
    static SKPath ArrowHead(float x, float y, float angle, float size)
    {
        // The rotation applies first, about the head's own origin, and the move second. The other
        // way round, the head would swing around (0, 0).
        var m = SKMatrix.Concat(SKMatrix.CreateTranslation(x, y), SKMatrix.CreateRotationDegrees(angle));
        using var tri = Draw.Polygon(
            new SKPoint(size, 0),
            new SKPoint(-size * 0.55f, -size * 0.85f),
            new SKPoint(-size * 0.55f, size * 0.85f)
        );
        var rounded = StrokeToPath(tri, size * 0.25f);
        var u = rounded.Op(tri, SKPathOp.Union) ?? new SKPath(tri);
        rounded.Dispose();
        var placed = u.Transformed(m);
        u.Dispose();
        return placed;
    }

    /// <summary>
    /// Returns a new path that the caller must dispose, centred near (0, 0) and laid out on a grid
    /// of 56 units with y running down; s is the size of one unit. Parts are merged into one
    /// silhouette so that Glyph can ink and fill it as a whole. Paths kept in a using are passed on
    /// as strokes or copies, since Union and Difference dispose what they get.
    /// </summary>
    public static SKPath GlyphPath(GlyphKind kind, float s)
    {
        switch (kind)
        {
            case GlyphKind.Settings:
            {
                using var gear = new SKPath();
                const int teeth = 8;
                for (var i = 0; i < teeth * 4; i++)
                {
                    var a = MathF.PI * 2 * i / (teeth * 4) - MathF.PI / 2;
                    // Each tooth takes four of the 32 points, 11.25 degrees apart: two on radius
                    // 24 for its tip, then two on 18 for the gap. Points 0 and 1 make the first
                    // tip, 2 and 3 the gap after it.
                    var r = (i % 4) is 0 or 1 ? 24f : 18f;
                    var p = new SKPoint(
                        r * s * MathF.Cos(a + MathF.PI / (teeth * 4)),
                        r * s * MathF.Sin(a + MathF.PI / (teeth * 4))
                    );
                    if (i == 0)
                        gear.MoveTo(p);
                    else
                        gear.LineTo(p);
                }
                gear.Close();
                // The stroke of 3 adds 1.5 outside and softens the corners. The hole is cut last,
                // because joining the solid gear afterwards would fill it again.
                var rounded = StrokeToPath(gear, 3 * s);
                var body = Union(rounded, new SKPath(gear));
                return Difference(body, Draw.Circle(0, 0, 8 * s));
            }
            case GlyphKind.Replay:
            {
                using var arc = new SKPath();
                // Starts at -60 degrees and sweeps 290 clockwise to 230, leaving a gap of 70. The
                // end angle below repeats that sum, so change them together. Butt caps keep the
                // ends from growing into the gap.
                arc.AddArc(new SKRect(-17 * s, -17 * s, 17 * s, 17 * s), -60, 290);
                var ring = StrokeToPath(arc, 9 * s, SKStrokeCap.Butt);
                // The arrow head sits on the end of the arc and points along it, clockwise.
                var end = 230 * MathF.PI / 180;
                // The direction of travel along a circle is (-sin, cos) of the angle. At 230
                // degrees that is about (0.77, -0.64), or -40 degrees: right and up.
                var tangent = MathF.Atan2(MathF.Cos(end), -MathF.Sin(end)) * 180 / MathF.PI;
                var forward = 4 * s;
                var t = tangent * MathF.PI / 180;
                // The head's centre goes 4 units past the end of the arc along that direction.
                // With s at 1 it lands near (-7.9, -15.6).
                var hx = 17 * s * MathF.Cos(end) + forward * MathF.Cos(t);
                var hy = 17 * s * MathF.Sin(end) + forward * MathF.Sin(t);
                return Union(ring, ArrowHead(hx, hy, tangent, 13 * s));
            }
            case GlyphKind.Close:
            {
                using var x = new SKPath();
                x.MoveTo(-15 * s, -15 * s);
                x.LineTo(15 * s, 15 * s);
                x.MoveTo(15 * s, -15 * s);
                x.LineTo(-15 * s, 15 * s);
                return StrokeToPath(x, 11 * s);
            }
            case GlyphKind.Plus:
            {
                using var p = new SKPath();
                p.MoveTo(-17 * s, 0);
                p.LineTo(17 * s, 0);
                p.MoveTo(0, -17 * s);
                p.LineTo(0, 17 * s);
                return StrokeToPath(p, 11 * s);
            }
            case GlyphKind.Play:
            {
                // The triangle reaches 12 to the left but 19 to the right, which puts its centre
                // of weight near x -1.7. Centring its box instead would make it look shifted to
                // the left.
                using var tri = Draw.Polygon(
                    new SKPoint(-12 * s, -18 * s),
                    new SKPoint(19 * s, 0),
                    new SKPoint(-12 * s, 18 * s)
                );
                return Union(StrokeToPath(tri, 7 * s), new SKPath(tri));
            }
            case GlyphKind.Check:
            {
                using var c = new SKPath();
                c.MoveTo(-18 * s, 1 * s);
                c.LineTo(-6 * s, 13 * s);
                c.LineTo(18 * s, -13 * s);
                return StrokeToPath(c, 11 * s);
            }
            case GlyphKind.Lock:
            {
                using var shackle = new SKPath();
                // The arc runs from the left over the top to the right, and the line continues it
                // into the right leg; the left leg needs its own MoveTo. Both legs end at y -4,
                // one unit inside the body, whose top is at -5, so the union leaves no seam.
                shackle.AddArc(new SKRect(-11 * s, -24 * s, 11 * s, 0), 180, 180);
                shackle.LineTo(11 * s, -4 * s);
                shackle.MoveTo(-11 * s, -12 * s);
                shackle.LineTo(-11 * s, -4 * s);
                var ring = StrokeToPath(shackle, 7 * s, SKStrokeCap.Butt);
                var body = Union(ring, Draw.RoundRect(0, 8 * s, 34 * s, 26 * s, 6 * s));
                // The keyhole is a true hole, 5 wide. In Glyph the ink of the drop reaches about 5
                // units in from each side, so the hole shows as ink.
                return Difference(body, Draw.RoundRect(0, 7 * s, 5 * s, 11 * s, 2.5f * s));
            }
            case GlyphKind.Shuffle:
            {
                using var a = new SKPath();
                a.MoveTo(-20 * s, -11 * s);
                // Both curves end level, as the last control point shares the end's y, so arrow
                // heads at angle 0 continue them smoothly.
                a.CubicTo(-4 * s, -11 * s, 2 * s, 11 * s, 12 * s, 11 * s);
                using var b = new SKPath();
                b.MoveTo(-20 * s, 11 * s);
                b.CubicTo(-4 * s, 11 * s, 2 * s, -11 * s, 12 * s, -11 * s);
                return Union(
                    StrokeToPath(a, 7 * s),
                    StrokeToPath(b, 7 * s),
                    ArrowHead(15 * s, 11 * s, 0, 9 * s),
                    ArrowHead(15 * s, -11 * s, 0, 9 * s)
                );
            }
            case GlyphKind.Sort:
            {
                using var a = new SKPath();
                a.MoveTo(-9 * s, 18 * s);
                a.LineTo(-9 * s, -8 * s);
                using var b = new SKPath();
                b.MoveTo(9 * s, -18 * s);
                b.LineTo(9 * s, 8 * s);
                return Union(
                    StrokeToPath(a, 7 * s),
                    StrokeToPath(b, 7 * s),
                    ArrowHead(-9 * s, -13 * s, -90, 9 * s),
                    ArrowHead(9 * s, 13 * s, 90, 9 * s)
                );
            }
            case GlyphKind.Flag:
            {
                // The pole has no using because Union disposes it. The cloth is still needed for
                // both its stroke and its copy, so it is held here. The cloth starts at x -13,
                // inside the pole's right edge at -12, and the two join.
                var pole = Draw.RoundRect(-15 * s, 2 * s, 6 * s, 44 * s, 3 * s);
                using var cloth = new SKPath();
                cloth.MoveTo(-13 * s, -20 * s);
                cloth.CubicTo(-2 * s, -26 * s, 6 * s, -14 * s, 20 * s, -19 * s);
                cloth.LineTo(20 * s, 3 * s);
                cloth.CubicTo(6 * s, 8 * s, -2 * s, -4 * s, -13 * s, 2 * s);
                cloth.Close();
                return Union(pole, StrokeToPath(cloth, 3 * s), new SKPath(cloth));
            }
            case GlyphKind.Sound:
            {
                using var speaker = Draw.Polygon(
                    new SKPoint(-20 * s, -7 * s),
                    new SKPoint(-11 * s, -7 * s),
                    new SKPoint(1 * s, -18 * s),
                    new SKPoint(1 * s, 18 * s),
                    new SKPoint(-11 * s, 7 * s),
                    new SKPoint(-20 * s, 7 * s)
                );
                using var waves = new SKPath();
                // Each AddArc starts a new contour, so no line links the two waves. Both span 100
                // degrees around the rightward direction.
                waves.AddArc(new SKRect(-6 * s, -10 * s, 14 * s, 10 * s), -50, 100);
                waves.AddArc(new SKRect(-8 * s, -19 * s, 22 * s, 19 * s), -50, 100);
                return Union(StrokeToPath(speaker, 4 * s), new SKPath(speaker), StrokeToPath(waves, 5 * s));
            }
            case GlyphKind.Music:
            {
                var a = Draw.Ellipse(-10 * s, 13 * s, 8 * s, 6.5f * s);
                var b = Draw.Ellipse(13 * s, 8 * s, 8 * s, 6.5f * s);
                // One open line draws left stem, top and right stem. Both ends lie inside the note
                // heads, so the union joins them, and the slanted beam thickens the top.
                using var stems = new SKPath();
                stems.MoveTo(-3 * s, 13 * s);
                stems.LineTo(-3 * s, -14 * s);
                stems.LineTo(20 * s, -20 * s);
                stems.LineTo(20 * s, 8 * s);
                var beam = Draw.Polygon(
                    new SKPoint(-3 * s, -14 * s),
                    new SKPoint(20 * s, -20 * s),
                    new SKPoint(20 * s, -12 * s),
                    new SKPoint(-3 * s, -6 * s)
                );
                return Union(a, b, StrokeToPath(stems, 5 * s), beam);
            }
            case GlyphKind.Vibrate:
            {
                var phone = Difference(
                    Draw.RoundRect(0, 0, 22 * s, 38 * s, 5 * s),
                    Draw.RoundRect(0, -1 * s, 14 * s, 26 * s, 2 * s)
                );
                using var waves = new SKPath();
                // The same zigzag is mirrored to both sides, each with its own MoveTo so that no
                // line crosses the phone.
                foreach (var side in new[] { -1f, 1f })
                {
                    waves.MoveTo(side * 17 * s, -10 * s);
                    waves.LineTo(side * 21 * s, -5 * s);
                    waves.LineTo(side * 17 * s, 0);
                    waves.LineTo(side * 21 * s, 5 * s);
                    waves.LineTo(side * 17 * s, 10 * s);
                }
                return Union(phone, StrokeToPath(waves, 3.5f * s));
            }
            case GlyphKind.Back:
            {
                using var shaft = new SKPath();
                shaft.MoveTo(18 * s, 0);
                shaft.LineTo(-4 * s, 0);
                return Union(StrokeToPath(shaft, 10 * s), ArrowHead(-8 * s, 0, 180, 14 * s));
            }
            case GlyphKind.Ad:
            {
                var screen = Draw.RoundRect(0, 0, 44 * s, 32 * s, 8 * s);
                return screen;
            }
            default:
                // Coin and Crown end up here, as would a new kind without a case.
                return Draw.Circle(0, 0, 20 * s);
        }
    }

    /// <summary>A golden crown centred on (x, y), the given width.</summary>
    public static void Crown(SKCanvas canvas, float x, float y, float width, float shadow)
    {
        // Unlike the glyph paths, the points here already include x and y, so the shape is not
        // moved afterwards. A width of 56 gives a scale of 1.
        var s = width / 56f;
        using var crown = new SKPath();
        crown.MoveTo(x - 24 * s, y + 14 * s);
        crown.LineTo(x - 27 * s, y - 12 * s);
        crown.LineTo(x - 13 * s, y - 1 * s);
        crown.LineTo(x, y - 20 * s);
        crown.LineTo(x + 13 * s, y - 1 * s);
        crown.LineTo(x + 27 * s, y - 12 * s);
        crown.LineTo(x + 24 * s, y + 14 * s);
        crown.Close();
        using var rounded = StrokeToPath(crown, 4 * s);
        using var shape = crown.Op(rounded, SKPathOp.Union) ?? new SKPath(crown);
        // The shadow value scales the opacity: 1 gives 0.4, and zero or less draws none.
        if (shadow > 0)
            Draw.Shadow(canvas, shape, 0, 3 * s, 2 * s, 0.4f * shadow);
        // Outlined lays down the edge along with a flat fill; the gradient then covers that fill
        // within the shape, so the order matters.
        Draw.Outlined(canvas, shape, Gold.Darker(0.2f), 3 * s);
        Draw.Gradient(canvas, shape, SKColor.Parse("#FFF08A"), Gold);
        using var band = Draw.RoundRect(x, y + 9 * s, 46 * s, 8 * s, 3 * s);
        using var bandPaint = Draw.Fill(SKColor.Parse("#F4A51C"));
        canvas.DrawPath(band, bandPaint);
        using var gem = Draw.Fill(SKColor.Parse("#E62E3A"));
        canvas.DrawCircle(x, y + 9 * s, 3 * s, gem);
        using var gemBlue = Draw.Fill(SKColor.Parse("#2FD8E8"));
        canvas.DrawCircle(x - 14 * s, y + 9 * s, 2.4f * s, gemBlue);
        canvas.DrawCircle(x + 14 * s, y + 9 * s, 2.4f * s, gemBlue);
        using var tips = Draw.Fill(SKColors.White);
        // These offsets repeat the three upper points of the crown's outline. Move a point there
        // and its white ball must move here too.
        foreach (var (tx, ty) in new[] { (-27f, -12f), (0f, -20f), (27f, -12f) })
        {
            canvas.DrawCircle(x + tx * s, y + ty * s, 3.5f * s, tips);
        }
    }

    /// <summary>
    /// Draws the same silhouette as the lock icon, but in gold with a soft shadow and gloss in
    /// place of the ink drop. A change to the Lock case in GlyphPath therefore shows in both.
    /// </summary>
    public static void Padlock(SKCanvas canvas, float x, float y, float size)
    {
        var s = size / 56f;
        using var path = GlyphPath(GlyphKind.Lock, s);
        using var placed = path.Moved(x, y);
        Draw.Shadow(canvas, placed, 0, 3 * s, 2, 0.4f);
        Draw.Outlined(canvas, placed, Gold, 4 * s);
        Draw.Gloss(canvas, placed, 0.4f, 0.5f);
    }
}
