/*
 * Checks how awaited work returns to the engine's loop. The tests start local async functions,
 * drop their tasks with Forget, and step the run by hand; the waits resume as frames are stepped,
 * on the thread that steps them.
 */
using Tarvo.Engine.Tasks;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class TaskTests
{
    [Fact]
    public void WaitsResumeOnTheMainThreadInTheOrderTheyBegan()
    {
        using var run = new EngineRun();
        var order = new List<string>();
        var main = Environment.CurrentManagedThreadId;
        async Task After(string name, Func<Task> wait)
        {
            await wait();
            Assert.Equal(main, Environment.CurrentManagedThreadId);
            order.Add(name);
        }
        After("frame", Wait.NextFrame).Forget();
        // Zero seconds still waits for a frame, so this entry keeps its place between the two
        // frame waits.
        After("zero seconds", () => Wait.Seconds(0)).Forget();
        After("second frame", Wait.NextFrame).Forget();
        Assert.Empty(order);
        run.Step();
        Assert.Equal(["frame", "zero seconds", "second frame"], order);
    }

    [Fact]
    public async Task AWorkerResumesOnTheMainThread()
    {
        using var run = new EngineRun();
        var main = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        async Task Work()
        {
            await Wait.Worker(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
        }
        var task = Work();
        task.Forget();
        // The loop must be stepped from here for the continuation to run; the limit of 600 turns a
        // lost resumption into a failed assertion instead of a hang.
        var done = run.Host.StepUntil(() => resumedOn is not null, 600);
        Assert.True(
            done,
            $"status {task.Status} {task.Exception} ctx {SynchronizationContext.Current?.GetType().Name}"
        );
        Assert.Equal(main, resumedOn);
        // Already completed, so the method does not suspend and stays on the thread that drives
        // the loop.
        await Task.CompletedTask;
    }

    [Fact]
    public void AFailingDroppedTaskIsLoggedAndTheLoopGoesOn()
    {
        using var run = new EngineRun();
        var errors = new List<string>();
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        async Task Fail()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("boom");
        }
        Fail().Forget();
        run.Step(2);
        // The logged text must name the failing function as well as the message, so that a dropped
        // task can be traced.
        Assert.Contains(errors, line => line.Contains("boom") && line.Contains(nameof(Fail)));
    }
}
