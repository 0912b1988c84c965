/*
 * Exercises the example shop page and its watch-an-ad view, which have their own classes beside
 * the main shop's. The using aliases pick the Example versions of view names that the other
 * imported namespaces also offer. Open brings up the page for the list test, and Watch builds a
 * single ad view under the screen canvas for the restart test. That last test starts three runs on
 * one scratch folder, so what one run saves is what the next one reads.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.Store;
using VekGameKit.Store.Example;
using VekGameKit.UI;
using ShopBundleUI = VekGameKit.Store.Example.ShopBundleUI;
using ShopPackageUIBase = VekGameKit.Store.Example.ShopPackageUIBase;
using ShopRemoveAdsPackUI = VekGameKit.Store.Example.ShopRemoveAdsPackUI;

namespace Tarvo.Tests.Shop.Store;

[Collection("engine")]
public sealed class ExampleShopTests
{
    /// <summary>
    /// Registers the page before the scroll row is spawned, and needs a run started with ui: true
    /// because it works through run.Ui.
    /// </summary>
    static ShopScreen Open(ShopRun run)
    {
        ShopScreen.Register();
        run.Ui.SpawnScrollScreens(ScrollScreenType.ShopScreen);
        // The row is laid out around the home page: slide to the shop.
        return (ShopScreen)run.Ui.ShowScrollScreen<ShopScreen>()!;
    }

    /// <summary>
    /// Judges by scale because hidden views stay in page.Views. A view that is still growing counts
    /// as not shown, and the margin below 1 allows for rounding.
    /// </summary>
    static bool Shown(ShopPackageUIBase view) => view.Node.LocalScale.X > 0.99f;

    [Fact]
    public void ThePageSortsItsPackagesAndShowsTheFullListOnlyAfterShowMore()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, ui: true);
        var page = Open(run);
        run.Seconds(1);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], page.Views.Select(view => view.order));
        Assert.IsType<ShopRemoveAdsPackUI>(page.Views[0]);
        // While the list is collapsed none of the seven views is at full size, although they
        // already exist with their order and price text; only the button is.
        Assert.All(page.Views, view => Assert.False(Shown(view)));
        Assert.Equal(1, page.showMoreButton.Node.LocalScale.X, 2);
        Assert.All(page.Views, view => Assert.Equal(ShopPackageUIBase.TakeText, view.price.Text));

        // The button stands below the rows: scroll down to it.
        page.scroller.NormalizedPosition = System.Numerics.Vector2.Zero;
        run.Seconds(0.1f);
        run.Click(page.showMoreButton.Node);
        Assert.True(page.Expanded);
        Assert.Equal(ShopScreen.ShowLessText, page.showMoreButton.Node.GetComponentInChildren<Label>()!.Text);
        // With the list expanded, showing the page brings the rows in one after another: after
        // 0.35 seconds the first is at full size and the last is not, and 1.2 seconds later they
        // all are.
        run.Ui.ShowScrollScreen<ShopScreen>();
        run.Seconds(0.35f);
        Assert.True(Shown(page.Views[0]));
        Assert.False(Shown(page.Views[^1]));
        run.Seconds(1.2f);
        Assert.All(page.Views, view => Assert.True(Shown(view)));
        run.Shot("example-shop");

        run.Click(page.Views[0].purchaseBtn.Node);
        Assert.Equal(ShopPackageUIBase.OwnedText, page.Views[0].price.Text);
        Assert.Equal(ShopPackageUIBase.TakeText, page.Views[1].price.Text);
        // An id that matches no view must pass without an exception; there is nothing further to
        // assert.
        Tarvo.Kit.Core.ListenerManager.Instance.BroadCast(
            Tarvo.Kit.Core.ListenType.PurchaseNonConsumable,
            "no such id"
        );
    }

    /// <summary>
    /// Below an hour the text is minutes with "m"; from 60 on it is hours, followed by the
    /// remaining minutes if there are any, without padding. So 65 is 1 × 60 + 5 and reads "1h5",
    /// and 150 is 2 × 60 + 30 and reads "2h30".
    /// </summary>
    [Theory]
    [InlineData(45, "45m")]
    [InlineData(60, "1h")]
    [InlineData(90, "1h30")]
    [InlineData(65, "1h5")]
    [InlineData(150, "2h30")]
    public void AnHourAmountReadsInHoursAndMinutes(int minutes, string text) =>
        Assert.Equal(text, ShopBundleUI.ConvertIntToTimeString(minutes));

    [Fact]
    public void AWatchedAdsRewardAndTimeSurviveARestart()
    {
        using var scratch = new Scratch();
        var package = new WatchAdPackage
        {
            countdown = 30,
            items = [new Item(ItemType.Coin, 40), new Item(ItemType.ShuffleCar, 1)],
        };
        // Declared outside the runs because the reward given in the first one is compared with the
        // saved one in the second.
        Item given;
        using (var run = ShopRun.Start(scratch.Folder, ui: true))
        {
            var view = Watch(run, package);
            run.Host.Step(31);
            Assert.Equal(ShopWatchAdsUI.ReadyText, view.watch.Text);
            // Copied before OnRewarded, so the later checks compare with the reward as it was
            // offered even if the view's own reward changes.
            given = view.Reward.Clone();
            var before = run.Player.GetAmountItem(given.Type);

            // Called directly, so the reward is granted and the countdown started without an ad
            // being played.
            view.OnRewarded();
            run.Host.Step(30);
            Assert.Equal(before + given.Amount, run.Player.GetAmountItem(given.Type));
            // The countdown is in minutes and has only just begun, so the text may still read
            // 30:00 or already 29 and some seconds.
            Assert.Matches("^00:(29|30):[0-5][0-9]$", view.watch.Text);
        }
        using (var run = ShopRun.Start(scratch.Folder, after: TimeSpan.FromMinutes(10), ui: true))
        {
            var saved = run.Shop.ShopData.WatchAdItemData!;
            Assert.Equal((given.Type, given.Amount), (saved.reward!.Type, saved.reward.Amount));
            var view = Watch(run, package);
            run.Host.Step(31);
            // Of the 30 minutes 10 have passed between the runs, which leaves about 20. A
            // countdown restarted by the new run would show 29 or 30.
            Assert.Matches("^00:(19|20):[0-5][0-9]$", view.watch.Text);
        }
        using (var run = ShopRun.Start(scratch.Folder, after: TimeSpan.FromMinutes(31), ui: true))
        {
            var view = Watch(run, package);
            run.Host.Step(31);
            // A start 31 minutes on lies past the 30-minute countdown, so the view offers a reward
            // again.
            Assert.Equal(ShopWatchAdsUI.ReadyText, view.watch.Text);
        }
    }

    static ShopWatchAdsUI Watch(ShopRun run, WatchAdPackage package)
    {
        // Must come before Instantiate, which finds the view by its registered path.
        ShopScreen.Register();
        var view = Templates.Instantiate(ShopScreen.WatchAdsPath, run.Ui.cScreen)!.GetComponent<ShopWatchAdsUI>()!;
        view.Init(package, Tarvo.Engine.Graphics.SpriteAtlas.Load(ShopScreen.Atlas), 0, null);
        return view;
    }
}
