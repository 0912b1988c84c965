using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekTarvo.Game;

/// <summary>A click on a booster button, with the booster's type.</summary>
public delegate void BoosterClickEvent(BoosterType type);

/// <summary>One booster button of the in-game screen: its stock on a red badge, a green plus when out, a free badge while free.</summary>
public class UIBoosterButton : Component
{
    public BoosterType Type;
    public Node? gBooster;
    public Node? gFree;
    public Label? textCount;
    public Node? gPlus;

    /// <summary>Raised with the button's type on a click; the in-game screen passes it to the gameplay.</summary>
    public event BoosterClickEvent? OnClickBooster;

    public float punchValue = 0.3f;
    public float punchDuration = 0.3f;
    public int punchVibrato = 5;

    protected Button? button;
    protected GameBooster? booster;

    public GameBooster? Booster => booster;

    protected override void Start()
    {
        button = Node.GetComponent<Button>();
        button?.AddListener(OnClick);
        if (VekTarvo.Offer.OfferController.HasInstance)
            offerFreeOneHour =
                VekTarvo.Offer.OfferController.Instance!.GetOffer(VekTarvo.Offer.OfferType.OneFreeHour)
                as VekTarvo.Offer.OfferFreeOneHour;
        if (offerFreeOneHour is not null)
        {
            offerFreeOneHour.OnOfferStartActive += OnFreeHourChanged;
            offerFreeOneHour.OnOfferEndActive += OnFreeHourChanged;
        }
    }

    VekTarvo.Offer.OfferFreeOneHour? offerFreeOneHour;

    void OnFreeHourChanged(VekTarvo.Offer.BaseOffer offer) => UpdateInfo();

    /// <summary>Binds the button to its booster; the in-game screen calls it once.</summary>
    public void Init()
    {
        if (booster is not null)
            booster.OnUpdateBoosterQuantity -= UpdateInfo;
        booster = GameplayManager.Booster(Type);
        if (booster is not null)
            booster.OnUpdateBoosterQuantity += UpdateInfo;
    }

    /// <summary>Free while the free-hour offer runs; the VIP button adds VIP for life.</summary>
    protected virtual bool IsFree => offerFreeOneHour?.IsActive() == true;

    public virtual void UpdateInfo()
    {
        if (booster is null)
            return;
        var free = IsFree;
        var count = booster.Count;
        gFree?.SetActive(free);
        gPlus?.SetActive(!free && count <= 0);
        textCount?.Node.SetActive(!free && count > 0);
        if (textCount is not null)
            textCount.Text = count.ToString(CultureInfo.InvariantCulture);
        SetState(booster.CanUseBooster());
    }

    public void SetState(BoosterStatus status) => Node.SetActive((status & BoosterStatus.Lock) == 0);

    public void OnClick()
    {
        OnClickBooster?.Invoke(Type);
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    /// <summary>A punch of the icon, for a booster that wants the eye.</summary>
    public void TriggerScaleEffect()
    {
        if (gBooster is null)
            return;
        Tweens.Kill(gBooster);
        gBooster.LocalScale = Vector3.One;
        Tarvo
            .Engine.Tweens.NodeTweens.PunchScale(gBooster, Vector3.One * punchValue, punchDuration, punchVibrato, 1)
            .SetId(gBooster);
        Haptics.Play(HapticPreset.MediumImpact);
    }

    protected override void Destroyed()
    {
        if (offerFreeOneHour is not null)
        {
            offerFreeOneHour.OnOfferStartActive -= OnFreeHourChanged;
            offerFreeOneHour.OnOfferEndActive -= OnFreeHourChanged;
        }
        if (button is null)
            return;
        if (booster is not null)
            booster.OnUpdateBoosterQuantity -= UpdateInfo;
        button.RemoveListener(OnClick);
    }
}

/// <summary>The VIP booster's button: also free for a player who holds VIP for life.</summary>
public sealed class UIBoosterButtonVipParking : UIBoosterButton
{
    protected override bool IsFree => base.IsFree || BoosterVipParking.IsFree;
}
