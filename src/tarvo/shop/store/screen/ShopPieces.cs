using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;

namespace VekGameKit.Store;

/// <summary>The pieces the shop's templates share: cards, section headings and the take button.</summary>
public static class ShopPieces
{
    public const float TakeWidth = 260;
    public const float TakeHeight = 116;

    /// <summary>A card of a size on a sliced picture, or a rounded paper shape where it is missing.</summary>
    public static Node Card(string name, Vector2 size, string sprite, out Image face)
    {
        var node = Ui.Box(name, size);
        face = Ui.Paint(Ui.Fill("Face", node), sprite, Theme.PaperTop, Theme.Radius, sliced: true);
        face.RaycastTarget = false;
        return node;
    }

    /// <summary>A picture of any sprite at a size, keeping its aspect; it lets clicks through.</summary>
    public static Node Picture(string sprite, float size)
    {
        var node = Ui.Box("Picture", new Vector2(size));
        var image = Ui.Paint(node, sprite, Theme.Gold, size / 2);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return node;
    }

    /// <summary>A section heading in white lettering across the list.</summary>
    public static Node Heading(string text, float width = 1000)
    {
        var node = Ui.Box("Heading " + text, new Vector2(width, 110));
        Ui.Text(node, text, 76);
        return node;
    }

    /// <summary>The green take button; its label is the view's price text.</summary>
    public static Node Take(ShopPackageUIBase view, Action onClick, float width = TakeWidth, float height = TakeHeight)
    {
        var node = Ui.Button(ShopPackageUIBase.TakeText, Theme.Confirm, onClick, width: width, height: height);
        node.Name = "Take";
        view.purchaseBtn = node.GetComponent<Button>()!;
        view.price = node.GetComponentInChildren<Label>()!;
        return node;
    }

    /// <summary>Places a piece at a point of its parent, measured from the parent's centre.</summary>
    public static Node At(this Node piece, Node parent, float x, float y)
    {
        piece.SetParent(parent, false);
        piece.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(x, y);
        return piece;
    }

    /// <summary>Gives an element a canvas of its own, so that it stands at that order above its layer.</summary>
    public static Node WithCanvas(this Node root, int order)
    {
        var canvas = root.AddComponent<UiCanvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = order;
        return root;
    }

    /// <summary>Paper text of a size in a box.</summary>
    public static Node Words(
        string text,
        Vector2 size,
        float fontSize,
        SKColor? color = null,
        TextAlign align = TextAlign.Center
    )
    {
        var node = Ui.Box("Words", size);
        var label = Ui.Text(node, text, fontSize, lettering: false, wrap: true);
        label.Align = align;
        if (color is { } tint)
            label.Color = tint;
        return node;
    }
}
