using Tarvo.Kit.Audio;
using VekGameKit.UI;

namespace VekGameKit.Store;

public sealed partial class ShopManager
{
    /// <summary>Shows what a grant gave; closing it continues a lost level when the grant was a lose-popup package.</summary>
    public void OnPurchaseIAPSuccess(string productId)
    {
        List<(Tarvo.Engine.Graphics.Sprite? sprite, string text)> pairs;
        BuyOfferType kind;
        if (GetShopPackage(productId) is { } package)
        {
            if (package.items.Count == 0)
                return;
            (pairs, kind) = (GetSpritesReward(package), BuyOfferType.InShop);
        }
        else
        {
            if (shopConfig.GetOfferConfig(productId) is not { } config)
                return;
            pairs = GetSpritesReward(config.Rewards);
            if (pairs.Count == 0)
                return;
            kind = BuyOfferType.SoleOffer;
        }
        var data = new PopupPurchaseIAPSuccessData(pairs, kind, () => OnPurchaseLevelFailedIAPSuccess(productId));
        // Without an interface (a run that has only the managers) the grant stands and nothing is shown.
        BaseUIManager.Current?.ShowPopup<PopupPurchaseIAPSuccess>(data, false).Forget();
        if (kind == BuyOfferType.SoleOffer)
            AudioManager.Instance?.PlaySound(SoundType.Win);
    }

    /// <summary>After the reward popup of a lose-popup package: one more space opens and the level goes on.</summary>
    public void OnPurchaseLevelFailedIAPSuccess(string productId)
    {
        if (!IsLevelFailedIAPProduct(productId))
            return;
        ContinueLostLevel();
    }

    /// <summary>One locked space opens, the lost level's result goes back to none and the in-game screen follows.</summary>
    partial void ContinueLostLevel();

    public void OnHidePurchaseIAPSuccessPopup(string productId) => OnPurchaseLevelFailedIAPSuccess(productId);
}
