/*
 * Boots the whole game on a scratch data folder and drives the shop and its offers by clicks on
 * the real screens, so start-up, saved records and interface are checked together. Several runs
 * opened one after another on the same folder act as restarts: what one run saved is what the next
 * one loads. StartAt uses a run of its own to leave a player at a level, and Play boots a run and
 * clears the popups that stand before the offers. The managers and screens are reached through
 * static instances, so they are looked up again after a new run has booted.
 */
using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Services.Boot;
using Tarvo.Tests.Kit.Data;
using Tarvo.Tests.Services;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Game;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop;

/// <summary>
/// xUnit does not run tests of the same collection in parallel, which matters here because the
/// managers live in static instances that two runs at once would share.
/// </summary>
[Collection("engine")]
public sealed class BootWithShopTests
{
    /// <summary>Starts the game as the program does and waits for its level to start and its checks to pass.</summary>
    static void Play(ServicesRun run)
    {
        var started = false;
        // Registered before the boot begins, so that a level start announced early in it is not
        // missed.
        ListenerManager.Instance.Register(ListenType.StartGame, _ => started = true);
        BootScene.Start();
        Assert.True(run.RunUntil(() => started, 15), "the level never started");
        run.Host.Step(150);
        // The daily reward and the coin event come first at a level start and hold the offers back until they close.
        for (var i = 0; i < 4; i++)
        {
            // A pass hides at most one visible popup and then steps 150 frames, which gives a
            // popup waiting behind it time to open and be found by the next pass. The offers popup
            // is left alone because the tests assert on it. With nothing to hide, the pass is just
            // a wait.
            var first = BaseUIManager.Instance!.Popups.Values.FirstOrDefault(popup =>
                popup.Alive() && !popup.IsHide && popup is not PopupIAPContainer
            );
            first?.Hide();
            run.Host.Step(150);
        }
    }

    /// <summary>A first run of the game on the folder that leaves the player at a level.</summary>
    static void StartAt(string folder, int level)
    {
        using var run = new ServicesRun(dataFolder: folder);
        Play(run);
        // Set after the boot, so the level already started in this run is not affected; the next
        // run on the folder is the first to boot at this level and open its offers.
        UserDataManager.Instance!.CurrentLevel = level;
        UserDataManager.Instance.Save();
        // Saved records are queued for writing, and these frames let them reach the disk before
        // the run is disposed.
        run.Host.Step(2);
    }

    /// <summary>
    /// Uses three runs on one folder: a new player sees no offer and is moved to level 6, the
    /// second boot opens the RemoveAds panel, and the third finds the same window still running but
    /// opens no panel.
    /// </summary>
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
            // Kept as the reference for the third run, which must load this start time from the
            // folder instead of taking a new one from its clock.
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
            // One second of tolerance is far below the hour the clock was moved, so a window
            // opened afresh in this run would fail here.
            Assert.Equal(opened, offer.OfferVisibleTime!.StartTime, TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>
    /// Takes the offer in its panel and then looks at the in-game screen behind it, which shows
    /// that the booster buttons follow a purchase made while they already exist.
    /// </summary>
    [Fact]
    public void TheFreeHourTakenFromItsPanelFreesTheBoostersOnTheInGameScreen()
    {
        using var scratch = new Scratch();
        StartAt(scratch.Folder, 22);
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
            // Assert.All passes on an empty collection, so without this check a screen with no
            // booster buttons would satisfy the next line.
            Assert.NotEmpty(buttons);
            Assert.All(buttons, button => Assert.True(button.gFree!.ActiveSelf));
            Click(run, panel.Node.Find("Paper/Foot/Button CLOSE")!);
            run.Host.Step(60);
            Shot(run, "boot-in-game");
        }
    }

