using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;

namespace Tarvo.Cheats;

/// <summary>The console's colours and the few pieces its templates are made of: boxes, text, buttons and inputs.</summary>
static class CheatPieces
{
    public static readonly SKColor Ink = SKColor.Parse("#1E2242");
    public static readonly SKColor Paper = SKColor.Parse("#FFF9EC");
    public static readonly SKColor PaperDeep = SKColor.Parse("#FCE9C4");
    public static readonly SKColor PaperText = SKColor.Parse("#6B4A2B");
    public static readonly SKColor Plain = SKColor.Parse("#3D8BFF");
    public static readonly SKColor Confirm = SKColor.Parse("#4CCB3F");
    public static readonly SKColor Close = SKColor.Parse("#F0484F");
    public static readonly SKColor Ribbon = SKColor.Parse("#FFB020");
    public static readonly SKColor Field = SKColors.White;

    /// <summary>A node with a rectangle of a size, anchored at a point of its parent with its pivot there too.</summary>
    public static Node Box(string name, Node parent, Vector2 size, Vector2 anchor, Vector2 offset)
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return node;
    }

    /// <summary>A node that fills its parent, inset on each side.</summary>
    public static Node Fill(string name, Node parent, float inset = 0)
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return node;
    }

    public static Image Paint(Node node, SKColor color, float radius = 0)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>Ink text, or white lettering with the outline.</summary>
    public static Label Text(
        Node node,
        string text,
        float size,
        SKColor? color = null,
        TextAlign align = TextAlign.Center,
        bool lettering = false,
        bool wrap = false
    )
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Wrap = wrap;
        if (lettering)
            label.Lettering();
        else
            label.Color = color ?? Ink;
        return label;
    }

    /// <summary>A rounded button of a colour whose first child is its label.</summary>
    public static Button Button(string name, Node parent, string text, SKColor color, Vector2 size, float textSize)
    {
        var node = new Node(name, parent);
        node.AddComponent<UiRect>().SizeDelta = size;
        return Dress(node, text, color, size, textSize);
    }

    /// <summary>Makes an existing box into a button: a lip, a face of a colour, and the label as its first child.</summary>
    public static Button Dress(Node node, string text, SKColor color, Vector2 size, float textSize)
    {
        var radius = MathF.Min(size.X, size.Y) * 0.28f;
        var face = Paint(node, color, radius);
        var light = color == Field || color == Paper;
        Text(Fill("Label", node, 10), text, textSize, lettering: !light);
        var button = node.AddComponent<Button>();
        button.Target = face;
        return button;
    }

    /// <summary>A white box of editable text, with a faint hint while empty and a caret.</summary>
    public static TextField TextField(Node node, string hint, float textSize)
    {
        Paint(node, Field, 22);
        var text = Fill("Text", node);
        var rect = text.GetComponent<UiRect>()!;
        rect.OffsetMin = new Vector2(24, 0);
        rect.OffsetMax = new Vector2(-24, 0);
        var label = Text(text, "", textSize, align: TextAlign.Left);
        var placeholder = Text(Fill("Hint", text), hint, textSize, Ink.WithAlpha(90), TextAlign.Left);
        var caret = new Node("Caret", text);
        var caretRect = caret.AddComponent<UiRect>();
        caretRect.SizeDelta = new Vector2(5, textSize * 1.1f);
        Paint(caret, Plain).RaycastTarget = false;
        var field = node.AddComponent<TextField>();
        field.TextLabel = label;
        field.Placeholder = placeholder;
        field.Caret = caretRect;
        return field;
    }
}
