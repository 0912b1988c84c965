/*
 * Connects one offer to its icon in the rotating column. Create finds the offer by Type and passes
 * its window events on as OnActivated and OnDeactivated; the listening switcher then decides when
 * the node is shown. The countdown text follows GameUpdater ticks only while the icon is enabled.
 * OfferController must have registered the offer before Create runs.
 */
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Extensions;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>
/// An offer's icon with the countdown of its window; it follows the window's start and end, and a tap opens the
/// offers popup on its offer.
/// </summary>
public abstract class TimerIngameEventIcon<T> : IngameEventIcon, IFadable, IHighlightable
    where T : BaseOffer
{
    const float Dimmed = 0.5f;

    public T m_OfferSetting = null!;
    public CanvasGroup m_CanvasGroup = null!;
    public Label m_CountdownTxt = null!;

    protected abstract OfferType Type { get; }

    /// <summary>
    /// Kept in fields so that Destroyed removes the same delegates Create added; a new lambda would
    /// not match them.
    /// </summary>
    Action? startVisible;
    Action? endVisible;

    public virtual Tween FadeIn(float duration, Ease ease) => Fade(1, duration, ease);

    public virtual Tween FadeOut(float duration, Ease ease) => Fade(0, duration, ease);

    /// <summary>
    /// Runs from the group's current alpha, so fading in a dimmed icon goes from 0.5 to 1.
    /// </summary>
    Tween Fade(float alpha, float duration, Ease ease) =>
        Tweens
            .Float(() => m_CanvasGroup.Alpha, a => m_CanvasGroup.Alpha = a, alpha, duration, m_CanvasGroup)
            .SetEase(ease);

    public virtual void Highlight() => m_CanvasGroup.Alpha = 1;

    public virtual void Dehighlight() => m_CanvasGroup.Alpha = Dimmed;

    protected override void OnValidate()
    {
        base.OnValidate();
        m_CountdownTxt ??= Node.GetComponentInChildren<Label>()!;
        m_CanvasGroup ??= Node.GetComponentInChildren<CanvasGroup>()!;
    }

    protected override void Create()
    {
        // Reaches OnValidate, which fills the label that the start handler below writes to.
        base.Create();
        m_OfferSetting = (T)OfferController.Instance!.GetOffer(Type)!;
        startVisible = () =>
        {
            UpdateCountdown();
            OnActivated?.Invoke(this);
        };
        endVisible = () => OnDeactivated?.Invoke(this);
        m_OfferSetting.OnOfferStartVisible += startVisible;
        m_OfferSetting.OnOfferEndVisible += endVisible;
        // A grant can end an offer without ending its window: ads removed by another product end the remove-ads
        // offer, and nothing announces that.
        if (IAPHandle.Instance is { } grant)
            grant.OnPurchaseIAPSuccess += OnGranted;
    }

    /// <summary>
    /// Checks after a grant of any product, not just this offer's; the switcher ignores an icon
    /// already listed or already removed.
    /// </summary>
    void OnGranted(string productId) => CheckToShow();

    protected override void Destroyed()
    {
        base.Destroyed();
        if (IAPHandle.HasInstance)
            IAPHandle.Instance!.OnPurchaseIAPSuccess -= OnGranted;
        if (m_OfferSetting is null)
            return;
        m_OfferSetting.OnOfferStartVisible -= startVisible;
        m_OfferSetting.OnOfferEndVisible -= endVisible;
    }

    protected override void Enable()
    {
        GameUpdater.OnTick += UpdateCountdown;
        // Shown with its time at once, not blank until the next tick.
        if (m_OfferSetting is not null)
            UpdateCountdown();
    }

    /// <summary>
    /// The switcher deactivates the icons it hides, so they take no ticks until shown again.
    /// </summary>
    protected override void Disable() => GameUpdater.OnTick -= UpdateCountdown;

    public override OfferType GetOfferType() => m_OfferSetting.Config.Type;

    public virtual void UpdateCountdown() =>
        m_CountdownTxt.Text = OfferController.Instance!.GetRemainingCountdown(GetOfferType());

    public override void CheckToShow()
    {
        if (IsVisible())
            OnActivated?.Invoke(this);
        else
            OnDeactivated?.Invoke(this);
    }

    /// <summary>
    /// Asks through the controller, which answers false for an offer it does not hold.
    /// </summary>
    protected virtual bool IsVisible() => OfferController.Instance!.IsVisibleActive(Type);

    public override void HandleOnInteracted()
    {
        // Raised here because the base handler is not called; calling it as well would announce
        // the tap twice.
        OnSelected?.Invoke(this);
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        BaseUIManager.Instance!.ShowPopupContainer<PopupIAPContainer>(Type, null, false).Forget();
    }
}
