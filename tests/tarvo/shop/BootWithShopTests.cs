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
        // The daily reward and the coin event come first at a level start and hold the offers back until they close.
        for (var i = 0; i < 4; i++)
        {
            var first = BaseUIManager.Instance!.Popups.Values.FirstOrDefault(popup =>
                popup.Alive() && !popup.IsHide && popup is not PopupIAPContainer
            );
            first?.Hide();
            run.Host.Step(150);
        }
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

    [Fact]
    public void TheFreeHourTakenFromItsPanelFreesTheBoostersOnTheInGameScreen()
    {
        using var scratch = new Scratch();
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Play(run);
            UserDataManager.Instance!.CurrentLevel = 22;
            UserDataManager.Instance.Save();
            run.Host.Step(2);
        }
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Play(run);
            // Every offer up to this level opens its panel once; the last one's panel stays on screen.
            var popup = BaseUIManager.Instance!.GetExistPopup<PopupIAPContainer>()!;
            Assert.Equal(OfferType.OneFreeHour, popup.CurrentOfferType);
            var panel = (BaseDiscountedPanelOffer)popup.CurrentPanel!;
            Shot(run, "boot-free-hour");
            Click(run, panel.m_PurchaseBtn.Node);
            run.Host.Step(60);
            Assert.True(OfferController.Instance!.IsActive(OfferType.OneFreeHour));

            var screen = BaseUIManager.Instance.GetExistScreen<ScreenInGame>()!;
            var buttons = screen.Node.GetComponentsInChildren<VekTarvo.Game.UIBoosterButton>();
            Assert.NotEmpty(buttons);
            Assert.All(buttons, button => Assert.True(button.gFree!.ActiveSelf));
            Click(run, panel.Node.Find("Paper/Foot/Button CLOSE")!);
            run.Host.Step(60);
            Shot(run, "boot-in-game");
        }
    }

    static void Shot(ServicesRun run, string name)
    {
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            run.Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    static void Click(ServicesRun run, Node node)
    {
        var (min, size) = node.GetComponent<Tarvo.Engine.Ui.UiRect>()!.Rect;
        run.Host.Click(Tarvo.Engine.Graphics.Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }
}
