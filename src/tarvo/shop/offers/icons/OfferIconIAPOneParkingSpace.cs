/*
 * Icon of the parking-space offer, which asks the offer itself for visibility, including its
 * purchase limit.
 */
using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>The icon of the OneParkingSpace offer.</summary>
public sealed class OfferIconIAPOneParkingSpace : TimerIngameEventIcon<OfferOneParkingSpace>
{
    protected override OfferType Type => OfferType.OneParkingSpace;

    protected override bool IsVisible() => m_OfferSetting.IsVisibleActive();
}
