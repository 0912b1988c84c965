/*
 * Fills a bundle's card from its package. InitPackage instantiates the template, which sets the
 * fields, and then calls Init; the button later sends ProductId to the grant through Take. Init
 * appends reward cells and a click listener, so it is meant for one call per view.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace VekGameKit.Store;

/// <summary>A bundle: title, picture, coloured background, a row of reward cells and an optional discount badge.</summary>
public sealed class ShopBundleUI : ShopPackageUIBase<BundlePackage>
{
    public Label packageTitle = null!;
    public Image icon = null!;
    public Image packagePanel = null!;
    public Node defaultItemHolder = null!;
    public Node smallItemHolder = null!;
    /// <summary>
    /// Null until Init picks one of the two holders, both of which start inactive.
    /// </summary>
    public Node? itemHolder;
    public Node discount = null!;
    public Label discountText = null!;

    /// <summary>The reward cell's template path.</summary>
    public string itemUIPf = "";

    public override void Init(BundlePackage package)
    {
        base.Init(package);
        var shop = ShopManager.Instance!;
        ProductId = package.productId;
        packageTitle.Text = package.name;
        layoutRect.SetSizeY(shop.GetBundleSize(package));

        var picture = shop.GetBundlePackIconSprite(package);
        // A bundle without a picture hides the icon's node instead of showing an empty image.
        icon.Node.SetActive(picture is not null);
        if (picture is not null)
            icon.Sprite = picture;
        packagePanel.Sprite = shop.GetBundlePackBackgroundSprite(package);

        itemHolder = package.packSize == BundleUISize.Small ? smallItemHolder : defaultItemHolder;
        foreach (var item in package.items)
        {
            var cell = Templates.Instantiate(itemUIPf, itemHolder)!.GetComponent<ItemUI>()!;
            // An amount of 5 reads "x5"; removing ads has no quantity, so its label stays empty.
            cell.Init(
                shop.itemSO.GetRewardSprite(item.Type),
                item.Type == ItemType.RemoveAds ? "" : "x" + item.Amount.ToString("N0"),
                IsInGameTool(item) ? shop.GetBundleButtonSprite(package) : null
            );
        }
        itemHolder.SetActive(true);

        discount.SetActive(!string.IsNullOrEmpty(package.offerText));
        discountText.Text = package.offerText;
        purchaseBtn.AddListener(Take);
        FreezeCells().Forget();
    }

    public static bool IsInGameTool(Item item) =>
        item.Type is ItemType.SortGuest or ItemType.ShuffleCar or ItemType.VipParking;

    /// <summary>The cells keep the places of their first layout.</summary>
    async Task FreezeCells()
    {
        // The layout needs a frame to place the cells before it is switched off. The view may be
        // destroyed during that wait, hence the check after it.
        await Wait.NextFrame();
        if (itemHolder.Alive() && itemHolder!.GetComponent<LayoutGroup>() is { } layout)
            layout.Enabled = false;
    }
}
