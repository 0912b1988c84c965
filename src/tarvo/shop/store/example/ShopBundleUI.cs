/*
 * Fills a bundle's view from its package: title, panel, logo and badge, the coin amount in its own
 * label, and one cell for each other item. Init does this in one pass, hooks the button to the
 * inherited Take, and leaves FreezeCells to switch the cell layout off a frame later. Showing and
 * hiding add particle effects to the base class's scaling.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using VekGameKit.UI;

namespace VekGameKit.Store.Example;

/// <summary>A bundle on the example page, its pictures taken from the shop's atlas by name.</summary>
public sealed class ShopBundleUI : ShopPackageUIBase<BundlePackage>
{
    // Names of the pictures in the shop's atlas.
    public const string ICON_BUNDLE_SMALL = "Icon_bundle_small";
    public const string ICON_BUNDLE_LARGE = "Icon_bundle_large";
    public const string PACKAGE_PANEL_BLUE = "Package_panel_blue";
    public const string PACKAGE_PANEL_PURPLE = "Package_panel_purple";
    public const string PACKAGE_PANEL_YELLOW = "Package_panel_yellow";
    public const string PACKAGE_PANEL_RED = "Package_panel_red";

    public Label packageTitle = null!;
    public Label coinQuantity = null!;
    public Label discountText = null!;
    public Node discountGo = null!;
    public Image logo = null!;
    public Image packagePanel = null!;
    public Image? buttonImg;
    public Node itemHolder = null!;
    public string itemUIPf = "";
    public UiParticles? itemSparkleParticle;
    public UiParticles? magicDustParticle;

    public override void Init(BundlePackage package, SpriteAtlas atlas, int order, Action? action)
    {
        base.Init(package, atlas, order, action);
        // Four panel pictures serve six colours: Green takes the blue one, while Orange, LightBlue
        // and Blue share the yellow one.
        var panel = package.panelColor switch
        {
            BundleUIColor.Green => PACKAGE_PANEL_BLUE,
            BundleUIColor.Red => PACKAGE_PANEL_RED,
            BundleUIColor.Purple => PACKAGE_PANEL_PURPLE,
            _ => PACKAGE_PANEL_YELLOW,
        };
        var logoName = package.packSize == BundleUISize.Small ? ICON_BUNDLE_SMALL : ICON_BUNDLE_LARGE;
        // Take sends this id with the request, so it must be set before the button can be pressed.
        productId = package.productId;
        packageTitle.Text = package.name;
        logo.Sprite = atlas.GetSprite(logoName);
        packagePanel.Sprite = atlas.GetSprite(panel);
        if (string.IsNullOrEmpty(package.offerText))
            discountGo.SetActive(false);
        else
            discountText.Text = package.offerText;
        price.Text = TakeText;
        foreach (var item in package.items)
        {
            // Coins get no cell; were a bundle to list coins twice, the label would show the last
            // amount.
            if (item.Type == ItemType.Coin)
            {
                coinQuantity.Text = item.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                continue;
            }
            // An InfiniteHeart amount is in minutes, so 90 reads "1h30"; 3 of another item reads
            // "x3".
            var quantity =
                item.Type == ItemType.InfiniteHeart ? ConvertIntToTimeString(item.Amount) : "x" + item.Amount;
            // The cell's picture is looked up by the enum member's name, so renaming an ItemType
            // member breaks the match with the atlas.
            Templates
                .Instantiate(itemUIPf, itemHolder)!
                .GetComponent<ItemUI>()!
                .Init(atlas.GetSprite(item.Type.ToString()), quantity, null);
        }
        purchaseBtn.AddListener(Take);
        FreezeCells().Forget();
    }

    /// <summary>Minutes as "45m", "1h", "1h30".</summary>
    public static string ConvertIntToTimeString(int totalMinutes)
    {
        if (totalMinutes < 60)
            return totalMinutes + "m";
        // The remainder is not padded: 125 gives "2h5", and 120 gives just "2h".
        var minutes = totalMinutes % 60;
        return totalMinutes / 60 + "h" + (minutes != 0 ? minutes.ToString() : "");
    }

    public override void OnShow()
    {
        base.OnShow();
        itemSparkleParticle?.Play();
        magicDustParticle?.Play();
    }

    public override void OnHide()
    {
        base.OnHide();
        itemSparkleParticle?.Stop();
        magicDustParticle?.Stop();
    }

    async Task FreezeCells()
    {
        // The frame's wait lets the layout place the new cells before it is disabled. The holder
        // may be destroyed meanwhile, hence the check that it is alive.
        await Wait.NextFrame();
        if (itemHolder.Alive() && itemHolder.GetComponent<HorizontalLayout>() is { } layout)
            layout.Enabled = false;
    }
}
