/*
 * Plays the interstitial, rewarded, app-open and medium-rectangle ads through the game's own
 * classes and checks each in the real window. A format begins a report, starts its ad, compares a
 * grabbed picture with the ad's colour, has the ad closed or destroyed, and ends with
 * BoardTakesClick to prove that input reaches the game again. The methods must run one at a time,
 * because they share the pause probe, clickedCar and the one ad the network has showing. A format
 * that cannot go on writes a fault and returns, so the next still runs.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Providers.Ads;
using Tarvo.Services.Ads;
using VekTarvo.Game;

namespace Tarvo.Playtest;

public sealed partial class WindowAds
{
    /// <summary>Real seconds for a change to settle on screen before the window is read.</summary>
    const float SettleSeconds = 0.4f;

    /// <summary>When the early clicks come, well inside every ad's wait.</summary>
    const float EarlySeconds = 1;

    /// <summary>The least share of an ad's face that must show in its own colour for the ad to count as seen.</summary>
    const float SeenShare = 0.25f;

    /// <summary>The most share of that colour left where an ad was, once it is gone.</summary>
    const float GoneShare = 0.05f;

    /// <summary>The least share of the close control's face that must show in its colour.</summary>
    const float CloseShare = 0.3f;

    /// <summary>
    /// Clicks the same place twice, before and after the ad allows closing, so the closed flag must
    /// still be false after the first click and true after the second.
    /// </summary>
    async Task Interstitial()
    {
        var report = Begin("interstitial");
        var closed = false;
        Ads.NextLevelAd!.WatchAd(() => closed = true);
        if (await Shown(AdFormat.Interstitial, report) is not { } view)
            return;
        // Where its close control will stand, a click before the wait is over closes nothing.
        await Wait.RealSeconds(EarlySeconds);
        await ClickAt(CloseRect(view));
        // Gives the click time to be handled; checked at once, the ad would look untouched only
        // because the click had not arrived.
        await Wait.Frames(3);
        report.Check(
            Network.Showing == view && !closed,
            $"a click on the close control's place at {view.Elapsed:0.0} s closed nothing",
            $"a click at {view.Elapsed:0.0} s closed it before its {PlaceholderAds.CloseAfterSeconds:0} s"
        );
        // A timeout writes nothing here; Seen and Close judge the ad as it then stands.
        await Until(() => view.CanClose, PlaceholderAds.CloseAfterSeconds + 2);
        await Seen(view, "ad-interstitial", report);
        await Close(view, report, () => closed, "NextLevelAd's closed callback ran");
        await BoardTakesClick(report);
    }

    /// <summary>
    /// Unlike the interstitial, this ad is expected to close at the early moment, and the price of
    /// that is the reward: paid must stay 0.
    /// </summary>
    async Task RewardedClosedEarly()
    {
        var report = Begin("rewarded, closed early");
        var paid = 0;
        // Read before the ad is shown, because the first call for a unit also subscribes the
        // counter, and a hide before that would go uncounted.
        var hidden = HiddenCount(Config.AppLovin_RewardedAdUnit_Android);
        Ads.RewardedAd!.WatchAd(() => paid++);
        if (await Shown(AdFormat.Rewarded, report) is not { } view)
            return;
        await Wait.RealSeconds(EarlySeconds);
        await Seen(view, "ad-rewarded-early", report);
        await Close(view, report, () => HiddenCount(Config.AppLovin_RewardedAdUnit_Android) == hidden + 1, Hidden);
        // The reward would come at the end of a frame; give it several.
        await Wait.RealSeconds(SettleSeconds);
        report.Check(paid == 0, "closed at 1 s, it paid nothing", $"closed at 1 s, it paid {paid} times");
        await BoardTakesClick(report);
    }

    async Task Rewarded()
    {
        var report = Begin("rewarded");
        var paid = 0;
        var paidAt = 0f;
        var unit = Config.AppLovin_RewardedAdUnit_Android;
        // The early-closed ad used up the loaded one, so this waits for its successor.
        if (!await Until(() => Ads.RewardedAd!.IsReady, 5))
        {
            report.Fault("the next rewarded ad did not load after the first closed");
            return;
        }
        // The count runs on over both rewarded ads: if the early close took it from 0 to 1, this
        // one must take it to 2.
        var hidden = HiddenCount(unit);
        // Declared ahead of the callback, which captures the variable and so sees the view that
        // Shown assigns later. A reward paid before that assignment is recorded at 0 s.
        PlaceholderAdView? view = null;
        Ads.RewardedAd!.WatchAd(() =>
        {
            paid++;
            paidAt = view?.Elapsed ?? 0;
        });
        if ((view = await Shown(AdFormat.Rewarded, report)) is null)
            return;
        // Waits for both the ad's own flag and the game's callback, since the one need not come in
        // the same frame as the other.
        await Until(() => view.HasRewarded && paid > 0, PlaceholderAds.RewardAfterSeconds + 3);
        await Seen(view, "ad-rewarded", report);
        report.Check(
            paid == 1 && paidAt >= PlaceholderAds.RewardAfterSeconds,
            $"the reward was paid once, at {paidAt:0.0} s",
            $"the reward was paid {paid} times, the last at {paidAt:0.0} s"
        );
        await Close(view, report, () => HiddenCount(unit) == hidden + 1, Hidden);
        await Wait.RealSeconds(SettleSeconds);
        // Counted a second time after the close, to catch a reward paid again by closing; the
        // check above ran too soon for that.
        report.Check(paid == 1, "closing paid nothing more", $"after the close it had paid {paid} times");
        await BoardTakesClick(report);
    }

    /// <summary>
    /// Goes through the manager's ShowOpenAds, which takes no callback, so the close is proved by
    /// the network's hidden count instead.
    /// </summary>
    async Task AppOpen()
    {
        var report = Begin("app-open");
        var unit = Config.AppLovin_OpenAdUnit_Android;
        if (!await Until(() => Ads.OpenAd!.IsAdAvailable, 5))
        {
            report.Fault("the app-open ad never loaded");
            return;
        }
        var hidden = HiddenCount(unit);
        Ads.ShowOpenAds();
        if (await Shown(AdFormat.AppOpen, report) is not { } view)
            return;
        await Until(() => view.CanClose, PlaceholderAds.CloseAfterSeconds + 2);
        await Seen(view, "ad-app-open", report);
        await Close(view, report, () => HiddenCount(unit) == hidden + 1, Hidden);
        await BoardTakesClick(report);
    }

    /// <summary>The medium rectangle, which the game never makes: made, shown, hidden and destroyed by hand.</summary>
    async Task MediumRectangle()
    {
        var report = Begin("medium rectangle");
        var unit = Config.AppLovin_MRECAdUnit_Android;
        var heightLogged = false;
        // The flag is or-ed, so a later log line without the prefix cannot clear a match.
        void Height(LogLevel level, string text) => heightLogged |= text.StartsWith("MREC ad height: ");
        // Attached only around the constructor and SetVisibility(true), so the height must be
        // logged during those calls to count.
        Log.Written += Height;
        var mrec = new VekMRECAppLovin(unit, Ads.layoutRect);
        mrec.SetVisibility(true);
        Log.Written -= Height;
        if (!await Until(() => Network.IsReady(unit) && Network.IsViewShown(unit), 5))
        {
            report.Fault("it did not load and show");
            // Destroyed on the way out as well, so that a late load cannot put it over the formats
            // that follow.
            mrec.DestroyMREC();
            return;
        }
        await Wait.RealSeconds(SettleSeconds);
        var view = Network.ViewOf(unit)!;
        var area = ScreenRects.Of(view.Card!);
        (await SeenIn("ad-mrec", area, CardColor(view), report))?.Dispose();
        report.Check(heightLogged && mrec.IsShowing, "SetVisibility(true) logged its height", "no height was logged");
        mrec.SetVisibility(false);
        await GoneFrom("ad-mrec-hidden", area, CardColor(view), report, "SetVisibility(false) took it off the window");
        mrec.DestroyMREC();
        await Wait.Frames(2);
        report.Closed = report.Check(
            Network.ViewOf(unit) is null && !Network.IsViewShown(unit) && !mrec.IsShowing,
            "DestroyMREC removed it",
            "it outlived DestroyMREC"
        );
        await BoardTakesClick(report);
    }

    /// <summary>
    /// The report joins the list at once, so a format that returns early is still printed and
    /// judged. The probe is cleared because Close expects exactly one pause and one resume; entries
    /// of the previous ad would break that.
    /// </summary>
    FormatReport Begin(string name)
    {
        var report = new FormatReport(name);
        reports.Add(report);
        probe.Seen.Clear();
        return report;
    }

    const string Hidden = "the network's hidden callback came once";

    /// <summary>
    /// Keyed by ad unit. A key that is present also means that the handler for that unit is
    /// attached.
    /// </summary>
    readonly Dictionary<string, int> hiddenCounts = [];

    /// <summary>
    /// Counts a unit's hidden events from the first call on. Callers keep the number from before
    /// the ad and compare it with that number plus one, so a double event fails as well as a
    /// missing one.
    /// </summary>
    int HiddenCount(string unit)
    {
        if (!hiddenCounts.ContainsKey(unit))
        {
            hiddenCounts[unit] = 0;
            // Subscribed once per unit; a second handler would count every hide twice.
            Network.Events(unit).Hidden += (_, _) => hiddenCounts[unit]++;
        }
        return hiddenCounts[unit];
    }

    /// <summary>
    /// Gives the full-screen ad of this format once the network shows it, or null after 3 s with
    /// the fault already written, so callers only return.
    /// </summary>
    static async Task<PlaceholderAdView?> Shown(AdFormat format, FormatReport report)
    {
        var shown = await Until(() => Network.Showing is { } view && view.Format == format, 3);
        if (!shown)
            report.Fault($"the network showed no {format} ad");
        return shown ? Network.Showing : null;
    }

    /// <summary>
    /// Also used for the early click, so the button must exist in the view before it can be seen.
    /// </summary>
    static SKRect CloseRect(PlaceholderAdView view) => ScreenRects.Of(view.CloseButton!.GetComponent<UiRect>()!);

    /// <summary>
    /// Read from the ad's own image, so the picture is compared with the colour the ad is really
    /// set to.
    /// </summary>
    static SKColor CardColor(PlaceholderAdView view) => view.Card!.GetComponent<Image>()!.Color;

    /// <summary>Reads the window and checks that it shows the ad's card and, where it has one, its close control.</summary>
    async Task Seen(PlaceholderAdView view, string name, FormatReport report)
    {
        var shot = await SeenIn(name, ScreenRects.Of(view.Card!), CardColor(view), report);
        // SeenIn has already written the fault for a missing picture.
        if (shot is null || view.CloseButton?.Face is not { } face)
            return;
        using (shot)
        {
            var share = Share(shot, ScreenRects.Of(face.GetComponent<UiRect>()!), face.GetComponent<Image>()!.Color);
            report.Check(
                view.CloseButton.Node.ActiveInHierarchy && share >= CloseShare,
                $"its close control shows ({share:P0} in its colour)",
                $"its close control does not show ({share:P0} in its colour)"
            );
        }
    }

    /// <summary>
    /// Returns the picture even when the ad was not seen in it; null means only that there was no
    /// picture. The caller owns the bitmap and has to dispose it.
    /// </summary>
    async Task<SKBitmap?> SeenIn(string name, SKRect area, SKColor color, FormatReport report)
    {
        var shot = await Grab(name);
        if (shot is null)
        {
            report.Fault("the X server gave no picture of the window");
            return null;
        }
        var share = Share(shot, area, color);
        report.Seen = report.Check(
            share >= SeenShare,
            $"the window shows it ({share:P0} of its face in its colour, {name}.png)",
            $"the window does not show it ({share:P0} of its face in its colour, {name}.png)"
        );
        return shot;
    }

    /// <summary>
    /// Takes the area and colour from the caller, who measured the area while the ad was still up.
    /// With a limit of 0.05, a leftover share of 3% passes and 8% fails.
    /// </summary>
    async Task GoneFrom(string name, SKRect area, SKColor color, FormatReport report, string what)
    {
        await Wait.RealSeconds(SettleSeconds);
        using var shot = await Grab(name);
        // No picture counts as a full share, so a failed grab cannot pass for an ad that has gone.
        var share = shot is null ? 1 : Share(shot, area, color);
        report.Check(share <= GoneShare, what, $"it still shows ({share:P0} of its place in its colour, {name}.png)");
    }

    /// <summary>Closes a full-screen ad with a real click on its close control and checks what the game saw.</summary>
    async Task Close(PlaceholderAdView view, FormatReport report, Func<bool> callback, string callbackText)
    {
        // Noted before the click, so the report gives the time of the click and not of the wait
        // after it.
        var at = view.Elapsed;
        await ClickAt(CloseRect(view));
        var gone = await Until(() => Network.Showing != view, 2);
        report.Closed = report.Check(
            gone,
            $"a click on its close control at {at:0.0} s closed it",
            $"a click on its close control at {at:0.0} s did not close it"
        );
        // The network can drop the ad before the game's callback and resume have run; two frames
        // let them catch up.
        await Wait.Frames(2);
        report.Check(callback(), callbackText, "its closed callback did not come");
        // The pattern matches just one pause followed by one resume. [true] alone means the game
        // never resumed, and [true, false, true, false] that it paused twice.
        report.Check(
            probe.Seen is [true, false] && !Runtime.IsPaused && !Ads.JustShowAd,
            "the game paused under it and resumed after it",
            $"the game's pause and resume went [{string.Join(", ", probe.Seen)}], paused now: {Runtime.IsPaused}"
        );
    }

    /// <summary>Clicks a car that no interface covers and checks that the board took the click.</summary>
    async Task BoardTakesClick(FormatReport report)
    {
        var board = GameplayManager.Instance!.Board;
        // Lets guests and cars come to rest first. After 4 s the search goes on regardless and
        // takes only cars that stand still.
        await Until(
            () =>
                !board.IsSendingGuestToCars
                && board.CarEnteringParkCount == 0
                && board.CarLeavingParkCount == 0
                && !board.WaitingCars.Exists(c => c.IsMoving),
            4
        );
        Vector2 Pixel(Car car) => Camera.WorldToScreen(new Vector2(car.Node.Position.X, car.Node.Position.Y));
        // A car on a belt moves on between the choice and the click, and one in a space takes no taps, so the
        // choice is a car standing in the lot; a blocked one, which only bumps, so the board stays as it was.
        var standing = board
            .WaitingCars.Where(c =>
                c is { Area: CarArea.OnMap, CurrentParkingSpace: null, IsMoving: false } && !Pointer.IsOverUi(Pixel(c))
            )
            .ToList();
        // Takes the first car whose TryMove returns false, and the first standing car if all of
        // them can move. It is null only when the list is empty.
        var car = standing.FirstOrDefault(c => !c.TryMove(out _)) ?? standing.FirstOrDefault();
        if (car is null)
        {
            report.Fault("no car on the board was free of the interface to click");
            return;
        }
        var at = Pixel(car);
        // Cleared right before the click, or a car left from an earlier click could satisfy the
        // check. The handler added in Started sets it.
        clickedCar = null;
        // A rectangle with no size has its middle at the point itself, which is where ClickAt
        // clicks.
        await ClickAt(new SKRect(at.X, at.Y, at.X, at.Y));
        // Compares with the chosen car, so a click that lands on a neighbour fails.
        report.Check(
            await Until(() => clickedCar == car, 2),
            "the board took a click on a car",
            "a click on a car reached no car"
        );
    }

    /// <summary>The share of the area's pixels, a few pixels in from its edges, that are this colour.</summary>
    static float Share(SKBitmap shot, SKRect area, SKColor color)
    {
        const int Inset = 4;
        // Every second pixel in both directions, about a quarter of the area, keeps the number of
        // GetPixel calls down.
        const int Step = 2;
        // Allowed difference in each channel on its own: for a red of 200, 190 to 210 match. Alpha
        // is not compared.
        const int Tolerance = 10;
        // The bounds are clamped to the picture, so a part of the ad outside the window is left
        // out of the count. An area of 320 by 50 at the corner of a larger picture gives 156 by
        // 21, or 3276 samples; 819 matches make 0.25, just enough for SeenShare.
        var left = (int)MathF.Max(0, area.Left + Inset);
        var top = (int)MathF.Max(0, area.Top + Inset);
        var right = (int)MathF.Min(shot.Width, area.Right - Inset);
        var bottom = (int)MathF.Min(shot.Height, area.Bottom - Inset);
        int all = 0,
            matching = 0;
        for (var y = top; y < bottom; y += Step)
        for (var x = left; x < right; x += Step)
        {
            var pixel = shot.GetPixel(x, y);
            all++;
            if (
                Math.Abs(pixel.Red - color.Red) <= Tolerance
                && Math.Abs(pixel.Green - color.Green) <= Tolerance
                && Math.Abs(pixel.Blue - color.Blue) <= Tolerance
            )
                matching++;
        }
        // An area off the picture, or no more than 8 pixels wide or high, has no samples; 0 is
        // returned instead of the NaN of 0 / 0. The cast keeps the division from being cut to a
        // whole number.
        return all == 0 ? 0 : matching / (float)all;
    }
}
