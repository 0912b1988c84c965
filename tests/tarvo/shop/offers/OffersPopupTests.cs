/*
 * Checks the popup that holds the offer panels: its tabs, countdowns, discounts and buttons, and
 * when it opens by itself. The tests start a ShopRun with the interface, open the popup on an
 * offer and click its nodes, running some game time after each click for the change to finish. The
 * popup instance is reused when it is shown again, so a reference taken once stays good for the
 * rest of the run.
 */
using Tarvo.Engine.Storage;
using Tarvo.Tests.Kit.Data;
using VekGameKit.UI;
using VekTarvo;
using VekTarvo.Game;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop.Offers;

[Collection("engine")]
public sealed class OffersPopupTests
{
    /// <summary>
    /// Level 30 is the highest unlock level, so the six offers are all on sale and each has a tab.
    /// </summary>
    [Fact]
    public void EachPanelShowsItsOfferAndATabSwitchesPanels()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 30, ui: true);
        var popup = (PopupIAPContainer)run.Await(run.Ui.ShowPopupContainer<PopupIAPContainer>(OfferType.MakeItRain))!;
        run.Seconds(1);
        Assert.Equal(6, popup.Icons.Count(icon => icon.Node.ActiveSelf));
        // Skip(1) leaves out None, the lowest value, which stands for no offer and has no tab.
        foreach (var type in Enum.GetValues<OfferType>().Skip(1))
        {
            var tab = popup.Icons.Single(icon => icon.GetOfferType() == type);
            run.Click(tab.Node);
            run.Seconds(0.6f);
            Assert.Equal(type, popup.CurrentOfferType);
            Assert.False(popup.CurrentPanel!.IsHide);
            // The countdown shows two units of two digits, such as 01d 12h, 05h 59m or 10m 30s,
            // depending on the time left.
            Assert.Matches(
                @"^\d\d[dhm] \d\d[hms]$",
                ((BaseDiscountedPanelOffer)popup.CurrentPanel).m_CountdownTxt.Text
            );
            run.Shot("offer-" + type);
        }
        // The selected tab is the one at full opacity, so exactly one icon may have an alpha of 1
        // after the switches.
        Assert.Single(popup.Icons, icon => Alpha(icon) == 1);

        var current = (BaseDiscountedPanelOffer)popup.CurrentPanel!;
        // Each panel has a close button of its own, so the path is built from the name of the
        // panel now on show.
        run.Click(popup.Node.Find("Panels/" + current.Node.Name + "/Button Close")!);
        run.Seconds(0.5f);
        Assert.True(popup.IsHide);
        Assert.Equal(OfferType.None, popup.CurrentOfferType);

        run.Await(run.Ui.ShowPopupContainer<PopupIAPContainer>(OfferType.RemoveAds));
        run.Seconds(0.5f);
        Assert.False(popup.IsHide);
        Assert.Equal(OfferType.RemoveAds, popup.CurrentOfferType);
    }

    static float Alpha(IngameEventIcon icon) => icon.Node.GetComponent<Tarvo.Engine.Ui.CanvasGroup>()!.Alpha;

    /// <summary>
    /// The text is (multiplier - 1) * 100 rounded: 1.5 gives 50. 1.125 is exact in binary, so 12.5
    /// is a true tie and goes to the even 12. 1.135f is stored slightly below its decimal value,
    /// which makes about 13.499999 and rounds to 13, where a true tie would have gone to 14.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "50%")]
    [InlineData(1.125f, "12%")]
    [InlineData(1.135f, "13%")]
    [InlineData(1.3f, "30%")]
    public void TheDiscountIsTheMultipliersExcessRoundedHalfToEven(float multiplier, string text) =>
        Assert.Equal(
            text,
            BaseDiscountedPanelOffer.DiscountText(new OfferConfig { OriginalPriceMultiplier = multiplier })
        );

    /// <summary>
    /// The button must vanish in the open panel as soon as the purchase is made, and stay away when
    /// the popup is closed and shown again.
    /// </summary>
    [Fact]
    public void TakingUltimateParkingLeavesItsPanelWithoutATakeButton()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 30, ui: true);
        var popup = (PopupIAPContainer)
            run.Await(run.Ui.ShowPopupContainer<PopupIAPContainer>(OfferType.UltimateParking))!;
        run.Seconds(0.6f);
        var panel = (PanelUltimateParking)popup.CurrentPanel!;
        Assert.True(panel.m_PurchaseBtn.Node.ActiveSelf);

        run.Click(panel.m_PurchaseBtn.Node);
        run.Seconds(1);
        run.Shot("offer-UltimateParking-owned");
        Assert.True(run.Offers.IsActive(OfferType.UltimateParking));
        Assert.False(panel.m_PurchaseBtn.Node.ActiveSelf);

        run.Click(run.Ui.GetExistPopup<PopupPurchaseIAPSuccess>()!.close.Node);
        run.Await(run.Ui.ShowPopupContainer<PopupIAPContainer>(OfferType.UltimateParking));
        run.Seconds(0.6f);
        Assert.False(panel.m_PurchaseBtn.Node.ActiveSelf);
    }

    [Fact]
    public void DuringTheFreeHourItsPanelOffersOnlyToClose()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 30, ui: true);
        var popup = (PopupIAPContainer)run.Await(run.Ui.ShowPopupContainer<PopupIAPContainer>(OfferType.OneFreeHour))!;
        run.Seconds(0.6f);
        var panel = (PanelFreeOneHour)popup.CurrentPanel!;
        run.Shot("offer-OneFreeHour-before");
        run.Click(panel.m_PurchaseBtn.Node);
        run.Seconds(1);
        run.Shot("offer-OneFreeHour-running");
        Assert.True(run.Offers.IsActive(OfferType.OneFreeHour));
        Assert.False(panel.m_PurchaseBtn.Node.ActiveSelf);
        // With the take button gone, the close button is anchored to the middle of the panel's
        // width.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1), panel.buttonCloseRect.AnchorMin);

        run.Click(panel.buttonCloseRect.Node);
        run.Seconds(0.5f);
        Assert.True(popup.IsHide);
    }

    /// <summary>
    /// CheckShowOffers is called by hand after each level start. Level 5 is below the lowest unlock
    /// level, level 6 opens the RemoveAds panel, and level 7 must leave it closed.
    /// </summary>
    [Fact]
    public void AtALevelStartTheFirstVisibleOfferOpensItsPanelOnceOnThisDevice()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 5, ui: true);
        run.Await(run.Offers.CheckShowOffers());
        Assert.Null(run.Ui.GetExistPopup<PopupIAPContainer>());

        run.StartLevel(6);
        run.Await(run.Offers.CheckShowOffers());
        var popup = run.Ui.GetExistPopup<PopupIAPContainer>()!;
        Assert.Equal(OfferType.RemoveAds, popup.CurrentOfferType);
        // This saved preference is what marks the panel as already shown and keeps it from opening
        // by itself again.
        Assert.True(Preferences.GetInt("RemoveAds_OfferPanel") == 1);
        popup.Hide();
        run.Seconds(0.5f);

        run.StartLevel(7);
        run.Await(run.Offers.CheckShowOffers());
        // The offer is still on sale at level 7 and no other has unlocked yet, so the hidden popup
        // shows that the mark was respected.
        Assert.True(popup.IsHide);
    }
}
