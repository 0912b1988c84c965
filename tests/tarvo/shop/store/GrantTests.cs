/*
 * Checks what granting a product changes: the owned ids, the player's items, the notices sent out
 * and the reward pictures. Grants enter through run.Take, PurchaseOffer or
 * OnPurchaseProductComplete, and the results are read back from the player and the shop. Where
 * order matters, Listen is called before the first grant, as it collects only what is sent
 * afterwards. One grant announces ownership first, then its items, then the loss of ads if it
 * brings that, and finally its success.
 */
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.Store;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop.Store;

[Collection("engine")]
public sealed class GrantTests
{
    const string RemoveAds = "tarvo.remove_ads";

    /// <summary>The grant's notices in the order they are heard.</summary>
    static List<string> Listen(ShopRun run)
    {
        // Three broadcasts and one event write into this single list, so their order relative to
        // each other can be asserted, not just their presence.
        var heard = new List<string>();
        ListenerManager.Instance.Register(ListenType.PurchaseNonConsumable, id => heard.Add($"owned {id}"));
        ListenerManager.Instance.Register(ListenType.PurchaseRemoveAds, _ => heard.Add("no ads"));
        ListenerManager.Instance.Register(
            ListenType.UpdateItemData,
            data => heard.Add($"item {((ItemData)data!).Type}")
        );
        run.Grant.OnPurchaseIAPSuccess += id => heard.Add($"granted {id}");
        return heard;
    }

    [Fact]
    public void AOneTimePackageIsOwnedOnceWhileItsItemsAndNoticesComeWithEveryGrant()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        var heard = Listen(run);
        const string ultimate = "tarvo.offer.ultimate_parking";

        run.Take(ultimate);
        // The second grant repeats the whole sequence, "owned" included, yet the list of owned ids
        // still holds the product once.
        run.Take(ultimate);

        string[] once = [$"owned {ultimate}", "item Coin", $"granted {ultimate}"];
        Assert.Equal([.. once, .. once], heard);
        Assert.Equal([ultimate], run.Shop.GetOwnedProductIds());
    }

    [Fact]
    public void AProductGivingAnEntitlementAlreadyHeldSellsNothing()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        var heard = Listen(run);
        var bundle = run.Shop.GetShopPackage("tarvo.bundle.noads")!;

        // Only this first call may grant. The three that follow try the same bundle, the plain
        // remove-ads product and the remove-ads offer, and the expected notices below are those of
        // a single grant.
        run.Take(bundle.productId);
        run.Take(bundle.productId);
        run.Take(RemoveAds);
        run.Offers.PurchaseOffer(OfferType.RemoveAds);

        Assert.Equal(
            [
                "owned tarvo.bundle.noads",
                .. bundle.items.Select(item => $"item {item.Type}"),
                "no ads",
                "granted tarvo.bundle.noads",
            ],
            heard
        );
        Assert.Equal(["tarvo.bundle.noads"], run.Shop.GetOwnedProductIds());
        // Stays at 1 after four attempts; each repeated grant would have raised it.
        Assert.Equal(1, run.Player.GetAmountItem(ItemType.RemoveAds));
        // The player never took this product and its id is not among the owned ones, but the
        // bundle already gave the entitlement, so it counts as sold out.
        Assert.True(run.Shop.IsSoldOut(RemoveAds));
        Assert.False(run.Shop.IsSoldOut("tarvo.offer.vip_for_life"));
    }

    [Fact]
    public void ACoinPackIsNeverOwnedAndAnOfferGrantsItsRewards()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        var coins = run.Player.GetAmountItem(ItemType.Coin);

        run.Take("tarvo.coins.bag");
        run.Grant.OnPurchaseProductComplete(new IAPRequest("tarvo.offer.vip_for_life", IAPSource.offer_vip_for_life));

        // 1200 coins come from the bag and 1000 from the VIP offer. Only the offer's id ends up in
        // the owned list.
        Assert.Equal(coins + 1200 + 1000, run.Player.GetAmountItem(ItemType.Coin));
        Assert.True(run.Player.IsVipForLife());
        Assert.Equal(["tarvo.offer.vip_for_life"], run.Shop.GetOwnedProductIds());
    }

    [Fact]
    public void AnUnknownProductGrantsNothingAndSaysSo()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        // ToList turns the items into text now. Left as a lazy query, it would read the items
        // after the grant and compare them with themselves.
        var items = run.Player.userData.Items.Select(item => item.Clone().ToString()).ToList();
        var granted = 0;
        run.Grant.OnPurchaseIAPSuccess += _ => granted++;

        run.Take("tarvo.nothing");

        Assert.Equal(0, granted);
        Assert.Equal(items, run.Player.userData.Items.Select(item => item.ToString()));
        // The refusal has to name the product id in the error log.
        Assert.Contains(run.Errors, line => line.Contains("tarvo.nothing"));
    }

    [Fact]
    public void TheRewardPicturesAndTextsFollowWhatWasTaken()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        var shop = run.Shop;
        // The game runs with the invariant culture, whose group separator is a comma.
        var pack = shop.CoinPackages[3];
        // A coin pack gives one pair, made of the pack's own picture and its amount, rather than
        // the picture of the coin item.
        var coinPairs = shop.GetSpritesReward(pack);
        Assert.Equal([(shop.shopSO.GetCoinPackSprite(pack.type), "x5,000")], coinPairs);

        var bundle = shop.GetShopPackage("tarvo.bundle.noads")!;
        // A bundle gives one pair per item in the package's order, with each item's own sprite,
        // and a pair's text may be empty.
        Assert.Equal(
            bundle.items.Select(item => shop.GetItemSprite(item.Type)),
            shop.GetSpritesReward(bundle).Select(pair => pair.sprite)
        );
        Assert.Equal("", shop.GetSpritesReward(bundle)[0].text);

        // A bare list of items has no pack picture to draw on: 5000 coins take the Gigantic stack,
        // and VipParking appears with that same picture and its count.
        var offer = shop.GetSpritesReward([new Item(ItemType.Coin, 5000), new Item(ItemType.VipParking, 3)]);
        var pile = shop.itemSO.GetCoinStackSprite(CoinStackSize.Gigantic);
        Assert.Equal([(pile, "x5,000"), (pile, "x3")], offer);
        Assert.True(shop.IsLevelFailedIAPProduct("tarvo.lose.starter"));
        Assert.True(shop.IsLevelFailedIAPProduct("tarvo.lose.continue"));
        // An ordinary shop product and an empty id must both answer false; a true here would treat
        // them as bought from the lose popup.
        Assert.False(shop.IsLevelFailedIAPProduct("tarvo.coins.pouch"));
        Assert.False(shop.IsLevelFailedIAPProduct(""));
    }
}
