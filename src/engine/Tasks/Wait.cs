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

    /// <summary>
    /// How many pieces of worker-thread work have not finished. Each one queues its continuation before it counts
    /// as finished, so a windowless host that waits for none to be outstanding replays exactly.
    /// </summary>
    public static int Outstanding => Volatile.Read(ref outstanding);

    internal static void BeginWork() => Interlocked.Increment(ref outstanding);

    internal static void EndWork() => Interlocked.Decrement(ref outstanding);

    /// <summary>How many waits are pending; tests use it to tell an idle game.</summary>
    public static int Pending => Scheduler.Pending;
}
