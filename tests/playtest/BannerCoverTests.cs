using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Providers.Ads;
using Tarvo.Services;
using Tarvo.Services.Ads;
using Tarvo.Services.Boot;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest.Tests;

[Collection("engine")]
public sealed class BannerCoverTests
{
    const int LevelWithBoosters = 30;

    /// <summary>The names of the buttons that a player could press and that the banner covers now.</summary>
    static List<string> UnderTheBanner(PlayedGame game, bool scrolling = true)
    {
        // The interface is laid out for the window's shape when it is drawn.
        game.Host.Png();
        game.Step(2);
        var unit = AdsManager.Instance!.adsConfig.AppLovin_BannerAdUnit_Android;
        var banner = ((PlaceholderAds)ServiceProviders.Ads).ViewOf(unit)!;
        return
        [
            .. ScreenRects
                .Covered(ScreenRects.Of(banner.Card!), SortOrders.Banner, scrolling)
                .Select(ScreenRects.PathOf),
        ];
    }

    /// <summary>Plays a level past its start: the loading screen gone, the banner up and the start's popups closed.</summary>
    static PlayedGame InALevel(int width, int height)
    {
        var game = new PlayedGame(width: width, height: height);
        game.GoTo(LevelWithBoosters);
        var unit = AdsManager.Instance!.adsConfig.AppLovin_BannerAdUnit_Android;
        Assert.True(
            game.Host.StepUntil(() =>
                ((PlaceholderAds)ServiceProviders.Ads).IsViewShown(unit)
                && Scenes.Find<ScreenLoading>()?.canvasGroup.Alpha is null or <= 0
            )
        );
        for (var frame = 0; frame < 240; frame++)
        {
            foreach (var popup in Scenes.FindAll<BasePopup>().Where(p => !p.IsHide))
                popup.Hide();
            game.Step();
        }
        return game;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(600, 1300)]
    [InlineData(270, 480)]
    public void The_banner_covers_no_button_of_the_level_or_the_shop_at_any_window_shape(int width, int height)
    {
        using var game = InALevel(width, height);
        Assert.Empty(UnderTheBanner(game));

        ShopDoor.Open().Forget();
        game.Seconds(1);
        var shop = BaseUIManager.Instance!.GetExistScreen<ScreenShop>()!;
        Assert.False(shop.IsHide);
        Assert.Empty(UnderTheBanner(game, scrolling: false));
        shop.scrollView.VerticalNormalizedPosition = 0;
        game.Seconds(0.5f);
        Assert.Empty(UnderTheBanner(game));
    }
}
