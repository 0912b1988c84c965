using Tarvo.Engine;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>Every parking space open in every level, for good; once owned it is active and never shown again.</summary>
public sealed class OfferUltimateParking : BaseOffer
{
    /// <summary>Raised after the grant; the board opens every space and the panel plays its confetti.</summary>
    public static event Action? OnPurchased;

    /// <summary>
    /// The end of a window that never ends: the last day of the calendar less a day, so that the saved text with
    /// the device's offset from universal time stays within the calendar in every zone.
    /// </summary>
    public static readonly DateTime NeverEnds = DateTime.MaxValue.Date.AddDays(-1);

    static OfferUltimateParking() => Runtime.OnReset(() => OnPurchased = null);

    public override string Source => IAPSource.offer_ultimate_parking;

    public override bool IsVisibleActive() => base.IsVisibleActive() && !IsActive();

    public override bool IsActive() => ShopData.IsOwned(Config.ProductId);

    public override void OnPurchasedIAP(string productId)
    {
        if (!IsMine(productId))
            return;
        StartOffer();
        OnOfferEndVisible?.Invoke();
        OnPurchased?.Invoke();
        PlayWin();
    }

    /// <summary>Records an active window that never ends; being active is read from ownership.</summary>
    public void StartOffer()
    {
        var now = Time.Now;
        ShopData.SetOfferActiveTime(Config.Type, new OfferTime(now, NeverEnds));
        ShopData.ResetLevelIntervalCount(Config.Type);
        ShopManager.Instance!.SaveData();
    }
}
