using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>Something drawn in the world. Order: sorting layer, then order, then (when asked) higher on the screen first.</summary>
public abstract class Drawable : Component
{
    public int SortingLayer { get; set; }
    public int Order { get; set; }

    /// <summary>Draws things higher on the screen first, so lower ones stand in front.</summary>
    public bool SortByY { get; set; }

    public float Alpha { get; set; } = 1;

    internal int sequence;
    internal int place = -1;
    internal float sortY;

    /// <summary>Draws in the node's space, with the canvas already set to it.</summary>
    public abstract void Draw(RenderContext context);

    /// <summary>True when there is nothing to draw now; the frame then leaves it out of its order.</summary>
    protected internal virtual bool IsEmpty => false;

    protected internal override void Enable() => Renderer.Add(this);

    protected internal override void Disable() => Renderer.Remove(this);

    protected internal override void Destroyed() => Renderer.Remove(this);
}

/// <summary>Draws a sprite centred on its node, tinted, optionally stretched as nine-slice.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }
    public SKColor Color { get; set; } = SKColors.White;
    public bool FlipX { get; set; }

    /// <summary>The size in world units when stretched; the sprite's own size when null.</summary>
    public Vector2? Size { get; set; }

    /// <summary>An offset of the picture from the node, in world units.</summary>
    public Vector2 Offset { get; set; }

    SteadyScale steady;

    public override void Draw(RenderContext context)
    {
        if (Sprite is null)
            return;
        var size = Size ?? Sprite.WorldSize;
        var rect = SKRect.Create(Offset.X - size.X / 2, -Offset.Y - size.Y / 2, size.X, size.Y);
        var paint = context.Tinted(Color, Alpha);
        var canvas = context.Canvas;
        if (FlipX)
        {
            canvas.Save();
            canvas.Scale(-1, 1);
        }
        // A sprite's pixels are reference pixels, so the camera's scale alone says how big they land on screen.
        var scale = context.Scale * steady.For(MathF.Max(MathF.Abs(Node.LossyScale.X), MathF.Abs(Node.LossyScale.Y)));
        var image = Sprite.Prepared(scale);
        if (Sprite.IsNineSlice && Size is not null)
        {
            if (FlipX || !FittedCopies.TryDrawSliced(canvas, Sprite, rect, 1f / Sprite.PixelsPerUnit, paint))
                Nine.Draw(canvas, Sprite, image, rect, 1f / Sprite.PixelsPerUnit, paint);
        }
        else if (!FlipX && PixelAligned.TryPlace(canvas, rect, image, out var corner))
            PixelAligned.DrawInk(canvas, image, corner, paint);
        else if (FlipX || !FittedCopies.TryDraw(canvas, Sprite, rect, paint))
            canvas.DrawImage(image, rect, RenderContext.Sampling, paint);
        if (FlipX)
            canvas.Restore();
    }
}

/// <summary>Draws nine-slice pictures: the corners keep their size, the edges and middle stretch.</summary>
public static class Nine
{
    /// <summary>Draws into a rectangle whose units are <paramref name="unit"/> picture pixels.</summary>
    public static void Draw(SKCanvas canvas, Sprite sprite, SKImage image, SKRect rect, float unit, SKPaint paint) =>
        Draw(canvas, sprite, image, rect, unit, paint, RenderContext.Sampling);

    /// <summary>Draws as above, sampling the picture as given.</summary>
    public static void Draw(
        SKCanvas canvas,
        Sprite sprite,
        SKImage image,
        SKRect rect,
        float unit,
        SKPaint paint,
        SKSamplingOptions sampling
    )
    {
        var border = sprite.Border;
        var sx = (float)image.Width / sprite.Width;
        var sy = (float)image.Height / sprite.Height;
        ReadOnlySpan<float> srcX = [0, border.Left * sx, image.Width - border.Right * sx, image.Width];
        ReadOnlySpan<float> srcY = [0, border.Top * sy, image.Height - border.Bottom * sy, image.Height];
        var left = MathF.Min(border.Left * unit, rect.Width / 2);
        var right = MathF.Min(border.Right * unit, rect.Width / 2);
        var top = MathF.Min(border.Top * unit, rect.Height / 2);
        var bottom = MathF.Min(border.Bottom * unit, rect.Height / 2);
        ReadOnlySpan<float> dstX = [rect.Left, rect.Left + left, rect.Right - right, rect.Right];
        ReadOnlySpan<float> dstY = [rect.Top, rect.Top + top, rect.Bottom - bottom, rect.Bottom];
        // Antialiased slices each half-cover the pixels they share, which lets a faint line of what lies behind
        // show through every seam; without it neighbouring slices meet exactly.
        var antialias = paint.IsAntialias;
        paint.IsAntialias = false;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var source = Stretchable(srcX[column], srcX[column + 1], srcY[row], srcY[row + 1], image);
            var target = new SKRect(dstX[column], dstY[row], dstX[column + 1], dstY[row + 1]);
            if (source.Width <= 0 || source.Height <= 0 || target.Width <= 0 || target.Height <= 0)
                continue;
            canvas.DrawImage(image, source, target, sampling, paint);
        }
        paint.IsAntialias = antialias;
    }

    /// <summary>
    /// The part of the picture a slice stretches. A picture whose borders meet (a pill as tall as its two rounded
    /// ends) has no middle to stretch; its middle slice stretches the line of pixels where the borders meet instead,
    /// so that a pill drawn taller than its picture stays whole rather than showing a gap across its middle.
    /// </summary>
    static SKRect Stretchable(float left, float right, float top, float bottom, SKImage image)
    {
        if (right <= left && left > 0 && left < image.Width)
            (left, right) = (left - 0.5f, left + 0.5f);
        if (bottom <= top && top > 0 && top < image.Height)
            (top, bottom) = (top - 0.5f, top + 0.5f);
        return new SKRect(left, top, right, bottom);
    }
}

/// <summary>Draws a polyline in world space.</summary>
public sealed class LineRenderer : Drawable
{
    SKPoint[] points = [];

    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 0.05f;
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Points in world space rather than the node's.</summary>
    public bool WorldSpace { get; set; } = true;

    public override void Draw(RenderContext context)
    {
        if (Points.Count < 2)
            return;
        var canvas = context.Canvas;
        if (WorldSpace)
        {
            canvas.Save();
            canvas.SetMatrix(context.View.PreConcat(SKMatrix.CreateScale(1, -1)));
        }
        var paint = context.Paint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = Color.WithAlpha((byte)(Color.Alpha * Alpha));
        if (points.Length != Points.Count)
            points = new SKPoint[Points.Count];
        for (var i = 0; i < Points.Count; i++)
            points[i] = new SKPoint(Points[i].X, -Points[i].Y);
        canvas.DrawPoints(SKPointMode.Polygon, points, paint);
        if (WorldSpace)
            canvas.Restore();
    }
}
