/*
 * Serves catalogue JSON from a local server and checks what the shop accepts, lists and grants
 * from it. Catalogue and Pack put the JSON text together, and Served starts the server, the
 * managers and remote configuration and returns them as a ServedGame. The served values are laid
 * over the same ShopConfig object that the shop reads, after the shop has loaded. An entry that
 * cannot be used is dropped while the rest is kept, so the tests place bad entries beside a good
 * one and look at the packages, the coin balance and the log.
 */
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
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop.Store;

[Collection("engine")]
public sealed class RemoteCatalogueTests
{
    /// <summary>
    /// The sound entry that the bad ones are set beside. Its amount of 321 makes its grant easy to
    /// tell apart in the balance.
    /// </summary>
    const string GoodPack = """
        {"order":1,"active":true,"productId":"served.coins","packageType":0,
         "items":[{"Type":1,"Amount":321}],"type":0}
        """;

    [Fact]
    public void AServedCatalogueWithoutItsPackageListIsShownAndGrantedAlike()
    {
        using var served = Served(Catalogue($"[{GoodPack}]"));
        var (player, shop) = (served.Player, served.Shop);

        // Both hold one instance, which is why the served values reach the shop without being
        // handed over.
        Assert.Same(shop.shopConfig, served.Remote.shopConfig);
        Assert.Equal(["served.coins"], shop.CoinPackages.Select(p => p.productId));
        var coins = player.GetAmountItem(ItemType.Coin);
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest("served.coins", IAPSource.shop_screen));
        Assert.Equal(coins + 321, player.GetAmountItem(ItemType.Coin));
        // The served coin list replaces the shipped one as a whole, so the shipped pouch is gone.
        // The remove-ads package, which the JSON does not mention, stays.
        Assert.Null(shop.GetShopPackage("tarvo.coins.pouch"));
        Assert.NotNull(shop.GetShopPackage("tarvo.remove_ads"));
    }

    /// <summary>
    /// Both arguments are raw JSON. Catalogue("[]") gives {"shop_package":{"coinPackages":[]}};
    /// without offers the key is missing altogether, rather than present and null.
    /// </summary>
    static string Catalogue(string coinPackages, string? offers = null) =>
        "{\"shop_package\":{\"coinPackages\":" + coinPackages + (offers is null ? "" : ",\"Offers\":" + offers) + "}}";

    /// <summary>
    /// In a raw string with two dollar signs only doubled braces insert a value, so the single ones
    /// remain JSON. Both items and productId go in as they are, without escaping.
    /// </summary>
    static string Pack(string productId, string items) =>
        $$"""{"order":2,"active":true,"productId":"{{productId}}","packageType":0,"items":{{items}},"type":1}""";

    /// <summary>Served catalogues with one bad entry beside a good pack: the bad one is left out and said in the log.</summary>
    public static TheoryData<string, string, string> BadEntries =>
        new()
        {
            { "an amount at the top of the number", Pack("bad", """[{"Type":1,"Amount":2147483647}]"""), "bad" },
            { "a negative amount", Pack("bad", """[{"Type":1,"Amount":-500}]"""), "bad" },
            { "an amount beyond any pack", Pack("bad", """[{"Type":1,"Amount":1000001}]"""), "bad" },
            { "an empty place in the list", "null", "an empty place" },
            { "an item of no known type", Pack("bad", """[{"Type":0,"Amount":5}]"""), "bad" },
        };

    /// <summary>
    /// Each row holds a name for the case, the raw JSON entry and the text the log must contain. An
    /// entry can fail by its amount (2147483647 is the largest int, and 1000001 is already
    /// refused), by being null, or by an item of type 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void AServedPackThatCannotBeSoldIsLeftOutAndTheRestIsTaken(string damage, string entry, string logged)
    {
        using var served = Served(Catalogue($"[{GoodPack},{entry}]"));
        Assert.Equal(["served.coins"], served.Shop.CoinPackages.Select(p => p.productId));
        Assert.Null(served.Shop.GetShopPackage("bad"));
        // The log line must name both the remote key and the entry. The case name is passed as the
        // message, so that a failure says which damage was let through.
        Assert.True(served.Run.Lines.Exists(l => l.Contains("shop_package") && l.Contains(logged)), damage);

        var coins = served.Player.GetAmountItem(ItemType.Coin);
        // Asks for the refused pack as well, so the sum proves that it gives nothing: had the -500
        // entry been granted, the balance would end 179 lower instead of 321 higher.
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest("bad", IAPSource.shop_screen));
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest("served.coins", IAPSource.shop_screen));
        Assert.Equal(coins + 321, served.Player.GetAmountItem(ItemType.Coin));
    }

    [Fact]
    public void AnEmptyPlaceAmongAPacksItemsIsLeftOutAndThePackStillGrantsTheRest()
    {
        // A null among the items costs only that place, whereas an item with a bad type or amount
        // costs the whole pack. From [null, 40 coins] one item remains, and it is still granted.
        using var served = Served(Catalogue($"[{Pack("mixed", """[null,{"Type":1,"Amount":40}]""")}]"));
        var pack = Assert.Single(served.Shop.CoinPackages);
        Assert.Equal([(ItemType.Coin, 40)], pack.items.Select(i => (i.Type, i.Amount)));
        var coins = served.Player.GetAmountItem(ItemType.Coin);
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest("mixed", IAPSource.shop_screen));
        Assert.Equal(coins + 40, served.Player.GetAmountItem(ItemType.Coin));
    }

    /// <summary>
    /// None of these may be taken as an offer. "1" and "RemoveAds, MakeItRain" are the subtle ones:
    /// Enum.Parse accepts numbers and comma-separated names, so parsing alone is not a sufficient
    /// test. Others look like paths, or carry a prefix that is not part of the offer's name.
    /// </summary>
    [Theory]
    [InlineData("../../Data/UserData")]
    [InlineData("../ShopConfig")]
    [InlineData("OfferRemoveAds")]
    [InlineData("1")]
    [InlineData("RemoveAds, MakeItRain")]
    [InlineData("")]
    public void AServedOfferNameThatIsNoOffersConfigurationChoosesNoFileAndTheCatalogueIsStillTaken(string name)
    {
        using var served = Served(Catalogue($"[{GoodPack}]", $"[\"MakeItRain\",\"{name}\"]"));
        Assert.Equal(["served.coins"], served.Shop.CoinPackages.Select(p => p.productId));
        // Only the valid neighbour is left, so a refused name costs neither the other offers nor
        // the coin packs checked above.
        var offer = Assert.Single(served.Remote.shopConfig.Offers);
        Assert.Equal((OfferType.MakeItRain, "MakeItRain"), (offer.Type, offer.Name));
        Assert.DoesNotContain(served.Run.Lines, l => l.Contains("Remote config load data"));
    }

    /// <summary>
    /// Owns the server, the folder and the run that Served created; a test disposes this one object
    /// to release all three.
    /// </summary>
    sealed record ServedGame(
        LoopbackServer Server,
        Scratch Scratch,
        ServicesRun Run,
        UserDataManager Player,
        ShopManager Shop,
        VekRemoteConfig Remote
    ) : IDisposable
    {
        public void Dispose()
        {
            // The run goes first because it works in the scratch folder and reads from the server.
            Run.Dispose();
            Scratch.Dispose();
            Server.Dispose();
        }
    }

    /// <summary>The player's record, the shop and remote configuration, with the catalogue served as given.</summary>
    static ServedGame Served(string values)
    {
        // Answers each request with the same body, whatever path is asked for.
        var server = new LoopbackServer(_ => new Answer(Body: values));
        var scratch = new Scratch();
        var run = new ServicesRun(
            new ServicesSettings { RemoteValues = server.Address("/values.json").ToString(), HttpTimeoutSeconds = 0.5 },
            scratch.Folder
        );
        var managers = new Node("Managers");
        var player = managers.AddComponent<UserDataManager>();
        managers.AddComponent<IAPHandle>();
        var shop = managers.AddComponent<ShopManager>();
        // The player's record has to finish loading before the shop starts. The waiting lambda
        // reads the variable, not a fixed task, so it may be reused only once the first wait is
        // over.
        var loaded = player.Init();
        Assert.True(run.RunUntil(() => loaded.IsCompleted));
        loaded = shop.Init();
        Assert.True(run.RunUntil(() => loaded.IsCompleted));
        var check = FirebaseInitializer.Init();
        Assert.True(run.RunUntil(() => check.IsCompleted));
        var remote = managers.AddComponent<VekRemoteConfig>();
        // Init is not awaited; its end is seen through IsInitialized, and the wait is limited so
        // that a load that never finishes fails the test.
        remote.Init().Forget();
        Assert.True(run.RunUntil(() => remote.IsInitialized, 3));
        return new ServedGame(server, scratch, run, player, shop, remote);
    }
}
