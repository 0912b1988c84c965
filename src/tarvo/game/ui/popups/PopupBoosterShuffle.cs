/*
 * Passes the shuffle popup's button clicks on as static events, which BoosterLinks turns into a
 * purchase or a free use. The nodes behind the three buttons are handed to BoosterPopup through
 * its abstract properties, so the base class can switch them.
 */
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Extensions;
using VekTarvo.Game;

namespace VekGameKit.UI;

/// <summary>Sells one more shuffle: the colours of the cars still waiting mixed up.</summary>
public sealed partial class PopupBoosterShuffle : BoosterPopup
{
    public static event Action? OnClickPurchaseByCoin;
    public static event Action? OnClickPurchaseByAds;
    public static event Action? OnUseFreeBooster;

    /// <summary>
    /// Static events outlive any one popup. Without this clearing, linking again after a reset
    /// would add second handlers, and one click would buy twice.
    /// </summary>
    static PopupBoosterShuffle() =>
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

    public override BoosterType Kind => BoosterType.ShuffleCar;

    public void OnClickShuffleByCoin()
    {
        // The handler runs before the click feedback, so BoosterLinks has already asked the popup
        // to hide by then.
        OnClickPurchaseByCoin?.Invoke();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public void OnClickShuffleByAds()
    {
        OnClickPurchaseByAds?.Invoke();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public void OnClickFree()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        OnUseFreeBooster?.Invoke();
    }
}
