namespace Tarvo.Engine.Ui;

/// <summary>Places children in a row or a column with spacing between them.</summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Sets each child's width: the row's inner width in a column, its preferred width plus its share in a row.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Sets each child's height: the column's inner height in a row, its preferred height plus its share in a column.</summary>
    public bool ControlChildHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var main = 0f;
            var cross = 0f;
            var items = Items;
            foreach (var item in items)
            {
                var size = Preferred(item);
                main += Main(size);
                cross = MathF.Max(cross, Cross(size));
            }
            main += Spacing * MathF.Max(0, items.Count - 1);
            return IsVertical
                ? new(cross + Padding.Horizontal, main + Padding.Vertical)
                : new(main + Padding.Horizontal, cross + Padding.Vertical);
        }
    }

    float Main(Vector2 size) => IsVertical ? size.Y : size.X;

    float Cross(Vector2 size) => IsVertical ? size.X : size.Y;

    protected override void Place(Items<UiRect> items)
    {
        var box = Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var controlMain = IsVertical ? ControlChildHeight : ControlChildWidth;
        var controlCross = IsVertical ? ControlChildWidth : ControlChildHeight;
        var innerMain = Main(box);
        var innerCross = Cross(box);

        // First pass: what the children need, and the shares of the room left over.
        var used = Spacing * MathF.Max(0, items.Count - 1);
        var weights = 0f;
        foreach (var item in items)
        {
            used += controlMain ? Main(Preferred(item)) : Main(item.Size);
            if (controlMain)
                weights += IsVertical ? Flexible(item).Y : Flexible(item).X;
        }
        var spare = MathF.Max(0, innerMain - used);
        var perWeight = weights > 0 ? spare / weights : 0;
        var slack = weights > 0 ? 0 : spare;

        var alongStart = IsVertical ? AlignmentMath.Y(ChildAlignment) : AlignmentMath.X(ChildAlignment);
        var acrossStart = IsVertical ? AlignmentMath.X(ChildAlignment) : AlignmentMath.Y(ChildAlignment);
        var cursor = slack * alongStart;
        foreach (var item in items)
        {
            var size = controlMain ? Preferred(item) : item.Size;
            var main = Main(size);
            if (controlMain)
                main += (IsVertical ? Flexible(item).Y : Flexible(item).X) * perWeight;
            var cross = controlCross ? innerCross : Cross(item.Size);
            var across = (innerCross - cross) * acrossStart;
            if (IsVertical)
                SetChild(item, Padding.Left + across, Padding.Top + cursor, new(cross, main));
            else
                SetChild(item, Padding.Left + cursor, Padding.Top + across, new(main, cross));
            cursor += main + Spacing;
        }
    }
}

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}
