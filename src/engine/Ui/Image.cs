using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Ui;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched to the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size.</summary>
    Sliced,

    /// <summary>Cut from the left to <see cref="Image.FillAmount"/>.</summary>
    FilledHorizontal,
}

/// <summary>A picture in an interface rectangle. With no sprite it is a plain colour.</summary>
public sealed class Image : UiGraphic
{
    public Sprite? Sprite { get; set; }
    public ImageMode Mode { get; set; }
    public bool PreserveAspect { get; set; }
    public float FillAmount { get; set; } = 1;

    /// <summary>Corner radius of a plain-colour image, in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Reference pixels to a picture pixel at a sliced picture's borders: above 1 its corners grow with it.</summary>
    public float SliceUnit { get; set; } = 1;

    SteadyScale steady;

    public override void Draw(RenderContext context, SKRect rect, float alpha)
    {
        var canvas = context.Canvas;
        if (Sprite is null)
        {
            var paint = context.Paint;
            paint.Reset();
            paint.IsAntialias = true;
            paint.Color = Color.WithAlpha((byte)(Color.Alpha * alpha));
            if (CornerRadius > 0)
                canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, paint);
            else
                canvas.DrawRect(rect, paint);
            return;
        }
        var scale = context.Scale * steady.For(MathF.Max(MathF.Abs(Node.LossyScale.X), MathF.Abs(Node.LossyScale.Y)));
        var image = Sprite.Prepared(scale);
        var tinted = context.Tinted(Color, alpha);
        if (PreserveAspect)
            rect = Fit(rect, Sprite.Width, Sprite.Height);
        switch (Mode)
        {
            case ImageMode.Sliced when Sprite.IsNineSlice:
                DrawSliced(canvas, image, rect, tinted);
                break;
            case ImageMode.FilledHorizontal:
                var fill = Math.Clamp(FillAmount, 0, 1);
                if (fill <= 0)
                    return;
                canvas.Save();
                canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * fill, rect.Bottom));
                if (Sprite.IsNineSlice)
                    DrawSliced(canvas, image, rect, tinted);
                else
                    DrawStretched(canvas, image, rect, tinted);
                canvas.Restore();
                break;
            default:
                DrawStretched(canvas, image, rect, tinted);
                break;
        }
    }

    void DrawSliced(SKCanvas canvas, SKImage image, SKRect rect, SKPaint paint)
    {
        if (!FittedCopies.TryDrawSliced(canvas, Sprite!, rect, SliceUnit, paint))
            Nine.Draw(canvas, Sprite!, image, rect, SliceUnit, paint);
    }

    void DrawStretched(SKCanvas canvas, SKImage image, SKRect rect, SKPaint paint)
    {
        if (PixelAligned.TryPlace(canvas, rect, image, out var corner))
            PixelAligned.DrawInk(canvas, image, corner, paint);
        else if (!FittedCopies.TryDraw(canvas, Sprite!, rect, paint))
            canvas.DrawImage(image, rect, RenderContext.Sampling, paint);
    }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.SetSize(new Vector2(Sprite.Width, Sprite.Height));
    }

    static SKRect Fit(SKRect rect, float width, float height)
    {
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        return SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
    }
}
