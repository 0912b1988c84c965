/*
 * Checks how InternetTime takes the time from a server and what it falls back on when that fails.
 * Run starts the engine with a given time host and a network service, after which each test calls
 * InternetTime.Init and steps frames. A LoopbackServer plays the host and counts requests, while
 * the run's connectivity switch plays the network. Frames count as a sixtieth of a second each, so
 * expected times can be worked out from the number of steps.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Services;
using Tarvo.Services.Network;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class InternetTimeTests
{
    /// <summary>
    /// The time is two seconds before midnight at the end of a month, and the offset would move it
    /// to 18:29:58 if it were converted to UTC.
    /// </summary>
    const string Reply = "{\"abbreviation\":\"+0530\",\"datetime\":\"2026-01-31T23:59:58.123456+05:30\"}";

    /// <summary>
    /// The network service is started but not waited for; the frames stepped by the test carry it
    /// on. The caller owns the run and disposes it.
    /// </summary>
    static ServicesRun Run(string host)
    {
        var run = new ServicesRun(new ServicesSettings { TimeHost = host, HttpTimeoutSeconds = 1 });
        var network = new Node("Network").AddComponent<VekNetworkService>();
        network.Init().Forget();
        return run;
    }

    /// <summary>
    /// The trailing slash is cut because the path, "/api/ip", is appended with a slash of its own.
    /// </summary>
    static string Base(LoopbackServer server) => server.Address("").ToString().TrimEnd('/');

    [Fact]
    public void AFetchSetsTheTimeAndCountsOnFromIt()
    {
        var paths = new List<string>();
        using var server = new LoopbackServer(path =>
        {
            // Requests may be answered on another thread than the test's, so the list is locked
            // while it is added to.
            lock (paths)
                paths.Add(path);
            return new Answer(Body: Reply);
        });
        using var run = Run(Base(server));
        InternetTime.Init();
        Assert.True(run.RunUntil(() => InternetTime.IsFetched));
        Assert.Equal(new DateTime(2026, 1, 31, 23, 59, 58), InternetTime.Now);
        // 120 frames are two seconds: 23:59:58 on 31 January becomes midnight on 1 February, so
        // day and month both roll over.
        run.Host.Step(120);
        Assert.Equal(new DateTime(2026, 2, 1, 0, 0, 0), InternetTime.GetCurrentTimeRounded());
        Assert.Equal(new DateTime(2026, 2, 1), InternetTime.NextDay());
        // One request is enough; the clock counts on by itself after it.
        Assert.Equal(["/api/ip"], paths);
    }

    /// <summary>
    /// A null answer stands for a host that refuses the connection; the others reply late or with
    /// something unusable.
    /// </summary>
    public static TheoryData<string, Answer?> BadServers =>
        new()
        {
            { "refused", null },
            { "slow", new Answer(Body: Reply, Pause: TimeSpan.FromSeconds(10)) },
            { "not JSON", new Answer(Body: "<html>") },
            { "no date", new Answer(Body: "{\"datetime\":\"soon\"}") },
            { "wrong type", new Answer(Body: "{\"datetime\":[1]}") },
            // The device's clock stands on 2026-01-05: an answer years away is the server's fault, not the clock's.
            { "years ahead", new Answer(Body: "{\"datetime\":\"2030-06-01T08:00:00+00:00\"}") },
            { "years behind", new Answer(Body: "{\"datetime\":\"2001-01-01T08:00:00+00:00\"}") },
            { "a month and more ahead", new Answer(Body: "{\"datetime\":\"2026-02-05T13:00:00+00:00\"}") },
        };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void ABadServerLeavesTheDeviceClockAndIsNotHammered(string why, Answer? answer)
    {
        // The server is opened even for the refused case, where the host points to a dead address,
        // so that Requests can be read and is 0.
        using var server = new LoopbackServer(_ => answer ?? new Answer());
        var host = answer is null ? LoopbackServer.Dead("").ToString().TrimEnd('/') : Base(server);
        using var run = Run(host);
        var device = Time.Now;
        InternetTime.Init();
        run.RunFor(2.5);
        Assert.False(InternetTime.IsFetched, why);
        // The comparison is with the device time read before Init, not with the time after the 2.5
        // seconds.
        Assert.InRange((InternetTime.Now - device).TotalSeconds, -1, 1);
        // Paced at 1, 2, 4 … seconds: a handful of tries in this time, never one a frame.
        Assert.InRange(server.Requests, 0, 3);
    }

    [Fact]
    public void WithNoHostNothingIsSentAndTheDeviceClockStands()
    {
        using var run = Run("");
        InternetTime.Init();
        run.Host.Step(10);
        Assert.Null(InternetTime.Endpoint);
        // Ten frames are a sixth of a second, taken off to get back to the moment of Init.
        Assert.Equal(Time.Now.AddSeconds(-10.0 / 60).Date, InternetTime.Now.Date);
        Assert.False(InternetTime.IsInited);
        // With the ten before, 210 frames make 3.5 seconds, just past the three-second limit.
        run.Host.Step(200);
        Assert.True(InternetTime.IsInited, "the time-out flow ends once three seconds have passed online");
    }

    [Fact]
    public void OfflineTheFetchWaitsAndThenCountsFromTheFetchNotFromTheStart()
    {
        using var server = new LoopbackServer(_ => new Answer(Body: Reply));
        using var run = Run(Base(server));
        run.Connectivity.Set(false);
        InternetTime.Init();
        // 600 frames are ten seconds, far beyond the limit that ends the flow online.
        run.Host.Step(600);
        Assert.Equal(0, server.Requests);
        Assert.False(InternetTime.IsInited, "offline, the time-out flow never ends");
        run.Connectivity.Set(true);
        Assert.True(run.RunUntil(() => InternetTime.IsFetched));
        // Counting from the start would add the ten offline seconds and fall outside this range.
        Assert.InRange((InternetTime.GetCurrentTime() - new DateTime(2026, 1, 31, 23, 59, 58)).TotalSeconds, 0, 1);
    }

    /// <summary>
    /// The offset is ignored and the fraction dropped: 23:59:58.123456+05:30 stays 23:59:58 on the
    /// same date.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T23:59:58.123456+05:30", "2026-03-01 23:59:58")]
    [InlineData("2026-12-31T00:00:01Z", "2026-12-31 00:00:01")]
    public void TheReplyIsReadAsLocalWallClockTime(string text, string expected) =>
        Assert.Equal(DateTime.Parse(expected), InternetTime.ParseDateTime(text));
}
