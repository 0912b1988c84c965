using Tarvo.Engine;
using Tarvo.Events.Timed;
using VekTarvo.Event;

/// <summary>Makes and toggles one icon per visible timed event on the in-game screen.</summary>
public sealed class UIEventIconController : Component
{
    /// <summary>The parent of the icons.</summary>
    public Node holder { get; set; } = null!;

    readonly Dictionary<GameEventType, BaseEventIcon> eventIcons = [];

    public IReadOnlyDictionary<GameEventType, BaseEventIcon> Icons => eventIcons;

    /// <summary>Registers with the event controller and shows the icons of the events visible now.</summary>
    public void Init()
    {
        eventIcons.Clear();
        var controller = EventController.Instance;
        if (controller is null)
            return;
        controller.InitUIEventIconController(this);
        foreach (var gameEvent in controller.Events)
            if (gameEvent.IsVisibleActive())
                SetActiveIcon(gameEvent, true);
    }

    public void SetActiveIcon(BaseEvent gameEvent, bool value)
    {
        if (eventIcons.TryGetValue(gameEvent.Type, out var icon) && icon.Alive())
        {
            icon.SetActive(value);
            return;
        }
        if (!value)
            return;
        var node = gameEvent.EventIcon.Instantiate(holder);
        if (node?.GetComponent<BaseEventIcon>() is { } made)
            eventIcons[gameEvent.Type] = made;
        else
            Log.Error($"The icon template {gameEvent.EventIcon.Path} of {gameEvent.Type} has no event icon.");
    }
}
