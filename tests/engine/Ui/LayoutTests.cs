/*
 * Checks where layouts put children and how large fitters make their parents. Most tests build
 * boxes with UiKit, call LayoutRebuilder.ForceRebuild to get positions at once, and compare them
 * through TopLeft. Others only step the engine, to show that a frame lays out changed or newly
 * shown parts by itself, or that a disabled layout leaves them alone.
 */
using Tarvo.Engine.Tests.Ui;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class LayoutTests
{
    /// <summary>A child's top-left corner measured from its parent's top-left corner, y down, as a layout places it.</summary>
    static Vector2 TopLeft(UiRect child)
    {
        // LocalPosition is the child's pivot seen from the parent's pivot, and each Rect is
        // measured from its own pivot, so both minimums enter the sum. Y is flipped by subtracting
        // the child's top from the parent's top. A 100 × 40 child at (-105, 0) in a 600 × 100
        // parent, pivots centred, gives x = -105 - 50 + 300 = 145 and y = 50 - 20 = 30. Scale and
        // rotation are ignored.
        var parent = child.ParentRect!;
        var (min, size) = child.Rect;
        var corner = child.Node.LocalPosition;
        var (parentMin, parentSize) = parent.Rect;
        return new(corner.X + min.X - parentMin.X, parentMin.Y + parentSize.Y - (corner.Y + min.Y + size.Y));
    }

    [Fact]
    public void AColumnStacksItsChildrenFromTheTopWithPaddingAndSpacingAndFillsItsWidth()
    {
        using var run = new EngineRun();
        var column = UiKit.Box("Column", UiKit.Canvas(), new(400, 1000));
        var layout = column.AddComponent<VerticalLayout>();
        // The order is left, right, top, bottom: rows start at (10, 30) and are 400 - 10 - 20 =
        // 370 wide, in place of the 60 they ask for.
        layout.Padding = new Padding(10, 20, 30, 0);
        layout.Spacing = 5;
        layout.ControlChildWidth = true;
        var rows = new[] { 100f, 50f, 80f }.Select((h, i) => UiKit.Box($"Row {i}", column.Node, new(60, h))).ToArray();
        LayoutRebuilder.ForceRebuild(column);

        Assert.Equal(new Vector2(10, 30), TopLeft(rows[0]));
        // 135 is 30 of padding, the 100 row and 5 of spacing; the next row adds 50 + 5 to reach
        // 190.
        Assert.Equal(new Vector2(10, 135), TopLeft(rows[1]));
        Assert.Equal(new Vector2(10, 190), TopLeft(rows[2]));
        Assert.All(rows, row => Assert.Equal(370, row.Size.X, 3));
        Assert.Equal(new Vector2(400, 30 + 100 + 5 + 50 + 5 + 80), layout.PreferredSize);
    }

    [Fact]
    public void ARowCentresItsChildrenAndGivesSpareRoomToFlexibleOnes()
    {
        using var run = new EngineRun();
        var canvas = UiKit.Canvas();
        var row = UiKit.Box("Row", canvas, new(600, 100));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.ChildAlignment = Alignment.Center;
        layout.Spacing = 10;
        var a = UiKit.Box("A", row.Node, new(100, 40));
        var b = UiKit.Box("B", row.Node, new(200, 60));
        LayoutRebuilder.ForceRebuild(row);
        // 310 of 600 used: the block starts 145 in, and each child is centred in the row's height.
        Assert.Equal(new Vector2(145, 30), TopLeft(a));
        Assert.Equal(new Vector2(255, 20), TopLeft(b));

        // With widths controlled, the flexible child takes all the spare room: 600 - 100 - 10 =
        // 490. Nothing is left to centre, so A starts at 0 and B at 110.
        layout.ControlChildWidth = true;
        b.AddComponent<LayoutElement>().FlexibleWidth = 1;
        LayoutRebuilder.ForceRebuild(row);
        Assert.Equal(100, a.Size.X, 3);
        Assert.Equal(490, b.Size.X, 3);
        Assert.Equal(new Vector2(110, 20), TopLeft(b));
    }

    [Fact]
    public void AGridWrapsIntoAsManyColumnsAsFitAndAFitterGrowsTheContentWithIt()
    {
        using var run = new EngineRun();
        var content = UiKit.Box("Content", UiKit.Canvas(), new(350, 10));
        // A pivot on the top edge keeps that edge in place while the fitter changes the height.
        content.Pivot = new(0.5f, 1);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new(100, 50);
        grid.Spacing = new(10, 20);
        content.AddComponent<ContentSizeFitter>();
        var cells = Enumerable.Range(0, 7).Select(i => UiKit.Box($"Cell {i}", content.Node, new(1, 1))).ToArray();
        LayoutRebuilder.ForceRebuild(content);

        // Three columns of 100 fit in 350; seven cells make three rows.
        Assert.Equal(new Vector2(110, 0), TopLeft(cells[1]));
        // A fourth column would need 430 of the 350. Cell 3 therefore opens the second row, one
        // cell height plus spacing down: 50 + 20 = 70.
        Assert.Equal(new Vector2(0, 70), TopLeft(cells[3]));
        Assert.Equal(new Vector2(0, 140), TopLeft(cells[6]));
        Assert.Equal(new Vector2(100, 50), cells[6].Size);
        Assert.Equal(3 * 50 + 2 * 20, content.Size.Y, 3);

        // A new cell is laid out by the end of the frame, without asking.
        UiKit.Box("Cell 7", content.Node, new(1, 1));
        UiKit.Box("Cell 8", content.Node, new(1, 1));
        UiKit.Box("Cell 9", content.Node, new(1, 1));
        // Ten cells in three columns need four rows, so the height becomes 260.
        run.Step();
        Assert.Equal(4 * 50 + 3 * 20, content.Size.Y, 3);
    }

    [Fact]
    public void AFittedRowIsPlacedInItsFittedSize()
    {
        using var run = new EngineRun();
        var row = UiKit.Box("Row", UiKit.Canvas(), new(1000, 100));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.ChildAlignment = Alignment.Center;
        layout.Padding = new Padding(20);
        row.AddComponent<ContentSizeFitter>().Horizontal = FitMode.Preferred;
        var icon = UiKit.Box("Icon", row.Node, new(200, 60));
        LayoutRebuilder.ForceRebuild(row);
        Assert.Equal(new Vector2(240, 100), row.Size);
        // The width is fitted before the icon is placed. Centred in the old width of 1000, the
        // icon would stand at x 400 instead of 20.
        Assert.Equal(new Vector2(20, 20), TopLeft(icon));
    }

    [Fact]
    public void ADisabledGroupLeavesItsChildrenWhereTheyAre()
    {
        using var run = new EngineRun();
        var column = UiKit.Box("Column", UiKit.Canvas(), new(400, 400));
        var layout = column.AddComponent<VerticalLayout>();
        var first = UiKit.Box("First", column.Node, new(50, 50));
        LayoutRebuilder.ForceRebuild(column);
        layout.Enabled = false;
        first.AnchoredPosition += new Vector2(0, -77);
        var moved = first.AnchoredPosition;
        // A new child, a frame and a direct Layout call each give the column a reason to place its
        // children again; while it is disabled, none may undo the move made by hand.
        UiKit.Box("Second", column.Node, new(50, 50));
        run.Step();
        column.Layout();
        Assert.Equal(moved, first.AnchoredPosition);
    }

    [Fact]
    public void APartFadedOutIsLaidOutInTheFrameThatShowsItAgain()
    {
        using var run = new EngineRun();
        var panel = UiKit.Box("Panel", UiKit.Canvas(), new(1080, 1920), picture: false);
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var box = UiKit.Box("Box", panel.Node, new(200, 200));
        box.GetComponent<Image>()!.Color = SkiaSharp.SKColors.Red;
        run.Step();
        // Something put the box out of place while nobody could see it.
        box.Node.LocalPosition = new(5000, 5000, 0);
        run.Step();

        group.Alpha = 1;
        // A single frame must both lay out and draw the box. Were layout a frame late, the box
        // would still be far off screen and the middle pixel would not be red.
        run.Step();
        using var frame = SkiaSharp.SKBitmap.Decode(run.Host.Png());
        Assert.Equal(SkiaSharp.SKColors.Red, frame.GetPixel(frame.Width / 2, frame.Height / 2));
    }
}
