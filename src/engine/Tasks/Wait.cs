using System.Collections.Concurrent;

namespace Tarvo.Engine.Tasks;

/// <summary>Waits in frame time. Each one suspends at least until the next frame and resumes on the main thread.</summary>
public static class Wait
{
    /// <summary>Resumes at the start of the next frame.</summary>
    public static Task NextFrame() => Scheduler.NextFrames(1);

    public static Task Frames(int count) => Scheduler.NextFrames(count);

    /// <summary>Resumes once this many seconds of scaled frame time have passed.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default) =>
        Scheduler.Seconds(seconds, realtime: false, token);

    /// <summary>Resumes once this many milliseconds of scaled frame time have passed.</summary>
    public static Task Milliseconds(int milliseconds, CancellationToken token = default) =>
        Scheduler.Seconds(milliseconds / 1000.0, realtime: false, token);

    /// <summary>Seconds of unscaled time.</summary>
    public static Task RealSeconds(float seconds, CancellationToken token = default) =>
        Scheduler.Seconds(seconds, realtime: true, token);

    /// <summary>Resumes on the first frame on which the condition holds; at once when it already does.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        Scheduler.Until(condition, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        Scheduler.Until(() => !condition(), token);

    /// <summary>Resumes after the next fixed step.</summary>
    public static Task FixedStep() => Scheduler.NextFixed();

    /// <summary>Runs work on a worker thread; the awaiting code resumes on the main thread.</summary>
    public static Task Worker(Action work) =>
        Worker(() =>
        {
            work();
            return true;
        });

    public static Task<T> Worker<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        var ticket = BeginWork();
        Task.Run(() =>
        {
            try
            {
                var result = work();
                EndWork(ticket, () => done.TrySetResult(result));
            }
            catch (Exception error)
            {
                EndWork(ticket, () => done.TrySetException(error));
            }
        });
        return done.Task;
    }

    /// <summary>
    /// Runs work on a worker thread for a caller that asks its task whether it is done rather than awaiting it, and
    /// may block on it: the task completes on the worker, before the work counts as finished.
    /// </summary>
    public static Task<T> Polled<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        BeginWork();
        Task.Run(() =>
        {
            try
            {
                done.TrySetResult(work());
            }
            catch (Exception error)
            {
                done.TrySetException(error);
            }
            finally
            {
                EndWork();
            }
        });
        return done.Task;
    }

    static int outstanding;
    static long issued;
    static readonly ConcurrentQueue<(long Ticket, Action Complete)> finished = new();
    static readonly List<(long Ticket, Action Complete)> completing = [];

    static Wait() => Runtime.OnReset(finished.Clear);

    /// <summary>
    /// How many pieces of worker-thread work have not finished. Finished work is completed on the main thread, at
    /// the start of the next frame and in the order it began, so a windowless host that waits for none to be
    /// outstanding before each frame replays exactly, however busy the machine.
    /// </summary>
    public static int Outstanding => Volatile.Read(ref outstanding);

    /// <summary>Counts a piece of work as begun and gives its place in the order of completion.</summary>
    internal static long BeginWork()
    {
        Interlocked.Increment(ref outstanding);
        return Interlocked.Increment(ref issued);
    }

    /// <summary>A piece of work that ends without anything to complete.</summary>
    internal static void EndWork() => Interlocked.Decrement(ref outstanding);

    /// <summary>
    /// Hands a finished piece of work's completion to the main thread, then counts it as finished. With no frame loop
    /// (the engine not started) nothing would ever take it, so it completes at once.
    /// </summary>
    internal static void EndWork(long ticket, Action complete)
    {
        if (MainContext.IsInstalled)
            finished.Enqueue((ticket, complete));
        else
            complete();
        Interlocked.Decrement(ref outstanding);
    }

    /// <summary>Completes, on the main thread and in the order they began, the pieces of work that have finished.</summary>
    internal static void CompleteFinished()
    {
        if (finished.IsEmpty)
            return;
        while (finished.TryDequeue(out var item))
            completing.Add(item);
        completing.Sort(static (a, b) => a.Ticket.CompareTo(b.Ticket));
        foreach (var (_, complete) in completing)
            complete();
        completing.Clear();
    }

    /// <summary>How many waits are pending; tests use it to tell an idle game.</summary>
    public static int Pending => Scheduler.Pending;
}
