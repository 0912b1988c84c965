using Tarvo.Engine;
using Tarvo.Kit.Core;

namespace Tarvo.Events.Timed;

/// <summary>Owns the timed events for the run: initialises them, checks them at each level start and finds them by type.</summary>
public sealed class EventController : SingletonComponent<EventController>
{
    /// <summary>The events, checked in this order; the shipped ones unless the scene gave others.</summary>
    public BaseEvent[] Events { get; set; } = null!;

    /// <summary>The in-game screen's icon controller, once it has registered.</summary>
    public UIEventIconController? uiEventIconController { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Events ??= [EventCoinBlitz.Shipped()];
    }

    protected override async Task OnInited()
    {
        foreach (var gameEvent in Events)
        {
            await gameEvent.Init();
            gameEvent.OnEventStartVisible += ShowIcon;
            gameEvent.OnEventEndVisible += HideIcon;
            gameEvent.OnEventStartActive += StartTicking;
            gameEvent.OnEventDeactive += StopTicking;
            GameUpdater.OnTick += gameEvent.OnTick;
        }
    }

    /// <summary>Offers each event in turn; a level start waits here until an offered event's popup has closed.</summary>
    public async Task CheckShowEvents()
    {
        foreach (var gameEvent in Events)
            await gameEvent.TryStartShowEvent();
    }

    public T? GetEvent<T>(GameEventType type)
        where T : BaseEvent
    {
        foreach (var gameEvent in Events)
            if (gameEvent.Type == type)
                return (T)gameEvent;
        Log.Error("Cannot get Event of type: " + type);
        return null;
    }

    public void InitUIEventIconController(UIEventIconController controller) => uiEventIconController = controller;

    void ShowIcon(BaseEvent gameEvent) => Icons()?.SetActiveIcon(gameEvent, true);

    void HideIcon(BaseEvent gameEvent) => Icons()?.SetActiveIcon(gameEvent, false);

    UIEventIconController? Icons() => uiEventIconController.Alive() ? uiEventIconController : null;

    // Each start of an active window adds one more subscription; every one of them raises the end in the same
    // tick and each end removes one, so an ended window leaves the event without a tick.
    static void StartTicking(BaseEvent gameEvent) => GameUpdater.OnTick += gameEvent.OnTick;

    static void StopTicking(BaseEvent gameEvent) => GameUpdater.OnTick -= gameEvent.OnTick;

    protected override void Destroyed()
    {
        foreach (var gameEvent in Events)
        {
            gameEvent.OnEventStartVisible -= ShowIcon;
            gameEvent.OnEventEndVisible -= HideIcon;
            gameEvent.OnEventStartActive -= StartTicking;
            gameEvent.OnEventDeactive -= StopTicking;
            GameUpdater.OnTick -= gameEvent.OnTick;
        }
    }
}
