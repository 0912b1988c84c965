using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Events.Timed;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace VekTarvo.Event;

/// <summary>The coin event's popup: the time its window has left; closing it starts the discount.</summary>
public sealed partial class PopupCoinBlitz : BasePopup
{
    public Label textDuration = null!;

    /// <summary>The button's caption, as the template writes it.</summary>
    public Label? textButton;

    public int intervalFrameCount = 30;

    EventCoinBlitz? coinBlitzEvent;

    public override void Init()
    {
        base.Init();
        coinBlitzEvent = EventController.Instance?.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz);
    }

    protected override void Update()
    {
        if (!isHide && coinBlitzEvent is not null && Time.FrameCount % intervalFrameCount == 0)
            textDuration.Text = coinBlitzEvent.GetRemainingVisibleTime();
    }

    public void OnClickClose()
    {
        coinBlitzEvent?.StartEvent();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }
}
