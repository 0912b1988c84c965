using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>The icon of the RemoveAds offer.</summary>
public sealed class OfferIconRemoveAds : TimerIngameEventIcon<OfferRemoveAds>
{
    protected override OfferType Type => OfferType.RemoveAds;
}
