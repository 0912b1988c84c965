using Tarvo.Kit.Data;

namespace Tarvo.Events.Timed;

/// <summary>When a timed event unlocks, how long its windows last and how many level starts pass between offers.</summary>
public class EventConfig : VekConfigAsset
{
    public GameEventType Type;

    /// <summary>The first offer waits until the player's current level reaches this.</summary>
    public int LevelUnlock;

    /// <summary>When false the visible window never ends.</summary>
    public bool HasVisibleDuration;

    public int VisibleDurationInMinutes;

    /// <summary>Level starts counted after a window has ended before the event is offered again.</summary>
    public int LevelShowInterval;

    /// <summary>When false the active window never ends.</summary>
    public bool HasActiveDuration;

    public int EventDurationInMinutes = 30;
}

/// <summary>The coin event's settings: the event's windows and the cut taken off booster prices while it runs.</summary>
public sealed class CoinBlitzConfig : EventConfig
{
    public const string Path = "Config/CoinBlitzConfig";

    public int DiscountPercentage = 30;
}
