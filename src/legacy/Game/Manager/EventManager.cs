using Tarvo.Kit.Core;

namespace Game.Manager;

/// <summary>The earlier build's event hub; it keeps no handler and delivers nothing.</summary>
public class EventManager : SingletonComponent<EventManager>
{
    public Dictionary<EventType, Action<object?>>? _actions;
    public List<Event>? _events;

    public void Subscribe(EventType type, Action<object?> handler) { }

    public void Unsubscribe(EventType type, Action<object?> handler) { }

    public void Annouce(EventType type, object? data) { }

    public void Dispatch() { }

    /// <summary>One queued announcement.</summary>
    public class Event
    {
        public EventType Type;
        public object? Data;
    }
}
