using System.Collections.Concurrent;

namespace Tarvo.Engine.Tasks;

/// <summary>Brings every continuation back to the main thread, where the frame loop runs it in order.</summary>
public sealed class MainContext : SynchronizationContext
{
    static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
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
        SetSynchronizationContext(previous);
        current = null;
    }

    /// <summary>Whether work from other threads is waiting to run here.</summary>
    public static bool HasWork => !queue.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        // Work from a run that has ended (a reply that arrives after the shutdown) must not run in the next one.
        if (current == this)
            queue.Enqueue((d, state));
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
