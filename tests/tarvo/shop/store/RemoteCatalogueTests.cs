using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using Tarvo.Services;
using Tarvo.Services.Analytics;
using Tarvo.Services.RemoteConfig;
using Tarvo.Tests.Kit.Data;
using Tarvo.Tests.Services;
using VekGameKit.Store;

namespace Tarvo.Tests.Shop.Store;

[Collection("engine")]
public sealed class RemoteCatalogueTests
{
    [Fact]
    public void AServedCatalogueWithoutItsPackageListIsShownAndGrantedAlike()
    {
        const string served = """
            {"shop_package":{"coinPackages":[{"order":1,"active":true,"productId":"served.coins","packageType":0,
              "items":[{"Type":1,"Amount":321}],"type":0}]}}
            """;
        using var server = new LoopbackServer(_ => new Answer(Body: served));
        using var scratch = new Scratch();
        using var run = new ServicesRun(
            new ServicesSettings { RemoteValues = server.Address("/values.json").ToString(), HttpTimeoutSeconds = 0.5 },
            scratch.Folder
        );
        var managers = new Node("Managers");
        var player = managers.AddComponent<UserDataManager>();
        managers.AddComponent<IAPHandle>();
        var shop = managers.AddComponent<ShopManager>();
        var loaded = player.Init();
        Assert.True(run.RunUntil(() => loaded.IsCompleted));
        loaded = shop.Init();
        Assert.True(run.RunUntil(() => loaded.IsCompleted));
        var check = FirebaseInitializer.Init();
        Assert.True(run.RunUntil(() => check.IsCompleted));
        var remote = managers.AddComponent<VekRemoteConfig>();
        remote.Init().Forget();
        Assert.True(run.RunUntil(() => remote.IsInitialized, 3));

        Assert.Same(shop.shopConfig, remote.shopConfig);
        Assert.Equal(["served.coins"], shop.CoinPackages.Select(p => p.productId));
        var coins = player.GetAmountItem(ItemType.Coin);
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest("served.coins", IAPSource.shop_screen));
        Assert.Equal(coins + 321, player.GetAmountItem(ItemType.Coin));
        Assert.Null(shop.GetShopPackage("tarvo.coins.pouch"));
        Assert.NotNull(shop.GetShopPackage("tarvo.remove_ads"));
    }
}
