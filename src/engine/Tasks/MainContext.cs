using System.Collections.Concurrent;

namespace Tarvo.Engine.Tasks;

/// <summary>
/// Brings every continuation back to the main thread, where the frame loop runs it in order. What the main thread
/// posts runs at the next pump; what other threads post waits for the start of the next frame, so that where in a
/// frame a worker's result lands never depends on how fast the worker was.
/// </summary>
public sealed class MainContext : SynchronizationContext
{
    static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> arrived = new();
    static MainContext? current;
    static SynchronizationContext? previous;

    public static void Install()
    {
        previous = SynchronizationContext.Current;
        current = new MainContext();
        SetSynchronizationContext(current);
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    public static void Uninstall()
    {
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
        queue.Clear();
        arrived.Clear();
        SetSynchronizationContext(previous);
        current = null;
    }

    /// <summary>Whether a frame loop runs what is posted; without one, finished work completes where it finished.</summary>
    public static bool IsInstalled => current is not null;

    /// <summary>Whether work from other threads is waiting to run here.</summary>
    public static bool HasWork => !queue.IsEmpty || !arrived.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        // Work from a run that has ended (a reply that arrives after the shutdown) must not run in the next one.
        if (current != this)
            return;
        if (Environment.CurrentManagedThreadId == Runtime.MainThreadId)
            queue.Enqueue((d, state));
        else
            arrived.Enqueue((d, state));
    }

    /// <summary>
    /// Takes in what other threads posted since the last call, to run at the next pump. The frame calls it once, at
    /// its start: a windowless host that lets its workers finish between frames then replays a run exactly.
    /// </summary>
    public static void TakeArrived()
    {
        while (arrived.TryDequeue(out var item))
            queue.Enqueue(item);
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == Runtime.MainThreadId)
            d(state);
        else
        {
            using var done = new ManualResetEventSlim();
            Post(
                _ =>
                {
                    d(state);
                    done.Set();
                },
                null
            );
            done.Wait();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued, including what that queues in turn.</summary>
    public static void Pump()
    {
        if (current is not null && SynchronizationContext.Current != current)
            SetSynchronizationContext(current);
        var guard = 0;
        while (queue.TryDequeue(out var item) && guard++ < 100_000)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                Log.Exception(error, "Error in a task");
            }
        }
    }

    static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Log.Exception(e.Exception, "A dropped task failed");
        e.SetObserved();
    }
}

/// <summary>Starting a task without awaiting it, with its failure logged.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on its own; a failure is logged with its stack.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            Log.Exception(error, "A dropped task failed");
        }
    }

    public static void Forget<T>(this Task<T> task) => ((Task)task).Forget();
}