    /// <summary>
    /// Buys ad removal as a shop package, then checks the three other places that sell it: the
    /// bundle in the shop, the icon beside the level and the offer's own panel.
    /// </summary>
    [Fact]
    public void AdsRemovedInTheShopTakeEveryOtherAdRemovalOffSale()
    {
        using var scratch = new Scratch();
        StartAt(scratch.Folder, 6);
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Play(run);
            var ui = BaseUIManager.Instance!;
            var player = UserDataManager.Instance!;
            var offers = ui.GetExistPopup<PopupIAPContainer>()!;
            Assert.Equal(OfferType.RemoveAds, offers.CurrentOfferType);
            // Booting at level 6 opens the RemoveAds panel, which has to be closed before the
            // in-game screen can be used.
            Click(run, Named(offers.CurrentPanel!.Node, "Button Close"));
            run.Host.Step(60);
            var column = ui.GetExistScreen<ScreenInGame>()!.Node.GetComponentInChildren<LeftIngameIconSwitcher>()!;
            // Proves the icon was in the column before the purchase, so that its absence later can
            // be put down to the purchase.
            Assert.Contains(column.ActiveOffers, icon => icon.GetOfferType() == OfferType.RemoveAds);

            Click(run, Named(ui.GetExistScreen<ScreenInGame>()!.Node, "Button Plus"));
            run.Host.Step(60);
            var shop = ui.GetExistScreen<ScreenShop>()!;
            Click(run, shop.Views.OfType<ShopRemoveAdsPackUI>().Single().purchaseBtn.Node);
            run.Host.Step(90);
            Click(run, ui.GetExistPopup<PopupPurchaseIAPSuccess>()!.close.Node);
            run.Host.Step(30);
            Assert.True(player.IsRemoveAds);

            // The bundle that also removes ads is off sale beside the package that was taken.
            var bundle = shop.Views.Single(view => view.ProductId == "tarvo.bundle.noads");
            Assert.Equal(ShopPackageUIBase.OwnedText, bundle.price.Text);
            Assert.False(bundle.purchaseBtn.Interactable);
            Click(run, Named(shop.Node, "Button Close"));
            run.Host.Step(60);
            Assert.DoesNotContain(column.ActiveOffers, icon => icon.GetOfferType() == OfferType.RemoveAds);
            // The icon nodes are checked besides the rotation list, because an icon dropped from
            // the list could still be left on screen.
            Assert.All(
                column.m_OfferIcons.Where(icon => icon.GetOfferType() == OfferType.RemoveAds),
                icon => Assert.False(icon.Node.ActiveSelf)
            );

            // Reached anyway, the offer's GET sells nothing.
            var coins = player.GetAmountItem(ItemType.Coin);
            run.Host.Step(1);
            // This shows the same popup instance that was looked up at the start, so its
            // CurrentPanel below is the panel opened by this call.
            ui.ShowPopupContainer<PopupIAPContainer>(OfferType.RemoveAds, null, false);
            run.Host.Step(60);
            Click(run, ((BaseDiscountedPanelOffer)offers.CurrentPanel!).m_PurchaseBtn.Node);
            run.Host.Step(60);
            // The one RemoveAds item comes from the shop package. A sale by the offer would raise
            // it to 2, and coins granted along with it would change the balance read before the
            // click.
            Assert.Equal((1, coins), (player.GetAmountItem(ItemType.RemoveAds), player.GetAmountItem(ItemType.Coin)));
        }
    }

    /// <summary>
    /// Copies the data folder at the writes made during a purchase, then boots the game on each
    /// copy as if the process had died at that moment. Whatever the copy holds, the player must end
    /// with the package owned and its reward given once.
    /// </summary>
    [Fact]
    public void AOneTimePackageCutOffByAKillAtAnyWriteIsGivenExactlyOnce()
    {
        using var scratch = new Scratch();
        const string removeAds = "tarvo.remove_ads";
        using var kills = new KillPoints(scratch.Folder);
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Play(run);
            OpenShop(run);
            // Recording starts after the boot and the opening of the shop, so the copies cover the
            // writes of the purchase and not those of start-up.
            kills.Start();
            Click(run, RemoveAdsView().purchaseBtn.Node);
            run.Host.Step(30);
            kills.Stop();
            Assert.True(UserDataManager.Instance!.IsRemoveAds);
            // Makes sure the write of the shop's own record is among the copies; otherwise the
            // loop below could pass without testing the moment at which ownership is saved.
            Assert.Contains(kills.Copies, copy => copy.Written == ShopManager.Instance!.ShopData.FileName);
        }
        foreach (var (written, folder) in kills.Copies)
            using (var run = new ServicesRun(dataFolder: folder))
            {
                Play(run);
                var (owned, held) = (
                    ShopManager.Instance!.ShopData.IsOwned(removeAds),
                    UserDataManager.Instance!.GetAmountItem(ItemType.RemoveAds)
                );
                // Ownership and reward must agree: owned with 1 held, or not owned with 0 held.
                // Owned with 0 would be a purchase without its reward, and not owned with 1 would
                // let the player take the reward a second time.
                Assert.True(owned == (held == 1) && held <= 1, $"killed after {written}: owned {owned}, held {held}");
                if (held == 0)
                {
                    // The tap never counted: the package is still for sale, once.
                    OpenShop(run);
                    Click(run, RemoveAdsView().purchaseBtn.Node);
                    run.Host.Step(30);
                }
                // Both paths meet here: a copy that already held the package must not gain another
                // from the boot, and one that held nothing has just bought it.
                Assert.Equal(1, UserDataManager.Instance.GetAmountItem(ItemType.RemoveAds));
                Assert.True(ShopManager.Instance.ShopData.IsOwned(removeAds));
            }
    }

    /// <summary>
    /// Looked up from the current interface on every call, since each run builds its own screens.
    /// Single throws unless the shop has exactly one such view.
    /// </summary>
    static ShopRemoveAdsPackUI RemoveAdsView() =>
        BaseUIManager.Instance!.GetExistScreen<ScreenShop>()!.Views.OfType<ShopRemoveAdsPackUI>().Single();

    /// <summary>
    /// Needs the in-game screen to exist and its plus button to be within reach of a click, so call
    /// it after Play. The frames after the click give the shop time to open.
    /// </summary>
    static void OpenShop(ServicesRun run)
    {
        Click(run, Named(BaseUIManager.Instance!.GetExistScreen<ScreenInGame>()!.Node, "Button Plus"));
        run.Host.Step(60);
    }

    /// <summary>
    /// Searches nodes that carry a UiRect and takes the first with that name; First throws when
    /// there is none, so a renamed button fails the test here.
    /// </summary>
    static Node Named(Node root, string name) =>
        root.GetComponentsInChildren<Tarvo.Engine.Ui.UiRect>()
            .Select(rect => rect.Node)
            .First(node => node.Name == name);

    /// <summary>
    /// Does nothing unless TARVO_SHOTS names a folder, so ordinary runs write no pictures.
    /// </summary>
    static void Shot(ServicesRun run, string name)
    {
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            run.Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    /// <summary>
    /// Aims at the middle of the node's rectangle: a minimum of (10, 20) and a size of (100, 40)
    /// give (60, 40) in the node's own space, which is then taken to the canvas and on to the
    /// screen. The node must have a UiRect.
    /// </summary>
    static void Click(ServicesRun run, Node node)
    {
        var (min, size) = node.GetComponent<Tarvo.Engine.Ui.UiRect>()!.Rect;
        run.Host.Click(Tarvo.Engine.Graphics.Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }
}
