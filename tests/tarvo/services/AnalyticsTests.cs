/*
 * Runs AnalyticsManager on the local providers, which write events as JSON lines to files in the
 * run's data folder, and checks what lands there. A test opens a ServicesRun, lets Start check the
 * platform and start the manager, logs some events, then reads them back through Events and Names.
 * Providers and preferences are reached through static members, so the class sits in the "engine"
 * collection, whose tests do not run in parallel with one another. A provider or a listener that a
 * test needs has to be in place before Start.
 */
using Newtonsoft.Json.Linq;
using Tarvo.Engine;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Data;
using Tarvo.Providers.Ads;
using Tarvo.Providers.Analytics;
using Tarvo.Services;
using Tarvo.Services.Analytics;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class AnalyticsTests
{
    /// <summary>Checks the platform, then starts the manager the way the start-up does.</summary>
    static AnalyticsManager Start(ServicesRun run, bool release = true)
    {
        var check = FirebaseInitializer.Init();
        // RunUntil steps frames while it polls; blocking on the task here would stop the frames
        // that its continuations may need.
        Assert.True(run.RunUntil(() => check.IsCompleted));
        var manager = new Node("Analytics").AddComponent<AnalyticsManager>();
        // The build flag is set before Init, so it already holds for the session event sent during
        // the start.
        manager.buildConfig = new BuildConfig { isRelease = release };
        var init = manager.Init();
        Assert.True(run.RunUntil(() => init.IsCompleted));
        // IsCompleted is also true for a faulted or cancelled task, so success is asserted
        // separately.
        Assert.True(init.IsCompletedSuccessfully);
        return manager;
    }

    /// <summary>
    /// The file name picks the provider whose sink is flushed: the analytics file goes to the
    /// platform, any other name to the game services. The casts need the local providers to be
    /// installed. A missing file reads as an empty list, so "nothing was sent" needs no special
    /// case.
    /// </summary>
    static List<JObject> Events(ServicesRun run, string file)
    {
        var sink =
            file == LocalAnalyticsPlatform.FileName
                ? ((LocalAnalyticsPlatform)ServiceProviders.Analytics).Sink
                : ((LocalGameServices)ServiceProviders.GameServices).Sink;
        // Waits for the flush before the file is read, or events still queued would be missing. A
        // provider without a sink skips this.
        sink?.Flush().GetAwaiter().GetResult();
        var path = Path.Combine(run.DataFolder, file);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(JObject.Parse)] : [];
    }

    static string[] Names(IEnumerable<JObject> events) => [.. events.Select(e => (string)e["event"]!)];

    [Fact]
    public void TheFirstSevenStartsAreCountedAndTheEighthIsNot()
    {
        // One folder serves all the runs below, which is how the count passes from one start to
        // the next.
        var folder = Directory.CreateTempSubdirectory("tarvo-sessions-").FullName;
        try
        {
            for (var start = 1; start <= 8; start++)
            {
                using var run = new ServicesRun(dataFolder: folder);
                Start(run);
                // Start 3 expects 3, start 7 expects 7, and start 8 still expects 7.
                Assert.Equal(Math.Min(start, 7), Preferences.GetInt(AnalyticsManager.data_session_count_path, 0));
            }
            // This is the ninth start on the folder. The file keeps the events of the earlier
            // runs, so exactly seven names show that neither the eighth nor the ninth start added
            // one.
            using var last = new ServicesRun(dataFolder: folder);
            Start(last);
            Assert.Equal(
                [
                    "session_count_1",
                    "session_count_2",
                    "session_count_3",
                    "session_count_4",
                    "session_count_5",
                    "session_count_6",
                    "session_count_7",
                ],
                Names(Events(last, LocalGameServices.FileName))
            );
        }
        finally
        {
            // The runs are declared inside the try block, so they are disposed before the folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void LevelAndRevenueEventsCarryTypedParametersInOrder()
    {
        using var run = new ServicesRun();
        var manager = Start(run);
        manager.Qz_Log_LevelEnd(13, true, AnalyticsManager.Qz_LevelEnd_Reason.win);
        var info = new AdInfo("unit-r", "REWARDED", "Placeholder", "shop", 0, "placeholder");
        manager.Log_AppLovin_AdRevenue(info);
        manager.Qz_Log_Ad_Revenue(4, info);
        // Skips the session_count_1 event that the start itself sends.
        var events = Events(run, LocalAnalyticsPlatform.FileName).Skip(1).ToList();
        // The two revenue calls make four events between them, and ad_revenue_sdk occurs twice, so
        // the checks below pick events by position.
        Assert.Equal(["level_end", "admob_sdk", "ad_revenue_sdk", "ad_impression", "ad_revenue_sdk"], Names(events));
        var end = events[0]["params"]!;
        // The type has its own check because the cast to int on the next line would also accept
        // the text "13".
        Assert.Equal(JTokenType.Integer, end["level"]!.Type);
        Assert.Equal(13, (int)end["level"]!);
        Assert.Equal("True", (string?)end["success"]);
        Assert.Equal("win", (string?)end["reason"]);
        Assert.Equal(JTokenType.String, events[2]["params"]!["level"]!.Type);
        Assert.Equal(JTokenType.Integer, events[4]["params"]!["level"]!.Type);
        Assert.Equal(JTokenType.Float, events[1]["params"]!["value"]!.Type);
        // The game services' back end takes events without parameters only.
        Assert.Equal(["session_count_1"], Names(Events(run, LocalGameServices.FileName)));
    }

    [Fact]
    public void ADebugBuildSendsNothingButStillCountsTheSession()
    {
        using var run = new ServicesRun();
        var manager = Start(run, release: false);
        manager.Qz_Log_LevelStart(3);
        // Even the session event is held back, though the preference below still moves to 1.
        Assert.Empty(Events(run, LocalAnalyticsPlatform.FileName));
        Assert.Equal(1, Preferences.GetInt(AnalyticsManager.data_session_count_path, 0));
    }

    [Fact]
    public void GameServicesThatCannotStartAreLeftOutAndTheGameGoesOn()
    {
        using var run = new ServicesRun();
        var file = Path.Combine(run.DataFolder, "not-a-folder");
        File.WriteAllText(file, "");
        // The path runs through a plain file, so its folder cannot be made. The provider is
        // swapped before Start so that the manager meets the broken one.
        ServiceProviders.GameServices = new LocalGameServices(Path.Combine(file, "inside"));
        var manager = Start(run);
        manager.Qz_Log_LevelStart(2);
        Assert.Equal(["session_count_1", "level_start"], Names(Events(run, LocalAnalyticsPlatform.FileName)));
        Assert.DoesNotContain(run.Lines, line => line.StartsWith("ServicesTrackingEvents"));
        Assert.Contains(run.Lines, line => line.Contains("going on without them"));
    }

    [Fact]
    public void TheInstanceIdentifierIsBroadcast()
    {
        using var run = new ServicesRun();
        string? id = null;
        // Registered before Start, because the identifier is sent out while the manager starts.
        Tarvo.Kit.Core.ListenerManager.Instance.Register(
            Tarvo.Kit.Core.ListenType.GetAnalyticsInstanceId,
            data => id = (string?)data
        );
        Start(run);
        Assert.Matches("^[0-9a-f]{32}$", id);
    }
}
