/*
 * Checks the layout, geometry and scrolling helpers against numbers that can be worked out by
 * hand. Tests that build nodes start a HeadlessHost first, while the tablet and Bezier tests are
 * pure arithmetic. The focus tests share MakeView: the direct calls move the view at once, and the
 * async ones need the host to be stepped before they finish.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Kit.Extensions;
using Tarvo.Kit.Helpers;

namespace Tarvo.Tests.Kit.Helpers;

[Collection("engine")]
public sealed class HelperTests
{
    [Fact]
    public void AnchorPresetsSetTheOffsetThenTheAnchorsAndBottomStretchOnlyTheOffset()
    {
        using var host = new HeadlessHost();
        host.Start();
        var rect = new Node("panel").AddComponent<UiRect>();
        rect.SetAnchor(AnchorPresets.MiddleCenter, 10, 20);
        Assert.Equal(
            (new Vector2(10, 20), new Vector2(0.5f), new Vector2(0.5f)),
            (rect.AnchoredPosition, rect.AnchorMin, rect.AnchorMax)
        );

        rect.SetAnchor(AnchorPresets.HorStretchTop, 0, 0);
        Assert.Equal((new Vector2(0, 1), new Vector2(1, 1)), (rect.AnchorMin, rect.AnchorMax));
        // The anchors left by HorStretchTop must survive, which is why AnchorMin is still (0, 1)
        // below.
        rect.SetAnchor(AnchorPresets.BottomStretch, 3, 4);
        Assert.Equal((new Vector2(3, 4), new Vector2(0, 1)), (rect.AnchoredPosition, rect.AnchorMin));

        rect.SetPivot(PivotPresets.BottomCenter);
        // A value outside the enum is ignored without an exception, so the pivot stays at
        // BottomCenter.
        rect.SetPivot((PivotPresets)42);
        Assert.Equal(new Vector2(0.5f, 0), rect.Pivot);

        var image = rect.Node.AddComponent<Image>();
        image.Color = SKColors.Red;
        // Activating the image overwrites its colour with white, so a tint set earlier is lost.
        image.SetActiveImage(true);
        Assert.Equal(SKColors.White, image.Color);
    }

    [Fact]
    public void NodeAndVectorHelpersPlacePointsAsTheBoardExpects()
    {
        using var host = new HeadlessHost();
        host.Start();
        Node[] line = [new("a"), new("b"), new("c")];
        line[2].Position = new Vector3(7, 8, 0);
        // An index past the end gives the last node's position instead of throwing.
        Assert.Equal(new Vector3(7, 8, 0), line.GetPositionAtIndex(7));

        var car = new Node("car") { Position = new Vector3(5, 5, 0), LocalRotation = 90 };
        // Turning (1, 0) by 90 degrees gives (0, 1), and adding the car's (5, 5) gives (5, 6).
        // Rotation leaves small float errors, hence the four decimals.
        var corner = new Vector2(1, 0).ColliderPointToWorldPosition(car);
        Assert.Equal(5, corner.X, 4);
        Assert.Equal(6, corner.Y, 4);
        Assert.Equal(new Vector2(2, 3), new Vector2(1, 2).MiddlePoint2D(new Vector2(3, 4)));
    }

    /// <summary>
    /// The first screen is 5 by 8 inches with a ratio of 1.6. The second fails on shape, 2400 /
    /// 1080 being about 2.2. The third has a ratio of about 1.8, so only its size, roughly 2.6 by
    /// 4.6 inches, rules it out.
    /// </summary>
    [Theory]
    [InlineData(1600, 2560, 320, true)]
    [InlineData(1080, 2400, 400, false)]
    [InlineData(1080, 1920, 420, false)]
    public void ATabletIsLargeAndLessThanTwiceAsLongAsItIsWide(int width, int height, float dpi, bool tablet) =>
        Assert.Equal(tablet, DeviceExtensions.IsTablet(width, height, dpi));

    [Fact]
    public void ABezierRunsFromStartThroughTheControlsPullToTheEnd()
    {
        Vector3 start = new(0, 0, 0),
            control = new(2, 4, 0),
            end = new(4, 0, 0);
        Assert.Equal(start, LineDrawer.CalculateBezierPoint(0, start, control, end));
        Assert.Equal(end, LineDrawer.CalculateBezierPoint(1, start, control, end));
        // The weights are (1 - t)², 2t(1 - t) and t². At one half that gives (2, 2, 0), so the
        // curve reaches only half the control point's height.
        Assert.Equal(
            0.25f * start + 0.5f * control + 0.25f * end,
            LineDrawer.CalculateBezierPoint(0.5f, start, control, end)
        );
        // Four segments need five points, both ends included, so index 3 lies at t = 3/4.
        var points = LineDrawer.GetBezierPoints(start, control, end, 4);
        Assert.Equal(5, points.Length);
        Assert.Equal(LineDrawer.CalculateBezierPoint(0.75f, start, control, end), points[3]);
    }

    /// <summary>A 400 × 600 window onto content of a size, starting in the middle.</summary>
    static ScrollView MakeView(Vector2 content, bool horizontal = true, bool vertical = true)
    {
        var viewport = new Node("viewport");
        viewport.AddComponent<UiRect>().SizeDelta = new Vector2(400, 600);
        var view = viewport.AddComponent<ScrollView>();
        var rect = new Node("content", viewport).AddComponent<UiRect>();
        rect.SizeDelta = content;
        view.Content = rect;
        view.Horizontal = horizontal;
        view.Vertical = vertical;
        view.Movement = ScrollMovement.Clamped;
        // Set last, because a normalized position means something only once the content and its
        // size are known.
        view.NormalizedPosition = new Vector2(0.5f, 0.5f);
        return view;
    }

    [Fact]
    public void FocusCentresAPointAndClampsNearTheEdges()
    {
        using var host = new HeadlessHost();
        host.Start();
        var view = MakeView(new Vector2(300, 1800));
        // Y is measured from the content's bottom. Centring 1200 in a 600 window puts the lower
        // edge at 900, out of 1800 - 600 = 1200 of travel: 0.75.
        ScrollViewFocusFunctions.FocusAtPoint(view, new Vector2(150, 1200));
        Assert.Equal(0.75f, view.NormalizedPosition.Y, 3);

        // The lower edge would fall at 100 - 300 = -200, so the position is held at 0. For 1750 it
        // would be 1450, past the 1200 of travel, so it is held at 1.
        ScrollViewFocusFunctions.FocusAtPoint(view, new Vector2(0, 100));
        Assert.Equal(0, view.NormalizedPosition.Y);
        ScrollViewFocusFunctions.FocusAtPoint(view, new Vector2(0, 1750));
        Assert.Equal(1, view.NormalizedPosition.Y);
        // Content 300 wide in a 400 window has no sideways travel, and X ends at 0 instead of the
        // 0.5 it began with.
        Assert.Equal(0, view.NormalizedPosition.X);
    }

    [Fact]
    public void AnimatedFocusEndsOnItsTargetAndANewerOneCutsTheOlderShort()
    {
        using var host = new HeadlessHost();
        host.Start();
        var view = MakeView(new Vector2(300, 1800), horizontal: false);
        var item = new Node("item", view.Content!.Node).AddComponent<UiRect>();
        item.SizeDelta = new Vector2(100, 100);
        item.AnchoredPosition = new Vector2(0, -600);

        var first = ScrollViewFocusFunctions.FocusAtPointAsync(view, new Vector2(0, 1700), 2);
        var second = ScrollViewFocusFunctions.FocusOnItemAsync(view, item, 2);
        host.Step();
        // The older task must complete when it is replaced, or a caller awaiting it would hang.
        Assert.True(first.IsCompleted);
        host.StepUntil(() => second.IsCompleted, 40);
        Assert.True(second.IsCompleted);
        // The target comes from the helper itself, so this proves arrival and not the number.
        var target = ScrollViewFocusFunctions.CalculateFocusedScrollPosition(view, item);
        Assert.Equal(target.Y, view.NormalizedPosition.Y, 3);
        Assert.Equal(0, ScrollViewFocusFunctions.RunningLerpTask);
    }
}
