using VekGameKit.Store;
using VekTarvo.Game;

namespace VekTarvo.Offer;

/// <summary>The remove-ads offer's panel, with the coins that come with it.</summary>
public sealed class PanelRemoveAdsOffer : BaseDiscountedPanelOffer
{
    public DynamicRewardUI m_DynamicReward = null!;

    public override OfferConfig? GetOfferConfig() => ShopManager.Instance!.GetOfferConfig(OfferType.RemoveAds);

    public override void UpdateDynamicRewards() => ShowLastReward(m_DynamicReward);
}
