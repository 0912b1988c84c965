/*
 * Checks the rules that open, close and reopen an offer's window, and what a purchase does to
 * them. Tests move the clock with Wait and announce levels with StartLevel, and neither of these
 * runs frames, so a state read straight afterwards comes from the clock and the saved counts.
 * Restarts are made by opening another ShopRun on the same scratch folder. An offer has two
 * separate states: visible, while it is on sale, and active, while what was bought is in force.
 */
using Tarvo.Engine.Storage;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.Store;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop.Offers;

[Collection("engine")]
public sealed class OfferWindowTests
{
    /// <summary>
    /// Follows one offer from below its unlock level through its first window, its expiry and the
    /// counted level starts, to its second window.
    /// </summary>
    [Fact]
    public void AWindowOpensAtTheUnlockLevelAndAgainAfterTheSetNumberOfLevelStarts()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 12);
        var offer = run.Offer<OfferMakeItRain>();
        var config = offer.Config;
        var opened = 0;
        offer.OnOfferStartVisible += () => opened++;

        Assert.False(offer.IsVisibleActive());
        run.StartLevel(config.LevelUnlock - 1);
        // Below the unlock level no window is created at all, so there is no visible time yet, not
        // even an expired one.
        Assert.Equal((0, null), (opened, offer.OfferVisibleTime));

        run.StartLevel(config.LevelUnlock);
        Assert.Equal(1, opened);
        Assert.True(offer.IsVisibleActive());
        // Both hours are accepted because a window of six hours, for example, reads 06h 00m at the
        // instant it opens and 05h 59m just after.
        Assert.Matches(@"^0[56]h \d\dm$", run.Offers.GetRemainingCountdown(OfferType.MakeItRain));

        run.Wait(TimeSpan.FromMinutes(config.VisibleDurationInMinutes + 1));
        Assert.False(offer.IsVisibleActive());
        Assert.Equal("End", run.Offers.GetRemainingCountdown(OfferType.MakeItRain));
        // The level starts after the end are counted first, and the one after the last counted
        // start reopens the window. With an interval of 3, the starts at +1, +2 and +3 give counts
        // 1, 2 and 3, and the start at +4 opens it and sets the count back to 0.
        for (var count = 1; count <= config.LevelShowInterval; count++)
        {
            run.StartLevel(config.LevelUnlock + count);
            Assert.Equal(count, run.Shop.ShopData.GetLevelIntervalCount(OfferType.MakeItRain));
        }
        Assert.Equal(1, opened);

        run.StartLevel(config.LevelUnlock + config.LevelShowInterval + 1);
        Assert.Equal(2, opened);
        Assert.True(offer.IsVisibleActive());
        Assert.Equal(0, run.Shop.ShopData.GetLevelIntervalCount(OfferType.MakeItRain));
    }

    /// <summary>
    /// The first run opens the window, the second finds it ended and counts level starts, and the
    /// third reopens it during start-up, without a level start of its own.
    /// </summary>
    [Fact]
    public void AtStartUpAnEndedWindowReopensOnlyOnceItsLevelStartsAreCounted()
    {
        using var scratch = new Scratch();
        int interval;
        using (var run = ShopRun.Start(scratch.Folder, level: 30))
            interval = run.Offer<OfferVipForLife>().Config.LevelShowInterval;
        using (var run = ShopRun.Start(scratch.Folder, after: TimeSpan.FromDays(2)))
        {
            var offer = run.Offer<OfferVipForLife>();
            Assert.False(offer.IsVisibleActive());
            // Start-up with an ended window does not count as a level start.
            Assert.Equal(0, run.Shop.ShopData.GetLevelIntervalCount(OfferType.VipForLife));
            // Exactly the interval and not one more, since a further start would already reopen
            // the window in this run.
            for (var i = 0; i < interval; i++)
                run.StartLevel(30);
        }
        // Each host starts its clock afresh, so this run begins at the same time as the one before
        // it. The saved level starts are what make the difference, not more time.
        using (var run = ShopRun.Start(scratch.Folder, after: TimeSpan.FromDays(2)))
            Assert.True(run.Offer<OfferVipForLife>().IsVisibleActive());
    }

    /// <summary>
    /// A window can run again while its offer stays off sale, so the test checks the window's times
    /// apart from the offer's visibility and its event.
    /// </summary>
    [Fact]
    public void AnOwnedOrUsedUpOfferStaysHiddenWhenItsWindowReopens()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 30);
        var ultimate = run.Offer<OfferUltimateParking>();
        var space = run.Offer<OfferOneParkingSpace>();
        var shown = new List<OfferType>();
        foreach (var offer in (BaseOffer[])[ultimate, space])
            offer.OnOfferStartVisible += () => shown.Add(offer.Config.Type);

        ultimate.Purchase();
        // Owning the offer makes it active for good and at the same moment takes it off sale.
        Assert.True(run.Offers.IsActive(OfferType.UltimateParking));
        Assert.False(run.Offers.IsVisibleActive(OfferType.UltimateParking));
        for (var i = 0; i < space.MaxPurchasableParkingSpace; i++)
            space.Purchase();
        Assert.False(space.IsVisibleActive());

        run.Wait(TimeSpan.FromDays(3));
        // One start more than the interval: the interval is counted first and the extra start
        // reopens the window.
        for (var i = 0; i <= ultimate.Config.LevelShowInterval; i++)
            run.StartLevel(30);
        // Shows that the window did reopen, so the empty list below means the event was held back
        // and not that nothing happened.
        Assert.NotEqual(DateTime.MinValue, ultimate.OfferVisibleTime!.StartTime);
        Assert.False(ultimate.OfferVisibleTime.IsExpired);
        Assert.Empty(shown);
        Assert.False(run.Offers.IsVisibleActive(OfferType.UltimateParking));
        Assert.False(run.Offers.IsVisibleActive(OfferType.OneParkingSpace));
    }

    [Fact]
    public void TheFreeHourHidesTheBannerAndFreesBoostersUntilItEndsAlsoOverARestart()
    {
        using var scratch = new Scratch();
        var banner = new List<bool>();
        // Passed in as beforeOffers, so it is registered before the offers initialise; on a
        // restart within the free hour they announce the hidden banner during that step.
        void Listen() =>
            ListenerManager.Instance.Register(ListenType.OnSetActiveBannerAd, shown => banner.Add((bool)shown!));
        using (var run = ShopRun.Start(scratch.Folder, level: 30, beforeOffers: _ => Listen()))
        {
            run.Offers.PurchaseOffer(OfferType.OneFreeHour);
            Assert.True(run.Offers.IsActive(OfferType.OneFreeHour));
            Assert.Equal([false], banner);
        }
        banner.Clear();
        // Half of the hour has gone by at this boot, so the offer must come back active and hide
        // the banner again.
        using (var run = ShopRun.Start(scratch.Folder, after: TimeSpan.FromMinutes(30), beforeOffers: _ => Listen()))
        {
            var offer = run.Offer<OfferFreeOneHour>();
            Assert.True(offer.IsActive());
            Assert.Equal([false], banner);
            var ended = 0;
            offer.OnOfferEndActive += _ => ended++;

            run.Host.Step(60);
            Assert.Equal(0, ended);
            // Together with the 30 minutes at the start this makes 61, just past the end. IsActive
            // turns false from the clock alone, while the end event and the banner's return need
            // the frames that follow.
            run.Wait(TimeSpan.FromMinutes(31));
            Assert.False(offer.IsActive());
            run.Host.Step(30);
            // Subscribed once at start-up for its active duration: one end, and the tick is gone after it.
            Assert.Equal((1, true), (ended, banner[^1]));
            run.Host.Step(60);
            Assert.Equal(1, ended);
        }
    }

    /// <summary>
    /// Compares three purchases: the ad removal package hides its offer without an end event,
    /// VipForLife hides and raises it, and MakeItRain stays on sale because it can be taken again.
    /// </summary>
    [Fact]
    public void EntitlementsEndTheirOffersForGood()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 30);
        Assert.True(run.Offers.IsVisibleActive(OfferType.RemoveAds));
        Assert.True(run.Offers.IsVisibleActive(OfferType.VipForLife));
        var ended = new List<OfferType>();
        foreach (var offer in run.Offers.GetAllOffers())
            offer.OnOfferEndVisible += () => ended.Add(offer.Config.Type);

        run.Take("tarvo.remove_ads");
        Assert.Empty(ended);
        Assert.False(run.Offers.IsVisibleActive(OfferType.RemoveAds));
        run.Offers.PurchaseOffer(OfferType.VipForLife);
        run.Offers.PurchaseOffer(OfferType.MakeItRain);
        Assert.Equal([OfferType.VipForLife], ended);
        Assert.False(run.Offers.IsVisibleActive(OfferType.VipForLife));
        Assert.True(run.Offers.IsVisibleActive(OfferType.MakeItRain));
    }

    /// <summary>
    /// The first two purchases leave the offer on sale. The third raises its purchase event first
    /// and the end event after it, and listeners can rely on that order.
    /// </summary>
    [Fact]
    public void TheOneParkingSpaceOfferEndsWhenItsLastSpaceIsTaken()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 30);
        var offer = run.Offer<OfferOneParkingSpace>();
        var heard = new List<string>();
        OfferOneParkingSpace.OnPurchased += () => heard.Add("space");
        offer.OnOfferEndVisible += () => heard.Add("end");

        offer.Purchase();
        offer.Purchase();
        Assert.Equal(["space", "space"], heard);
        offer.Purchase();
        Assert.Equal(["space", "space", "space", "end"], heard);
        Assert.Equal(3, run.Player.AdditionalParkingSpace);
    }

    /// <summary>
    /// An unknown type gives null and a logged error, not an exception. The panel key is the type's
    /// name plus a fixed ending, and it is absent from the preferences while the panel has not been
    /// shown.
    /// </summary>
    [Fact]
    public void OffersNeedTheShopLoadedAndUnknownTypesAreReported()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        Assert.Null(run.Offers.GetOffer(OfferType.None));
        Assert.Contains("Cannot find offer with type: None", run.Errors);
        Assert.Equal(OfferType.RemoveAds.ToString() + "_OfferPanel", run.Offer<OfferRemoveAds>().PanelKey);
        Assert.False(Preferences.HasKey("RemoveAds_OfferPanel"));
    }

    /// <summary>
    /// Two offers with the same unlock level would open their windows at the same level start, so
    /// the levels must be distinct as well as within 6 to 30.
    /// </summary>
    [Fact]
    public void UnlockLevelsAreSpreadSoNoTwoOffersOpenAtTheSameStart()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder);
        var levels = run.Offers.GetAllOffers().Select(offer => offer.Config.LevelUnlock).ToList();
        Assert.Equal(levels.Count, levels.Distinct().Count());
        Assert.All(levels, level => Assert.InRange(level, 6, 30));
        Assert.All(run.Offers.GetAllOffers(), offer => Assert.NotEqual("", offer.Config.ProductId));
        // An offer's product id is not found among the shop's packages, so offers are bought
        // through OfferController and not as shop packages.
        Assert.Null(run.Shop.GetShopPackage(run.Offers.GetAllOffers()[0].Config.ProductId));
    }
}
