using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>A painted text: its inked part, and the size in pixels of the whole box it was laid out in.</summary>
public readonly record struct PaintedText(Inked Ink, int Width, int Height)
{
    /// <summary>Draws the text over a box of the canvas's current space: a plain copy when the box lands at its size.</summary>
    public void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (PixelAligned.TryPlace(canvas, box, Width, Height, out var corner))
        {
            PixelAligned.Draw(canvas, Ink.Image, new(corner.X + Ink.Left, corner.Y + Ink.Top), paint);
            return;
        }
        var (x, y) = (box.Width / Width, box.Height / Height);
        var part = SKRect.Create(
            box.Left + Ink.Left * x,
            box.Top + Ink.Top * y,
            Ink.Image.Width * x,
            Ink.Image.Height * y
        );
        canvas.DrawImage(Ink.Image, part, RenderContext.Sampling, paint);
    }
}
