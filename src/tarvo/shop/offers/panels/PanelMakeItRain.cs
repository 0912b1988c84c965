/*
 * Fills in the coin amount and the discount when the panel starts, and plays the coin shower when
 * the offer's purchase event is raised. The handler is added in Start and removed in Destroyed,
 * because the event belongs to OfferMakeItRain and not to the panel, and would otherwise go on
 * calling a destroyed one.
 */
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>The make-it-rain offer's panel: its coins, its discount, and a shower of coins once taken.</summary>
public sealed class PanelMakeItRain : BaseDiscountedPanelOffer
{
    public const string DISCOUNT_FORMAT = "<size=123.81>{0}</size>\n<size=92.85>OFF</size>";

    public Label m_DiscountPercentTxt = null!;
    public Label m_CoinAmountTxt = null!;
    public UiParticles m_CoinShowerParticle = null!;

    public override OfferConfig? GetOfferConfig() => ShopManager.Instance!.GetOfferConfig(OfferType.MakeItRain);

    protected override void Start()
    {
        base.Start();
        OfferMakeItRain.OnPurchased += OnPurchased_PlayCoinShowerParticle;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        OfferMakeItRain.OnPurchased -= OnPurchased_PlayCoinShowerParticle;
    }

    public override void UpdateDynamicRewards()
    {
        UpdateCoinText();
        m_DiscountPercentTxt.Text = string.Format(DISCOUNT_FORMAT, DiscountText(m_OfferConfig));
    }

    public void UpdateCoinText()
    {
        // Takes the first coin reward wherever it stands in the list, while ShowLastReward takes
        // the last entry whatever its type.
        if (m_OfferConfig.Rewards.FirstOrDefault(item => item.Type == ItemType.Coin) is { } coins)
            m_CoinAmountTxt.Text = coins.Amount.ToStringWithThousandsSeparator();
    }

    public void OnPurchased_PlayCoinShowerParticle() => m_CoinShowerParticle.Play();
}
