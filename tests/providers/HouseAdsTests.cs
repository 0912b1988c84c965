/*
 * Runs `PlaceholderAds` inside a headless host and checks what a player would see of it: where the
 * banner's face lies, how its ads take turns, and which words the formats show. Both tests start
 * the host before the ads and step frames until these report that they are initialized, then
 * create views and wait again for the ad they need. Positions and texts are read from the live
 * interface nodes.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Providers.Ads;

namespace Tarvo.Providers.Tests;

[Collection("engine")]
public sealed class HouseAdsTests
{
    /// <summary>
    /// Two ads with different titles, so that a turn shows in the text and the turn after it comes
    /// back to the first.
    /// </summary>
    static readonly HouseAd[] Ads =
    [
        new("Level Race", "Win levels to drive ahead", "Icons/Events/LevelRace", SKColors.Blue),
        new("Free Hour", "An hour of boosters", "Icons/Offers/OneFreeHour", SKColors.Red),
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(1400, 800)]
    public void The_banner_shows_the_apps_own_ads_in_turn_on_a_face_of_one_width_in_the_middle_of_its_strip(
        int width,
        int height
    )
    {
        using var host = new HeadlessHost(null, null, width, height);
        host.Start();
        var ads = new PlaceholderAds { HouseAds = Ads };
        ads.Initialize();
        Assert.True(host.StepUntil(() => ads.IsInitialized, 60));
        ads.SetExtraParameter("banner", IAdNetwork.AdaptiveBanner, "true");
        ads.CreateView("banner", AdFormat.Banner);
        ads.SetViewVisible("banner", true);
        Assert.True(host.StepUntil(() => ads.IsReady("banner"), 60));
        // Drawing lays the interface out for the window's shape, so the rectangles below must be
        // read after it.
        host.Png();
        var view = ads.ViewOf("banner")!;

        var face = view.Node.Find("Face")!;
        // `Rect` is in the node's own space; both corners are taken to world space so that they
        // can be compared with the canvas and with other nodes.
        var (min, size) = face.GetComponent<UiRect>()!.Rect;
        var left = face.ToWorld(min).X;
        var right = face.ToWorld(min + size).X;
        // The width is the same for all three windows, in the units of `CanvasSize`, and does not
        // follow the window.
        Assert.Equal(1040, right - left, 1);
        Assert.Equal(Camera.CanvasSize.X / 2, (left + right) / 2, 1);
        foreach (var piece in face.GetComponentsInChildren<UiRect>())
        {
            // No piece may stick out sideways; half a unit is allowed for rounding.
            var (pieceMin, pieceSize) = piece.Rect;
            Assert.InRange(piece.Node.ToWorld(pieceMin).X, left - 0.5f, right + 0.5f);
            Assert.InRange(piece.Node.ToWorld(pieceMin + pieceSize).X, left - 0.5f, right + 0.5f);
        }

        Assert.Equal("Level Race", view.AdTitle!.Text);
        // At 60 frames a second this is one turn and two frames, which puts the check just past
        // the change. The next step of exactly one turn lands equally far past the following
        // change.
        host.Step((int)(PlaceholderAdView.TurnSeconds * 60) + 2);
        Assert.Equal(("Free Hour", "An hour of boosters"), (view.AdTitle.Text, view.AdLine!.Text));
        host.Step((int)(PlaceholderAdView.TurnSeconds * 60));
        Assert.Equal("Level Race", view.AdTitle.Text);
    }

    [Fact]
    public void Every_format_shows_an_ad_of_the_app_and_none_calls_itself_a_stand_in()
    {
        using var host = new HeadlessHost();
        host.Start();
        var ads = new PlaceholderAds { HouseAds = Ads };
        ads.Initialize();
        Assert.True(host.StepUntil(() => ads.IsInitialized, 60));
        ads.CreateView("banner", AdFormat.Banner);
        ads.CreateView("rect", AdFormat.MediumRectangle);
        ads.Load("inter", AdFormat.Interstitial);
        Assert.True(host.StepUntil(() => ads.IsReady("inter"), 60));
        ads.Show("inter");

        // Takes in inactive labels, so wording that is hidden at the moment is checked too. Only
        // labels beneath a `PlaceholderAdView` count.
        var texts = Scenes
            .FindAll<Label>(includeInactive: true)
            .Where(label => label.Node.GetComponentInParent<PlaceholderAdView>() is not null)
            .Select(label => label.Text)
            .ToList();
        Assert.Contains("Level Race", texts);
        Assert.Contains("Free Hour", texts);
        Assert.DoesNotContain(texts, text => text.Contains("placeholder", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(texts, text => text.Contains("nothing is sent", StringComparison.OrdinalIgnoreCase));
    }
}
