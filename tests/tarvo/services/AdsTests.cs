/*
 * Checks when the ads manager allows an interstitial, and how interstitial, rewarded and banner
 * ads behave from loading to closing. Each test builds an AdsRun, whose constructor returns only
 * once a rewarded ad and an interstitial have loaded on placeholder ads. The tests then set the
 * level or the rules, ask the manager or show an ad, and step the run's host to let time pass. Win
 * and loss counts live in the manager between calls, so the order of questions within a test
 * matters. Banner changes arrive as broadcasts through the shared ListenerManager.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Services;
using Tarvo.Services.Ads;
using VekGameKit.UI;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class AdsTests
{
    /// <summary>Asks at a win on each of these levels and tells which got an ad.</summary>
    static bool[] Wins(AdsRun ads, params int[] levels) =>
        [
            .. levels.Select(level =>
            {
                // Asking is not a pure query: an allowed question moves the manager's count, so
                // the levels must be asked in the order given and only once each.
                ads.Player.CurrentLevel = level;
                return ads.Manager.CanShowInterstitialAd(InterstitialAdFlow.Win);
            }),
        ];

    [Fact]
    public void TheShippedRulesShowNothingBeforeLevelTenThenEveryThirdWin()
    {
        using var ads = new AdsRun();
        Assert.Equal([false, false, false], Wins(ads, 2, 5, 9));
        // Wins below the starting level are not counted either. Otherwise level 10 would be the
        // fourth win and could show an ad too early.
        Assert.Equal((0, 0), ads.Manager.Counters);
        Assert.Equal([false, false, true, false, false, true], Wins(ads, 10, 11, 12, 13, 14, 15));
    }

    [Fact]
    public void AForcedLevelAlwaysShowsAndRestartsTheCount()
    {
        using var ads = new AdsRun();
        ads.Rules.win_levels_force_show_ad = [15];
        // The level has already moved on when a win is judged, so forced level 15 matches a
        // current level of 16. Level 11 counts one, 16 is forced and restarts the count, and 17,
        // 18 and 19 count to three. Without the restart, 17 would have shown an ad.
        Assert.Equal([false, true, false, false, true], Wins(ads, 11, 16, 17, 18, 19));
        // A current level of 15 means that 14 was won, so this is an ordinary first win of a new
        // count.
        Assert.Equal([false], Wins(ads, 15));
    }

    [Fact]
    public void LossesFollowTheirOwnCountAndMinusOneMeansNever()
    {
        using var ads = new AdsRun();
        ads.Player.CurrentLevel = 20;
        var lose = () => ads.Manager.CanShowInterstitialAd(InterstitialAdFlow.Lose);
        // The third loss shows an ad and restarts the count, so the fourth leaves it at one.
        Assert.Equal([false, false, true, false], new[] { lose(), lose(), lose(), lose() });
        ads.Rules.lose_count_show_ad = -1;
        Assert.Equal([false, false, false, false], new[] { lose(), lose(), lose(), lose() });
        // With -1 losses are not even counted: the 1 is left from the fourth loss above.
        Assert.Equal(1, ads.Manager.Counters.Losses);
        // Going home passes at the first question, untouched by the rule for losses.
        Assert.True(ads.Manager.CanShowInterstitialAd(InterstitialAdFlow.Home));
    }

    [Fact]
    public void NoInterstitialWithoutALoadedAdOrAfterRemovingAds()
    {
        using var ads = new AdsRun();
        ads.Player.CurrentLevel = 30;
        // Showing an ad uses it up. The next takes 0.1 seconds to load, and CloseAd steps only two
        // frames after the click, so nothing is loaded just afterwards.
        ads.Manager.NextLevelAd!.WatchAd(() => { });
        ads.CloseAd();
        Assert.False(ads.Manager.NextLevelAd.IsLoaded());
        Assert.Equal([false], Wins(ads, 30));
        Assert.Equal((0, 0), ads.Manager.Counters);
        Assert.True(ads.Run.RunUntil(() => ads.Manager.NextLevelAd.IsLoaded()));
        ads.Player.Claim(ItemType.RemoveAds, 1, false);
        // Three wins are asked because the third would normally show an ad; a refusal there comes
        // from the removal and not from the count.
        Assert.Equal([false, false, false], Wins(ads, 30, 31, 32));
    }

    [Fact]
    public void WhileSkippingNoInterstitialShowsAndTheWinsAreNotCounted()
    {
        using var ads = new AdsRun();
        ads.Manager.CanSkipInterstitialAds = true;
        Assert.Equal([false, false, false], Wins(ads, 30, 31, 32));
        Assert.Equal((0, 0), ads.Manager.Counters);
        ads.Manager.CanSkipInterstitialAds = false;
        // Three fresh wins are needed. Had the skipped ones been counted, an ad would have come
        // earlier.
        Assert.Equal([false, false, true], Wins(ads, 30, 31, 32));
    }

    [Fact]
    public void GoingToTheBackgroundIsTimedUnlessAnAdTookTheForeground()
    {
        using var ads = new AdsRun();
        var clock = ads.Run.Host.ManualClock;
        var left = Time.Now;
        ads.Manager.HandleBackgroundAds(true);
        ads.Manager.HandleBackgroundAds(false);
        Assert.Equal(left, ads.Manager.TimeGameStateChangeToBackground);

        // Moves time on so that a new stamp would differ from the first. Without it, a wrongly
        // taken stamp would go unnoticed.
        clock.Advance(TimeSpan.FromMinutes(5));
        ads.Player.CurrentLevel = 30;
        ads.Manager.NextLevelAd!.WatchAd(() => { });
        Assert.True(ads.Manager.JustShowAd);
        ads.CloseAd();
        Assert.False(ads.Manager.JustShowAd);
        // The ad took the foreground and gave it back, yet the stamp is still the first one, so
        // time spent in an ad is not taken for the player leaving.
        Assert.Equal(left, ads.Manager.TimeGameStateChangeToBackground);

        var leftAgain = Time.Now;
        ads.Manager.HandleBackgroundAds(true);
        Assert.NotEqual(left, leftAgain);
        Assert.Equal(leftAgain, ads.Manager.TimeGameStateChangeToBackground);
    }

    [Fact]
    public void AServedValueChangesTheRules()
    {
        using var server = new LoopbackServer(_ => new Answer(
            Body: "{\"ad_config\":{\"ad_start_at_level\":1,\"win_count_show_ad\":0}}"
        ));
        using var ads = new AdsRun(new ServicesSettings { RemoteValues = server.Address("/values.json").ToString() });
        // The shipped rules give level 2 nothing, so an ad here proves that the served values took
        // effect. They are in place in time because AdsRun waits for remote configuration before
        // it starts the manager.
        Assert.Equal([true], Wins(ads, 2));
        ads.Manager.NextLevelAd!.WatchAd(() => { });
        ads.CloseAd();
    }

    [Fact]
    public void ARewardedAdPaysOnlyWhenWatchedToTheEndAndOnlyOnce()
    {
        using var ads = new AdsRun();
        var paid = 0;
        ads.Manager.WatchRewardedAds(() => paid++);
        ads.Run.Host.Step(60);
        // Clicks directly after one second instead of using CloseAd, which would wait until the ad
        // may be closed. This stands for a player who leaves before the reward is earned.
        ads.Ads.Showing!.CloseButton!.Click();
        ads.Run.Host.Step(2);
        Assert.Equal(0, paid);

        Assert.True(ads.Run.RunUntil(() => ads.Manager.RewardedAd!.IsReady));
        ads.Manager.WatchRewardedAds(() => paid++);
        var view = ads.Ads.Showing!;
        Assert.True(ads.Run.RunUntil(() => view.HasRewarded, 10));
        ads.CloseAd();
        Assert.Equal(1, paid);
        Assert.False(ads.Manager.JustShowAd, "the resume after the ad is the ad's own");

        ads.Manager.NoAdsTest = true;
        ads.Manager.WatchRewardedAds(() => paid++);
        // With NoAdsTest the reward is paid inside the call itself: no step is taken and no ad
        // appears.
        Assert.Equal(2, paid);
        Assert.Null(ads.Ads.Showing);
    }

    [Fact]
    public void AnInterstitialThatFailsToShowLetsTheWaitingFlowGoOn()
    {
        using var ads = new AdsRun();
        ads.Ads.FailNextShows(1);
        var shown = ads.Manager.NextLevelAd!.WatchAd();
        // A failed show must complete the task without a fault, since Await rethrows faults. A
        // flow waiting on the ad then goes on as if it had been closed.
        ads.Await(shown);
        Assert.True(ads.Run.RunUntil(() => ads.Manager.NextLevelAd.IsLoaded()), "the next ad is loaded");

        var closed = ads.Manager.NextLevelAd.WatchAd();
        Assert.False(closed.IsCompleted);
        ads.CloseAd();
        ads.Await(closed);

        // Asked right after a close, when the next ad is still loading. Unlike a failed show, this
        // faults the task at once, and the message is logged as well. The task wraps it in an
        // AggregateException, hence InnerException.
        var notReady = ads.Manager.NextLevelAd.WatchAd();
        Assert.Equal(VekInterstitialAppLovin.NotReady, notReady.Exception!.InnerException!.Message);
        Assert.Contains(VekInterstitialAppLovin.NotReady, ads.Run.Lines);
    }

    [Fact]
    public void FailedLoadsWaitLongerEachTimeUntilOneSucceeds()
    {
        // The wait is two to the power of the attempt, held at 64 seconds from the sixth attempt
        // on.
        Assert.Equal([2f, 4, 8, 16, 32, 64, 64], Enumerable.Range(1, 7).Select(AdRetry.Delay));
        using var ads = new AdsRun();
        var interstitial = ads.Manager.NextLevelAd!;
        ads.Ads.FailNextLoads(2);
        interstitial.WatchAd(() => { });
        ads.CloseAd();
        Assert.True(ads.Run.RunUntil(() => interstitial.RetryAttempt == 1));
        // The first wait of 2 seconds plus 0.1 for loading ends within 2.2 seconds, so the second
        // failure has happened by now.
        ads.Run.Host.Step((int)(2.2 * 60));
        Assert.Equal(2, interstitial.RetryAttempt);
        // The second wait is 4 seconds, so after 3.5 more nothing has changed. Had it stayed at 2,
        // the third load would have succeeded and set the count back to 0.
        ads.Run.Host.Step((int)(3.5 * 60));
        Assert.Equal(2, interstitial.RetryAttempt);
        Assert.True(ads.Run.RunUntil(() => interstitial.IsLoaded()));
        Assert.Equal(0, interstitial.RetryAttempt);
    }

    [Fact]
    public void ABannerAskedToHideBeforeItExistsStaysHidden()
    {
        // The request is sent after the manager's start but before the banner is made, so the
        // manager has to remember it and apply it later.
        using var ads = new AdsRun(beforeFormats: run =>
            ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, false)
        );
        Assert.NotNull(ads.Manager.BannerAd);
        Assert.False(ads.Manager.IsBannerViewActive());
        // A hidden banner reports no height, so a layout that asks keeps no room for it.
        Assert.Equal(0, ads.Manager.GetBannerAdHeightInPixels());
        ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, true);
        Assert.True(ads.Manager.IsBannerViewActive());
        Assert.InRange(ads.Manager.GetBannerAdHeightInPixels(), 100, 190);
    }

    [Fact]
    public void RemovingAdsDropsTheBannerAndKeepsTheRewardedAd()
    {
        using var ads = new AdsRun();
        var heights = new List<object?>();
        ListenerManager.Instance.Register(ListenType.UpdateBannerViewHeight, heights.Add);
        ListenerManager.Instance.BroadCast(ListenType.PurchaseRemoveAds);
        // Sent twice to show that a repeated purchase event does not fail once the banner is gone.
        // Each one still announces a height change.
        ListenerManager.Instance.BroadCast(ListenType.PurchaseRemoveAds);
        Assert.Null(ads.Manager.BannerAd);
        Assert.Equal(0, ads.Manager.GetBannerAdHeightInPixels());
        // The event carries no height, so a listener has to ask the manager for the new one.
        Assert.Equal([null, null], heights);
        Assert.NotNull(ads.Manager.RewardedAd);
    }

    [Fact]
    public void TheBannerContainerKeepsTheBannersRoomAndGoesWithTheAds()
    {
        using var ads = new AdsRun(withUi: true);
        var node = ads.Ui!.bannerAdContainer!;
        var container = node.GetComponent<BannerAdContainer>()!;
        var safe = VekGameView.SafeArea.OffsetFromBottom;
        Assert.True(ads.Run.RunUntil(() => ads.Ads.IsReady(ads.Manager.adsConfig.AppLovin_BannerAdUnit_Android)));
        // The holder covers the banner and the safe area below it, so both terms are needed on
        // screens with a bottom inset.
        Assert.Equal(ads.Manager.GetBannerAdHeightInPixels() + safe, container.holderLayoutRect.Height);
        Assert.InRange(container.holderLayoutRect.Height, 100, 190);
        // The banner is made adaptive, so it fills exactly the room kept for it.
        var banner = ads.Ads.ViewOf(ads.Manager.adsConfig.AppLovin_BannerAdUnit_Android)!.Card!;
        Assert.Equal(ads.Manager.GetBannerAdHeightInPixels(), banner.Height, 0.5f);

        ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, false);
        Assert.False(node.ActiveSelf);
        // Only the banner's share is given up; the safe area stays reserved.
        Assert.Equal(safe, container.holderLayoutRect.Height);
        // The container's node is inactive now, yet it must hear this, so its listener must not
        // depend on the node being active.
        ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, true);
        Assert.True(node.ActiveSelf);

        ListenerManager.Instance.BroadCast(ListenType.PurchaseRemoveAds);
        ads.Run.Host.Step();
        Assert.False(node.Alive());
    }

    [Fact]
    public void AWinPastTheThresholdWaitsForTheInterstitialToClose()
    {
        using var ads = new AdsRun();
        // Zero makes every win from the starting level on due for an ad, so a single win is
        // enough.
        ads.Rules.win_count_show_ad = 0;
        ads.Player.CurrentLevel = 12;
        var win = new VekTarvo.Game.WinHandler().Execute();
        ads.Run.Host.Step(5);
        Assert.NotNull(ads.Ads.Showing);
        Assert.False(win.IsCompleted);
        // The level goes up while the ad is still open; only the end of Execute waits for the
        // close.
        Assert.Equal(13, ads.Player.CurrentLevel);
        ads.CloseAd();
        ads.Await(win);

        // Below the starting level the same rule shows nothing, and Execute must finish without an
        // ad to wait for.
        ads.Player.CurrentLevel = 3;
        ads.Await(new VekTarvo.Game.WinHandler().Execute());
        Assert.Null(ads.Ads.Showing);
    }

    [Fact]
    public void TheBannersCloseButtonTakesTheRemoveAdsPackage()
    {
        using var ads = new AdsRun(withUi: true, shop: true);
        var container = ads.Ui!.bannerAdContainer!.GetComponent<BannerAdContainer>()!;
        Assert.True(container.closeButton!.Node.ActiveSelf);
        container.closeButton.Click();
        ads.Run.Host.Step();
        Assert.True(ads.Player.IsRemoveAds);
        Assert.Null(ads.Manager.BannerAd);
        Assert.False(ads.Ui.bannerAdContainer.Alive());
    }
}
