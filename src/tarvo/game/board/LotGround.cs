using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// The paved lot under the cars, fitted to the level's content: a light slab with a faint painted grid inside a
/// white kerb, and round its sides and foot the asphalt that cars drive along to the road, on the grass of the
/// backdrop. Its size is set as each level is built.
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

    readonly SKRoundRect apronInk = new();
    readonly SKRoundRect apronFace = new();
    Vector2 apronFor = new(float.NaN);

    /// <summary>The slab's size in world units; the node stands at its middle.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override void Draw(RenderContext context)
    {
        var canvas = context.Canvas;
        var paint = context.Paint;
        var slab = SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        var kerb = slab;
        kerb.Inflate(KerbWidth, KerbWidth);
        var shadow = kerb;
        shadow.Inflate(ShadowGrow, ShadowGrow);

        paint.Reset();
        paint.IsAntialias = true;
        // The asphalt meets the road square along the lot's top and rounds the lot's foot; inked at its sides and foot.
        if (apronFor != Size)
        {
            apronFor = Size;
            Apron(apronInk, slab, ApronWidth);
            Apron(apronFace, slab, ApronWidth - InkWidth);
        }
        paint.Color = Ink;
        canvas.DrawRoundRect(apronInk, paint);
        paint.Color = Asphalt;
        canvas.DrawRoundRect(apronFace, paint);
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
