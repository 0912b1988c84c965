/*
 * Offers a VIP parking for coins, for an ad or free, and passes the choice on through static
 * events. A click handler gives the button feedback and then raises its event; with no subscriber
 * the click has no further effect. Paying and parking are left to whoever listens.
 */
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Extensions;
using VekTarvo.Game;

namespace VekGameKit.UI;

/// <summary>Sells one more VIP parking: any car straight to the VIP space. Free for a player with VIP for life.</summary>
public sealed partial class PopupVipParking : BoosterPopup
{
    public static event Action? OnClickPurchaseByCoin;
    public static event Action? OnClickPurchaseByAds;
    public static event Action? OnClickFree;

    /// <summary>
    /// Runs before the first use of the class, so the reset is registered before anyone can
    /// subscribe.
    /// </summary>
    static PopupVipParking() =>
        Runtime.OnReset(() =>
        {
            OnClickPurchaseByCoin = null;
            OnClickPurchaseByAds = null;
            OnClickFree = null;
        });

    public Node? m_WatchAdsBtnObject;
    public Node? m_PayCoinBtnObject;
    public Node? m_FreeBtnObject;

    public override Node? WatchAdsButton
    {
        get => m_WatchAdsBtnObject;
        set => m_WatchAdsBtnObject = value;
    }

    public override Node? PayCoinButton
    {
        get => m_PayCoinBtnObject;
        set => m_PayCoinBtnObject = value;
    }

    public override Node? FreeButton
    {
        get => m_FreeBtnObject;
        set => m_FreeBtnObject = value;
    }

    public override BoosterType Kind => BoosterType.VipParking;

    /// <summary>
    /// Either source is enough; the booster's own check is read only when the base says no.
    /// </summary>
    protected override bool IsFree => base.IsFree || BoosterVipParking.IsFree;

    public void UseCoin()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        OnClickPurchaseByCoin?.Invoke();
    }

    public void WatchAds()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        OnClickPurchaseByAds?.Invoke();
    }

    public void Free()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        OnClickFree?.Invoke();
    }
}
