/*
 * Fills a coin pack's card from its package and grants the pack when its button is pressed. Init
 * adds a click listener on each call, so it is meant to run once per view.
 */
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;

namespace VekGameKit.Store;

/// <summary>A coin pack: its pile of coins and the amount.</summary>
public sealed class ShopCoinPackUI : ShopPackageUIBase<ShopCoinPackage>
{
    public Label coinText = null!;
    public Image icon = null!;

    public override void Init(ShopCoinPackage package)
    {
        base.Init(package);
        ProductId = package.productId;
        // Only the first coin item counts; without one the label keeps the template's "0".
        if (package.items.FirstOrDefault(item => item.Type == ItemType.Coin) is { } coins)
            coinText.Text = coins.Amount.ToString("N0");
        icon.Sprite = ShopManager.Instance!.shopSO.GetCoinPackSprite(package.type);
        purchaseBtn.AddListener(OnPurchaseButtonClick);
    }

    public void OnPurchaseButtonClick()
    {
        Take();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }
}
