using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace VekGameKit.Store;

/// <summary>The templates of the shop's three package views and of the bundle's reward cell.</summary>
public static class ShopViews
{
    public const string CoinPack = "Prefabs/UI/Shop/ShopCoinPackUI";
    public const string RemoveAds = "Prefabs/UI/Shop/ShopRemoveAdsPackUI";
    public const string Bundle = "Prefabs/UI/Shop/ShopBundleUI";
    public const string BundleCell = "Prefabs/UI/Shop/BundleCell";

    public const float CoinWidth = 316;
    public const float CoinHeight = 430;
    public const float Width = 1000;

    /// <summary>A small bundle's height, as the shop's pictures table gives it.</summary>
    public const float SmallHeight = 460;
    const float CellSize = 150;

    public static void Register()
    {
        Templates.Register(CoinPack, CoinPackTemplate);
        Templates.Register(RemoveAds, RemoveAdsTemplate);
        Templates.Register(Bundle, BundleTemplate);
        Templates.Register(BundleCell, () => Ui.Cell("Coin", "x1", CellSize));
    }

    /// <summary>A pile of coins, its amount, and the take button.</summary>
    static Node CoinPackTemplate()
    {
        var node = ShopPieces.Card("ShopCoinPackUI", new Vector2(CoinWidth, CoinHeight), Theme.Panel, out _);
        var view = node.AddComponent<ShopCoinPackUI>();
        view.layoutRect = node.GetComponent<UiRect>()!;
        var picture = Ui.Box("Icon", new Vector2(220)).At(node, 0, 90);
        view.icon = picture.AddComponent<Image>();
        view.icon.PreserveAspect = true;
        view.icon.RaycastTarget = false;
        // The amount stands between the pile and the take button, clear of both.
        var amount = Ui.Box("Amount", new Vector2(CoinWidth - 40, 64)).At(node, 0, -50);
        view.coinText = Ui.Text(amount, "0", 56);
        ShopPieces.Take(view, () => { }, CoinWidth - 60, 104).At(node, 0, -CoinHeight / 2 + 76);
        return node;
    }

    /// <summary>The no-ads card: its picture, what it does in plain words, and the take button.</summary>
    static Node RemoveAdsTemplate()
    {
        const float height = 370;
        var node = ShopPieces.Card("ShopRemoveAdsPackUI", new Vector2(Width, height), "Shop/BundlePanel/Purple", out _);
        var view = node.AddComponent<ShopRemoveAdsPackUI>();
        view.layoutRect = node.GetComponent<UiRect>()!;
        ShopPieces.Picture("Shop/RemoveAds", 270).At(node, -Width / 2 + 190, 0);
        // The title, the words and the take button each keep a line of paper between them.
        Ui.Title("NO ADS", 76, 600).At(node, 110, 122);
        ShopPieces.Words("No more banner or full-screen ads, for good.", new Vector2(600, 96), 42).At(node, 110, 18);
        ShopPieces.Take(view, () => { }).At(node, 110, -height / 2 + 95);
        return node;
    }

    /// <summary>A bundle: title, picture, a row of reward cells, the discount badge and the take button.</summary>
    static Node BundleTemplate()
    {
        var node = Ui.Box("ShopBundleUI", new Vector2(Width, 520));
        var view = node.AddComponent<ShopBundleUI>();
        view.layoutRect = node.GetComponent<UiRect>()!;
        view.itemUIPf = BundleCell;
        var face = Ui.Fill("Panel", node);
        view.packagePanel = face.AddComponent<Image>();
        view.packagePanel.Mode = ImageMode.Sliced;
        view.packagePanel.RaycastTarget = false;

        var title = Ui.Box("Title", new Vector2(620, 100)).Pin(new Vector2(0.5f, 1), new Vector2(60, -74));
        title.SetParent(node, false);
        view.packageTitle = Ui.Text(title, "Bundle", 70);

        // The picture stands large in the top-left corner, beside the title and above the row's left end.
        var icon = Ui.Box("Icon", new Vector2(220)).Pin(new Vector2(0, 1), new Vector2(135, -125));
        icon.SetParent(node, false);
        view.icon = icon.AddComponent<Image>();
        view.icon.PreserveAspect = true;
        view.icon.RaycastTarget = false;

        view.smallItemHolder = Holder("SmallItems", node, new Vector2(Width - 340, CellSize), new Vector2(120, 10));
        view.defaultItemHolder = Holder("Items", node, new Vector2(Width - 120, CellSize), new Vector2(0, 20));

        var take = ShopPieces.Take(view, () => { }, 300, 112);
        take.Pin(new Vector2(0.5f, 0), new Vector2(0, 90)).SetParent(node, false);

        // A pill as wide as its words ("BEST VALUE", "60% OFF"), upright so that they are drawn sharp.
        var badge = Ui.Badge("", size: 84).Pin(new Vector2(1, 1), new Vector2(-130, -10));
        badge.Name = "Discount";
        badge.SetParent(node, false);
        view.discount = badge;
        view.discountText = badge.Find("Label")!.GetComponent<Label>()!;
        // A thin outline, so the red of the badge shows around the letters.
        view.discountText.Outline = 4;
        return node;
    }

    /// <summary>A row that centres its cells; inactive until a bundle of its size fills it.</summary>
    static Node Holder(string name, Node parent, Vector2 size, Vector2 centre)
    {
        var holder = Ui.Box(name, size).At(parent, centre.X, centre.Y);
        var row = holder.AddComponent<HorizontalLayout>();
        row.Spacing = 20;
        row.ChildAlignment = Alignment.Center;
        holder.SetActive(false);
        return holder;
    }
}
