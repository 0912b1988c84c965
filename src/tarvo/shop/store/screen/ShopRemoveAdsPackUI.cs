/*
 * Sets up the remove-ads card, whose words and picture come from its template; only the product id
 * and the click are bound here.
 */
using Tarvo.Engine.Input;
using Tarvo.Kit.Extensions;

namespace VekGameKit.Store;

/// <summary>The remove-ads package.</summary>
public sealed class ShopRemoveAdsPackUI : ShopPackageUIBase<ShopPackage>
{
    public override void Init(ShopPackage package)
    {
        base.Init(package);
        ProductId = package.productId;
        purchaseBtn.AddListener(OnPurchaseButtonClick);
    }

    public void OnPurchaseButtonClick()
    {
        Take();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    /// <summary>
    /// Releases the click listener that Init added.
    /// </summary>
    protected override void Destroyed() => purchaseBtn.RemoveAllListeners();
}
