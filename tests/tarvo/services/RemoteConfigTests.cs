/*
 * Checks that VekRemoteConfig becomes ready whatever the source of values does, and that only
 * sound values reach the ad settings. StartReady runs the dependency check, starts the component
 * and steps frames until IsInitialized is set. Serving points the settings at a LoopbackServer
 * whose body is the remote document. The built-in values, 10 for ad_start_at_level and 2 for
 * win_count_show_ad, are the baseline by which the tests tell whether something was applied.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Providers.Analytics;
using Tarvo.Services;
using Tarvo.Services.Ads;
using Tarvo.Services.Analytics;
using Tarvo.Services.RemoteConfig;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class RemoteConfigTests
{
    /// <summary>Checks the platform and starts remote configuration; returns it once it is ready.</summary>
    static VekRemoteConfig StartReady(ServicesRun run, double seconds = 3)
    {
        // Only the completion of the check is required here, so the same helper serves the test in
        // which it fails.
        var check = FirebaseInitializer.Init();
        Assert.True(run.RunUntil(() => check.IsCompleted));
        var remote = new Node("Remote").AddComponent<VekRemoteConfig>();
        // The task is let go; readiness is followed through the flag instead.
        remote.Init().Forget();
        Assert.True(run.RunUntil(() => remote.IsInitialized, seconds), "remote configuration never got ready");
        return remote;
    }

    /// <summary>
    /// Half a second of time limit keeps the slow-server case well inside the three seconds that
    /// StartReady allows.
    /// </summary>
    static ServicesSettings Serving(LoopbackServer server) =>
        new() { RemoteValues = server.Address("/values.json").ToString(), HttpTimeoutSeconds = 0.5 };

    [Fact]
    public void WithNoSourceTheGameIsReadyAtOnceOnItsOwnValues()
    {
        using var run = new ServicesRun();
        var frames = Time.FrameCount;
        var remote = StartReady(run);
        // The frame count was taken before StartReady, so the five frames cover the dependency
        // check too.
        Assert.InRange(Time.FrameCount - frames, 0, 5);
        Assert.Equal(10, remote.adConfig.InterstitialAdConfig.ad_start_at_level);
        Assert.Equal(2, remote.adConfig.InterstitialAdConfig.win_count_show_ad);
        Assert.Contains("Fetch failed!", run.Lines);
    }

    [Fact]
    public void AServedValueChangesOnlyTheFieldsItNames()
    {
        // Zero is a legal value here and must not be mistaken for a missing one; the field left
        // out keeps its 10.
        using var server = new LoopbackServer(_ => new Answer(Body: "{\"ad_config\":{\"win_count_show_ad\":0}}"));
        using var run = new ServicesRun(Serving(server));
        var remote = StartReady(run);
        // The values are written into the shared instance, so code that already holds it sees
        // them.
        Assert.Same(AdsConfig.Shared, remote.adConfig);
        Assert.Equal(0, remote.adConfig.InterstitialAdConfig.win_count_show_ad);
        Assert.Equal(10, remote.adConfig.InterstitialAdConfig.ad_start_at_level);
        Assert.Contains(run.Lines, line => line.StartsWith("Remote data loaded and ready"));
        Assert.Equal(0, remote.GetValue<InterstitialAdConfig>(RemoteConfigKey.ad_config).win_count_show_ad);
    }

    /// <summary>
    /// A value is taken whole or not at all. In the second and third documents ad_start_at_level is
    /// a valid 1, yet it stays 10 because win_count_show_ad beside it is text or negative. The
    /// others are empty, broken, of the wrong shape or no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"ad_config\":\"\"}")]
    [InlineData("{\"ad_config\":\"{\\\"win_count_show_ad\\\":\\\"many\\\",\\\"ad_start_at_level\\\":1}\"}")]
    [InlineData("{\"ad_config\":{\"ad_start_at_level\":1,\"win_count_show_ad\":-7}}")]
    [InlineData("{\"ad_config\":\"{ad_start_at_level\"}")]
    [InlineData("{\"ad_config\":[1,2,3]}")]
    [InlineData("this is no JSON")]
    public void ABadValueChangesNothingOfItsAssetAndReadinessStillComes(string document)
    {
        using var server = new LoopbackServer(_ => new Answer(Body: document));
        using var run = new ServicesRun(Serving(server));
        var remote = StartReady(run);
        Assert.Equal(10, remote.adConfig.InterstitialAdConfig.ad_start_at_level);
        Assert.Equal(2, remote.adConfig.InterstitialAdConfig.win_count_show_ad);
    }

    [Fact]
    public void ADeadOrSlowServerOnlyDelaysReadinessByTheTimeLimit()
    {
        // The answer would take ten seconds, so the half-second limit is what ends the fetch.
        using var server = new LoopbackServer(_ => new Answer(Body: "{}", Pause: TimeSpan.FromSeconds(10)));
        using var run = new ServicesRun(Serving(server));
        var remote = StartReady(run, seconds: 3);
        Assert.Contains("Fetch encountered an error.", run.Lines);
        Assert.Equal(2, remote.adConfig.InterstitialAdConfig.win_count_show_ad);
    }

    [Fact]
    public void ReadinessIsAnnouncedOnceAndBeforeTheFlagIsSet()
    {
        using var run = new ServicesRun();
        var seen = new List<bool>();
        var remote = new Node("Remote").AddComponent<VekRemoteConfig>();
        // Records the flag as it stands when the event is raised: a single false proves both the
        // order and that it was raised once.
        VekRemoteConfig.OnCompleteFetchData += () => seen.Add(remote.IsInitialized);
        var check = FirebaseInitializer.Init();
        run.RunUntil(() => check.IsCompleted);
        remote.Init().Forget();
        run.RunUntil(() => remote.IsInitialized);
        // A further call after readiness must not announce it again.
        remote.OnInitializedSuccess();
        Assert.Equal([false], seen);
    }

    [Fact]
    public void AFailedDependencyCheckMeansReadyAtOnce()
    {
        using var run = new ServicesRun();
        var file = Path.Combine(run.DataFolder, "not-a-folder");
        File.WriteAllText(file, "");
        ServiceProviders.Analytics = new LocalAnalyticsPlatform(Path.Combine(file, "inside"));
        var remote = StartReady(run);
        // The log line would appear if a fetch had been tried; its absence shows that the failed
        // check skips the fetch.
        Assert.DoesNotContain("Fetch failed!", run.Lines);
        Assert.NotEqual(DependencyStatus.Available, FirebaseInitializer.DependencyStatus);
        Assert.True(remote.IsInitialized);
    }
}
