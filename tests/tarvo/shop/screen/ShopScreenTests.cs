using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.Store;
using VekGameKit.UI;

namespace Tarvo.Tests.Shop.Screen;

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

        Assert.Equal(1 + 6 + run.Shop.BundlePackages.Count, shop.Views.Count);
        Assert.All(shop.Views, view => Assert.Equal(ShopPackageUIBase.TakeText, view.price.Text));
        var noAds = shop.Views.OfType<ShopRemoveAdsPackUI>().Single();
        run.Click(noAds.purchaseBtn.Node);
        run.Seconds(1.5f);
        run.Shot("shop-reward");

        Assert.True(run.Player.IsRemoveAds);
        Assert.Equal(ShopPackageUIBase.OwnedText, noAds.price.Text);
        Assert.False(noAds.purchaseBtn.Interactable);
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
}
