using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>The icon of the MakeItRain offer.</summary>
public sealed class OfferIconMakeItRain : TimerIngameEventIcon<OfferMakeItRain>
{
    protected override OfferType Type => OfferType.MakeItRain;
}
