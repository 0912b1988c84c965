using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// The paved lot under the cars, fitted to the level's content: a light slab with a faint painted grid inside a
/// white kerb, and round its sides and foot the asphalt that cars drive along to the road, on the grass of the
/// backdrop. Its size is set as each level is built.
/// <para>
/// The lot is a fifth of a frame's drawing when painted shape by shape, and it stands still under the cars: it is
/// painted once into a picture at the pixels it lands on and that picture is copied at every frame, the same
/// pixels for a fraction of the cost. A new size, scale or place paints it again.
/// </para>
/// </summary>
public sealed class LotGround : Drawable
{
    const float Corner = 0.3f;
    const float KerbWidth = 0.1f;
    const float InkWidth = 0.03f;
    const float ShadowGrow = 0.08f;
    const float GridStep = 1f;
    const float GridWidth = 0.02f;

    /// <summary>
    /// The asphalt beyond the kerb: cars drive out along the lot's edge, half their width outside it, so they keep to
    /// the road's surface rather than the grass.
    /// </summary>
    public const float ApronWidth = 0.5f;

    static readonly SKColor Slab = SKColor.Parse("#C4CDE6");
    static readonly SKColor SlabLight = SKColor.Parse("#CDD5EC");
    static readonly SKColor Kerb = SKColor.Parse("#F5F7FF");
    static readonly SKColor Ink = SKColor.Parse("#1E2242");
    static readonly SKColor Grid = SKColors.White.WithAlpha(56);
    static readonly SKColor ShadowColor = Ink.WithAlpha(60);
    static readonly SKColor Asphalt = SKColor.Parse("#555D84");

    /// <summary>The slab's size in world units; the node stands at its middle.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    SKImage? painted;
    (Vector2 Size, SKMatrix Matrix) paintedFor;

    public override void Draw(RenderContext context)
    {
        var canvas = context.Canvas;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
        {
            Paint(canvas, context.Paint);
            return;
        }
        // The picture holds the lot at the matrix's fraction of a pixel, so that a whole-pixel copy lands exactly.
        var bounds = m.MapRect(Bounds());
        var at = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        var matrix = m.PostConcat(SKMatrix.CreateTranslation(-at.X, -at.Y));
        if (paintedFor != (Size, matrix))
            Repaint(
                context.Paint,
                matrix,
                (int)MathF.Ceiling(bounds.Right) - at.X,
                (int)MathF.Ceiling(bounds.Bottom) - at.Y
            );
        if (painted is null)
        {
            Paint(canvas, context.Paint);
            return;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(painted, at.X, at.Y, SKSamplingOptions.Default, null);
        canvas.Restore();
    }

    void Repaint(SKPaint paint, SKMatrix matrix, int width, int height)
    {
        painted?.Dispose();
        painted = null;
        paintedFor = (Size, matrix);
        if (width <= 0 || height <= 0)
            return;
        painted = Sprite.Painted(
            width,
            height,
            canvas =>
            {
                canvas.SetMatrix(matrix);
                Paint(canvas, paint);
            }
        );
    }

    /// <summary>The slab with its kerb and shadow, and the asphalt round its sides and foot, in the node's space.</summary>
    SKRect Bounds()
    {
        var above = KerbWidth + ShadowGrow + 0.02f;
        var round = MathF.Max(above, ApronWidth + 0.02f);
        return new SKRect(-Size.X / 2 - round, -Size.Y / 2 - above, Size.X / 2 + round, Size.Y / 2 + round);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        painted?.Dispose();
        painted = null;
    }

    void Paint(SKCanvas canvas, SKPaint paint)
    {
        var slab = SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        var kerb = slab;
        kerb.Inflate(KerbWidth, KerbWidth);
        var shadow = kerb;
        shadow.Inflate(ShadowGrow, ShadowGrow);

        paint.Reset();
        paint.IsAntialias = true;
        // The asphalt meets the road square along the lot's top and rounds the lot's foot; inked at its sides and foot.
        using (var apron = new SKRoundRect())
        {
            Apron(apron, slab, ApronWidth);
            paint.Color = Ink;
            canvas.DrawRoundRect(apron, paint);
            Apron(apron, slab, ApronWidth - InkWidth);
            paint.Color = Asphalt;
            canvas.DrawRoundRect(apron, paint);
        }
        paint.Color = ShadowColor;
        canvas.DrawRoundRect(shadow, Corner + KerbWidth + ShadowGrow, Corner + KerbWidth + ShadowGrow, paint);
        paint.Color = Ink;
        canvas.DrawRoundRect(kerb, Corner + KerbWidth, Corner + KerbWidth, paint);
        kerb.Inflate(-InkWidth, -InkWidth);
        paint.Color = Kerb;
        canvas.DrawRoundRect(kerb, Corner + KerbWidth - InkWidth, Corner + KerbWidth - InkWidth, paint);
        paint.Color = SlabLight;
        canvas.DrawRoundRect(slab, Corner, Corner, paint);
        var inner = slab;
        inner.Inflate(-0.06f, -0.06f);
        paint.Color = Slab;
        canvas.DrawRoundRect(inner, Corner, Corner, paint);

        // The grid runs from the middle outward, so that it sits the same way on a lot of any size.
        paint.Color = Grid;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = GridWidth;
        for (var x = GridStep / 2; x < Size.X / 2 - Corner / 2; x += GridStep)
        {
            canvas.DrawLine(x, slab.Top, x, slab.Bottom, paint);
            canvas.DrawLine(-x, slab.Top, -x, slab.Bottom, paint);
        }
        for (var y = GridStep / 2; y < Size.Y / 2 - Corner / 2; y += GridStep)
        {
            canvas.DrawLine(slab.Left, y, slab.Right, y, paint);
            canvas.DrawLine(slab.Left, -y, slab.Right, -y, paint);
        }
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>Lays out the asphalt round a slab, reaching out by a width: square at the top, rounded at the foot.</summary>
    static void Apron(SKRoundRect round, SKRect slab, float width)
    {
        var r = Corner + width;
        var rect = SKRect.Create(slab.Left - width, slab.Top, slab.Width + 2 * width, slab.Height + width);
        round.SetRectRadii(rect, [new(0, 0), new(0, 0), new(r, r), new(r, r)]);
    }
}
