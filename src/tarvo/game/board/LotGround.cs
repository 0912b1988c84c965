using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;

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

    /// <summary>The slab's size in world units; the node stands at its middle.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// Draws the lot from a picture of it made at the size it lands at on screen: a lot's many fills over a large part
    /// of the window cost several times a copy of its pixels at every frame. A worker makes the picture again when
    /// the lot is fitted to another level or the window's scale changes; meanwhile the lot is painted as it is.
    /// </summary>
    public override void Draw(RenderContext context)
    {
        var canvas = context.Canvas;
        var extent = Extent(Size);
        var landed = canvas.TotalMatrix.MapRect(extent);
        var key = (Size, (int)MathF.Ceiling(landed.Width), (int)MathF.Ceiling(landed.Height));
        if (pictureFor != key)
            Prepare(key, extent);
        var paint = context.Paint;
        paint.Reset();
        if (picture is null || pictureFor != key)
        {
            paint.IsAntialias = true;
            Paint(canvas, paint, Size);
        }
        else if (PixelAligned.TryPlace(canvas, extent, picture, out var corner))
            PixelAligned.Draw(canvas, picture, corner, paint);
        else
            canvas.DrawImage(picture, extent, RenderContext.Sampling, paint);
        paint.IsAntialias = true;
    }

    SKImage? picture;
    (Vector2 Size, int Width, int Height) pictureFor;
    (Vector2 Size, int Width, int Height)? makingFor;

    /// <summary>Sets a worker to make the picture for a size, unless one is at it; kept only if still wanted.</summary>
    void Prepare((Vector2 Size, int Width, int Height) key, SKRect extent)
    {
        if (makingFor == key)
            return;
        makingFor = key;
        Make(key, extent).Forget();
    }

    async Task Make((Vector2 Size, int Width, int Height) key, SKRect extent)
    {
        var made = await Wait.Worker(() => Painted(key.Size, extent, key.Width, key.Height));
        if (makingFor != key || !Node.Alive())
        {
            made?.Dispose();
            return;
        }
        makingFor = null;
        picture?.Dispose();
        picture = made;
        pictureFor = key;
    }

    /// <summary>What a lot covers in its own units (y down): the asphalt round it and the kerb's shadow above it.</summary>
    static SKRect Extent(Vector2 size)
    {
        var above = KerbWidth + ShadowGrow;
        return new SKRect(
            -size.X / 2 - ApronWidth,
            -size.Y / 2 - above,
            size.X / 2 + ApronWidth,
            size.Y / 2 + ApronWidth
        );
    }

    /// <summary>
    /// A lot painted into a picture of the given size in pixels, or nothing when none can be made. It touches nothing
    /// of the component's, so a worker may make it.
    /// </summary>
    static SKImage? Painted(Vector2 size, SKRect extent, int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > MostPixels)
            return null;
        return Sprite.Painted(
            width,
            height,
            canvas =>
            {
                canvas.Scale(width / extent.Width, height / extent.Height);
                canvas.Translate(-extent.Left, -extent.Top);
                using var paint = new SKPaint { IsAntialias = true };
                Paint(canvas, paint, size);
            }
        );
    }

    /// <summary>The largest picture of the lot worth making; a larger lot on screen is painted as it is.</summary>
    const long MostPixels = 4096L * 4096;

    static void Paint(SKCanvas canvas, SKPaint paint, Vector2 size)
    {
        var slab = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
        var kerb = slab;
        kerb.Inflate(KerbWidth, KerbWidth);
        var shadow = kerb;
        shadow.Inflate(ShadowGrow, ShadowGrow);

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
        for (var x = GridStep / 2; x < size.X / 2 - Corner / 2; x += GridStep)
        {
            canvas.DrawLine(x, slab.Top, x, slab.Bottom, paint);
            canvas.DrawLine(-x, slab.Top, -x, slab.Bottom, paint);
        }
        for (var y = GridStep / 2; y < size.Y / 2 - Corner / 2; y += GridStep)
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
