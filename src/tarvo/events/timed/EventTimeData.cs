using Tarvo.Kit.Core;

namespace Tarvo.Events.Timed;

/// <summary>The stored windows and level count of one event type; an empty text is a window never set.</summary>
[Serializable]
public sealed class EventTimeData
{
    public GameEventType Type;
    public string StartVisibleTime = "";
    public string ExpiredVisibleTime = "";
    public string StartActiveTime = "";
    public string EndActiveTime = "";
    public int LevelIntervalCount;

    public EventTime? VisibleTime() => Window(StartVisibleTime, ExpiredVisibleTime);

    public EventTime? ActiveTime() => Window(StartActiveTime, EndActiveTime);

    static EventTime? Window(string start, string end) =>
        string.IsNullOrEmpty(start) || string.IsNullOrEmpty(end)
            ? null
            : new EventTime(start.VekStringToDateTime(), end.VekStringToDateTime());
}
