namespace Tarvo.Engine.Ui;

/// <summary>
/// An interface rectangle laid out in its parent's: anchors as fractions of the parent, a pivot as a fraction of
/// itself, and an offset and size change in reference pixels (y up). It places its node.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f),
        anchorMax = new(0.5f),
        pivot = new(0.5f),
        anchoredPosition,
        sizeDelta = new(100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond what the anchors give.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            shapes++;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
            Layout();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            shapes++;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
            Layout();
        }
    }

    /// <summary>The size in reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            // Worked out from the root down, so it is kept until a rectangle, the tree or the window changes.
            var canvas = Graphics.Camera.CanvasSize;
            if (sizeShapes != shapes || sizeTree != Node.HierarchyVersion || sizeCanvas != canvas)
            {
                size = ParentSize * (anchorMax - anchorMin) + sizeDelta;
                sizeShapes = shapes;
                sizeTree = Node.HierarchyVersion;
                sizeCanvas = canvas;
            }
            return size;
        }
    }

    /// <summary>Counts changes of any rectangle's anchors, pivot, offsets or size, and rectangles made or gone.</summary>
    static int shapes;

    Vector2 size;
    int sizeShapes = -1;
    int sizeTree = -1;
    Vector2 sizeCanvas;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in the node's own space: its lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) Rect
    {
        get
        {
            var size = Size;
            return (-pivot * size, size);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (anchorMax - anchorMin);

    /// <summary>Fills the parent: anchors at the corners and no offsets.</summary>
    public void Stretch()
    {
        shapes++;
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new(0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Layout();
    }

    public UiRect? ParentRect => Node.Parent?.GetComponent<UiRect>();

    Vector2 ParentSize => ParentRect?.Size ?? Graphics.Camera.CanvasSize;

    /// <summary>Places the node, and its children, from the current anchors.</summary>
    public void Layout() => Layout(false);

    /// <summary>
    /// Places the node and the children that can be seen: a part hidden or faded out entirely is passed over, and
    /// laid out in the first frame that shows it. What a frame draws, it lays out this way first.
    /// </summary>
    internal void LayoutShown() => Layout(true);

    void Layout(bool shownOnly)
    {
        if (Node is null)
            return;
        var parent = ParentRect;
        Vector2 parentMin,
            parentSize;
        if (parent is null)
        {
            parentMin = Vector2.Zero;
            parentSize = Graphics.Camera.CanvasSize;
        }
        else
            (parentMin, parentSize) = parent.Rect;
        var anchor = parentMin + parentSize * Vector2.Lerp(anchorMin, anchorMax, pivot);
        var position = anchor + anchoredPosition;
        var z = Node.LocalPosition.Z;
        if (Node.LocalPosition.X != position.X || Node.LocalPosition.Y != position.Y)
            Node.LocalPosition = new(position, z);
        foreach (var child in Node.Children)
            if (!shownOnly || Shown(child))
                child.GetComponent<UiRect>()?.Layout(shownOnly);
        foreach (var component in Node.Components)
            if (component is ILayoutListener listener)
                listener.LayoutChanged();
    }

    static bool Shown(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsDestroyed: false, Alpha: <= CanvasGroup.Unseen })
                return false;
        return true;
    }

    /// <summary>Whether a point in interface space lies inside.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = Node.ToLocal(canvasPoint);
        var (min, size) = Rect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        shapes++;
        Layout();
    }

    protected internal override void Create()
    {
        shapes++;
        Layout();
    }

    protected internal override void Destroyed() => shapes++;
}

/// <summary>A component that lays out its children when its rectangle changes.</summary>
public interface ILayoutListener
{
    void LayoutChanged();
}
