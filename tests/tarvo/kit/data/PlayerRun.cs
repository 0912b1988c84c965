using System.Collections.Concurrent;
using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Kit.Data;

/// <summary>
/// One run of the game on a data folder that outlives it, with the player's record loaded and the log's errors
/// kept. Disposing ends the run and keeps the folder for the next.
/// </summary>
public sealed class PlayerRun : IDisposable
{
    public HeadlessHost Host { get; }
    public UserDataManager Player { get; private set; } = null!;
    public ConcurrentQueue<string> Errors { get; } = new();
    public string Folder => Host.DataFolder;

    PlayerRun(string folder)
    {
        Host = new HeadlessHost(folder);
        Host.Start();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
                Errors.Enqueue(line);
        };
    }

    /// <summary>A run with the record loaded.</summary>
    public static PlayerRun Start(string folder) => new PlayerRun(folder).Loaded();

    /// <summary>A run that has not loaded the record yet, so files can be arranged first.</summary>
    public static PlayerRun Before(string folder) => new(folder);

    /// <summary>Makes the record's manager and waits for its start-up load.</summary>
    public PlayerRun Loaded()
    {
        Player = new Node("UserDataManager").AddComponent<UserDataManager>();
        var init = Player.Init();
        Assert.True(Host.StepUntil(() => init.IsCompleted, 120), "the record did not load");
        if (init.IsFaulted)
            throw init.Exception!;
        return this;
    }

    /// <summary>Lets queued writes reach the disk.</summary>
    public void Settle() => Host.Step(2);

    public string RecordFile => Path.Combine(Folder, Player.userData.FileName);

    /// <summary>The record's file name, known before the manager exists.</summary>
    public static string RecordName => new UserData { Name = "UserData" }.FileName;

    public void Dispose() => Host.Stop();
}

/// <summary>A data folder of its own, removed at the end of the test.</summary>
public sealed class Scratch : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("tarvo-player-").FullName;

    public string this[string name] => Path.Combine(Folder, name);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
