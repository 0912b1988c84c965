using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>A plain rounded rectangle in the world, such as the cover over the lot while a VIP car is chosen.</summary>
public sealed class Shade : Drawable
{
    public Vector2 Size { get; set; } = Vector2.One;
    public SKColor Color { get; set; } = new(0x1E, 0x22, 0x42, 0x99);
    public float Radius { get; set; } = 0.2f;

    public override void Draw(RenderContext context)
    {
        var paint = context.Paint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = Color.WithAlpha((byte)(Color.Alpha * Alpha));
        context.Canvas.DrawRoundRect(SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y), Radius, Radius, paint);
    }
}
