/*
 * Turns waits on the frame loop into tasks. Add puts each wait in one shared list with its own
 * completion source, and ResumeFrame and ResumeFixed scan that list, take out the waits that are
 * due and complete them. Cancellation is polled in that scan, so a cancelled wait ends at the next
 * resume rather than at once. The lists have no lock, so adding and resuming must stay on one
 * thread.
 */
namespace Tarvo.Engine.Tasks;

/// <summary>The waits bound to the frame loop. They resume in the order in which they began.</summary>
internal static class Scheduler
{
    enum Kind
    {
        Frame,
        Seconds,
        RealSeconds,
        Until,
        Fixed,
    }

    sealed class Waiter
    {
        public required TaskCompletionSource Source;
        public Kind Kind;
        public int Frame;
        public double Due;
        public Func<bool>? Condition;
        public CancellationToken Token;
    }

    static readonly List<Waiter> waiters = [];
    static readonly List<Waiter> due = [];

    static Task Add(
        Kind kind,
        int frame = 0,
        double at = 0,
        Func<bool>? condition = null,
        CancellationToken token = default
    )
    {
        var waiter = new Waiter
        {
            Source = new TaskCompletionSource(),
            Kind = kind,
            Frame = frame,
            Due = at,
            Condition = condition,
            Token = token,
        };
        waiters.Add(waiter);
        return waiter.Source.Task;
    }

    /// <summary>
    /// A count of zero or less still waits one frame: at frame 10, both 0 and 1 give frame 11, and
    /// 3 gives 13.
    /// </summary>
    public static Task NextFrames(int count) => Add(Kind.Frame, frame: Time.FrameCount + Math.Max(1, count));

    /// <summary>
    /// The frame bound makes a wait of zero seconds last until the next frame.
    /// </summary>
    public static Task Seconds(double seconds, bool realtime, CancellationToken token) =>
        realtime
            ? Add(Kind.RealSeconds, frame: Time.FrameCount + 1, at: Time.Realtime + seconds, token: token)
            : Add(Kind.Seconds, frame: Time.FrameCount + 1, at: Time.Elapsed + seconds, token: token);

    /// <summary>
    /// The first test runs in the caller, so an exception from it is thrown here rather than stored
    /// in the task.
    /// </summary>
    public static Task Until(Func<bool> condition, CancellationToken token) =>
        condition() ? Task.CompletedTask : Add(Kind.Until, condition: condition, token: token);

    public static Task NextFixed() => Add(Kind.Fixed);

    public static void ResumeFrame() => Resume(fixedStep: false);

    public static void ResumeFixed() => Resume(fixedStep: true);

    static void Resume(bool fixedStep)
    {
        if (waiters.Count == 0)
            return;
        due.Clear();
        // The waits that stay close up in order behind one another, rather than each removal moving all the rest.
        var kept = 0;
        for (var i = 0; i < waiters.Count; i++)
        {
            var waiter = waiters[i];
            if (IsDue(waiter, fixedStep))
                due.Add(waiter);
            else
                waiters[kept++] = waiter;
        }
        // The list is whole again before any task completes, because a completion can run awaiting
        // code that adds a new wait. With waits 1 and 3 of 0 to 4 due, kept is 3 and the last two
        // slots go.
        waiters.RemoveRange(kept, waiters.Count - kept);
        foreach (var waiter in due)
        {
            if (waiter.Token.IsCancellationRequested)
                waiter.Source.TrySetCanceled(waiter.Token);
            else
                waiter.Source.TrySetResult();
        }
        due.Clear();
    }

    /// <summary>
    /// A cancelled wait is due in either pass, whatever its kind. The 1e-9 keeps rounding in the
    /// summed time from costing a wait an extra frame.
    /// </summary>
    static bool IsDue(Waiter waiter, bool fixedStep)
    {
        if (waiter.Token.IsCancellationRequested)
            return true;
        if (fixedStep)
            return waiter.Kind == Kind.Fixed;
        return waiter.Kind switch
        {
            Kind.Frame => Time.FrameCount >= waiter.Frame,
            Kind.Seconds => Time.FrameCount >= waiter.Frame && Time.Elapsed >= waiter.Due - 1e-9,
            Kind.RealSeconds => Time.FrameCount >= waiter.Frame && Time.Realtime >= waiter.Due - 1e-9,
            Kind.Until => SafeCondition(waiter),
            _ => false,
        };
    }

    static bool SafeCondition(Waiter waiter)
    {
        try
        {
            return waiter.Condition!();
        }
        catch (Exception error)
        {
            // The fault ends the wait. Returning true takes it off the list, and the later
            // TrySetResult then has no effect.
            waiter.Source.TrySetException(error);
            return true;
        }
    }

    public static int Pending => waiters.Count;

    public static void Reset() => waiters.Clear();
}
