/*
 * Checks that events written to a sink reach a file as one JSON object per line, and that the
 * local analytics platform writes through such a sink. Writing hands the work to a worker, so a
 * test awaits Flush before it reads the file. xUnit makes a new instance for each test, which
 * gives each its own temporary folder, deleted on disposal.
 */
using Newtonsoft.Json.Linq;
using Tarvo.Providers.Analytics;

namespace Tarvo.Providers.Tests;

public sealed class JsonLinesSinkTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tarvo-sink-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task EventsBecomeTypedJsonLines()
    {
        var path = Path.Combine(folder, "events.jsonl");
        using var sink = new JsonLinesSink(path);
        sink.Write(
            "event",
            "level_end",
            [new("level", 13), new("value", 0.5), new("success", "True"), new("on", true)]
        );
        await sink.Flush();
        var line = JObject.Parse(Assert.Single(File.ReadAllLines(path)));
        Assert.Equal("level_end", (string?)line["event"]);
        Assert.Equal(JTokenType.Integer, line["params"]!["level"]!.Type);
        Assert.Equal(JTokenType.Float, line["params"]!["value"]!.Type);
        Assert.Equal("True", (string?)line["params"]!["success"]);
        Assert.Equal(JTokenType.Boolean, line["params"]!["on"]!.Type);
    }

    [Fact]
    public async Task TheDiskIsWrittenByAWorkerAndItsFailuresNeverReachTheCaller()
    {
        var blocked = Path.Combine(folder, "events.jsonl");
        // A directory takes the place of the file, so the sink cannot open the path for writing.
        Directory.CreateDirectory(blocked);
        using var sink = new JsonLinesSink(blocked);
        var failedOn = new TaskCompletionSource<int>();
        // TrySetResult keeps the first failure's thread and ignores later ones, so a repeated
        // failure does not throw in the handler.
        sink.Failed += _ => failedOn.TrySetResult(Environment.CurrentManagedThreadId);
        sink.Write("event", "tap");
        var thread = await failedOn.Task.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public async Task TheFilesStayWithinTheirBoundAndKeepTheNewestLines()
    {
        var path = Path.Combine(folder, "events.jsonl");
        const long bound = 2000;
        using var sink = new JsonLinesSink(path, bound);
        // A line takes at least 32 characters for its event and params, so 300 lines need over
        // 9600 bytes. Two files of 2000 cannot hold them, and the oldest must go.
        for (var i = 0; i < 300; i++)
            sink.Write("event", "tap", [new("n", i)]);
        await sink.Flush();
        Assert.InRange(new FileInfo(path).Length, 1, bound);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, bound);
        Assert.EndsWith("{\"n\":299}}", File.ReadAllLines(path)[^1]);
        Assert.False(File.Exists(path + ".2"));
    }

    [Fact]
    public async Task TheLocalPlatformNeedsAWritableFolderAndCollectionOn()
    {
        using var platform = new LocalAnalyticsPlatform(folder);
        Assert.Equal(DependencyStatus.Available, await platform.CheckDependencies());
        // Collection is still off, so this event is dropped; Assert.Single below would fail on a
        // second line.
        platform.LogEvent("ignored", null);
        platform.SetCollectionEnabled(true);
        platform.LogEvent("session_count_1", null);
        await platform.Sink!.Flush();
        var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalyticsPlatform.FileName));
        Assert.Equal("session_count_1", (string?)JObject.Parse(Assert.Single(lines))["event"]);
        var id = await platform.GetInstanceId();
        // A second platform on the same folder must return the same id, so the id has to outlast
        // the instance.
        Assert.Equal(id, await new LocalAnalyticsPlatform(folder).GetInstanceId());

        // A folder cannot be made beneath a plain file, whatever rights the test runs with.
        var blocked = Path.Combine(folder, "a-file");
        File.WriteAllText(blocked, "");
        Assert.NotEqual(
            DependencyStatus.Available,
            await new LocalAnalyticsPlatform(Path.Combine(blocked, "x")).CheckDependencies()
        );
    }
}
