/*
 * Runs the coin event's two windows and keeps them in the player's stored UserEvent. A level start
 * calls TryStartShowEvent, which opens the visible window and waits for the popup; closing the
 * popup through its buttons calls StartEvent, which opens the active window and so the discount.
 * OnTick announces the ends, and the level count then spaces out the next offer. Init has to
 * finish first, because the windows are null until the store is loaded.
 */
using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Event;

namespace Tarvo.Events.Timed;

/// <summary>The coin event: while its active window runs, booster prices are cut by <see cref="DiscountPercentage"/> percent.</summary>
public class EventCoinBlitz : BaseEvent
{
    public const string IconPath = "Prefabs/UI/Event/CoinBlitzHomeIcon";

    protected CoinBlitzConfig config;
    protected UserEvent userEvent;

    public EventCoinBlitz(CoinBlitzConfig config, UserEvent userEvent)
    {
        this.config = config;
        this.userEvent = userEvent;
        EventIcon = IconPath;
    }

    /// <summary>The event with the shipped settings and the player's stored windows.</summary>
    public static EventCoinBlitz Shipped() =>
        new(
            DataAsset.Load<CoinBlitzConfig>(CoinBlitzConfig.Path),
            DataAsset.Load<UserEvent>(CONST.USER_EVENT_DATA_PATH)
        );

    public override GameEventType Type => GameEventType.CoinBlitz;

    public CoinBlitzConfig Config => config;

    public int DiscountPercentage => config.DiscountPercentage;

    public override async Task Init()
    {
        userEvent.Init();
        await userEvent.Load();
        UpdateTimeData();
    }

    /// <summary>
    /// Copies both windows from the store into the fields that the tests below read. Code that sets
    /// only the store must call this afterwards, as ExtendEvent does.
    /// </summary>
    void UpdateTimeData()
    {
        activeTime = userEvent.GetEventActiveTime(config.Type);
        visibleTime = userEvent.GetEventVisibleTime(config.Type);
    }

    public override async Task TryStartShowEvent()
    {
        // The first offer needs only the unlock level; later ones need either window ended and
        // enough level starts counted. With LevelShowInterval at 3, the three starts after the end
        // raise the count from 0 to 3, and the fourth makes the offer.
        var offered =
            (visibleTime is null && IsReachUnlockLevel())
            || (IsVisibleTimeExpired() && IsReachIntervalLevelCount())
            || (IsActiveTimeExpired() && IsReachIntervalLevelCount());
        if (offered)
        {
            var now = Time.Now;
            visibleTime = new EventTime(now, now.AddMinutes(config.VisibleDurationInMinutes));
            userEvent.SetVisibleTime(config.Type, visibleTime);
            userEvent.ResetLevelIntervalCount(config.Type);
            // Saved before the wait below, so the save does not depend on the popup being closed.
            userEvent.Save();
            OnEventStartVisible?.Invoke(this);
            await BaseUIManager.Instance!.ShowPopupAndWaitForHideAsync<PopupCoinBlitz>(null);
        }
        // Counting stops once the interval is reached, and the count stays there until an offer, a
        // start or an extension resets it.
        if ((IsVisibleTimeExpired() || IsActiveTimeExpired()) && !IsReachIntervalLevelCount())
        {
            userEvent.AddLevelIntervalCount(config.Type);
            userEvent.Save();
        }
    }

    public override void StartEvent()
    {
        // A running window is left as it is, so closing the popup again neither restarts nor
        // lengthens it.
        if (!IsReachUnlockLevel() || IsActive())
            return;
        var now = Time.Now;
        activeTime = new EventTime(now, now.AddMinutes(config.EventDurationInMinutes));
        userEvent.SetActiveTime(config.Type, activeTime);
        userEvent.ResetLevelIntervalCount(config.Type);
        userEvent.Save();
        OnEventStartActive?.Invoke(this);
    }

    /// <summary>Lengthens both windows by minutes, or opens them from now once the active one has ended; no unlock test.</summary>
    public override void ExtendEvent(int minutes)
    {
        var now = Time.Now;
        // For 15 minutes, a window of 10:00 to 10:30 still running becomes 10:00 to 10:45, while
        // an ended or missing one becomes now to now plus 15. The visible window is given the same
        // span, whatever its own end was.
        var window = IsActiveTimeExpired()
            ? new EventTime(now, now.AddMinutes(minutes))
            : new EventTime(
                activeTime?.StartTime ?? now,
                activeTime is null ? now.AddMinutes(minutes) : activeTime.ExpiredTime.AddMinutes(minutes)
            );
        userEvent.SetActiveTime(config.Type, window);
        userEvent.SetVisibleTime(config.Type, window);
        userEvent.ResetLevelIntervalCount(config.Type);
        userEvent.Save();
        UpdateTimeData();
        OnEventStartVisible?.Invoke(this);
        OnEventStartActive?.Invoke(this);
    }

    /// <summary>Extends the event for a claim, once: a claim made again after a kill finds its minutes added.</summary>
    public void ExtendEvent(int minutes, string claim)
    {
        if (userEvent.LastExtension == claim)
            return;
        // Set before the call because the save inside it stores the claim together with the longer
        // windows.
        userEvent.LastExtension = claim;
        ExtendEvent(minutes);
    }

    public override void OnTick()
    {
        // Nothing is announced before an active window exists, and the ends are tested only on
        // every 30th frame by default.
        if (activeTime is null || Time.FrameCount % intervalTickFrameCount != 0)
            return;
        if (IsActiveTimeExpired())
            OnEventDeactive?.Invoke(this);
        if (IsVisibleTimeExpired())
            OnEventEndVisible?.Invoke(this);
    }

    public override bool IsReachUnlockLevel() => UserDataManager.Instance!.CurrentLevel >= config.LevelUnlock;

    /// <summary>
    /// A window never opened counts as neither expired nor active, which lets TryStartShowEvent
    /// tell a first offer from a repeat.
    /// </summary>
    public override bool IsVisibleTimeExpired() =>
        visibleTime is not null && visibleTime.IsExpired && config.HasVisibleDuration;

    public virtual bool IsActiveTimeExpired() =>
        activeTime is not null && config.HasActiveDuration && activeTime.IsExpired;

    public override bool IsVisibleActive() => visibleTime is not null && !IsVisibleTimeExpired();

    /// <summary>True exactly while the discount is in force.</summary>
    public virtual bool IsActive() => activeTime is not null && !IsActiveTimeExpired();

    public override bool IsReachIntervalLevelCount() =>
        userEvent.GetLevelIntervalCount(config.Type) >= config.LevelShowInterval;

    /// <summary>The visible window's countdown, or "End" once it is over or was never opened.</summary>
    public string GetRemainingVisibleTime()
    {
        if (visibleTime is not null && IsVisibleActive())
        {
            // The window can be active with no time left: at the exact end, or past it when
            // HasVisibleDuration is false. Both give "End" instead of a zero or negative
            // countdown.
            var left = visibleTime.ExpiredTime - Time.Now;
            if (left > TimeSpan.Zero)
                return left.ToStringCountdown();
        }
        return "End";
    }
}
