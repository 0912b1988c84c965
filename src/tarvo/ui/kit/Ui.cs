using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using VekGameKit.UI;

namespace Tarvo.UI.Kit;

/// <summary>
/// The shared pieces that templates are put together from: a template reads like the picture it makes. Where a
/// piece's sprite is not drawn yet it falls back to plain rounded shapes of the theme's colours.
/// </summary>
public static partial class Ui
{
    /// <summary>A node with a rectangle of a size, centred in its parent.</summary>
    public static Node Box(string name, Vector2 size, Node? parent = null)
    {
        var node = parent is null ? new Node(name) : new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.SizeDelta = size;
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

    /// <summary>A picture by sprite path, or a plain rounded shape of a colour where the sprite is missing.</summary>
    public static Image Paint(Node node, string? sprite, SKColor fallback, float radius, bool sliced = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Theme.Sprite(sprite);
        if (image.Sprite is null)
        {
            image.Color = fallback;
            image.CornerRadius = radius;
        }
        else if (sliced)
            image.Mode = ImageMode.Sliced;
        return image;
    }

    /// <summary>White lettering with the ink outline, or paper text.</summary>
    public static Label Text(Node node, string text, float size, bool lettering = true, bool wrap = false)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Wrap = wrap;
        if (lettering)
            label.Lettering();
        else
            label.Color = Theme.PaperText;
        return label;
    }

    /// <summary>A picture of a sprite at a size, keeping its aspect.</summary>
    public static Node Picture(string sprite, float size = 200, SKColor? fallback = null)
    {
        var node = Box("Picture", new Vector2(size));
        var path =
            sprite.StartsWith("Ui/") || sprite.StartsWith("Fx/") || sprite.StartsWith("Icons/")
                ? sprite
                : "Ui/" + sprite;
        var image = Paint(node, path, fallback ?? Theme.Plain.Color, size / 2);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return node;
    }

    /// <summary>Paper text that wraps to the column's width.</summary>
    public static Node Paragraph(string text, float width = Theme.PopupWidth - 2 * Theme.PaperInset - 80)
    {
        var style = new TextStyle(Theme.ParagraphSize, Theme.PaperText, TextAlign.Center, 0, Theme.Ink, 0, true, 1.15f);
        var height = TextPainter.Measure(text, style, width).Y + 12;
        var node = Box("Paragraph", new Vector2(width, height));
        Text(node, text, Theme.ParagraphSize, lettering: false, wrap: true);
        return node;
    }

    /// <summary>A title in white lettering.</summary>
    public static Node Title(string text, float size = Theme.TitleSize, float width = 700)
    {
        var node = Box("Title", new Vector2(width, size * 1.4f));
        Text(node, text, size);
        return node;
    }

    /// <summary>Pieces side by side, centred, with a gap between them.</summary>
    public static Node Row(float gap, params Node[] pieces)
    {
        var width = pieces.Sum(p => p.GetComponent<UiRect>()!.SizeDelta.X) + gap * Math.Max(0, pieces.Length - 1);
        var height = pieces.Length == 0 ? 0 : pieces.Max(p => p.GetComponent<UiRect>()!.SizeDelta.Y);
        var row = Box("Row", new Vector2(width, height));
        var x = -width / 2;
        foreach (var piece in pieces)
        {
            var rect = piece.GetComponent<UiRect>()!;
            piece.SetParent(row, false);
            rect.AnchoredPosition = new Vector2(x + rect.SizeDelta.X / 2, 0);
            x += rect.SizeDelta.X + gap;
        }
        return row;
    }

    /// <summary>Empty room in a column.</summary>
    public static Node Gap(float height) => Box("Gap", new Vector2(10, height));

    /// <summary>
    /// Lifts an element out of its layer's order to a canvas order of its own (see <see cref="SortOrders"/>), as
    /// the shop stands above the lose popup although it is a screen.
    /// </summary>
    public static Node Above(this Node node, int sortOrder)
    {
        var canvas = node.GetComponent<UiCanvas>() ?? node.AddComponent<UiCanvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
        return node;
    }

    /// <summary>Places a piece against an edge or corner of its parent.</summary>
    public static Node Pin(this Node node, Vector2 anchor, Vector2 offset)
    {
        var rect = node.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        if (node.GetComponent<Pinned>() is null)
            node.AddComponent<Pinned>();
        return node;
    }
}
