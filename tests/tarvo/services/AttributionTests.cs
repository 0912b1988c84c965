/*
 * Drives TenjinManager against LocalAttribution, which writes connections and events as JSON
 * lines, and reads that file back. Start sets the key and the build flag, then runs Init; Lines
 * flushes the sink and returns the raw lines. Together the tests show that the key decides whether
 * anything happens at all, while the release flag decides only whether events follow the
 * connection.
 */
using Newtonsoft.Json.Linq;
using Tarvo.Engine;
using Tarvo.Kit.Data;
using Tarvo.Providers.Attribution;
using Tarvo.Services;
using Tarvo.Services.Analytics;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class AttributionTests
{
    /// <summary>
    /// Both configs are assigned before Init, which connects with the key. Only completion is
    /// asserted, not success.
    /// </summary>
    static TenjinManager Start(ServicesRun run, string key, bool release)
    {
        var manager = new Node("Attribution").AddComponent<TenjinManager>();
        manager.analyticsConfig = new AnalyticsConfig { Tenjin_Android = key };
        manager.buildConfig = new BuildConfig { isRelease = release };
        var init = manager.Init();
        Assert.True(run.RunUntil(() => init.IsCompleted));
        return manager;
    }

    /// <summary>
    /// Flushes first so that queued lines are on disk; no file means nothing was written and gives
    /// an empty array.
    /// </summary>
    static string[] Lines(ServicesRun run)
    {
        var local = (LocalAttribution)ServiceProviders.Attribution;
        local.Sink.Flush().GetAwaiter().GetResult();
        var path = Path.Combine(run.DataFolder, LocalAttribution.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    [Fact]
    public void AReleaseBuildConnectsAtStartAndResumeAndSendsEvents()
    {
        using var run = new ServicesRun();
        var manager = Start(run, "key-1234", release: true);
        // A pause followed by a resume brings the second "connect"; the first came from Init.
        Runtime.SetPause(true);
        Runtime.SetPause(false);
        manager.LogEvent(TenjinEventNames.ad_rewarded_request);
        manager.LogEvent("ad_did_earn_reward", "");
        var lines = Lines(run).Select(JObject.Parse).ToList();
        // The second property of each line names its kind.
        Assert.Equal(["connect", "connect", "event", "event"], lines.Select(l => l.Properties().ElementAt(1).Name));
        // The key is masked in the file: of "key-1234" only the last four characters stay
        // readable.
        Assert.Equal("****1234", (string?)lines[0]["params"]!["key"]);
        // An empty value leaves "params" out altogether.
        Assert.Null(lines[3]["params"]);
        Assert.Equal(2, ((LocalAttribution)ServiceProviders.Attribution).Connections);
    }

    [Fact]
    public void ADebugBuildConnectsButSendsNothing()
    {
        using var run = new ServicesRun();
        var manager = Start(run, "key-1234", release: false);
        manager.LogEvent(TenjinEventNames.ad_banner_request);
        manager.SubscribeAppLovinImpressions();
        // The single line is the connection made by Init.
        Assert.Single(Lines(run));
    }

    [Fact]
    public void AnEmptyKeyTurnsEverythingOff()
    {
        using var run = new ServicesRun();
        var manager = Start(run, "", release: true);
        manager.LogEvent(TenjinEventNames.ad_banner_request);
        Runtime.SetPause(true);
        Runtime.SetPause(false);
        Assert.Empty(Lines(run));
    }
}
