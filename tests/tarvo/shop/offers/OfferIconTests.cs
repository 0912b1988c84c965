/*
 * Checks the column of offer icons that takes turns showing the visible offers beside the level.
 * Each test starts a ShopRun with the interface, places a column on the screen by hand and lets
 * game time pass for the turns. Moving the clock ends a window and starting a level opens one, and
 * the tests follow both through the rotation list and the icon on screen.
 */
using Tarvo.Engine;
using Tarvo.Tests.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Game;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop.Offers;

[Collection("engine")]
public sealed class OfferIconTests
{
    /// <summary>Level 10 has exactly two offers open: no ads (from 6) and the extra space (from 9).</summary>
    const int TwoOffers = 10;

    /// <summary>
    /// Creates the column directly under the screen layer and positions it there, so the tests need
    /// no in-game screen around it.
    /// </summary>
    static LeftIngameIconSwitcher Column(ShopRun run)
    {
        var column = Templates.Instantiate(OfferIcons.ColumnPath, run.Ui.cScreen)!;
        column.GetComponent<Tarvo.Engine.Ui.UiRect>()!.AnchoredPosition = new System.Numerics.Vector2(-400, 300);
        return column.GetComponent<LeftIngameIconSwitcher>()!;
    }

    /// <summary>
    /// Single also enforces the rule of the rotation: it throws when no icon, or more than one, is
    /// on.
    /// </summary>
    static OfferType Shown(LeftIngameIconSwitcher column) =>
        column.ActiveOffers.Single(icon => icon.Node.ActiveSelf).GetOfferType();

    [Fact]
    public void TheColumnRotatesTheVisibleOffersAndDropsOneWhoseWindowEnds()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: TwoOffers, ui: true);
        var column = Column(run);
        run.Seconds(1);
        run.Shot("offer-column");
        Assert.Equal(
            [OfferType.RemoveAds, OfferType.OneParkingSpace],
            column.ActiveOffers.Select(icon => icon.GetOfferType())
        );
        Assert.Equal(OfferType.OneParkingSpace, Shown(column));

        // Long enough for one turn and too short for two, so with two offers each wait swaps the
        // icon.
        run.Seconds(7.2f);
        Assert.Equal(OfferType.RemoveAds, Shown(column));
        run.Seconds(7.2f);
        Assert.Equal(OfferType.OneParkingSpace, Shown(column));

        // The shown icon's countdown finds its window over and the icon leaves the rotation at once.
        run.Wait(TimeSpan.FromHours(13));
        // Wait moves the clock without running frames, so the countdown needs this time to tick
        // and notice that its window has ended.
        run.Seconds(1.5f);
        Assert.Equal([OfferType.RemoveAds], column.ActiveOffers.Select(icon => icon.GetOfferType()));
        Assert.Equal(OfferType.RemoveAds, Shown(column));
    }

    [Fact]
    public void NoVisibleOfferShowsNoIconAndATapOpensTheOffersPopupOnItsOffer()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, level: 2, ui: true);
        var column = Column(run);
        run.Seconds(8);
        Assert.Empty(column.ActiveOffers);
        // An empty rotation must also leave nothing on screen, so the icon nodes are checked as
        // well as the list.
        Assert.All(column.m_OfferIcons, icon => Assert.False(icon.Node.ActiveSelf));

        // A window that opens joins the rotation; its icon comes on at the next turn.
        run.StartLevel(6);
        run.Seconds(7.5f);
        Assert.Equal(OfferType.RemoveAds, Shown(column));
        var icon = column.ActiveOffers[0];
        run.Click(icon.Node);
        run.Seconds(0.6f);
        var popup = run.Ui.GetExistPopup<PopupIAPContainer>()!;
        Assert.False(popup.IsHide);
        Assert.Equal(OfferType.RemoveAds, popup.CurrentOfferType);
        run.Shot("offer-popup-from-icon");
    }
}
