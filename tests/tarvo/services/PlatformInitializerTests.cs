/*
 * Checks how the two platform start-ups report their outcome: FirebaseInitializer through a static
 * status, flag and callback, GameServicesInitializer through its success and error events. Failure
 * is provoked with a local provider whose folder cannot be created, installed before Init is
 * called. In each case the task is driven by stepping frames and must complete even when the start
 * itself failed.
 */
using Tarvo.Providers.Analytics;
using Tarvo.Services;
using Tarvo.Services.Analytics;
using Tarvo.Services.Boot;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class PlatformInitializerTests
{
    /// <summary>A folder that cannot be made, because a file stands where its parent should be.</summary>
    static string Blocked(ServicesRun run)
    {
        var file = Path.Combine(run.DataFolder, "not-a-folder");
        File.WriteAllText(file, "");
        return Path.Combine(file, "inside");
    }

    [Fact]
    public void AFailedCheckIsLoggedPublishedAndLeavesThePlatformOff()
    {
        using var run = new ServicesRun();
        ServiceProviders.Analytics = new LocalAnalyticsPlatform(Blocked(run));
        var heard = new List<DependencyStatus>();
        // Subscribed before the first Init so that both outcomes are heard.
        FirebaseInitializer.FirebaseCheckDependenciesCallback += heard.Add;
        var first = FirebaseInitializer.Init();
        Assert.True(run.RunUntil(() => first.IsCompleted));
        // A failed check is not final: calling Init again runs and publishes another one, hence
        // the two entries in the list.
        var second = FirebaseInitializer.Init();
        Assert.True(run.RunUntil(() => second.IsCompleted));
        Assert.False(FirebaseInitializer.IsInitialized);
        Assert.Equal(2, heard.Count);
        Assert.All(heard, status => Assert.NotEqual(DependencyStatus.Available, status));
        Assert.Contains("DependencyStatus err: " + heard[0], run.Lines);
    }

    [Fact]
    public void APassedCheckTurnsThePlatformOn()
    {
        using var run = new ServicesRun();
        var check = FirebaseInitializer.Init();
        Assert.True(run.RunUntil(() => check.IsCompleted));
        Assert.True(FirebaseInitializer.IsInitialized);
        Assert.Equal(DependencyStatus.Available, FirebaseInitializer.DependencyStatus);
    }

    /// <summary>
    /// The flag picks the provider: false keeps the working one, true installs one with a blocked
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(false, "success")]
    [InlineData(true, "error")]
    public void GameServicesReportHowTheirStartWentAndNeverFail(bool broken, string expected)
    {
        using var run = new ServicesRun();
        if (broken)
            ServiceProviders.GameServices = new LocalGameServices(Blocked(run));
        var heard = new List<string>();
        var services = new GameServicesInitializer();
        services.OnSuccess += () => heard.Add("success");
        services.OnError += message => heard.Add("error");
        var start = services.Init();
        Assert.True(run.RunUntil(() => start.IsCompleted));
        // A broken provider is reported through OnError, not through a faulted task, so a caller
        // that awaits Init gets no exception.
        Assert.True(start.IsCompletedSuccessfully);
        // Exactly one entry: success and error exclude each other, and neither is raised twice.
        Assert.Equal([expected], heard);
    }
}
