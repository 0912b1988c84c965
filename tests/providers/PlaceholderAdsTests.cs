/*
 * Drives the placeholder ad network on a headless host and checks what its callbacks report. The
 * constructor starts the host and waits for the network to initialize. A test then calls Watch for
 * a unit, which appends each callback to the shared calls list, and loads, shows and closes ads
 * while stepping frames. The order of that list is part of what is checked.
 */
using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Providers.Ads;

namespace Tarvo.Providers.Tests;

/// <summary>
/// Test classes in this collection run one at a time and beside no other collection, because the
/// scenes they search are static state.
/// </summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;

/// <summary>Pauses seen by the components, as a full-screen ad causes them.</summary>
sealed class PauseWatch : Component
{
    public readonly List<bool> Seen = [];

    protected override void PauseChanged(bool paused) => Seen.Add(paused);
}

[Collection("engine")]
public sealed class PlaceholderAdsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PlaceholderAds ads = new();
    readonly List<string> calls = [];

    public PlaceholderAdsTests()
    {
        host.Start();
        ads.Initialize();
        // Initialization finishes over frames, so the host must be started and stepped; 60 frames
        // is the limit.
        Assert.True(host.StepUntil(() => ads.IsInitialized, 60));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Call this before Load, as callbacks raised earlier are not recorded. Call it once per unit,
    /// or each callback is listed twice.
    /// </summary>
    void Watch(string unit)
    {
        var events = ads.Events(unit);
        events.Loaded += (_, _) => calls.Add("loaded");
        events.LoadFailed += (_, _) => calls.Add("load failed");
        events.Displayed += (_, _) => calls.Add("displayed");
        events.DisplayFailed += (_, _, _) => calls.Add("display failed");
        events.Hidden += (_, _) => calls.Add("hidden");
        events.RevenuePaid += (_, info) => calls.Add("revenue " + info.Revenue);
        events.RewardReceived += (_, _) => calls.Add("reward");
    }

    [Fact]
    public void AnInterstitialLoadsShowsPausesAndClosesOnlyAfterItsWait()
    {
        // The watcher must exist before the ad shows, or it misses the first pause.
        var watch = new Node("watch").AddComponent<PauseWatch>();
        Watch("inter");
        ads.Load("inter", AdFormat.Interstitial);
        Assert.False(ads.IsReady("inter"));
        Assert.True(host.StepUntil(() => ads.IsReady("inter"), 60));
        ads.Show("inter");
        var view = ads.Showing!;
        host.Step(60);
        // After 60 frames the wait is still running, so Close leaves the ad up.
        view.Close();
        Assert.True(ads.Showing.Alive());
        // The button stands at the card's foot all along, but answers only once the wait is over.
        Assert.True(view.CloseButton!.Node.ActiveInHierarchy);
        Assert.False(view.CloseButton.IsInteractable);
        view.CloseButton.Click();
        host.Step();
        Assert.True(ads.Showing.Alive());
        // This makes 131 frames since Show, enough for the wait to end.
        host.Step(70);
        Assert.True(view.CloseButton.IsInteractable);
        Assert.Equal("CLOSE", view.CloseText!.Text);
        view.CloseButton.Click();
        host.Step();
        Assert.Null(ads.Showing);
        Assert.Equal(["loaded", "displayed", "revenue 0", "hidden"], calls);
        Assert.Equal([true, false], watch.Seen);
        // Showing uses up the loaded ad; another Load is needed before the next Show.
        Assert.False(ads.IsReady("inter"));
    }

    [Fact]
    public void ARewardedAdPaysOnlyWhenWatchedToItsEnd()
    {
        Watch("rewarded");
        ads.Load("rewarded", AdFormat.Rewarded);
        host.StepUntil(() => ads.IsReady("rewarded"), 60);
        ads.Show("rewarded");
        // Two seconds in, the ad can be skipped but the reward is not yet earned.
        host.Step(120);
        Assert.Equal("SKIP", ads.Showing!.CloseText!.Text);
        ads.Showing.Close();
        Assert.DoesNotContain("reward", calls);
        Assert.Contains("hidden", calls);

        calls.Clear();
        ads.Load("rewarded", AdFormat.Rewarded);
        host.StepUntil(() => ads.IsReady("rewarded"), 60);
        ads.Show("rewarded");
        var view = ads.Showing!;
        // The seconds become frames at 60 a second, and two more carry the clock past the
        // threshold.
        host.Step((int)(PlaceholderAds.RewardAfterSeconds * 60) + 2);
        Assert.Equal("Reward earned! Close to collect it.", view.Countdown!.Text);
        Assert.Equal("CLOSE", view.CloseText!.Text);
        view.Close();
        Assert.Equal(["loaded", "displayed", "revenue 0", "reward", "hidden"], calls);
    }

    [Fact]
    public void InjectedFailuresReachTheCallbacks()
    {
        Watch("inter");
        // Just one load is set to fail, so the second Load below succeeds without a reset.
        ads.FailNextLoads(1);
        ads.Load("inter", AdFormat.Interstitial);
        host.Step(40);
        Assert.Equal(["load failed"], calls);
        ads.Load("inter", AdFormat.Interstitial);
        host.StepUntil(() => ads.IsReady("inter"), 60);
        ads.FailNextShows(1);
        ads.Show("inter");
        // No frame is stepped after Show: a failed show reports at once and leaves no view.
        Assert.Null(ads.Showing);
        Assert.Equal(["load failed", "loaded", "display failed"], calls);
    }

    [Fact]
    public void ABannerShowsAtTheBottomOnceLoadedAndCanBeHidden()
    {
        Watch("banner");
        ads.SetExtraParameter("banner", IAdNetwork.AdaptiveBanner, "true");
        ads.CreateView("banner", AdFormat.Banner);
        // Visibility is asked for before the banner has loaded, and it appears once it has.
        // CreateView starts the load itself, so no Load call is needed.
        ads.SetViewVisible("banner", true);
        host.StepUntil(() => ads.IsReady("banner"), 60);
        Assert.Equal(["loaded", "revenue 0"], calls);
        Assert.True(ads.IsViewShown("banner"));
        ads.SetViewVisible("banner", false);
        Assert.False(ads.IsViewShown("banner"));
        Assert.Equal(ads.AdaptiveBannerHeight(1080), ads.ViewOf("banner")!.Card!.SizeDelta.Y);
        ads.DestroyView("banner");
        host.Step();
        // Inactive views are searched too, so a banner that was merely hidden would fail here.
        Assert.Empty(Scenes.FindAll<PlaceholderAdView>(includeInactive: true));

        // Without the adaptive flag the banner is a standard strip.
        ads.CreateView("plain", AdFormat.Banner);
        Assert.Equal(PlaceholderAds.StandardBannerHeightDp, ads.ViewOf("plain")!.Card!.SizeDelta.Y);
    }
}
