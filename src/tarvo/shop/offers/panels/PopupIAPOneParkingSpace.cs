using VekGameKit.Store;
using VekTarvo.Game;

namespace VekTarvo.Offer;

/// <summary>The one-parking-space offer's panel, with the coins that come with it.</summary>
public sealed class PopupIAPOneParkingSpace : BaseDiscountedPanelOffer
{
    public DynamicRewardUI m_DynamicReward = null!;

    public override OfferConfig? GetOfferConfig() => ShopManager.Instance!.GetOfferConfig(OfferType.OneParkingSpace);

    public override void UpdateDynamicRewards() => ShowLastReward(m_DynamicReward);
}
