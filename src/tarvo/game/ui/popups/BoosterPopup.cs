using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Events.Timed;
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

    /// <summary>The watch-ad, pay-coins and free button objects, each popup keeping them under its own names.</summary>
    public abstract Node? WatchAdsButton { get; set; }
    public abstract Node? PayCoinButton { get; set; }
    public abstract Node? FreeButton { get; set; }

    public Label? m_AmountTxt;
    public Node? gSale;
    public Label? textSale;

    protected GameBooster? booster;

    public GameBooster? Booster => booster;

    /// <summary>The kind of booster the popup sells.</summary>
    public abstract BoosterType Kind { get; }

    /// <summary>Whether the booster is free now; read at every show, so a grant after the first show counts.</summary>
    protected virtual bool IsFree => offerFreeOneHour?.IsActive() == true;

    VekTarvo.Offer.BaseOffer? offerFreeOneHour;

    /// <summary>Whether the coin event's discount applies now.</summary>
    protected virtual bool IsSale => booster?.IsCoinBlitzDiscount() == true;

    EventCoinBlitz? eventCoinBlitz;

    public override void Init()
    {
        base.Init();
        booster = GameplayManager.Booster(Kind);
        eventCoinBlitz = EventController.HasInstance
            ? EventController.Instance!.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)
            : null;
        if (eventCoinBlitz is not null)
        {
            if (textSale is not null)
                textSale.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    SALE_PERCENTAGE_FORMAT,
                    eventCoinBlitz.DiscountPercentage
                );
            eventCoinBlitz.OnEventStartActive += OnCoinBlitzStarted;
            eventCoinBlitz.OnEventDeactive += OnCoinBlitzEnded;
        }
        // The free hour's start and end re-run the layout.
        if (VekTarvo.Offer.OfferController.HasInstance)
            offerFreeOneHour = VekTarvo.Offer.OfferController.Instance!.GetOffer(VekTarvo.Offer.OfferType.OneFreeHour);
        if (offerFreeOneHour is not null)
        {
            offerFreeOneHour.OnOfferStartActive += OnFreeHourChanged;
            offerFreeOneHour.OnOfferEndActive += OnFreeHourChanged;
        }
        HandleUIForEvents();
    }

    // The coin event switches the sale on and off directly, without asking whether the booster is free.
    void OnCoinBlitzStarted(BaseEvent _) => SetActiveEventCoinBlitzUI(true);

    void OnCoinBlitzEnded(BaseEvent _) => SetActiveEventCoinBlitzUI(false);

    public override void Show(object? data)
    {
        HandleUIForEvents();
        base.Show(data);
    }

    void OnFreeHourChanged(VekTarvo.Offer.BaseOffer offer) => HandleUIForEvents();

    protected override void Destroyed()
    {
        if (eventCoinBlitz is not null)
        {
            eventCoinBlitz.OnEventStartActive -= OnCoinBlitzStarted;
            eventCoinBlitz.OnEventDeactive -= OnCoinBlitzEnded;
        }
        if (offerFreeOneHour is not null)
        {
            offerFreeOneHour.OnOfferStartActive -= OnFreeHourChanged;
            offerFreeOneHour.OnOfferEndActive -= OnFreeHourChanged;
        }
    }

    public void HandleUIForEvents()
    {
        var free = IsFree;
        FreeButton?.SetActive(free);
        WatchAdsButton?.SetActive(!free);
        PayCoinButton?.SetActive(!free);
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
