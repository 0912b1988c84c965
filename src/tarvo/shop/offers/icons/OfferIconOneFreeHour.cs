using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>The icon of the OneFreeHour offer.</summary>
public sealed class OfferIconOneFreeHour : TimerIngameEventIcon<OfferFreeOneHour>
{
    protected override OfferType Type => OfferType.OneFreeHour;
}
