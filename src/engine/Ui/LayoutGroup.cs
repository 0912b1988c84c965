namespace Tarvo.Engine.Ui;

/// <summary>
/// Places its active children inside its rectangle. It lays out again whenever its rectangle is laid out, and at the
/// end of a frame when a child came, went or changed size. A disabled group leaves the children where they are.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutListener
{
    readonly List<UiRect> children = [];
    bool arranging;
    int signature;

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    protected UiRect Rect => Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    /// <summary>The size the children need with padding and spacing, in reference pixels.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Lays the children out now.</summary>
    public void Arrange()
    {
        if (arranging || !IsActiveAndEnabled)
            return;
        arranging = true;
        try
        {
            Collect();
            Place(new(children));
            // A fitter that changes the size changes the free room, so place the children again in the new size.
            var size = Rect.Size;
            Node.GetComponent<ContentSizeFitter>()?.Fit();
            if (Rect.Size != size)
                Place(new(children));
            signature = Signature();
        }
        finally
        {
            arranging = false;
        }
    }

    /// <summary>Places the collected children.</summary>
    protected abstract void Place(Items<UiRect> items);

    /// <summary>The children that take part, in sibling order.</summary>
    protected Items<UiRect> Items
    {
        get
        {
            Collect();
            return new(children);
        }
    }

    void Collect()
    {
        children.Clear();
        foreach (var child in Node.Children)
            if (
                child.ActiveSelf
                && !child.IsDestroyed
                && child.GetComponent<UiRect>() is { } rect
                && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true }
            )
                children.Add(rect);
    }

    /// <summary>
    /// A child's wanted size: its layout element's, else a nested group's, else a lone label's text, else its
    /// rectangle's. A child with a share of spare room and no preferred size starts from nothing.
    /// </summary>
    protected static Vector2 Preferred(UiRect rect)
    {
        var size = rect.Size;
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group)
            size = group.PreferredSize;
        else if (rect.GetComponent<Label>() is { } label && rect.GetComponent<Image>() is null)
            size = label.PreferredSize;
        var element = rect.GetComponent<LayoutElement>();
        if (element is not null)
        {
            if (element.FlexibleWidth > 0)
                size.X = 0;
            if (element.FlexibleHeight > 0)
                size.Y = 0;
        }
        if (element is not null)
        {
            if (element.PreferredWidth >= 0)
                size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0)
                size.Y = element.PreferredHeight;
        }
        return size;
    }

    protected static Vector2 Flexible(UiRect rect) =>
        rect.GetComponent<LayoutElement>() is { } element
            ? new(element.FlexibleWidth, element.FlexibleHeight)
            : Vector2.Zero;

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left corner (y down) with a size.</summary>
    protected void SetChild(UiRect child, float x, float y, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + size.X * child.Pivot.X, -(y + size.Y * (1 - child.Pivot.Y)));
    }

    void ILayoutListener.LayoutChanged() => Arrange();

    protected internal override void Enable() => Arrange();

    protected internal override void LateUpdate()
    {
        if (Signature() != signature)
            Arrange();
    }

    /// <summary>A cheap fingerprint of the children that count, so a change is noticed without allocating.</summary>
    int Signature()
    {
        var hash = new HashCode();
        foreach (var child in Node.Children)
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } rect)
            {
                hash.Add(child);
                hash.Add(rect.Size);
            }
        hash.Add(Rect.Size);
        return hash.ToHashCode();
    }
}
