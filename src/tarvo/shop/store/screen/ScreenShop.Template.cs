/*
 * Builds the shop screen's tree of nodes in code and registers the builder under the screen's
 * path. Template hands the new screen its shop data and view templates, then List and Top build
 * the scrolling column and the bar over it. While building, List stores the scroll view, the
 * column and three empty parents in the screen's fields. Init and InitScrollViewContent read those
 * fields later, so each must be set here before Init runs.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using Tarvo.UI.Widgets;
using VekGameKit.UI;

namespace VekGameKit.Store;

public sealed partial class ScreenShop
{
    public const string Path = BaseUIManager.SCREEN_RESOURCES_PATH + nameof(ScreenShop);

    const float TopBar = 230;
    static readonly SKColor Backdrop = SKColor.Parse("#2D5FD6");

    public static void Register()
    {
        Templates.Register(Path, Template);
        // InitPackage instantiates the package views by path, so their templates have to be
        // registered before the shop fills its list.
        ShopViews.Register();
    }

    /// <summary>
    /// A full blue screen above the lose popup: the title and a close button across the top, and below them one
    /// scrolling column of the no-ads card, the coin packs three to a row, and the bundles.
    /// </summary>
    static Node Template() =>
        Ui.Screen<ScreenShop>(
                screen =>
                {
                    // The shop manager must already exist when the screen is built, as its
                    // instance is dereferenced here.
                    screen.shopSO = ShopManager.Instance!.shopSO;
                    screen.coinPackTemplate = ShopViews.CoinPack;
                    screen.removeAdsPackTemplate = ShopViews.RemoveAds;
                    screen.bundlePackTemplate = ShopViews.Bundle;
                    return [List(screen), Top(screen)];
                },
                Backdrop
            )
            .WithCanvas(SortOrders.Shop);

    static Node Top(ScreenShop screen)
    {
        // The centre sits half the bar's height, 115 units, below the top edge, so the bar's upper
        // side meets that edge.
        var bar = Ui.Box("Top", new Vector2(1080, TopBar)).Pin(new Vector2(0.5f, 1), new Vector2(0, -TopBar / 2));
        var rect = bar.GetComponent<UiRect>()!;
        // Anchoring to both top corners replaces the fixed 1080 width: with a width delta of 0 the
        // bar is as wide as its parent.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(0, TopBar);
        Ui.Paint(Ui.Fill("Band", bar), null, Theme.Shade(Backdrop, 0.3f), 0).RaycastTarget = true;
        Ui.Ribbon("SHOP", 520).At(bar, 0, -6);
        Coins().Pin(new Vector2(0, 0.5f), new Vector2(140, 0)).SetParent(bar, false);
        Ui.IconButton("Close", Theme.Close, screen.OnClickClose)
            .Pin(new Vector2(1, 0.5f), new Vector2(-90, 0))
            .SetParent(bar, false);
        return bar;
    }

    /// <summary>The player's coins, so a grant is seen to land.</summary>
    static Node Coins()
    {
        const float height = 84;
        var node = Ui.Box("Coins", new Vector2(230, height));
        Ui.Paint(Ui.Fill("Pill", node), Theme.Pill, Theme.Ink.WithAlpha(150), height / 2, sliced: true).RaycastTarget =
            false;
        // The pill's left edge is at -115. The coin is 92.4 wide and centred at -81.4, so it hangs
        // about 13 units over that edge.
        ShopPieces.Picture(Theme.Icon("Coin"), height * 1.1f).At(node, -115 + height * 0.4f, 0);
        var amount = Ui.Box("Amount", new Vector2(150, height)).At(node, 30, 0);
        amount.AddComponent<CoinAmountUI>().coinAmount = Ui.Text(amount, "0", height * 0.52f);
        return node;
    }

    static Node List(ScreenShop screen)
    {
        var window = new Node("Scroll");
        var rect = window.AddComponent<UiRect>();
        rect.Stretch();
        // Lowers only the window's top edge by the bar's height, so the list starts beneath the
        // bar.
        rect.OffsetMax = new Vector2(0, -TopBar);
        window.AddComponent<Pinned>();
        window.AddComponent<Clip>();
        // Takes the drags that fall between the cards.
        window.AddComponent<Image>().Color = SKColors.Transparent;
        screen.scrollView = window.AddComponent<ScrollView>();

        var content = new Node("Content", window).AddComponent<UiRect>();
        // Anchors and pivot sit on the top edge, so the content grows downward as views are added
        // and its top stays in place.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayout>();
        column.ChildAlignment = Alignment.Top;
        column.Spacing = 34;
        // The groups below are made with height 0, so the column has to set their height.
        column.ControlChildHeight = true;
        // SetPaddingBottom replaces the bottom value once Init runs and keeps the other three.
        column.Padding = new Padding(0, 0, 40, 100);
        content.AddComponent<ContentSizeFitter>();
        screen.contentLayoutGroup = column;
        screen.scrollView.Content = content;

        // Creation order is the order down the list. The headings are made here whether or not any
        // package follows them.
        screen.removeAdsPackParents = Group("NoAds", content.Node, 30);
        ShopPieces.Heading("COINS").SetParent(content.Node, false);
        screen.coinsPackParents = Grid(content.Node);
        ShopPieces.Heading("BUNDLES").SetParent(content.Node, false);
        screen.bundlePackParents = Group("Bundles", content.Node, 40);
        return window;
    }

    static UiRect Group(string name, Node parent, float spacing)
    {
        var group = Ui.Box(name, new Vector2(ShopViews.Width, 0));
        group.SetParent(parent, false);
        var layout = group.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.ChildAlignment = Alignment.Top;
        layout.ControlChildHeight = true;
        return group.GetComponent<UiRect>()!;
    }

    static UiRect Grid(Node parent)
    {
        var grid = Ui.Box("Coins", new Vector2(ShopViews.Width, 0));
        grid.SetParent(parent, false);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(ShopViews.CoinWidth, ShopViews.CoinHeight);
        layout.Spacing = new Vector2(26, 30);
        // Three cells of 316 and two gaps of 26 make exactly 1000, the list's width; change one of
        // these and the others must follow.
        layout.Constraint = GridConstraint.FixedColumns;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = Alignment.Top;
        return grid.GetComponent<UiRect>()!;
    }
}
