/*
 * Arranges a layout's children in a grid of equal cells. Shape turns the item count and the
 * current width into columns and rows, and both PreferredSize and Place go through it, so
 * measuring and placing agree at a given width. Place then shifts the whole block by
 * ChildAlignment and passes each child's offset and the cell size to SetChild.
 */
namespace Tarvo.Engine.Ui;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumns,
    FixedRows,
}

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }

    /// <summary>The column count (fixed columns) or row count (fixed rows).</summary>
    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            var count = Items.Count;
            var (columns, rows) = Shape(count, Rect.Size.X);
            return new(
                Padding.Horizontal + columns * CellSize.X + Spacing.X * MathF.Max(0, columns - 1),
                Padding.Vertical + rows * CellSize.Y + Spacing.Y * MathF.Max(0, rows - 1)
            );
        }
    }

    (int Columns, int Rows) Shape(int count, float width)
    {
        if (count == 0)
            return (0, 0);
        // Flexible adds one spacing to the width because n columns have only n - 1 gaps: 350 wide
        // with cells of 100 and spacing 10 gives 360 / 110, so 3.
        var columns = Constraint switch
        {
            GridConstraint.FixedColumns => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRows => (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
            _ => Math.Max(
                1,
                (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / MathF.Max(1, CellSize.X + Spacing.X))
            ),
        };
        // Capping at the count keeps empty columns out of the block's width. Rows then round up,
        // so 4 items under FixedRows 3 make 2 columns and only 2 rows.
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }

    protected override void Place(Items<UiRect> items)
    {
        var (columns, rows) = Shape(items.Count, Rect.Size.X);
        if (columns == 0)
            return;
        var block = new Vector2(
            columns * CellSize.X + Spacing.X * (columns - 1),
            rows * CellSize.Y + Spacing.Y * (rows - 1)
        );
        var inner = Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        // A block larger than the inner area gets no negative shift; it starts at the padding and
        // overflows right and down.
        var left = Padding.Left + MathF.Max(0, inner.X - block.X) * AlignmentMath.X(ChildAlignment);
        var top = Padding.Top + MathF.Max(0, inner.Y - block.Y) * AlignmentMath.Y(ChildAlignment);
        for (var i = 0; i < items.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            SetChild(
                items[i],
                left + column * (CellSize.X + Spacing.X),
                top + row * (CellSize.Y + Spacing.Y),
                CellSize
            );
        }
    }
}
