/*
 * Scrolls lists by wheel, drag, flick and code, and checks the normalized position, the velocity
 * and the clicks on the rows. The nested List builds the vertical view that most tests share,
 * while the sideways test builds its own. Vertical position is 1 at the top and 0 at the bottom;
 * horizontal position is 0 at the left. In both views the content is 2000 long in a window of 600,
 * so 1400 units of travel turn distances into normalized values.
 */
using Tarvo.Engine.Tests.Ui;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class ScrollViewTests
{
    const int Rows = 20;
    const float RowHeight = 100;

    /// <summary>A 400 × 600 window over a column of twenty rows of 100, each with a button.</summary>
    sealed class List
    {
        public List(ScrollMovement movement = ScrollMovement.Elastic)
        {
            var window = UiKit.Box("Scroll", UiKit.Canvas(), new(400, 600));
            window.AddComponent<Clip>();
            View = window.AddComponent<ScrollView>();
            View.Movement = movement;
            var content = new Node("Content", window.Node).AddComponent<UiRect>();
            // The content hangs from the window's top edge and spans its width, so a zero
            // SizeDelta gives it the window's width. Its height comes from the fitter, and the top
            // pivot makes it grow downwards.
            content.AnchorMin = new(0, 1);
            content.AnchorMax = Vector2.One;
            content.Pivot = new(0.5f, 1);
            content.SizeDelta = Vector2.Zero;
            content.AddComponent<VerticalLayout>().ControlChildWidth = true;
            content.AddComponent<ContentSizeFitter>();
            View.Content = content;
            for (var i = 0; i < Rows; i++)
            {
                // The width can be 0 because the column sets it.
                var row = UiKit.Box($"Row {i}", content.Node, new(0, RowHeight));
                row.AddComponent<Button>().Clicked += () => Clicks++;
                Items.Add(row);
            }
            // Without this rebuild the content would have no fitted height yet, and a test could
            // not read positions before its first frame.
            LayoutRebuilder.ForceRebuild(window);
            Window = window;
        }

        public ScrollView View { get; }
        public UiRect Window { get; }
        public List<UiRect> Items { get; } = [];
        /// <summary>
        /// One counter serves all the rows: it tells that a button was clicked, not which.
        /// </summary>
        public int Clicks { get; private set; }
        public Vector2 Centre => UiKit.Centre(Window);
        public float Y => View.VerticalNormalizedPosition;
    }

    [Fact]
    public void TheWheelScrollsByStepsAndStopsAtBothEnds()
    {
        using var run = new EngineRun();
        var list = new List();
        Assert.Equal(1, list.Y, 3);

        UiKit.Wheel(run, list.Centre, -1);
        Assert.Equal(1 - ScrollView.WheelStep / 1400, list.Y, 3);
        // Five notches up would pass the top by four, yet the wheel stops at the end even in an
        // elastic view.
        UiKit.Wheel(run, list.Centre, 5);
        Assert.Equal(1, list.Y, 3);
        UiKit.Wheel(run, list.Centre, -100);
        Assert.Equal(0, list.Y, 3);
        // Further frames show that nothing is left over to coast or spring back.
        run.Step(30);
        Assert.Equal(0, list.Y, 3);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void DraggingPastTheTopStretchesAndSpringsBackUnlessClamped(ScrollMovement movement)
    {
        using var run = new EngineRun();
        var list = new List(movement);
        // The pointer goes down 300, half the window's height, while the list is already at its
        // top.
        var below = list.Centre - new Vector2(0, 300);
        UiKit.Drag(run, list.Centre, below, release: false);
        // Zero is the resting place at the top, and a downward pull makes it negative.
        var pulled = list.View.Content!.AnchoredPosition.Y;
        if (movement == ScrollMovement.Clamped)
            Assert.Equal(0, pulled, 3);
        else
            Assert.True(pulled < -20 && pulled > -250, $"stretched less than the pointer moved, got {pulled}");
        UiKit.Release(run, below);
        run.Step(60);
        Assert.Equal(1, list.Y, 3);
        Assert.Equal(0, list.View.Content.AnchoredPosition.Y, 1);
        // The drag began on a row's button, and letting go must not count as a click.
        Assert.Equal(0, list.Clicks);
    }

    [Fact]
    public void AFlickCoastsAfterReleaseAndComesToRest()
    {
        using var run = new EngineRun();
        var list = new List();
        // Moves 400 up in four frames, which scrolls down the list and leaves it with speed at
        // release.
        UiKit.Drag(run, list.Centre - new Vector2(0, 200), list.Centre + new Vector2(0, 200), steps: 4);
        var released = list.Y;
        run.Step(10);
        // A change of 0.05 is 70 units of the 1400, travelled with no pointer down.
        Assert.True(list.Y < released - 0.05f, $"coasting on from {released}, got {list.Y}");
        run.Step(300);
        Assert.Equal(Vector2.Zero, list.View.Velocity);

        // A finger put down on a coasting list, even on a button, holds it.
        UiKit.Drag(run, list.Centre + new Vector2(0, 200), list.Centre - new Vector2(0, 200), steps: 4);
        // The list must still be moving here, or the press that follows would have nothing to
        // stop.
        Assert.NotEqual(Vector2.Zero, list.View.Velocity);
        UiKit.Press(run, list.Centre);
        var held = list.Y;
        run.Step(10);
        Assert.Equal(held, list.Y, 5);
        UiKit.Release(run, list.Centre);
        // Letting go without a move must not bring the earlier flick back.
        var rest = list.Y;
        run.Step(5);
        Assert.Equal(rest, list.Y, 5);
        Assert.Equal(Vector2.Zero, list.View.Velocity);
    }

    [Fact]
    public void APressThatBecomesADragOnAButtonScrollsWithoutClickingWhileATapClicks()
    {
        using var run = new EngineRun();
        var list = new List();
        var face = UiKit.Box("Face", list.Items[2].Node, new(300, 80), picture: false);
        var row = UiKit.Centre(list.Items[2]);
        UiKit.Press(run, row);
        // The press lowers the button's face by SinkDepth. Once the press has turned into a drag
        // the face is back at 0, before the pointer is released.
        Assert.Equal(-Button.SinkDepth, face.AnchoredPosition.Y);
        UiKit.Drag(run, row, row + new Vector2(0, 150), release: false);
        Assert.Equal(0, face.AnchoredPosition.Y);
        UiKit.Release(run, row + new Vector2(0, 150));
        Assert.Equal(0, face.AnchoredPosition.Y);
        Assert.Equal(0, list.Clicks);
        Assert.True(list.Y < 1);

        // Puts the list back at rest at the top, so the point computed for row 1 still lies on it
        // when the tap lands.
        list.View.StopMovement();
        list.View.VerticalNormalizedPosition = 1;
        run.Host.ClickCanvas(UiKit.Centre(list.Items[1]));
        Assert.Equal(1, list.Clicks);
    }

    /// <summary>
    /// Item 10 has its centre 1050 below the top; less half the window, that is 750 of 1400. Item 0
    /// would need -250 and item 19 would need 1650, so both stop at an end.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1 - 750 / 1400f)]
    [InlineData(19, 0)]
    public void CentringOnAnItemStopsAtTheEnds(int item, float expected)
    {
        using var run = new EngineRun();
        var list = new List();
        list.View.CenterOn(list.Items[item]);
        Assert.Equal(expected, list.Y, 3);
        list.View.NormalizedPosition = new(0, 0.25f);
        Assert.Equal(0.25f, list.Y, 3);
    }

    [Fact]
    public void ARowScrollsSidewaysFromTheLeft()
    {
        using var run = new EngineRun();
        var window = UiKit.Box("Scroll", UiKit.Canvas(), new(600, 200));
        window.AddComponent<Clip>();
        var view = window.AddComponent<ScrollView>();
        view.Horizontal = true;
        view.Vertical = false;
        var content = new Node("Content", window.Node).AddComponent<UiRect>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new(0, 1);
        content.Pivot = new(0, 0.5f);
        content.AddComponent<HorizontalLayout>();
        var fitter = content.AddComponent<ContentSizeFitter>();
        // The width follows the ten tabs, while the height stays with the anchors, which stretch
        // it to the window.
        fitter.Horizontal = FitMode.Preferred;
        fitter.Vertical = FitMode.Unconstrained;
        view.Content = content;
        var items = Enumerable.Range(0, 10).Select(i => UiKit.Box($"Tab {i}", content.Node, new(200, 200))).ToList();
        LayoutRebuilder.ForceRebuild(window);
        Assert.Equal(0, view.HorizontalNormalizedPosition, 3);

        UiKit.Wheel(run, UiKit.Centre(window), 1);
        Assert.Equal(0, view.HorizontalNormalizedPosition, 3);
        UiKit.Wheel(run, UiKit.Centre(window), -1);
        Assert.Equal(ScrollView.WheelStep / 1400, view.HorizontalNormalizedPosition, 3);
        // Tab 5 has its centre at 1100; less half the window, 300, that leaves 800.
        view.CenterOn(items[5]);
        Assert.Equal(800 / 1400f, view.HorizontalNormalizedPosition, 3);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }
}
