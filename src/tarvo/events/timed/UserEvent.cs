/*
 * Keeps each timed event's visible and active windows as text in one list, together with a count
 * per event. Both setters go through FindOrAdd, so an event gets its record on the first write of
 * either window, while the getters and the counter methods go through Find and create nothing. The
 * list has no index, so a lookup walks it from the start.
 */
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace Tarvo.Events.Timed;

/// <summary>The stored windows of the timed events, at most one record per type; the caller saves.</summary>
public sealed class UserEvent : VekDataAsset<UserEvent>
{
    public List<EventTimeData> TimeDatas = [];

    /// <summary>The claim that last extended an event, so that a claim made again after a kill extends it once.</summary>
    public string LastExtension = "";

    protected override IReadOnlyList<string> RequiredFields => [nameof(TimeDatas)];

    /// <summary>
    /// Find reads Type on the entries it passes, so a null entry would throw there; a text returned
    /// here reports such data, and null means no fault was found.
    /// </summary>
    protected override string? Fault() =>
        TimeDatas is null || TimeDatas.Contains(null!)
            ? "The events' windows are missing or hold an empty entry."
            : null;

    public void SetVisibleTime(GameEventType type, EventTime time)
    {
        var record = FindOrAdd(type);
        record.StartVisibleTime = time.StartTime.VekDateTimeToString();
        record.ExpiredVisibleTime = time.ExpiredTime.VekDateTimeToString();
    }

    public void SetActiveTime(GameEventType type, EventTime time)
    {
        var record = FindOrAdd(type);
        record.StartActiveTime = time.StartTime.VekDateTimeToString();
        record.EndActiveTime = time.ExpiredTime.VekDateTimeToString();
    }

    public EventTime? GetEventVisibleTime(GameEventType type) => Find(type)?.VisibleTime();

    public EventTime? GetEventActiveTime(GameEventType type) => Find(type)?.ActiveTime();

    public int GetLevelIntervalCount(GameEventType type) => Find(type)?.LevelIntervalCount ?? 0;

    /// <summary>
    /// Does nothing for an event with no record, so counting starts after one of its windows has
    /// been stored.
    /// </summary>
    public void AddLevelIntervalCount(GameEventType type)
    {
        if (Find(type) is { } record)
            record.LevelIntervalCount += 1;
    }

    public void ResetLevelIntervalCount(GameEventType type)
    {
        if (Find(type) is { } record)
            record.LevelIntervalCount = 0;
    }

    public override void Reset()
    {
        TimeDatas.Clear();
        base.Reset();
    }

    EventTimeData? Find(GameEventType type)
    {
        foreach (var record in TimeDatas)
            if (record.Type == type)
                return record;
        return null;
    }

    /// <summary>
    /// Hands back the object held in the list, so the setters' writes land in the stored data;
    /// looking before adding keeps one record per type.
    /// </summary>
    EventTimeData FindOrAdd(GameEventType type)
    {
        if (Find(type) is { } found)
            return found;
        var added = new EventTimeData { Type = type };
        TimeDatas.Add(added);
        return added;
    }
}
