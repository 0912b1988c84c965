/*
 * Turns pointer pixels into calls on the handlers of interface nodes. Down hit-tests the point and
 * stores the pressed node and a drag candidate; Move may turn that candidate into a drag; Up ends
 * the drag or else delivers a click. They share static state for one press at a time, so Move does
 * nothing until Down has found a node. Wheel runs a hit test of its own. One PointerEvent is
 * refilled for each call, so a handler that needs its values later must copy them.
 */
namespace Tarvo.Engine.Ui;

/// <summary>A pointer event as the interface sees it, in canvas units.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public float Wheel { get; internal set; }
}

public interface IPointerDownHandler
{
    void PointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void PointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void PointerClick(PointerEvent e);
}

public interface IDragHandler
{
    void BeginDrag(PointerEvent e);
    void Drag(PointerEvent e);
    void EndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void Scroll(PointerEvent e);
}

/// <summary>
/// Routes the pointer to the interface: the topmost picture that takes clicks under it, in the highest canvas,
/// then up its parents to the first handler.
/// </summary>
public static partial class UiInput
{
    /// <summary>How far a press must move, in canvas units, before it becomes a drag.</summary>
    public const float DragThreshold = 12f;

    static readonly PointerEvent data = new();
    static readonly List<UiCanvas> order = [];
    static Node? pressed;
    static IDragHandler? dragging;
    static IDragHandler? dragCandidate;
    /// <summary>
    /// True once a starting drag has already sent the pressed handler its PointerUp, so that Up
    /// does not send a second.
    /// </summary>
    static bool released;
    static Vector2 last;

    /// <summary>The node of the topmost picture that takes clicks at a canvas point, or null.</summary>
    public static Node? HitTest(Vector2 point)
    {
        order.Clear();
        foreach (var canvas in UiCanvas.All)
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                order.Add(canvas);
        order.Sort(static (a, b) => b.SortOrder.CompareTo(a.SortOrder));
        foreach (var canvas in order)
        {
            // The walk below starts at the canvas, so groups above a nested canvas are only looked
            // at here.
            if (!Blocks(canvas.Node.Parent))
                continue;
            if (Hit(canvas.Node, point, canvas) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Climbs from the node until a group refuses clicks or one cuts off its parents. A group's own
    /// refusal is tested first, so ignoring parents does not undo it. A null node, as above a top
    /// canvas, gives true.
    /// </summary>
    static bool Blocks(Node? node)
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is CanvasGroup group)
                {
                    if (!group.BlocksRaycasts)
                        return false;
                    if (group.IgnoreParentGroups)
                        return true;
                }
        return true;
    }

    /// <summary>
    /// Searches in the reverse of drawing order, last child first and the node itself last, so the
    /// first hit is the topmost.
    /// </summary>
    static Node? Hit(Node node, Vector2 point, UiCanvas root)
    {
        if (!Reachable(node, point, root))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (Hit(node.Children[i], point, root) is { } hit)
                return hit;
        return TakesClick(node, point) ? node : null;
    }

    /// <summary>
    /// False rules out the node and its whole subtree, not just its own graphics.
    /// </summary>
    static bool Reachable(Node node, Vector2 point, UiCanvas root)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return false;
        // Such a canvas is a root itself and is searched in its own turn; the exception for the
        // current root lets that turn begin.
        if (node != root.Node && node.GetComponent<UiCanvas>() is { OverrideSorting: true })
            return false;
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
            return false;
        if (node.GetComponent<GraphicRaycaster>() is { Enabled: false })
            return false;
        // Only an enabled Clip with a rectangle limits the point, which keeps children scrolled
        // out of a viewport from being hit.
        return node.GetComponent<Clip>() is not { Enabled: true }
            || node.GetComponent<UiRect>() is not { } clipRect
            || clipRect.Contains(point);
    }

