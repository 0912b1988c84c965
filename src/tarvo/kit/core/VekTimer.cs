/*
 * Counts game time up or down, and holds spans in whole units. Both timers work alike: Create
 * makes a scene node whose DummyComponent calls Step on its updates, and Step moves the time by
 * the frame's delta while counting is on and raises the events. Dispose drops the listeners and
 * destroys the node, so a timer's owner must call it, unless a countdown was made with
 * autoDestroy. VekTimeSpan is independent of the timers and converts to and from TimeSpan.
 */
using Tarvo.Engine;

namespace Tarvo.Kit.Core;

/// <summary>A count-up timer driven by its own scene object; ticks on frames whose number is a multiple of its interval.</summary>
public class VekTimer : IDisposable
{
    protected readonly int interval = 30;
    protected bool isCounting;
    protected Node? timerObject;
    bool disposed;

    public float Duration { get; set; }

    public event Action<float>? OnTick;

    protected VekTimer() { }

    public static VekTimer Create(bool countImmediately)
    {
        var timer = new VekTimer { isCounting = countImmediately };
        timer.Attach("Timer");
        return timer;
    }

    /// <summary>
    /// Nothing calls Step until this has run, so a subclass using the protected constructor must
    /// call it, and only once: a second call leaves the first node driving Step, out of Dispose's
    /// reach.
    /// </summary>
    protected void Attach(string name)
    {
        timerObject = new Node(name);
        timerObject.AddComponent<DummyComponent>().OnUpdate += Step;
    }

    public void SetCount(bool value) => isCounting = value;

    public bool IsCounting => isCounting;

    public void Reset() => Duration = 0;

    protected virtual void Step()
    {
        if (!isCounting)
            return;
        Duration += Time.DeltaTime;
        // Tests the engine's frame number, not frames since the start: a timer started at frame 50
        // first ticks at frame 60, then at 90.
        if (Time.FrameCount % interval == 0)
            OnTick?.Invoke(Duration);
    }

    public virtual void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        OnTick = null;
        isCounting = false;
        if (timerObject.Alive())
            timerObject.Destroy();
        GC.SuppressFinalize(this);
    }
}

/// <summary>The count-down twin of <see cref="VekTimer"/>, with an end event.</summary>
public sealed class VekCountdownTimer : IDisposable
{
    readonly int interval = 30;
    float durationInSeconds;
    bool isCounting;
    readonly bool autoDestroy;
    Node? timerObject;

    public event Action? OnEnd;
    public event Action<float>? OnTick;

    VekCountdownTimer(float duration, bool counting, bool autoDestroy)
    {
        durationInSeconds = duration;
        isCounting = counting;
        this.autoDestroy = autoDestroy;
    }

    public float DurationInSeconds => durationInSeconds;

    public static VekCountdownTimer Create(float durationInSeconds, bool countImmediately, bool autoDestroy)
    {
        var timer = new VekCountdownTimer(durationInSeconds, countImmediately, autoDestroy);
        timer.timerObject = new Node(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "CountdownTimer_{0}", durationInSeconds)
        );
        timer.timerObject.AddComponent<DummyComponent>().OnUpdate += timer.Step;
        return timer;
    }

    public void SetDuration(float seconds) => durationInSeconds = seconds;

    /// <summary>
    /// Sets the counting state as well: false pauses a running countdown, true restarts an ended
    /// one.
    /// </summary>
    public void AddSeconds(int seconds, bool countImmediately)
    {
        isCounting = countImmediately;
        durationInSeconds += seconds;
    }

    public void SetCount(bool value) => isCounting = value;

    void Step()
    {
        if (!isCounting)
            return;
        durationInSeconds -= Time.DeltaTime;
        if (durationInSeconds <= 0)
        {
            // Zeroed and stopped before OnEnd, so a listener reads 0 and may restart the countdown
            // through AddSeconds; with autoDestroy the timer is disposed all the same.
            durationInSeconds = 0;
            isCounting = false;
            OnEnd?.Invoke();
            if (autoDestroy)
                Dispose();
        }
        // Reached on the ending frame too, so a tick of 0 can follow OnEnd; after Dispose, OnTick
        // is null and stays silent.
        if (Time.FrameCount % interval == 0)
            OnTick?.Invoke(durationInSeconds);
    }

    public void Dispose()
    {
        OnEnd = null;
        OnTick = null;
        isCounting = false;
        if (timerObject.Alive())
            timerObject.Destroy();
    }
}

/// <summary>A span of days, hours, minutes and seconds, stored whole.</summary>
[Serializable]
public struct VekTimeSpan : IEquatable<VekTimeSpan>
{
    public int Days;
    public int Hours;
    public int Minutes;
    public int Seconds;

    /// <summary>
    /// Drops the fraction of a second: 90061.5 seconds become 1 day, 1 hour, 1 minute and 1 second,
    /// and TotalSeconds then gives 90061.
    /// </summary>
    public VekTimeSpan(TimeSpan span)
    {
        Days = span.Days;
        Hours = span.Hours;
        Minutes = span.Minutes;
        Seconds = span.Seconds;
    }

    public readonly float TotalSeconds
    {
        get
        {
            int minutes = Minutes * 60,
                hours = Hours * 3600,
                days = Days * 86400;
            return (float)Seconds + (float)minutes + (float)hours + (float)days;
        }
    }

    public readonly TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds);

    /// <summary>
    /// Compares the fields as stored: 90 seconds differs from 1 minute 30 seconds, though
    /// ToTimeSpan gives equal values for both.
    /// </summary>
    public readonly bool Equals(VekTimeSpan other) =>
        Days == other.Days && Hours == other.Hours && Minutes == other.Minutes && Seconds == other.Seconds;

    public readonly bool Equals(TimeSpan other) =>
        Days == other.Days && Hours == other.Hours && Minutes == other.Minutes && Seconds == other.Seconds;

    public override readonly bool Equals(object? obj) => obj is VekTimeSpan other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Days, Hours, Minutes, Seconds);

    public static bool operator ==(VekTimeSpan a, VekTimeSpan b) => a.Equals(b);

    public static bool operator !=(VekTimeSpan a, VekTimeSpan b) => !a.Equals(b);
}
