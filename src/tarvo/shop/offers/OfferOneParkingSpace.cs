using Tarvo.Kit.Data;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>One more parking space in every level, up to a limit; shown again after each until the limit.</summary>
public sealed class OfferOneParkingSpace : BaseOffer
{
    /// <summary>Raised after the grant; the board opens one more space.</summary>
    public static event Action? OnPurchased;

    static OfferOneParkingSpace() => Tarvo.Engine.Runtime.OnReset(() => OnPurchased = null);

    public int MaxPurchasableParkingSpace = 3;

    public override string Source => IAPSource.offer_one_parking_space;

    public bool HasReachedLimitPurchase() =>
        UserDataManager.Instance!.AdditionalParkingSpace >= MaxPurchasableParkingSpace;

    public override bool IsVisibleActive() => !HasReachedLimitPurchase() && base.IsVisibleActive();

    public override void OnPurchasedIAP(string productId)
    {
        if (!IsMine(productId))
            return;
        HideOffersPopup();
        OnPurchased?.Invoke();
        if (HasReachedLimitPurchase())
            OnOfferEndVisible?.Invoke();
    }
}
