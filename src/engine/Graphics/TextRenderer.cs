using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>Draws lettering in the world, centred on its node in a box of a size in world units.</summary>
public sealed class TextRenderer : Drawable
{
    public string Text { get; set; } = "";

    /// <summary>The box the text is laid out in, in world units.</summary>
    public Vector2 Size { get; set; } = new(1, 0.5f);

    /// <summary>The letter size in reference pixels (100 to a world unit).</summary>
    public float FontSize { get; set; } = 36;

    public SKColor Color { get; set; } = SKColors.White;
    public float Outline { get; set; }
    public SKColor OutlineColor { get; set; } = new(0x1E, 0x22, 0x42);
    public float Shadow { get; set; }

    /// <summary>White lettering with the house outline and drop.</summary>
    public TextRenderer Lettering()
    {
        Color = SKColors.White;
        Outline = FontSize / 5;
        Shadow = FontSize / 12;
        return this;
    }

    SteadyScale steady;

    public override void Draw(RenderContext context)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        var style = new TextStyle(FontSize, Color, TextAlign.Center, Outline, OutlineColor, Shadow, false, 1.15f);
        var scale = context.Scale * steady.For(MathF.Max(MathF.Abs(Node.LossyScale.X), 0.05f));
        var width = Size.X * Sprite.PixelsPerUnit;
        var height = Size.Y * Sprite.PixelsPerUnit;
        if (TextPainter.Paint(Text, style, width, height, MathF.Min(scale, 4)) is not { } text)
            return;
        var paint = context.Tinted(SKColors.White, Alpha);
        text.Draw(context.Canvas, SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y), paint);
    }
}
