/*
 * Fills the remove-ads row after the base Init has run, sets the fixed take label as its price
 * text and connects the button to Take.
 */
using Tarvo.Engine.Graphics;

namespace VekGameKit.Store.Example;

/// <summary>The remove-ads package on the example page.</summary>
public sealed class ShopRemoveAdsPackUI : ShopPackageUIBase<ShopPackage>
{
    public override void Init(ShopPackage package, SpriteAtlas atlas, int order, Action? action)
    {
        base.Init(package, atlas, order, action);
        price.Text = TakeText;
        // ShopScreen.UpdateNonConsumablePurchase finds the view by this id.
        productId = package.productId;
        if (owned)
            UpdateRestorePurchaseUI();
        purchaseBtn.AddListener(Take);
    }
}
