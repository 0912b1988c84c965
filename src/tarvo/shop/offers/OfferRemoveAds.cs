using Tarvo.Kit.Data;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>Ads removed for good; never shown again once the player has no ads.</summary>
public sealed class OfferRemoveAds : BaseOffer
{
    public override string Source => IAPSource.offer_remove_ads;

    public override bool IsVisibleActive() => base.IsVisibleActive() && !UserDataManager.Instance!.IsRemoveAds;

    public override bool IsActive() => ShopData.IsOwned(Config.ProductId);

    public override void OnPurchasedIAP(string productId)
    {
        if (!IsMine(productId))
            return;
        HideOffersPopup();
        OnOfferEndVisible?.Invoke();
    }
}
