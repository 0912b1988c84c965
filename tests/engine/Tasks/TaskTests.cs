/*
 * Checks the timing rules of the engine's tasks: what runs at once, which frame a wait resumes in,
 * in what order, and on which thread. Tests start async functions, let go of them with Forget, and
 * then step frames by hand, recording steps, frame numbers or errors in captured variables.
 * Further tests cover failed and cancelled tasks, replay from a seed, and the cap on a frame's
 * scaled time. The replay test makes its own HeadlessHost, while the others use an EngineRun.
 */
using Tarvo.Engine.Tasks;
using Tarvo.Headless;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class TaskTests
{
    [Fact]
    public void AnAsynchronousCallRunsAtOnceUpToItsFirstRealWait()
    {
        using var run = new EngineRun();
        var steps = new List<string>();
        async Task Tap()
        {
            steps.Add("tapped");
            // The condition already holds, so this wait is complete when awaited and the function
            // goes on without giving up its turn.
            await Wait.Until(() => true);
            steps.Add("condition already held");
            await Wait.NextFrame();
            steps.Add("next frame");
        }
        Tap().Forget();
        Assert.Equal(["tapped", "condition already held"], steps);
        run.Step();
        Assert.Equal(["tapped", "condition already held", "next frame"], steps);
    }

    public static TheoryData<string> FrameWaits =>
        ["next frame", "zero frames", "zero seconds", "zero ms", "fixed step"];

    [Theory]
    [MemberData(nameof(FrameWaits))]
    public void AWaitForAFrameOrAPhysicsStepAlwaysSuspends(string kind)
    {
        using var run = new EngineRun();
        var wait = kind switch
        {
            "next frame" => Wait.NextFrame(),
            "zero frames" => Wait.Frames(0),
            "zero seconds" => Wait.Seconds(0),
            "zero ms" => Wait.Milliseconds(0),
            _ => Wait.FixedStep(),
        };
        // Even a wait of zero must be pending when it is returned, or a loop awaiting it would
        // spin without letting a frame pass.
        Assert.False(wait.IsCompleted);
        run.Step(2);
        Assert.True(wait.IsCompletedSuccessfully);
    }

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
        After("zero seconds", () => Wait.Seconds(0)).Forget();
        After("second frame", Wait.NextFrame).Forget();
        // Real time has its own wait, but it must still resume in the same step and after those
        // begun earlier.
        After("real time", () => Wait.RealSeconds(0)).Forget();
        Assert.Empty(order);
        run.Step();
        Assert.Equal(["frame", "zero seconds", "second frame", "real time"], order);
    }

    [Fact]
    public void AWorkerResumesOnTheMainThread()
    {
        using var run = new EngineRun();
        var main = Environment.CurrentManagedThreadId;
        int? workedOn = null;
        int? resumedOn = null;
        async Task Work()
        {
            // Notes the thread inside the work itself, to be told apart from the thread that runs
            // the line after the await.
            await Wait.Worker(() => workedOn = Environment.CurrentManagedThreadId);
            resumedOn = Environment.CurrentManagedThreadId;
        }
        Work().Forget();
        Assert.True(run.Host.StepUntil(() => resumedOn is not null, 600));
        Assert.NotEqual(main, workedOn);
        Assert.Equal(main, resumedOn);
    }

    [Fact]
    public void WorkOffTheMainThreadResumesAtTheNextFrameInTheOrderItBeganHoweverLongItTook()
    {
        using var run = new EngineRun();
        var resumed = new List<(string Work, int Frame)>();
        // The task is begun while the arguments are evaluated, so the order of the Resume calls is
        // the order in which the work began.
        async Task Resume(string work, Task task)
        {
            await task;
            resumed.Add((work, Time.FrameCount));
        }
        var frame = Time.FrameCount;
        Resume("slow read", Wait.Worker(() => Thread.Sleep(200))).Forget();
        Resume("write", Storage.Files.Write("order.txt", "written")).Forget();
        Resume("quick read", Wait.Worker(() => { })).Forget();
        // One step has to wait out the 200 ms read: all three land in frame + 1, and the quick
        // read may not overtake the slow one.
        run.Step();
        Assert.Equal([("slow read", frame + 1), ("write", frame + 1), ("quick read", frame + 1)], resumed);

        // Work begun inside a frame lands at the next one too, not at whichever pump of its own frame it reaches.
        async Task BeginInAFrame()
        {
            await Wait.NextFrame();
            await Resume("read begun in a frame", Wait.Worker(() => { }));
        }
        BeginInAFrame().Forget();
        run.Step(2);
        // One step has already passed. NextFrame then resumes in frame + 2, where the read begins,
        // and its result lands in frame + 3.
        Assert.Equal(("read begun in a frame", frame + 3), resumed[^1]);
    }

    [Fact]
    public void AFailingDroppedTaskIsLoggedWithItsStackAndTheLoopGoesOn()
    {
        using var run = new EngineRun();
        var errors = new List<string>();
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        var after = false;
        async Task Fail()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("boom");
        }
        async Task Later()
        {
            // Waits one frame longer than Fail, so the flag can be set only if the loop survived
            // the exception.
            await Wait.Frames(2);
            after = true;
        }
        Fail().Forget();
        Later().Forget();
        run.Step(3);
        Assert.Contains(errors, line => line.Contains("boom") && line.Contains(nameof(Fail)));
        Assert.True(after);
    }

    [Fact]
    public void ACancelledWaitEndsWithoutBeingLoggedAsAnError()
    {
        using var run = new EngineRun();
        var errors = 0;
        Log.Written += (level, _) => errors += level == LogLevel.Error ? 1 : 0;
        using var cancel = new CancellationTokenSource();
        var wait = Wait.Seconds(10, cancel.Token);
        wait.Forget();
        cancel.Cancel();
        run.Step();
        // Cancelling ends the ten-second wait early as cancelled, a state that Forget must not
        // report as an error.
        Assert.True(wait.IsCanceled);
        Assert.Equal(0, errors);
    }

    [Fact]
    public void TheSameSeedAndClicksReplayTheSameRun()
    {
        // Plays a whole run on a host of its own and disposes it before returning, so the second
        // run starts afresh from the same seed.
        static List<string> Play()
        {
            using var host = new HeadlessHost(seed: 42);
            host.Start();
            var seen = new List<string>();
            async Task Roll()
            {
                for (var i = 0; i < 5; i++)
                {
                    await Wait.Seconds(0.1f);
                    // Frame number, time to its last digit and a random draw go into one line, so
                    // a difference in any of them breaks the comparison.
                    seen.Add($"{Time.FrameCount} {Time.Now:O} {Chance.Range(0, 1000)}");
                }
            }
            Roll().Forget();
            host.Click(new(100, 100));
            host.Step(60);
            return seen;
        }
        var first = Play();
        // Makes sure that sixty steps covered all five waits of 0.1 s; two empty lists would also
        // be equal.
        Assert.Equal(5, first.Count);
        Assert.Equal(first, Play());
    }

    [Fact]
    public void AFramesScaledTimeIsCappedAfterAStall()
    {
        using var run = new EngineRun();
        Time.TimeScale = 2;
        Runtime.Frame(5f);
        Assert.Equal(5f, Time.UnscaledDeltaTime);
        // The cap applies before the scale: the stall of 5 s is cut to MaxDelta and then doubled,
        // while the unscaled time keeps the full 5.
        Assert.Equal(Time.MaxDelta * 2, Time.DeltaTime, 5);
        Runtime.Frame(0.01f);
        // A short frame is under the cap and is just scaled: 0.01 * 2 = 0.02.
        Assert.Equal(0.02f, Time.DeltaTime, 5);
    }
}
