using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>The icon of the UltimateParking offer.</summary>
public sealed class OfferIconUltimateParking : TimerIngameEventIcon<OfferUltimateParking>
{
    protected override OfferType Type => OfferType.UltimateParking;
}
