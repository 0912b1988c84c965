/*
 * Drives the shop screen as a player would: taps, drags and stepped time go in, and the package
 * views, the player's item amounts and the reward popup are checked. Two tests take a started
 * ShopRun, while the third adds the managers by hand so that the screen can open before
 * ShopManager.Init has run. Each scratch folder is declared before the run or host that uses it,
 * because using declarations are disposed in reverse order.
 */
using System.Numerics;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.Store;
using VekGameKit.UI;

namespace Tarvo.Tests.Shop.Screen;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// Pointer, Templates and the managers are reached through static members.
/// </summary>
[Collection("engine")]
public sealed class ShopScreenTests
{
    [Fact]
    public void TheShopListsEveryGroupGrantsATapAndMarksWhatIsOwned()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, ui: true);
        var shop = run.Await(run.Ui.ShowScreen<ScreenShop>())!;
        run.Seconds(1);
        run.Shot("shop-top");

        // One remove-ads view, six coin packs and one view per bundle; the continue and starter
        // packages of the catalogue get no view here.
        Assert.Equal(1 + 6 + run.Shop.BundlePackages.Count, shop.Views.Count);
        Assert.All(shop.Views, view => Assert.Equal(ShopPackageUIBase.TakeText, view.price.Text));
        var noAds = shop.Views.OfType<ShopRemoveAdsPackUI>().Single();
        run.Click(noAds.purchaseBtn.Node);
        run.Seconds(1.5f);
        run.Shot("shop-reward");

        Assert.True(run.Player.IsRemoveAds);
        Assert.Equal(ShopPackageUIBase.OwnedText, noAds.price.Text);
        Assert.False(noAds.purchaseBtn.Interactable);
        // Owning the remove-ads product must lock its own view only, so the coin packs have to
        // stay buyable.
        Assert.All(shop.Views.OfType<ShopCoinPackUI>(), view => Assert.True(view.purchaseBtn.Interactable));
        var reward = run.Ui.GetExistPopup<PopupPurchaseIAPSuccess>()!;
        Assert.False(reward.IsHide);

        run.Click(reward.close.Node);
        run.Seconds(0.5f);
        Assert.True(reward.IsHide);
        Assert.Empty(reward.Items);

        var coins = run.Player.GetAmountItem(ItemType.Coin);
        var pack = shop.Views.OfType<ShopCoinPackUI>().First();
        run.Click(pack.purchaseBtn.Node);
        Assert.Equal(coins + 500, run.Player.GetAmountItem(ItemType.Coin));
        Assert.True(pack.purchaseBtn.Interactable);
    }

    [Fact]
    public void TheListScrollsToTheBundlesWhichShowTheirCellsAndBadges()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, ui: true);
        var shop = run.Await(run.Ui.ShowScreen<ScreenShop>())!;
        run.Seconds(0.5f);
        Assert.Equal(1, shop.scrollView.VerticalNormalizedPosition, 2);

        // Each drag covers 1000 canvas units, and three of them must bring the normalized position
        // from 1, the top of the list, to below 0.5.
        for (var i = 0; i < 3; i++)
            Drag(run, new Vector2(540, 500), new Vector2(540, 1500));
        run.Seconds(1.5f);
        run.Shot("shop-bundles");
        Assert.True(shop.scrollView.VerticalNormalizedPosition < 0.5f);

        var bundles = shop.Views.OfType<ShopBundleUI>().ToList();
        Assert.All(bundles, bundle => Assert.True(bundle.itemHolder!.ActiveSelf));
        var small = bundles.First(b =>
            run.Shop.GetShopPackage(b.ProductId) is BundlePackage { packSize: BundleUISize.Small }
        );
        Assert.Same(small.smallItemHolder, small.itemHolder);
        Assert.False(small.defaultItemHolder.ActiveSelf);
        // Compared bundle by bundle in the same order: a badge is active exactly where the
        // package's offerText is not empty.
        Assert.Equal(
            bundles.Select(b => ((BundlePackage)run.Shop.GetShopPackage(b.ProductId)!).offerText != ""),
            bundles.Select(b => b.discount.ActiveSelf)
        );
    }

    [Fact]
    public void AShopOpenedBeforeTheSavedShopIsReadFillsItsListOnceItIs()
    {
        using var scratch = new Scratch();
        using var host = new Tarvo.Headless.HeadlessHost(scratch.Folder);
        host.Start();
        var managers = new Node("Managers");
        var player = managers.AddComponent<UserDataManager>();
        managers.AddComponent<IAPHandle>();
        var shopManager = managers.AddComponent<ShopManager>();
        // Only the player's record is loaded at this point; shopManager.Init is held back so that
        // the screen opens on a shop without packages.
        Finish(host, player.Init());
        UIRoot.Register();
        Tarvo.Shop.ShopTemplates.Register();
        var ui = Templates.Instantiate(UIRoot.Path)!.GetComponent<BaseUIManager>()!;
        Finish(host, ui.Init());

        Finish(host, ui.ShowScreen<ScreenShop>());
        var shop = ui.GetExistScreen<ScreenShop>()!;
        Assert.Empty(shop.Views);
        // The screen is not shown again after this, so it must fill its own list when the shop
        // finishes loading.
        Finish(host, shopManager.Init());
        Assert.Equal(1 + 6 + shopManager.BundlePackages.Count, shop.Views.Count);
    }

    /// <summary>
    /// Steps the host until the task ends, with 600 as the limit, so a task that never completes
    /// fails the first assertion instead of hanging the test. The second one catches a task that
    /// ended with an exception.
    /// </summary>
    static void Finish(Tarvo.Headless.HeadlessHost host, Task task)
    {
        Assert.True(host.StepUntil(() => task.IsCompleted, 600));
        Assert.False(task.IsFaulted);
    }

    /// <summary>
    /// Plays a press, eight moves and a release, with a host step after each so that they arrive in
    /// separate frames. Points are in canvas units and are turned into screen positions here.
    /// Dividing by 8f keeps the fraction: from y 500 to 1500 the first move lands on 625 and the
    /// eighth on 1500.
    /// </summary>
    static void Drag(ShopRun run, Vector2 from, Vector2 to)
    {
        Pointer.Queue(PointerAction.Down, Camera.CanvasToScreen(from));
        run.Host.Step();
        for (var i = 1; i <= 8; i++)
        {
            Pointer.Queue(PointerAction.Move, Camera.CanvasToScreen(Vector2.Lerp(from, to, i / 8f)));
            run.Host.Step();
        }
        Pointer.Queue(PointerAction.Up, Camera.CanvasToScreen(to));
        run.Host.Step();
    }
}
