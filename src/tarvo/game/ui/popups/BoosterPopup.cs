using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;
using VekTarvo.Game;

namespace VekGameKit.UI;

/// <summary>
/// What the three booster popups share: one more booster for coins or for an ad, or a free use while free; the
/// price, crossed out above its discount while the coin event runs.
/// </summary>
public abstract class BoosterPopup : BasePopup
{
    public const string SALE_PERCENTAGE_FORMAT = "<size=51.39>{0}%</size>\n<size=38.55>OFF</size>";
    public const string DISCOUNT_PRICE_FORMAT =
        "<size=64><color=#FF2639><s><color=#FFF5E0>{0}</color></s></color></size>\n<color=#FFF5E0>{1}</color>";

    public Node? watchAdsButton;
    public Node? payCoinButton;
    public Node? freeButton;
    public Label? m_AmountTxt;
    public Node? gSale;
    public Label? textSale;

    protected GameBooster? booster;

    public GameBooster? Booster => booster;

    /// <summary>The kind of booster the popup sells.</summary>
    public abstract BoosterType Kind { get; }

    /// <summary>Whether the booster is free now; read at every show, so a grant after the first show counts.</summary>
    protected virtual bool IsFree => FreeHour.IsActive;

    /// <summary>Whether the coin event's discount applies now.</summary>
    bool IsSale => booster?.IsCoinBlitzDiscount() == true;

    public override void Init()
    {
        base.Init();
        booster = GameplayManager.Booster(Kind);
        HandleUIForEvents();
    }

    public override void Show(object? data)
    {
        HandleUIForEvents();
        base.Show(data);
    }

    /// <summary>Lays the buttons and the price out for the free-hour offer and the coin event as they stand now.</summary>
    public void HandleUIForEvents()
    {
        if (textSale is not null && booster?.CoinBlitzDiscountPercentage() is { } percentage)
            textSale.Text = string.Format(CultureInfo.InvariantCulture, SALE_PERCENTAGE_FORMAT, percentage);
        var free = IsFree;
        freeButton?.SetActive(free);
        watchAdsButton?.SetActive(!free);
        payCoinButton?.SetActive(!free);
        SetActiveEventCoinBlitzUI(!free && IsSale);
    }

    public void SetActiveEventCoinBlitzUI(bool on)
    {
        gSale?.SetActive(on);
        if (m_AmountTxt is null || booster is null)
            return;
        m_AmountTxt.Text = on
            ? string.Format(CultureInfo.InvariantCulture, DISCOUNT_PRICE_FORMAT, booster.Cost, booster.ActualCost())
            : booster.ActualCost().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }

    /// <summary>Hides the cached popup of a class, if one was made.</summary>
    public static void HideExisting<T>()
        where T : BoosterPopup
    {
        if (BaseUIManager.Current?.GetExistPopup<T>() is { IsHide: false } popup)
            popup.Hide();
    }
}
