/*
 * Reports the player's choice on the sort offer (coins, an ad or free) through static events, so
 * subscribers need no reference to the popup. Each click handler gives the button feedback first
 * and then raises its event; no coin is charged and no sort is granted here. The booster kind and
 * the button nodes reach the base class through overrides.
 */
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Extensions;
using VekTarvo.Game;

namespace VekGameKit.UI;

/// <summary>Sells one more sort: the guests who fit the cars brought to the front of the queue.</summary>
public sealed partial class PopupSortGuest : BoosterPopup
{
    public static event Action? OnClickPurchaseByCoin;
    public static event Action? OnClickPurchaseByAds;
    public static event Action? OnUseFreeBooster;

    /// <summary>
    /// Static events outlive a popup instance, so the reset drops their subscribers; handlers left
    /// from an earlier run would otherwise be called too.
    /// </summary>
    static PopupSortGuest() =>
        Runtime.OnReset(() =>
        {
            OnClickPurchaseByCoin = null;
            OnClickPurchaseByAds = null;
            OnUseFreeBooster = null;
        });

    public Node? gWatchAdsBtn;
    public Node? gPayCoinBtn;
    public Node? gFreeBtn;

    public override Node? WatchAdsButton
    {
        get => gWatchAdsBtn;
        set => gWatchAdsBtn = value;
    }

    public override Node? PayCoinButton
    {
        get => gPayCoinBtn;
        set => gPayCoinBtn = value;
    }

    public override Node? FreeButton
    {
        get => gFreeBtn;
        set => gFreeBtn = value;
    }

    public override BoosterType Kind => BoosterType.SortGuest;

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

    public void OnClickFree()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        OnUseFreeBooster?.Invoke();
    }
}
