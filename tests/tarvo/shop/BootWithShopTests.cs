using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Services.Boot;
using Tarvo.Tests.Kit.Data;
using Tarvo.Tests.Services;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop;

[Collection("engine")]
public sealed class BootWithShopTests
{
    /// <summary>Starts the game as the program does and waits for its level to start and its checks to pass.</summary>
    static void Play(ServicesRun run)
    {
        var started = false;
        ListenerManager.Instance.Register(ListenType.StartGame, _ => started = true);
        BootScene.Start();
        Assert.True(run.RunUntil(() => started, 15), "the level never started");
        run.Host.Step(150);
    }

    [Fact]
    public void AnOfferOpensItsPanelAtItsLevelOnceAndKeepsItsWindowOverRestarts()
    {
        using var scratch = new Scratch();
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Play(run);
            Assert.True(ShopManager.Instance!.IsInited);
            Assert.Null(BaseUIManager.Instance!.GetExistPopup<PopupIAPContainer>());
            UserDataManager.Instance!.CurrentLevel = 6;
            UserDataManager.Instance.Save();
            run.Host.Step(2);
        }
        DateTime opened;
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Play(run);
            var popup = BaseUIManager.Instance!.GetExistPopup<PopupIAPContainer>()!;
            Assert.False(popup.IsHide);
            Assert.Equal(OfferType.RemoveAds, popup.CurrentOfferType);
            opened = OfferController.Instance!.GetOffer(OfferType.RemoveAds)!.OfferVisibleTime!.StartTime;
            run.Host.Step(2);
        }
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            // An hour later: a window opened afresh would start now.
            run.Host.ManualClock.Advance(TimeSpan.FromHours(1));
            Play(run);
            Assert.Null(BaseUIManager.Instance!.GetExistPopup<PopupIAPContainer>());
            var offer = OfferController.Instance!.GetOffer(OfferType.RemoveAds)!;
            Assert.True(offer.IsVisibleActive());
            Assert.Equal(opened, offer.OfferVisibleTime!.StartTime, TimeSpan.FromSeconds(1));
        }
    }
}
