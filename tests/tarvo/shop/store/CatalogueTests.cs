/*
 * Checks how a ShopConfig gathers its packages into one list, answers lookups and takes in JSON
 * laid over it. Packages is derived from the separate package fields by RebuildPackages, in the
 * order coin packs, remove ads, bundles, continue, starter. JSON that brings no Packages must
 * still change what the shop finds and grants, while JSON with its own list keeps that list. The
 * tests that need granting or shipped assets start a ShopRun; the others build their objects in
 * memory.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.Store;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop.Store;

[Collection("engine")]
public sealed class CatalogueTests
{
    [Fact]
    public void TheShippedCatalogueListsEveryPackageOnceInItsFixedOrderWithItems()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        var config = run.Shop.shopConfig;

        Assert.Equal(6, config.coinPackages.Count);
        Assert.True(config.bundlePackages.Count(b => b.packSize == BundleUISize.Small) >= 2);
        Assert.True(config.bundlePackages.Count(b => b.packSize == BundleUISize.Large) >= 2);
        List<ShopPackage> expected =
        [
            .. config.coinPackages,
            config.removeAdsPackage!,
            .. config.bundlePackages,
            config.coinContinuePackage!,
            config.starterPackage!,
        ];
        Assert.Equal(expected, run.Shop.Packages);
        Assert.All(run.Shop.Packages, package => Assert.NotEmpty(package.items));
        // Packages are looked up and granted by productId, so two entries with the same id would
        // be ambiguous.
        Assert.Equal(run.Shop.Packages.Count, run.Shop.Packages.Select(p => p.productId).Distinct().Count());
        Assert.True(config.removeAdsPackage!.ContainRemoveAds());
        Assert.False(config.coinPackages[0].ContainRemoveAds());
        // A package on which no items were set has to answer false here rather than throw.
        Assert.False(new ShopPackage().ContainRemoveAds());

        // Offers are written by name and read back as the very assets the offers use.
        Assert.Equal(
            Enum.GetValues<OfferType>().Skip(1),
            JObject.Parse(config.ToJson())["Offers"]!.Select(name => Enum.Parse<OfferType>((string)name!))
        );
        Assert.Same(run.Offer<OfferMakeItRain>().Config, config.GetOfferConfig(OfferType.MakeItRain));
        // The type and the product id must lead to one and the same instance, and None, which
        // names no offer, gives null without logging an error.
        Assert.Same(config.GetOfferConfig(OfferType.VipForLife), config.GetOfferConfig("tarvo.offer.vip_for_life"));
        Assert.Null(config.GetOfferConfig(OfferType.None));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void ARemoteCatalogueWithoutPackagesIsGrantedAsTheViewsShowIt()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        var remote = """
            {"coinPackages":[{"order":1,"active":true,"productId":"remote.coins","packageType":0,
              "items":[{"Type":1,"Amount":777}],"type":2}]}
            """;

        // Writes into the config the shop already holds, not into a new one. The test does not
        // call RebuildPackages itself, so the new coinPackages alone must be enough for
        // remote.coins to be found and granted.
        JsonConvert.PopulateObject(remote, run.Shop.shopConfig, AssetJson.Settings);
        var coins = run.Player.GetAmountItem(ItemType.Coin);
        run.Take("remote.coins");

        Assert.Equal(coins + 777, run.Player.GetAmountItem(ItemType.Coin));
        Assert.Same(run.Shop.CoinPackages[0], run.Shop.GetShopPackage("remote.coins"));
        Assert.Null(run.Shop.GetShopPackage("tarvo.coins.pouch"));
        // The fields left out of the remote value stay as shipped.
        Assert.NotNull(run.Shop.GetShopPackage("tarvo.remove_ads"));
    }

    [Fact]
    public void ARemoteCatalogueWithItsOwnPackagesKeepsThem()
    {
        var config = new ShopConfig { removeAdsPackage = new ShopPackage { productId = "ads" } };
        // Puts "ads" into the list first, so the final check proves that the incoming list
        // replaces the old one. Json.NET by default appends to a list that already exists, and
        // rebuilding from removeAdsPackage would also bring "ads" back.
        config.RebuildPackages();
        JsonConvert.PopulateObject(
            """{"Packages":[{"productId":"only","packageType":1,"items":[{"Type":2,"Amount":1}]}]}""",
            config,
            AssetJson.Settings
        );
        Assert.Equal(["only"], config.Packages.Select(p => p.productId));
    }

    /// <summary>
    /// The first place a package appears in wins: "shared" is listed with the bundles and passed
    /// over when it comes again as the continue package. The remove-ads and starter fields are not
    /// set and add no entry.
    /// </summary>
    [Fact]
    public void RebuildingListsASharedPackageOnceAndSkipsMissingOnes()
    {
        var shared = new BundlePackage { productId = "shared" };
        var config = new ShopConfig
        {
            bundlePackages = [shared, new BundlePackage { productId = "b" }],
            coinContinuePackage = shared,
        };
        config.RebuildPackages();
        Assert.Equal(["shared", "b"], config.Packages.Select(p => p.productId));
    }

    [Fact]
    public void ThePicturesTableAnswersByTypeAndNothingForAMissingRow()
    {
        // The table has a row for Large only, so asking for Small gives a height of 0 and asking
        // for a coin picture gives null, with no exception for the caller to handle.
        var table = new ShopSO { bundleTemplates = [new ShopBundleSizeSO { size = BundleUISize.Large, height = 560 }] };
        Assert.Equal(560, table.GetShopBundleSize(BundleUISize.Large));
        Assert.Equal(0, table.GetShopBundleSize(BundleUISize.Small));
        Assert.Null(table.GetCoinPackSprite(ShopCoinPackageType.Pack_1));
    }
}
