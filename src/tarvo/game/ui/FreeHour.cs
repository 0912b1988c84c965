using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>Whether the free-hour offer runs now, which makes every booster free.</summary>
public static class FreeHour
{
    public static bool IsActive =>
        OfferController.HasInstance && OfferController.Instance!.IsActive(OfferType.OneFreeHour);
}
