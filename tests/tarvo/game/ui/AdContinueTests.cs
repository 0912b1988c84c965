/*
 * Loses a one-space level on purpose, continues it by watching a rewarded placeholder ad, and then
 * wins it to show that the continue gave a working space for no coins. StartAds needs the running
 * game, because its waits step that game's frames while the services come up. Waits that depend on
 * the ad services go through RealUntil, which is bounded by the clock on the wall; plain pauses
 * use the game's own Seconds.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Data;
using Tarvo.Providers.Ads;
using Tarvo.Services;
using Tarvo.Services.Ads;
using Tarvo.Services.Analytics;
using Tarvo.Services.RemoteConfig;
using Tarvo.Tests.Services;
using VekGameKit.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.UI;

[Collection("engine")]
public sealed class AdContinueTests
{
    /// <summary>Starts the ads manager on placeholder ads beside the puzzle and waits for a rewarded ad.</summary>
    static PlaceholderAds StartAds(PuzzleGame game)
    {
        ServiceProviders.Settings = new ServicesSettings();
        ServiceProviders.Connectivity = new SwitchedConnectivity();
        var ads = new PlaceholderAds
        {
            LoadDelay = 0.1f,
            FullScreenOrder = SortOrders.FullScreenAd,
            ViewOrder = SortOrders.Banner,
        };
        ServiceProviders.Ads = ads;
        var platform = FirebaseInitializer.Init();
        Assert.True(RealUntil(game, () => platform.IsCompleted));
        var remote = new Node("Remote").AddComponent<VekRemoteConfig>();
        remote.Init().Forget();
        Assert.True(RealUntil(game, () => remote.IsInitialized));
        var manager = new Node("Ads").AddComponent<AdsManager>();
        manager.Init(false).Forget();
        // Init was started without being awaited, so readiness is polled here; comparing with true
        // makes a manager whose RewardedAd is still null count as not ready.
        Assert.True(RealUntil(game, () => manager.RewardedAd?.IsReady == true), "no rewarded ad loaded");
        return ads;
    }

    /// <summary>Steps frames for real seconds, so work on other threads gets its time.</summary>
    static bool RealUntil(PuzzleGame game, Func<bool> condition, double seconds = 5)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < end)
        {
            game.Step();
            Thread.Sleep(1);
        }
        // Asked once more after the loop, so a condition met by the last step still counts when
        // the deadline passed during it.
        return condition();
    }

    [Fact]
    public void A_continue_by_a_watched_ad_opens_a_space_and_costs_nothing()
    {
        var level = Level(
            1,
            Guests((ObjectColor.Blue, 4)),
            [Car(ObjectColor.Red, -1, -2), Car(ObjectColor.Blue, 1, -2)]
        );
        using var game = new PuzzleGame((1, level), (2, OneBlueCar()));
        var ads = StartAds(game);
        var coins = game.Coins;
        game.Seconds(1);
        // The red car takes the only open space while all four guests are blue, so nobody can
        // board and the level is lost.
        game.Click(game.Cars[0]);
        Assert.True(RealUntil(game, () => Screens.Shown<PopupLose>() is not null), "no lose popup");
        game.Seconds(0.6f);

        game.Press(Screens.Shown<PopupLose>()!, "Button Ad");
        // Both flags are needed: closing before HasRewarded would test an ad that paid nothing,
        // and CanClose must hold before the close button is clicked.
        Assert.True(
            RealUntil(game, () => ads.Showing is { HasRewarded: true, CanClose: true }, 15),
            "the ad never let itself close"
        );
        ads.Showing!.CloseButton!.Click();
        Assert.True(RealUntil(game, () => Screens.Shown<PopupLose>() is null), "the continue never came");

        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
        Assert.Equal(coins, game.Coins);
        game.Seconds(1);
        // The blue car needs a second space to reach its four guests, so the win proves that the
        // continue opened one.
        game.Click(game.Cars.Find(c => c.CarColor == ObjectColor.Blue)!);
        Assert.True(game.Until(() => Screens.Shown<PopupWin>() is not null));
    }
}
