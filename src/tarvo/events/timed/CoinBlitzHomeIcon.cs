/*
 * Shows the coin event's countdown and opens its popup on a tap. Init looks the event up once, and
 * enabling the icon samples whether the visible window is open and joins the game tick, which
 * rewrites the label. Disabling or destroying it leaves the tick.
 */
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Events.Timed;
using Tarvo.Kit.Core;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace VekTarvo.Event;

/// <summary>The coin event's icon: the time its visible window has left; a tap opens its popup.</summary>
public sealed partial class CoinBlitzHomeIcon : BaseEventIcon
{
    public Label textCountdown = null!;
    public int intervalFrameCount = 30;

    EventCoinBlitz? eventCoinBlitz;

    protected override void Create() => Init();

    public override void Init()
    {
        if (isInited)
            return;
        isInited = true;
        eventCoinBlitz = EventController.Instance?.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz);
    }

    protected override void OnIconEnabled()
    {
        // Sampled here and not in the tick, so a window that opens while the icon stays enabled
        // shows no countdown until the next enable.
        isEventActive = eventCoinBlitz?.IsVisibleActive() == true;
        GameUpdater.OnTick += OnTick;
    }

    protected override void OnIconDisabled()
    {
        isEventActive = eventCoinBlitz?.IsVisibleActive() == true;
        GameUpdater.OnTick -= OnTick;
    }

    /// <summary>
    /// Removing a handler that is already gone does nothing, so this may follow OnIconDisabled.
    /// </summary>
    protected override void Destroyed() => GameUpdater.OnTick -= OnTick;

    void OnTick()
    {
        if (
            IsActiveAndEnabled
            && isEventActive
            && eventCoinBlitz is not null
            && Time.FrameCount % intervalFrameCount == 0
        )
            textCountdown.Text = eventCoinBlitz.GetRemainingVisibleTime();
    }

    public override void OnClickIcon()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        BaseUIManager.Instance?.ShowPopup<PopupCoinBlitz>(null, false).Forget();
    }
}
