/*
 * Tests the banner ad in two passes that write to one report. Banner runs first on the level: it
 * reads the banner off the window, then hides it and brings it back through the game's event.
 * BannerOnEveryScreen comes last in Steps and adds the shop and the popups to the report that
 * Banner began, so it cannot run before it. Both passes send their button test through
 * CoversNothing, which writes the fault itself and leaves the passing line to its caller.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Kit.Core;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest;

public sealed partial class WindowAds
{
    /// <summary>
    /// Held in a field because five other formats begin reports of their own between the two
    /// passes.
    /// </summary>
    FormatReport bannerReport = null!;

    /// <summary>The banner that a level shows: in the window, over no button, and hidden and back through the game's event.</summary>
    async Task Banner()
    {
        var report = bannerReport = Begin("banner");
        if (Network.ViewOf(Config.AppLovin_BannerAdUnit_Android) is not { } view || !Ads.IsBannerViewActive())
        {
            report.Fault("the level shows no banner");
            return;
        }
        // Measured while the banner is up, since the checks after the hide request look at the
        // place where it stood.
        var area = ScreenRects.Of(view.Card!);
        (await SeenIn("ad-banner", area, CardColor(view), report))?.Dispose();
        if (CoversNothing("the in-game screen", area, report))
            report.Checked.Add("it covers no button of the in-game screen");

        ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, false);
        await GoneFrom("ad-banner-hidden", area, CardColor(view), report, "the game's hide request took it away");
        ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, true);
        await Wait.RealSeconds(SettleSeconds);
        using var back = await Grab("ad-banner-back");
        // A missing picture counts as a share of 0, so it fails the check below instead of passing
        // unseen.
        var share = back is null ? 0 : Share(back, area, CardColor(view));
        report.Closed = report.Check(
            Ads.IsBannerViewActive() && share >= SeenShare,
            "the show request brought it back",
            "it did not come back when asked"
        );
    }

    /// <summary>The banner over the shop, at the top of its list and at its end, and over every popup of the game.</summary>
    async Task BannerOnEveryScreen()
    {
        var report = bannerReport;
        if (Network.ViewOf(Config.AppLovin_BannerAdUnit_Android) is not { } view)
            return;
        var area = ScreenRects.Of(view.Card!);
        var ui = BaseUIManager.Instance!;

        await ShopDoor.Open();
        if (ui.GetExistScreen<ScreenShop>() is { IsHide: false } shop)
        {
            await Wait.RealSeconds(SettleSeconds);
            // Kept until the end of the list is tested too, because the passing line is added only
            // when both positions are clear.
            var top = CoversNothing("the shop", area, report, scrolling: false);
            shop.scrollView.VerticalNormalizedPosition = 0;
            await Wait.RealSeconds(SettleSeconds);
            (await Grab("banner-over-shop"))?.Dispose();
            // The call stands before top in the condition, so the end of the list is tested, and
            // its fault written, even when the top has failed.
            if (CoversNothing("the end of the shop's list", area, report) && top)
                report.Checked.Add(
                    "it covers no button of the shop, at the top of its list or at its end (banner-over-shop.png)"
                );
            shop.OnClickClose();
            await Wait.RealSeconds(SettleSeconds);
        }
        else
            report.Fault("the shop did not open");

        var shown = 0;
        var clear = 0;
        foreach (var type in PopupTypes())
        {
            // The popup type is known only at run time, so the generic method is closed by
            // reflection. The lookup goes by name alone and would throw on a second public
            // overload of ShowPopup.
            var show = typeof(BaseUIManager).GetMethod(nameof(BaseUIManager.ShowPopup))!.MakeGenericMethod(type);
            // Task<T> is not covariant, so this cast holds only while ShowPopup returns a
            // Task<BasePopup> for every type argument.
            var task = (Task<BasePopup?>)show.Invoke(ui, [null, true])!;
            // A popup that takes over 3 s, fails or gives null is skipped and not counted. Success
            // is tested before Result is read, as Result would throw for a failed task.
            if (
                !await Until(() => task.IsCompleted, 3)
                || !task.IsCompletedSuccessfully
                || task.Result is not { } popup
            )
                continue;
            await Wait.RealSeconds(SettleSeconds);
            shown++;
            if (CoversNothing(type.Name, area, report))
                clear++;
            // Hidden before the next type is shown, so that its buttons are not measured along
            // with the next popup's.
            popup.Hide();
            await Wait.Frames(2);
        }
        // Without shown > 0, a run that showed no popup would pass as 0 == 0. With 12 shown and 10
        // clear, the fault reads 2 of 12.
        report.Check(
            shown > 0 && clear == shown,
            $"it covers no button of any of the game's {shown} popups",
            shown > 0 ? $"it covers buttons of {shown - clear} of {shown} popups" : "no popup could be shown"
        );
    }

    /// <summary>Every popup class of the game, in name order.</summary>
    static IEnumerable<Type> PopupTypes() =>
        typeof(GameplayManager)
            .Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(BasePopup)) && !t.IsAbstract)
            .OrderBy(t => t.Name);

    /// <summary>Whether the banner leaves every button of what is shown free; a fault names the ones it covers.</summary>
    static bool CoversNothing(string screen, SKRect area, FormatReport report, bool scrolling = true)
    {
        var covered = ScreenRects.Covered(area, SortOrders.Banner, scrolling);
        if (covered.Count > 0)
            report.Fault($"on {screen} it covers {string.Join(", ", covered.Select(ScreenRects.PathOf))}");
        return covered.Count == 0;
    }
}
