using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Ui;

/// <summary>Text in an interface rectangle, in the game's font. It lets clicks through unless told otherwise.</summary>
public sealed class Label : UiGraphic
{
    public static readonly SKColor Ink = new(0x1E, 0x22, 0x42);

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The outline's width in reference pixels; white lettering carries an ink outline a fifth of its size wide.</summary>
    public float Outline { get; set; }

    public SKColor OutlineColor { get; set; } = Ink;

    /// <summary>The drop below the text, in reference pixels.</summary>
    public float Shadow { get; set; }

    /// <summary>The text's natural size at its style, without wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            if (string.IsNullOrEmpty(Text))
                return Vector2.Zero;
            // Layout asks on every frame; laying the text out again each time would allocate for nothing.
            var style = Style;
            if (!ReferenceEquals(Text, measuredText) || style != measuredStyle)
            {
                measured = TextPainter.Measure(Text, style);
                measuredText = Text;
                measuredStyle = style;
            }
            return measured;
        }
    }

    string? measuredText;
    TextStyle measuredStyle;
    Vector2 measured;

    /// <summary>The natural size of another text at this label's style (a text field places its caret by it).</summary>
    public Vector2 Measure(string text) => string.IsNullOrEmpty(text) ? Vector2.Zero : TextPainter.Measure(text, Style);

    /// <summary>
    /// Where the lettering lands in the label's box once shrunk to fit it, in reference pixels from the box's
    /// top-left corner, y down.
    /// </summary>
    public SKRect LetteringBounds => TextPainter.Bounds(Text, Style, Rect.Size.X, Rect.Size.Y);

    TextStyle Style => new(FontSize, Color, Align, Outline, OutlineColor, Shadow, Wrap, LineSpacing);

    SteadyScale steady;

    /// <summary>What the label paints once shown at its own size, for painting ahead; null when it has no text.</summary>
    internal TextJob? AheadJob() =>
        string.IsNullOrEmpty(Text) || Node is null
            ? null
            : new(Text, Style, Rect.Size.X, Rect.Size.Y, PaintScale(Camera.Scale, OwnScale));

    /// <summary>
    /// Paints, on a worker, a text the label is about to show, so that the frame that shows it finds it painted: a
    /// count that changes as the player plays paints its next value while the current one is up.
    /// </summary>
    public void PaintAhead(string text)
    {
        if (AheadJob() is { } job && !string.IsNullOrEmpty(text))
            TextPainter.PaintAhead([job with { Text = text }], []).Forget();
    }

    float OwnScale => MathF.Max(MathF.Abs(Node.LossyScale.X), 0.05f);

    /// <summary>Texts are painted at most at this many pixels to a reference pixel.</summary>
    const float MaxPaintScale = 4;

    static float PaintScale(float camera, float own) => MathF.Min(camera * own, MaxPaintScale);

    public override void Draw(RenderContext context, SKRect rect, float alpha)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        var scale = PaintScale(context.Scale, steady.For(OwnScale));
        if (TextPainter.Paint(Text, Style, rect.Width, rect.Height, scale) is not { } text)
            return;
        var paint = context.Paint;
        paint.Reset();
        paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));
        // The picture is made at the size the box lands at, so it is nearly always a plain copy.
        text.Draw(context.Canvas, rect, paint);
    }

    /// <summary>Makes white lettering with the house outline and drop.</summary>
    public Label Lettering()
    {
        Color = SKColors.White;
        Outline = FontSize / 5;
        Shadow = FontSize / 12;
        return this;
    }
}
