/*
 * Builds the example shop page and its rows in code, and registers each builder under the path by
 * which Templates.Instantiate asks for it. Register has to run before ShopScreen.InitPackage
 * instantiates a row. Template makes the page and fills the fields of ShopScreen, the row paths
 * among them. The coin, remove-ads and watch-ad rows start from Row, which makes the card and its
 * view and calls Take for the button, while BundleCard lays out a taller card itself. Buttons made
 * here for the rows have empty click handlers; views such as ShopRemoveAdsPackUI and
 * ShopWatchAdsUI add theirs in Init.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace VekGameKit.Store.Example;

public sealed partial class ShopScreen
{
    /// <summary>
    /// The class name is part of the key, so renaming ShopScreen changes the path under which the
    /// page is registered.
    /// </summary>
    public const string Path = BaseUIManager.SCROLL_SCREEN_RESOURCES_PATH + nameof(ShopScreen);
    public const string CoinPath = "Prefabs/UI/ShopExample/ShopCoinPackUI";
    public const string RemoveAdsPath = "Prefabs/UI/ShopExample/ShopRemoveAdsPackUI";
    public const string BundlePath = "Prefabs/UI/ShopExample/ShopBundleUI";
    public const string WatchAdsPath = "Prefabs/UI/ShopExample/ShopWatchAdsUI";
    public const string CellPath = "Prefabs/UI/ShopExample/Cell";

    const float Width = 980;
    const float RowHeight = 230;
    static readonly SKColor Backdrop = SKColor.Parse("#3A6FE0");

    public static void Register()
    {
        Templates.Register(Path, Template);
        Templates.Register(CoinPath, CoinRow);
        Templates.Register(RemoveAdsPath, RemoveAdsRow);
        Templates.Register(BundlePath, BundleCard);
        Templates.Register(WatchAdsPath, WatchAdsRow);
        Templates.Register(CellPath, () => Ui.Cell("Coin", "x1", 130));
    }

    /// <summary>A scroll page: a title, one column of rows, and the show-more button at its foot.</summary>
    static Node Template()
    {
        var root = new Node(nameof(ShopScreen));
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Backdrop;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<GraphicRaycaster>();

        Ui.Title("SHOP", Theme.TitleSize, 600).Pin(new Vector2(0.5f, 1), new Vector2(0, -110)).SetParent(root, false);
        var window = new Node("Scroll", root);
        var windowRect = window.AddComponent<UiRect>();
        windowRect.Stretch();
        // Keeps the top 220 units of the page free for the title, which is pinned 110 below the
        // top edge.
        windowRect.OffsetMax = new Vector2(0, -220);
        window.AddComponent<Clip>();
        window.AddComponent<Image>().Color = SKColors.Transparent;
        var scroller = window.AddComponent<ScrollView>();
        var content = new Node("Content", window).AddComponent<UiRect>();
        // Both anchors lie on the window's top edge and the pivot is at the top, so the content
        // takes the window's full width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayout>();
        column.Spacing = 26;
        column.ChildAlignment = Alignment.Top;
        column.Padding = new Padding(0, 0, 20, 60);
        content.AddComponent<ContentSizeFitter>();
        scroller.Content = content;

        // The component has to exist before the button below, because the button's click handler
        // is a method of this instance.
        var screen = root.AddComponent<ShopScreen>();
        var more = Ui.Button(ShowMoreText, Theme.Plain, screen.HandleShowMoreButton, width: 480, height: 120);
        // The button is the column's first child at this point; InitScrollViewContent moves it
        // behind the rows once they are built.
        more.SetParent(content.Node, false);
        screen.showMoreButton = more.GetComponent<Button>()!;
        screen.scroller = scroller;
        screen.scrollViewContent = content.Node;
        screen.scrollerVerticalLayout = column;
        screen.shopAtlas = SpriteAtlas.Load(Atlas);
        // These paths must equal the ones given to Templates.Register, since InitPackage
        // instantiates rows by them.
        screen.shopBundleUITemplate = BundlePath;
        screen.shopRemoveAdsPackUITemplate = RemoveAdsPath;
        screen.shopCoinPackUITemplate = CoinPath;
        screen.shopWatchAdsUITemplate = WatchAdsPath;
        return root;
    }

    /// <summary>The atlas of the example's pictures, by name.</summary>
    public const string Atlas = "Config/" + CONST.SHOP_ATLAS;

    /// <summary>
    /// Makes what the rows share: a card of 980 by 230, the view of type T on it, and a take button
    /// at the right edge. Take fills the view's purchaseBtn and price, so a caller can use both as
    /// soon as this returns, as WatchAdsRow does.
    /// </summary>
    static Node Row<T>(string name, out T view)
        where T : ShopPackageUIBase, new()
    {
        var node = ShopPieces.Card(name, new Vector2(Width, RowHeight), Theme.Panel, out _);
        view = node.AddComponent<T>();
        view.layoutRect = node.GetComponent<UiRect>()!;
        var take = Take(view, 250, 110);
        take.Pin(new Vector2(1, 0.5f), new Vector2(-170, 0)).SetParent(node, false);
        return node;
    }

    /// <summary>A coin row: the coin, the amount in plain digits, the take button.</summary>
    static Node CoinRow()
    {
        var node = Row<ShopCoinPackUI>("ShopCoinPackUI", out var view);
        // Positions count from the card's middle: -980 / 2 + 130 = -360, which is 130 units in
        // from the left edge. The other rows and the bundle place their picture at the same
        // distance.
        var icon = Ui.Box("Icon", new Vector2(160)).At(node, -Width / 2 + 130, 0);
        view.icon = icon.AddComponent<Image>();
        view.icon.Sprite = Theme.Sprite("Icons/Items/Coin");
        view.icon.PreserveAspect = true;
        var amount = Ui.Box("Amount", new Vector2(420, 100)).At(node, -80, 0);
        view.coinText = Ui.Text(amount, "0", 72);
        return node;
    }

    static Node RemoveAdsRow()
    {
        var node = Row<ShopRemoveAdsPackUI>("ShopRemoveAdsPackUI", out _);
        ShopPieces.Picture("Shop/RemoveAds", 170).At(node, -Width / 2 + 130, 0);
        Ui.Title("NO ADS", 70, 420).At(node, -80, 0);
        return node;
    }

    static Node WatchAdsRow()
    {
        var node = Row<ShopWatchAdsUI>("ShopWatchAdsUI", out var view);
        // This row has its own watch button, pinned to the same spot as the take button. The take
        // button is only switched off, so the view's purchaseBtn and price still refer to existing
        // objects.
        view.purchaseBtn.Node.SetActive(false);
        var icon = Ui.Box("Icon", new Vector2(150)).At(node, -Width / 2 + 130, 0);
        view.iconItem = icon.AddComponent<Image>();
        view.iconItem.PreserveAspect = true;
        var amount = Ui.Box("Amount", new Vector2(300, 100)).At(node, -150, 0);
        // Starts empty; ShopWatchAdsUI.InitReward writes the reward's prefix and amount here.
        view.amount = Ui.Text(amount, "", 66);
        // The click does nothing until ShopWatchAdsUI.Init adds OnClickWatchAdsButton as a
        // listener.
        var watch = Ui.Button(ReadyWord, Theme.Ad, () => { }, width: 300, height: 110);
        watch.Pin(new Vector2(1, 0.5f), new Vector2(-170, 0)).SetParent(node, false);
        view.watchAdsBtn = watch.GetComponent<Button>()!;
        view.watch = watch.GetComponentInChildren<Label>()!;
        return node;
    }

    /// <summary>The take button; its label is the view's price text.</summary>
    static Node Take(ShopPackageUIBase view, float width, float height)
    {
        // The handler is empty because the view adds its own listener to purchaseBtn, as
        // ShopRemoveAdsPackUI does in Init.
        var node = Ui.Button(ShopPackageUIBase.TakeText, Theme.Confirm, () => { }, width: width, height: height);
        node.Name = "Take";
        view.purchaseBtn = node.GetComponent<Button>()!;
        view.price = node.GetComponentInChildren<Label>()!;
        return node;
    }

    /// <summary>
    /// The same text that ShopWatchAdsUI.Update writes once an ad can be watched, so the button
    /// reads alike before the first update.
    /// </summary>
    const string ReadyWord = ShopWatchAdsUI.ReadyText;

    /// <summary>
    /// Does not go through Row, because the card is 420 high instead of 230 and its panel image
    /// belongs to the view, which holds it as packagePanel. It therefore has to set layoutRect
    /// itself.
    /// </summary>
    static Node BundleCard()
    {
        var node = Ui.Box("ShopBundleUI", new Vector2(Width, 420));
        var view = node.AddComponent<ShopBundleUI>();
        view.layoutRect = node.GetComponent<UiRect>()!;
        view.itemUIPf = CellPath;
        // Added as the first child, so that it is drawn behind everything placed on the card
        // later.
        view.packagePanel = Ui.Fill("Panel", node).AddComponent<Image>();
        view.packagePanel.Mode = ImageMode.Sliced;
        view.packagePanel.RaycastTarget = false;
        var logo = Ui.Box("Logo", new Vector2(170)).At(node, -Width / 2 + 130, 60);
        view.logo = logo.AddComponent<Image>();
        view.logo.PreserveAspect = true;
        view.packageTitle = Ui.Text(Ui.Box("Title", new Vector2(600, 90)).At(node, 60, 140), "", 64);
        view.coinQuantity = Ui.Text(Ui.Box("Coins", new Vector2(300, 80)).At(node, -Width / 2 + 130, -70), "", 56);
        var holder = Ui.Box("Items", new Vector2(640, 140)).At(node, 110, 10);
        var row = holder.AddComponent<HorizontalLayout>();
        row.Spacing = 16;
        row.ChildAlignment = Alignment.Center;
        view.itemHolder = holder;
        // Pinned to the card's top right corner, 90 units in and 6 down.
        var badge = Ui.Box("Discount", new Vector2(200, 76)).Pin(new Vector2(1, 1), new Vector2(-90, -6));
        badge.SetParent(node, false);
        Ui.Paint(badge, Theme.BadgeRedPath, Theme.BadgeRed, 38, sliced: true).RaycastTarget = false;
        view.discountGo = badge;
        view.discountText = Ui.Text(Ui.Fill("Label", badge, 8), "", 40);
        var take = Take(view, 280, 110);
        // Stands 80 units above the bottom edge and 110 right of the middle, the same sideways
        // shift as the item holder, so the button lines up under the items.
        take.Pin(new Vector2(0.5f, 0), new Vector2(110, 80)).SetParent(node, false);
        return node;
    }
}
