using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekTarvo.Game;

/// <summary>One booster button of the in-game screen: its stock on a red badge, a green plus when out, a free badge while free.</summary>
public class UIBoosterButton : Component
{
    public BoosterType Type;
    public Node? gBooster;
    public Node? gFree;
    public Label? textCount;
    public Node? gPlus;

    /// <summary>Raised with the button's type on a click; the in-game screen passes it to the gameplay.</summary>
    public event Action<BoosterType>? OnClickBooster;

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
    }

    /// <summary>Binds the button to its booster; the in-game screen calls it once.</summary>
    public void Init()
    {
        if (booster is not null)
            booster.OnUpdateBoosterQuantity -= UpdateInfo;
        booster = GameplayManager.Booster(Type);
        if (booster is not null)
            booster.OnUpdateBoosterQuantity += UpdateInfo;
    }

    /// <summary>Free while the free-hour offer runs; the VIP button adds VIP for life. Read at every refresh.</summary>
    protected virtual bool IsFree => FreeHour.IsActive;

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
