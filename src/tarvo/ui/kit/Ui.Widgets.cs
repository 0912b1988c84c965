/*
 * Builds node trees for reward cells, progress bars, the coin counter, top-bar buttons and whole
 * screens, using the shared Box, Fill, Paint, Text and IconButton helpers. Cell, Bar and
 * CoinCounter also attach a component and hand it the label, image or rect it works on. The
 * returned root has no parent yet, so the caller attaches and places it.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Widgets;
using VekGameKit.UI;

namespace Tarvo.UI.Kit;

public static partial class Ui
{
    /// <summary>A reward cell: a soft tile with an icon and its quantity below.</summary>
    public static Node Cell(string icon, string quantity, float size = 200)
    {
        var node = Box("Cell", new Vector2(size, size));
        var cell = node.AddComponent<ItemUI>();
        cell.background = Paint(node, Theme.Cell, Theme.Tint(Theme.Plain.Color, 0.75f), size * 0.18f, sliced: true);
        cell.background.RaycastTarget = false;
        var iconNode = Box("Icon", new Vector2(size * 0.66f), node);
        iconNode.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, size * 0.08f);
        cell.itemSprite = Paint(iconNode, Theme.Icon(icon), Theme.Gold, size * 0.33f);
        cell.itemSprite.PreserveAspect = true;
        cell.itemSprite.RaycastTarget = false;
        // At size 200 this box is 68 high and centred 72 below the middle, so it ends 6 below the
        // tile's edge and overlaps the icon's foot.
        var amount = Box("Quantity", new Vector2(size, size * 0.34f), node);
        amount.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -size * 0.36f);
        cell.quantity = Text(amount, quantity, size * 0.24f);
        return node;
    }

    /// <summary>A progress bar: a dark track and a fill that grows from the left.</summary>
    public static Node Bar(float width = 600, float height = 56, float progress = 0)
    {
        var node = Box("Bar", new Vector2(width, height));
        Paint(node, Theme.Bar, Theme.Shade(Theme.PaperBottom, 0.35f), height / 2, sliced: true).RaycastTarget = false;
        var fill = new Node("Fill", node);
        var rect = fill.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(0, 0.5f);
        // The pivot on the left edge keeps that edge still, so a change of width moves only the
        // right end.
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(6, 0);
        rect.SizeDelta = new Vector2((width - 12) * progress, height - 12);
        Paint(fill, Theme.BarFill, Theme.Confirm.Color, (height - 12) / 2, sliced: true).RaycastTarget = false;
        var bar = node.AddComponent<UIProgressBar>();
        bar.fillRect = rect;
        // Must match the width used above: 600 leaves 588 after a margin of 6 at each end, and
        // progress 0.5 gives 294.
        bar.fillMaxWidth = width - 12;
        return node;
    }

    /// <summary>The coin pill of the top bar: a coin, the player's coins and a plus that calls back.</summary>
    public static Node CoinCounter(Action onPlus, float width = 340, float height = 96)
    {
        var node = Box("Coins", new Vector2(width, height));
        Paint(Fill("Pill", node), Theme.Pill, Theme.Ink.WithAlpha(150), height / 2, sliced: true).RaycastTarget = false;
        var coin = Box("Coin", new Vector2(height * 1.15f), node);
        // At 340 by 96 the coin is 110.4 wide and centred at -131.6, so it juts 16.8 past the
        // pill's left end.
        coin.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-width / 2 + height * 0.4f, 0);
        var coinImage = Paint(coin, Theme.Icon("Coin"), Theme.Gold, height * 0.58f);
        coinImage.PreserveAspect = true;
        coinImage.RaycastTarget = false;
        // By default 148 wide, from -69.2 to 78.8, which fits between the coin, ending at -76.4,
        // and the plus, starting at 88.4.
        var amount = Box("Amount", new Vector2(width - height * 2, height), node);
        amount.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(height * 0.05f, 0);
        amount.AddComponent<CoinAmountUI>().coinAmount = Text(amount, "0", height * 0.5f);
        var plus = IconButton("Plus", Theme.Confirm, onPlus, height * 0.8f);
        plus.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(width / 2 - height * 0.45f, 0);
        plus.SetParent(node, false);
        return node;
    }

    /// <summary>A square button of the top bar with a glyph.</summary>
    public static Node TopButton(string icon, Action onClick, float size = 128)
    {
        var node = IconButton(icon, Theme.Plain, onClick, size);
        // Replaces the "Button " name that IconButton gave the node.
        node.Name = "TopButton " + icon;
        return node;
    }

    /// <summary>A screen that fills its layer, with its pieces placed by their own pins.</summary>
    public static Node Screen<T>(Func<T, Node[]> content, SKColor? background = null)
        where T : BaseScreen, new()
    {
        var root = new Node(typeof(T).Name);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<CanvasGroup>();
        // BaseUIElement.Init only looks for a raycaster and, unlike the CanvasGroup, does not add
        // a missing one.
        root.AddComponent<GraphicRaycaster>();
        if (background is { } color)
            root.AddComponent<Image>().Color = color;
        var screen = root.AddComponent<T>();
        // The screen component exists before content runs, so the pieces can be wired to it.
        foreach (var piece in content(screen))
            piece.SetParent(root, false);
        return root;
    }
}
