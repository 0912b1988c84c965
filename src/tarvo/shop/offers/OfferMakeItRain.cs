using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>A shower of coins, to be taken in every visible window.</summary>
public sealed class OfferMakeItRain : BaseOffer
{
    /// <summary>Raised after the grant; the panel plays its coin shower.</summary>
    public static event Action? OnPurchased;

    static OfferMakeItRain() => Tarvo.Engine.Runtime.OnReset(() => OnPurchased = null);

    public override string Source => IAPSource.offer_make_it_rain;

    public override void OnPurchasedIAP(string productId)
    {
        if (!IsMine(productId))
            return;
        HideOffersPopup();
        OnPurchased?.Invoke();
    }
}
