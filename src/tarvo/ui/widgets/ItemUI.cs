/*
 * Fills a reward cell through Init, which skips parts the cell lacks and hides the quantity or
 * backing when no value is given for it.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>A reward cell: an icon, an optional backing and a quantity.</summary>
public sealed class ItemUI : Component
{
    public Image? background;
    public Image? itemSprite;
    public Label? quantity;

    /// <summary>
    /// Adds a rectangle when the node has none, so reading this property can change the node.
    /// </summary>
    public UiRect LayoutRect => Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    public void Init(Sprite? iconSprite, string? quantityText, Sprite? iconBackground)
    {
        if (itemSprite is not null)
            itemSprite.Sprite = iconSprite;
        if (quantity is not null)
        {
            // Null or empty text hides the label's node and leaves its old text in place.
            var shown = !string.IsNullOrEmpty(quantityText);
            quantity.Node.SetActive(shown);
            if (shown)
                quantity.Text = quantityText!;
        }
        if (background is null)
            return;
        // Without a backing sprite the picture is switched off but keeps its former sprite; a
        // later Init with one switches it on again.
        background.Enabled = iconBackground is not null;
        if (iconBackground is not null)
            background.Sprite = iconBackground;
    }

    /// <summary>Recolours the quantity (the day views mark their state so).</summary>
    public void SetFontMaterial(SkiaSharp.SKColor color)
    {
        if (quantity is not null)
            quantity.Color = color;
    }

    public void SetScale(Vector3 scale) => Node.LocalScale = scale;
}
