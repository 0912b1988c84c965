/*
 * Builds SkiaSharp paths and paints and draws shapes, lettering and coins with them. The path
 * builders return a new SKPath that the caller must dispose, and the painting helpers draw a given
 * path onto a canvas without changing it. Larger pieces such as Coin and Lettering chain the two,
 * and they depend on paint order, because a later layer hides part of an earlier one. The y axis
 * points down, so a smaller y is higher in the picture. The cached typeface is the shared state,
 * and it sits behind a lock because pictures are drawn on several threads.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>Small drawing helpers shared by every family of pictures.</summary>
public static class Draw
{
    /// <summary>
    /// Loaded once and then handed to every caller, so callers must not dispose it.
    /// </summary>
    static SKTypeface? font;
    static readonly Lock fontLock = new();

    /// <summary>Lilita One, read from the assets folder the tool writes into.</summary>
    public static SKTypeface Font(AssetWriter output)
    {
        // The first successful call fixes the typeface, and the folder of a later output is not
        // looked at. If loading yields null, the throw happens before the assignment, so the field
        // stays null and the next call tries again.
        lock (fontLock)
            return font ??=
                SKTypeface.FromFile(Path.Combine(output.Folder, "Fonts", "LilitaOne-Regular.ttf"))
                ?? throw new FileNotFoundException("assets/Fonts/LilitaOne-Regular.ttf");
    }

    public static SKPaint Fill(SKColor color) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
        };

    /// <summary>
    /// Skia centres a stroke on the path, so half of the width falls on either side. SoftStar and
    /// Grown also use this paint for geometry, where the round joins give them their rounded
    /// corners and the colour has no effect.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>
    /// Replaces the alpha instead of multiplying it: 0.35f gives 89.25, rounded to 89 of 255, and
    /// values outside 0 to 1 are clamped. Pass a float, because the integer literal 1 would bind to
    /// Skia's own byte method and give an alpha of 1 out of 255.
    /// </summary>
    public static SKColor WithAlpha(this SKColor color, float alpha) =>
        color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    /// <summary>A rounded rectangle centred on (cx, cy).</summary>
    public static SKPath RoundRect(float cx, float cy, float width, float height, float radius)
    {
        var path = new SKPath();
        // Caps the radius at half the shorter side, where the ends become half circles. A 7.5 by
        // 15 box asked for 3.8 gets 3.75.
        radius = MathF.Min(radius, MathF.Min(width, height) / 2);
        path.AddRoundRect(new SKRect(cx - width / 2, cy - height / 2, cx + width / 2, cy + height / 2), radius, radius);
        return path;
    }

    /// <summary>A rounded rectangle whose top two corners and bottom two corners have their own radii.</summary>
    public static SKPath RoundRect(float cx, float cy, float width, float height, float topRadius, float bottomRadius)
    {
        var rect = new SKRect(cx - width / 2, cy - height / 2, cx + width / 2, cy + height / 2);
        // The two radii are capped separately against the same limit. For a 27 by 23 box the limit
        // is 11.5, so a top radius of 12 becomes 11.5 while a bottom radius of 9 stays.
        topRadius = MathF.Min(topRadius, MathF.Min(width, height) / 2);
        bottomRadius = MathF.Min(bottomRadius, MathF.Min(width, height) / 2);
        var round = new SKRoundRect();
        // Skia takes the radii clockwise from the top left: top left, top right, bottom right,
        // bottom left. The top radius must therefore fill the first two places.
        round.SetRectRadii(
            rect,
            [
                new SKPoint(topRadius, topRadius),
                new SKPoint(topRadius, topRadius),
                new SKPoint(bottomRadius, bottomRadius),
                new SKPoint(bottomRadius, bottomRadius),
            ]
        );
        var path = new SKPath();
        path.AddRoundRect(round);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        // Closing the outline gives a stroke a proper join at the first point instead of two loose
        // ends.
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>A star with the given number of points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0)
    {
        var list = new SKPoint[points * 2];
        for (var i = 0; i < points * 2; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, which is why the
            // array holds two per tip.
            var r = i % 2 == 0 ? outer : inner;
            // Subtracting a quarter turn puts the first tip straight up. With 5 points the step is
            // 36 degrees, so the tip at -90 is followed by an inner corner at -54. The turn is in
            // radians and runs clockwise on screen.
            var a = turn + MathF.PI * i / points - MathF.PI / 2;
            list[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        var path = Polygon(list);
        return path;
    }

    /// <summary>A star with rounded tips, made by stroking a sharp one with round joins.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, float round, int points = 5)
    {
        // The stroke below adds half of round at the tips, so the sharp star starts that much
        // smaller. With outer 11 and round 2.5 the tip is at 9.75 and grows back to 11. The inner
        // corners end at least a quarter of round outside the inner radius.
        using var sharp = Star(cx, cy, outer - round / 2, inner - round / 4, points);
        using var paint = Stroke(SKColors.White, round);
        var stroked = new SKPath();
        paint.GetFillPath(sharp, stroked);
        // The stroked outline is only a band along the edge, so the union with the sharp star
        // fills its middle. Op returns null when it fails, and then the band alone is returned.
        return stroked.Op(sharp, SKPathOp.Union) ?? stroked;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        // Coordinates are in half sizes: for size 20 the bottom tip is 9.5 below cy and the notch
        // 4.5 above it. The curves do not reach their control points, so the heart extends about
        // 8.6 to either side, not 12.5.
        var s = size / 2;
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 1.25f, cy + s * 0.1f, cx - s * 1.05f, cy - s * 1.05f, cx, cy - s * 0.45f);
        path.CubicTo(cx + s * 1.05f, cy - s * 1.05f, cx + s * 1.25f, cy + s * 0.1f, cx, cy + s * 0.95f);
        path.Close();
        return path;
    }

    public static SKPath Transformed(this SKPath path, SKMatrix matrix)
    {
        // Transform changes a path in place, so it works on a copy and the source stays usable.
        // The caller then owns both paths.
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    public static SKPath Moved(this SKPath path, float dx, float dy) =>
        path.Transformed(SKMatrix.CreateTranslation(dx, dy));

    /// <summary>The outline of a path grown outward by the given distance.</summary>
    public static SKPath Grown(this SKPath path, float by)
    {
        // Only the outer half of the stroke makes the shape larger, hence the doubling: growing by
        // 3 needs a stroke of 6. The union below covers the inside.
        using var paint = Stroke(SKColors.White, by * 2);
        var stroked = new SKPath();
        paint.GetFillPath(path, stroked);
        return stroked.Op(path, SKPathOp.Union) ?? stroked;
    }

    /// <summary>A soft shadow of a path in ink.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, float alpha)
    {
        using var paint = Fill(Palette.Ink.WithAlpha(alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        // The offset moves the canvas and not the path, and Save and Restore keep it from shifting
        // whatever is drawn next.
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Fills a path with an ink outline around it.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, float outline = 3)
    {
        // The fill painted afterwards hides the inner half of the stroke, so the doubled width
        // leaves exactly the outline outside the path. A circle of radius 26 with outline 3
        // reaches 29. The fill should be opaque, or the inner half shows through.
        using var stroke = Stroke(Palette.Ink, outline * 2);
        canvas.DrawPath(path, stroke);
        using var paint = Fill(fill);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a path with a vertical gradient between two colours over its bounds.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        // These bounds enclose the control points too, so on a curved shape such as Heart the
        // gradient can span more than the visible height.
        var bounds = path.Bounds;
        Gradient(canvas, path, top, bottom, bounds.Top, bounds.Bottom);
    }

    public static void Gradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float from, float to)
    {
        // The shader supplies the colours, but the paint's alpha still scales them, so the paint
        // has to be opaque.
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, from),
            new SKPoint(0, to),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(path, paint);
    }

    public static void Radial(SKCanvas canvas, SKPath path, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var paint = Fill(SKColors.White);
        // The radius belongs to the gradient and not to the path. Parts of the path beyond it get
        // the plain outer colour through Clamp.
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft white gloss over the upper part of a path.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float alpha = 0.35f, float part = 0.5f)
    {
        var bounds = path.Bounds;
        canvas.Save();
        // The rectangle drawn below covers the whole bounding box, so the clip is what gives the
        // gloss its shape and keeps it off an outline outside the path.
        canvas.ClipPath(path, antialias: true);
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top),
            new SKPoint(0, bounds.Top + bounds.Height * part),
            [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0f)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(bounds, paint);
        canvas.Restore();
    }

    /// <summary>Lettering in the font, centred on (x, y): white with an ink outline a fifth of its size and a small drop.</summary>
    public static void Lettering(
        SKCanvas canvas,
        AssetWriter output,
        string text,
        float x,
        float y,
        float size,
        SKColor? fill = null,
        SKColor? outline = null,
        float outlineFactor = 0.2f
    )
    {
        using var skFont = new SKFont(Font(output), size) { Edging = SKFontEdging.Antialias };
        using var path = TextPath(skFont, text, x, y);
        var ink = outline ?? Palette.Ink;
        using var drop = Fill(ink);
        canvas.Save();
        // The drop is the same lettering in the outline colour, moved down by 7 percent of the
        // size. It goes first so that the lettering proper covers all but its lower edge.
        canvas.Translate(0, size * 0.07f);
        using var dropStroke = Stroke(ink, size * outlineFactor);
        canvas.DrawPath(path, dropStroke);
        canvas.DrawPath(path, drop);
        canvas.Restore();
        // The fill covers the inner half, so at size 100 and factor 0.2 the stroke is 20 wide and
        // 10 of it shows.
        using var stroke = Stroke(ink, size * outlineFactor);
        canvas.DrawPath(path, stroke);
        using var paint = Fill(fill ?? SKColors.White);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The outline of text, centred on (x, y) by its visible bounds.</summary>
    public static SKPath TextPath(SKFont skFont, string text, float x, float y)
    {
        var path = skFont.GetTextPath(text, new SKPoint(0, 0));
        var bounds = path.Bounds;
        // The text is laid out at the origin first, because its bounds are known only then.
        // Centring goes by the shapes of the letters, so strings with different letters need not
        // share a baseline at the same y.
        path.Transform(SKMatrix.CreateTranslation(x - bounds.MidX, y - bounds.MidY));
        return path;
    }

    /// <summary>A gold coin seen from the front, with a star, centred on (x, y).</summary>
    public static void Coin(SKCanvas canvas, float x, float y, float radius, float outline = 3)
    {
        using var rim = Circle(x, y, radius);
        Outlined(canvas, rim, SKColor.Parse("#E89A12"), outline);
        // The face is smaller than the rim and sits a little higher, which makes the rim look
        // thicker below. At radius 100 it leaves 8 at the top and 20 at the bottom.
        using var face = Circle(x, y - radius * 0.06f, radius * 0.86f);
        Gradient(canvas, face, SKColor.Parse("#FFE45C"), SKColor.Parse("#FFB81F"));
        using var inner = Circle(x, y - radius * 0.06f, radius * 0.64f);
        using var innerStroke = Stroke(SKColor.Parse("#E89A12").WithAlpha(0.8f), radius * 0.08f);
        canvas.DrawPath(inner, innerStroke);
        using var star = SoftStar(x, y - radius * 0.06f, radius * 0.5f, radius * 0.24f, radius * 0.12f);
        using var starPaint = Fill(SKColor.Parse("#F39A0E"));
        canvas.DrawPath(star, starPaint);
        using var shine = Ellipse(x - radius * 0.35f, y - radius * 0.45f, radius * 0.22f, radius * 0.13f);
        using var shinePaint = Fill(SKColors.White.WithAlpha(0.7f));
        canvas.Save();
        // Turning about the centre of the shine tilts it without moving it. A negative angle is
        // counterclockwise on screen.
        canvas.RotateDegrees(-35, x - radius * 0.35f, y - radius * 0.45f);
        canvas.DrawPath(shine, shinePaint);
        canvas.Restore();
    }

    /// <summary>A gold coin seen edge-on (for stacks), centred on (x, y).</summary>
    public static void CoinEdge(
        SKCanvas canvas,
        float x,
        float y,
        float rx,
        float ry,
        float thick,
        float outline = 2.5f
    )
    {
        using var body = new SKPath();
        body.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        // (x, y) is the centre of the top face. The side hangs below it, so the coin reaches down
        // to y + thick + ry, plus the outline.
        body.AddRect(new SKRect(x - rx, y, x + rx, y + thick));
        body.AddOval(new SKRect(x - rx, y + thick - ry, x + rx, y + thick + ry));
        // Merges the two ovals and the side into one outline. Simplify returns null on failure,
        // and the copy then gives this variable a path of its own to dispose.
        using var union = body.Simplify() ?? new SKPath(body);
        Outlined(canvas, union, SKColor.Parse("#E08E10"), outline);
        using var top = Ellipse(x, y, rx, ry);
        Gradient(canvas, top, SKColor.Parse("#FFF08A"), SKColor.Parse("#FFC531"));
        using var innerTop = Ellipse(x, y, rx * 0.68f, ry * 0.62f);
        // The floor keeps the ring visible on flat coins: ry 8 would give 1.12 and gets 1.5, while
        // ry 20 gives 2.8.
        using var innerStroke = Stroke(SKColor.Parse("#EFA417"), MathF.Max(1.5f, ry * 0.14f));
        canvas.DrawPath(innerTop, innerStroke);
    }

    /// <summary>A simple deterministic random source.</summary>
    public sealed class Dice(int seed)
    {
        /// <summary>
        /// The same seed repeats the same sequence. The added constant starts seed 0 at 12345,
        /// since a state of zero would stay zero through the shifts below. The state is not locked,
        /// so parallel jobs need their own Dice.
        /// </summary>
        uint state = (uint)seed * 2654435761u + 12345u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // A float holds 24 bits exactly, so the result runs from 0 up to but not including 1.
            return (state & 0xFFFFFF) / 16777216f;
        }

        public float Range(float min, float max) => min + (max - min) * Next();

        /// <summary>
        /// Gives 0 to max - 1: a roll of 0.7 with max 6 is 4.2, cut to 4. The remainder keeps
        /// rounding from reaching max, and a max of zero throws.
        /// </summary>
        public int Int(int max) => (int)(Next() * max) % max;
    }
}
