/*
 * Picks the VIP offer's config and, when the base class's Start calls UpdateDynamicRewards, writes
 * the last reward into the coin row and the discount into the seal. OfferPanels.VipForLife builds
 * both and sets the fields.
 */
using Tarvo.Engine.Ui;
using VekGameKit.Store;
using VekTarvo.Game;

namespace VekTarvo.Offer;

/// <summary>The VIP-for-life offer's panel, with its coins and its discount.</summary>
public sealed class PanelVipForLifeOffer : BaseDiscountedPanelOffer
{
    public const string DISCOUNT_FORMAT = "<size=88.62>{0}</size>\n<size=66.45>OFF</size>";

    public Label m_DiscountPercentTxt = null!;
    public DynamicRewardUI m_DynamicReward = null!;

    public override OfferConfig? GetOfferConfig() => ShopManager.Instance!.GetOfferConfig(OfferType.VipForLife);

    public override void UpdateDynamicRewards()
    {
        ShowLastReward(m_DynamicReward);
        m_DiscountPercentTxt.Text = string.Format(DISCOUNT_FORMAT, DiscountText(m_OfferConfig));
    }
}
