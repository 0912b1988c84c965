/*
 * Gives an offer's panel its config, its running countdown and its two buttons, while subclasses
 * say which config to load and how to fill in the rewards. Create loads the config, Start fills in
 * the rewards, and Show ties the countdown to the game's tick until Hide or destruction unties it.
 * A take goes through OfferController by offer type, so the panel itself grants nothing.
 */
using System.Globalization;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using VekGameKit.Store;
using VekTarvo.Game;

namespace VekTarvo.Offer;

/// <summary>An offer's panel with the countdown of its window, a close button and a take button.</summary>
public abstract class BaseDiscountedPanelOffer : BaseOfferPanel
{
    public Action? OnShowEvent;
    public Action? OnHideEvent;
    public ItemSO m_ItemSOConfig = null!;
    public Label m_CountdownTxt = null!;
    public Button m_PurchaseBtn = null!;

    protected OfferConfig m_OfferConfig = null!;

    public OfferConfig OfferConfig => m_OfferConfig;

    protected override void Create()
    {
        base.Create();
        m_OfferConfig = GetOfferConfig()!;
        m_ItemSOConfig ??= ShopManager.Instance!.itemSO;
    }

    protected override void Start() => UpdateDynamicRewards();

    public abstract OfferConfig? GetOfferConfig();

    public abstract void UpdateDynamicRewards();

    public override void Show(object? data)
    {
        Enabled = true;
        // Filled in before the panel appears, so the label doesn't show old text until the first
        // tick.
        UpdateCountdown();
        OnShowEvent?.Invoke();
        base.Show(data);
        GameUpdater.OnTick += UpdateCountdown;
    }

    public override void Hide()
    {
        Enabled = false;
        OnHideEvent?.Invoke();
        base.Hide();
        GameUpdater.OnTick -= UpdateCountdown;
    }

    /// <summary>
    /// Covers a panel destroyed while still shown, which the tick event would otherwise go on
    /// calling; after a Hide there is nothing left to remove and this does nothing.
    /// </summary>
    protected override void Destroyed() => GameUpdater.OnTick -= UpdateCountdown;

    public void UpdateCountdown() =>
        m_CountdownTxt.Text = OfferController.Instance!.GetRemainingCountdown(m_OfferConfig.Type);

    public void OnClickCloseButton()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }

    public void OnClickPurchaseButton()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        OfferController.Instance!.PurchaseOffer(m_OfferConfig.Type);
    }

    /// <summary>The discount the offer's price multiplier stands for, rounded half to even, as "50%".</summary>
    public static string DiscountText(OfferConfig config)
    {
        // A multiplier of 1.5 gives "50%"; 1.125 gives 12.5, which rounds to the even "12%".
        var percent = (config.OriginalPriceMultiplier - 1f) * 100f;
        return ((int)MathF.Round(percent, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Shows the last reward's amount with the extra-large coin pile.</summary>
    protected void ShowLastReward(DynamicRewardUI reward)
    {
        // An empty reward list leaves the picture and amount as they were; [^1] would throw on it.
        if (m_OfferConfig.Rewards.Count > 0)
            reward.UpdateReward(
                m_ItemSOConfig.GetCoinStackSprite(CoinStackSize.ExtraLarge),
                m_OfferConfig.Rewards[^1].Amount
            );
    }
}
