using Tarvo.Kit.Data;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>The VIP space for good; never shown again once the player is VIP for life.</summary>
public sealed class OfferVipForLife : BaseOffer
{
    /// <summary>Raised after the grant.</summary>
    public static event Action? OnPurchased;

    static OfferVipForLife() => Tarvo.Engine.Runtime.OnReset(() => OnPurchased = null);

    public override string Source => IAPSource.offer_vip_for_life;

    public override bool IsVisibleActive() => base.IsVisibleActive() && !UserDataManager.Instance!.IsVipForLife();

    public override void OnPurchasedIAP(string productId)
    {
        if (!IsMine(productId))
            return;
        HideOffersPopup();
        OnOfferEndVisible?.Invoke();
        OnPurchased?.Invoke();
    }
}