    static bool TakesClick(Node node, Vector2 point)
    {
        foreach (var component in node.Components)
            if (
                component is UiGraphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } graphic
                && graphic.Rect.Contains(point)
            )
                return true;
        return false;
    }

    /// <summary>Whether a node's buttons may act: it and every group above it are interactable.</summary>
    public static bool IsInteractable(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            foreach (var component in n.Components)
                if (component is CanvasGroup group)
                {
                    if (!group.Interactable)
                        return false;
                    if (group.IgnoreParentGroups)
                        return true;
                }
        return true;
    }

    /// <summary>
    /// The nearest node with an active handler wins, so a click on a button's label reaches the
    /// button. A null node gives null.
    /// </summary>
    static T? Handler<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is T handler && component.IsActiveAndEnabled)
                    return handler;
        return null;
    }

    internal static void Down(Vector2 pixel)
    {
        var point = Graphics.Camera.ScreenToCanvas(pixel);
        data.Position = data.PressPosition = last = point;
        data.Delta = Vector2.Zero;
        pressed = HitTest(point);
        dragging = null;
        // Looked up apart from the press handler: a button can take the press while a scrolling
        // parent waits to take the drag.
        dragCandidate = Handler<IDragHandler>(pressed);
        released = false;
        (dragCandidate as IPotentialDragHandler)?.PotentialDrag(data);
        Handler<IPointerDownHandler>(pressed)?.PointerDown(data);
    }

    internal static void Move(Vector2 pixel)
    {
        if (pressed is null)
            return;
        var point = Graphics.Camera.ScreenToCanvas(pixel);
        data.Delta = point - last;
        data.Position = last = point;
        // Distance is measured from the press, not the last move, so small steps add up: moves of
        // 5 units in a straight line give 5, 10, then 15, and the third passes 12.
        if (
            dragging is null
            && dragCandidate is not null
            && Vector2.Distance(point, data.PressPosition) > DragThreshold
        )
        {
            dragging = dragCandidate;
            // The press has become a drag: a button under it rises again rather than staying down while it scrolls.
            if (Handler<IPointerUpHandler>(pressed) is { } up && up != (dragging as IPointerUpHandler))
            {
                released = true;
                up.PointerUp(data);
            }
            // The move that starts a drag sends BeginDrag only; Drag comes with the next move.
            dragging.BeginDrag(data);
        }
        else
            dragging?.Drag(data);
    }

    internal static void Up(Vector2 pixel)
    {
        var point = Graphics.Camera.ScreenToCanvas(pixel);
        data.Delta = point - last;
        data.Position = point;
        // Cleared before any handler runs, so the press is over even if one throws.
        var press = pressed;
        pressed = null;
        if (!released)
            Handler<IPointerUpHandler>(press)?.PointerUp(data);
        released = false;
        // A press that became a drag ends here and never clicks.
        if (dragging is not null)
        {
            dragging.EndDrag(data);
            dragging = null;
            return;
        }
        // The PointerUp call above may have destroyed the pressed node.
        if (press is null || press.IsDestroyed)
            return;
        // Handlers are compared, not nodes, so pressing a button's label and releasing on its
        // picture still counts as a click.
        var releasedOn = HitTest(point);
        var click = Handler<IPointerClickHandler>(press);
        if (click is not null && click == Handler<IPointerClickHandler>(releasedOn))
            click.PointerClick(data);
    }

    internal static void Wheel(Vector2 pixel, float amount)
    {
        var point = Graphics.Camera.ScreenToCanvas(pixel);
        // The last pointer position is left alone, so a wheel turn during a drag does not distort
        // the next Delta.
        data.Position = point;
        data.Wheel = amount;
        Handler<IScrollHandler>(HitTest(point))?.Scroll(data);
    }

    /// <summary>
    /// Forgets the press and drag without sending PointerUp or EndDrag.
    /// </summary>
    internal static void Reset()
    {
        pressed = null;
        dragging = dragCandidate = null;
        released = false;
    }
}
