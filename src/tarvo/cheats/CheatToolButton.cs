using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Cheats;

/// <summary>
/// The cheat button: a tap opens the console, a drag carries it, and on release it glides to the nearest edge of
/// the screen. Positions are in interface units, measured from the bottom-left corner of the canvas.
/// </summary>
public sealed class CheatToolButton : Component, IPointerClickHandler, IDragHandler
{
    /// <summary>The glide to an edge covers its way at this many times per second of real time.</summary>
    const float SnapSpeed = 4f;

    /// <summary>The console a tap opens; set in the template.</summary>
    public Node? pCheatPopup;

    UiRect popupRect = null!;
    Vector2 halfSize;
    bool isPopupBeingDragged;
    CancellationTokenSource? moveToPosRoutine;
    Vector2 fittedScreen;

    public bool IsDragging => isPopupBeingDragged;

    public bool IsSnapping => moveToPosRoutine is not null;

    /// <summary>Where the button's centre stands, in interface units from the bottom-left corner.</summary>
    public Vector2 Position
    {
        get => popupRect.AnchoredPosition;
        set => popupRect.AnchoredPosition = value;
    }

    /// <summary>The screen's size in interface units: the canvas the button lies on.</summary>
    Vector2 ScreenSize => popupRect.ParentRect?.Size ?? Engine.Graphics.Camera.CanvasSize;

    protected override void Create()
    {
        popupRect = Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();
        // Anchored at the bottom-left corner, the anchored position is the position on the screen.
        popupRect.AnchorMin = popupRect.AnchorMax = Vector2.Zero;
        popupRect.Pivot = new Vector2(0.5f);
        pCheatPopup?.SetActive(false);
    }

    protected override void Start()
    {
        halfSize = HalfSize();
        fittedScreen = ScreenSize;
    }

    /// <summary>A window made smaller could leave the button beyond its edge, so a new size snaps it again.</summary>
    protected override void LateUpdate()
    {
        if (ScreenSize == fittedScreen || isPopupBeingDragged)
            return;
        fittedScreen = ScreenSize;
        // Brought inside first, it keeps to the edge it stood on.
        StopSnap();
        Position = Vector2.Clamp(Position, halfSize, Vector2.Max(halfSize, fittedScreen - halfSize));
        Show();
    }

    Vector2 HalfSize()
    {
        var root = Node;
        while (root.Parent is not null)
            root = root.Parent;
        return popupRect.Size * 0.5f * root.LocalScale.X;
    }

    public void PointerClick(PointerEvent e) => OnPointerClick(e);

    public void BeginDrag(PointerEvent e) => OnBeginDrag(e);

    public void Drag(PointerEvent e) => OnDrag(e);

    public void EndDrag(PointerEvent e) => OnEndDrag(e);

    public void OnPointerClick(PointerEvent e)
    {
        if (!isPopupBeingDragged)
            pCheatPopup?.SetActive(true);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        isPopupBeingDragged = true;
        StopSnap();
    }

    public void OnDrag(PointerEvent e) => Position = e.Position;

    public void OnEndDrag(PointerEvent e)
    {
        StopSnap();
        moveToPosRoutine = new CancellationTokenSource();
        MoveToPosAnimation(SnapTarget(Position, ScreenSize, halfSize), moveToPosRoutine.Token).Forget();
        isPopupBeingDragged = false;
    }

    /// <summary>Refits the button to its size and glides it to the nearest edge.</summary>
    public void Show()
    {
        if (!Node.ActiveInHierarchy)
            return;
        halfSize = HalfSize();
        OnEndDrag(new PointerEvent());
    }

    public void Hide() => isPopupBeingDragged = false;

    /// <summary>
    /// The point on the nearest edge: a side edge when it is strictly nearer than the bottom or top, else the
    /// bottom or top, kept inside the screen by half the button along the other axis.
    /// </summary>
    public static Vector2 SnapTarget(Vector2 position, Vector2 screen, Vector2 half)
    {
        var (x, y) = (position.X, position.Y);
        var (width, height) = (screen.X, screen.Y);
        // The left distance is x itself, so a button dragged past the left edge still counts as nearest to it.
        var dx = MathF.Min(x, MathF.Abs(x - width));
        var dy = MathF.Min(MathF.Abs(y), MathF.Abs(y - height));
        if (dx < dy)
            return new(x < MathF.Abs(x - width) ? half.X : width - half.X, Clamp(y, half.Y, height - half.Y));
        return new(Clamp(x, half.X, width - half.X), MathF.Abs(y) < MathF.Abs(y - height) ? half.Y : height - half.Y);
    }

    static float Clamp(float value, float low, float high) =>
        value < low ? low
        : value > high ? high
        : value;

    void StopSnap()
    {
        moveToPosRoutine?.Cancel();
        moveToPosRoutine = null;
    }

    /// <summary>Glides to a target over about a quarter of a second of real time, whatever the time scale.</summary>
    async Task MoveToPosAnimation(Vector2 target, CancellationToken token)
    {
        var start = Position;
        var t = 0f;
        while (t < 1)
        {
            t += Time.UnscaledDeltaTime * SnapSpeed;
            Position = start + (target - start) * Math.Clamp(t, 0, 1);
            await Wait.NextFrame();
            if (token.IsCancellationRequested || !this.Alive())
                return;
        }
        moveToPosRoutine = null;
    }

    protected override void Destroyed() => StopSnap();
}
