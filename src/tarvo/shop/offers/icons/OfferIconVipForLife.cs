using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>The icon of the VipForLife offer.</summary>
public sealed class OfferIconVipForLife : TimerIngameEventIcon<OfferVipForLife>
{
    protected override OfferType Type => OfferType.VipForLife;

    protected override bool IsVisible() => m_OfferSetting.IsVisibleActive();
}
