using Tarvo.Engine;

namespace Tarvo.Events.Timed;

/// <summary>One window of an event, on the device's local clock.</summary>
public sealed class EventTime
{
    public DateTime StartTime;
    public DateTime ExpiredTime;

    public EventTime() { }

    public EventTime(DateTime start, DateTime expired)
    {
        StartTime = start;
        ExpiredTime = expired;
    }

    public bool IsExpired => ExpiredTime < Time.Now;

    public override string ToString() => $"{StartTime:s} – {ExpiredTime:s}";
}
