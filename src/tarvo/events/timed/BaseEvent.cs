using Tarvo.Engine;

namespace Tarvo.Events.Timed;

/// <summary>A limited-time feature with a visible window (icon shown, popup offered) and an active window (effect in force).</summary>
public abstract class BaseEvent
{
    public Action<BaseEvent>? OnEventStartVisible;
    public Action<BaseEvent>? OnEventEndVisible;
    public Action<BaseEvent>? OnEventStartActive;
    public Action<BaseEvent>? OnEventDeactive;

    /// <summary>The template of the event's icon on the in-game screen.</summary>
    public Template EventIcon { get; set; }

    protected EventTime? visibleTime;
    protected EventTime? activeTime;

    /// <summary>Frames between two checks of the windows.</summary>
    protected int intervalTickFrameCount = 30;

    public abstract GameEventType Type { get; }

    public virtual async Task Init() => await Wait.NextFrame();

    /// <summary>Offers the event when its rules say so; runs once per level start.</summary>
    public virtual async Task TryStartShowEvent() => await Wait.NextFrame();

    public abstract void StartEvent();

    public abstract void ExtendEvent(int minutes);

    public abstract void OnTick();

    public abstract bool IsVisibleActive();

    public abstract bool IsReachUnlockLevel();

    public abstract bool IsVisibleTimeExpired();

    public abstract bool IsReachIntervalLevelCount();
}
