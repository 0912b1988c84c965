using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;

namespace Tarvo.Tests.Events;

/// <summary>
/// One run of the game at a set time on a data folder that outlives it, with the player's record loaded at a
/// level; managers are made and initialised on demand. Disposing ends the run and keeps the folder.
/// </summary>
public sealed class EventsRun : IDisposable
{
    readonly PlayerRun run;

    EventsRun(PlayerRun run) => this.run = run;

    public HeadlessHost Host => run.Host;
    public UserDataManager Player => run.Player;
    public IReadOnlyCollection<string> Errors => run.Errors;
    public static DateTimeOffset Monday => new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A run starting at a moment, with the player at a level (or as saved when none is given).</summary>
    public static EventsRun Start(string folder, DateTimeOffset? at = null, int? level = null)
    {
        var player = PlayerRun.Before(folder);
        player.Host.ManualClock.Set(at ?? Monday);
        player.Loaded();
        if (level is { } wanted)
            player.Player.CurrentLevel = wanted;
        return new EventsRun(player);
    }

    /// <summary>Makes a manager on its own object and waits for its start-up.</summary>
    public T Manager<T>(Action<T>? arrange = null)
        where T : SingletonComponent<T>, new()
    {
        var manager = new Node(typeof(T).Name).AddComponent<T>();
        arrange?.Invoke(manager);
        Await(manager.Init());
        return manager;
    }

    /// <summary>Runs frames until the task ends, and rethrows its failure.</summary>
    public void Await(Task task, int maxFrames = 600)
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted, maxFrames), "the task did not end in time");
        if (task.IsFaulted)
            throw task.Exception!.InnerException!;
    }

    public void Advance(TimeSpan by) => Host.ManualClock.Advance(by);

    /// <summary>Lets queued writes reach the disk.</summary>
    public void Settle() => run.Settle();

    public void Dispose() => run.Dispose();
}
