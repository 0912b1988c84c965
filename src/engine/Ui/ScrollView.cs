namespace Tarvo.Engine.Ui;

/// <summary>What happens when the content is pulled past its ends.</summary>
public enum ScrollMovement
{
    /// <summary>It stretches past the ends and springs back.</summary>
    Elastic,

    /// <summary>It stops at the ends.</summary>
    Clamped,
}

/// <summary>
/// A viewport onto a larger content that the player drags, flicks and turns with the wheel. The content is a child
/// of the viewport, which clips it. A press that turns into a drag on a button inside scrolls instead of clicking.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, IPotentialDragHandler
{
    /// <summary>How much of a flick's speed is left after a second of coasting.</summary>
    public const float DecelerationRate = 0.135f;

    /// <summary>Roughly the seconds the content takes to spring back inside its ends.</summary>
    public const float Elasticity = 0.1f;

    /// <summary>Reference pixels moved per notch of the wheel.</summary>
    public const float WheelStep = 120;

    /// <summary>Below this speed, in reference pixels per second, coasting stops.</summary>
    const float RestSpeed = 1;

    Vector2 velocity;
    Vector2 dragStartPointer;
    Vector2 dragStartContent;
    Vector2 lastContent;
    bool dragging;

    public UiRect? Content { get; set; }

    /// <summary>The clipped window; the node's own rectangle when null.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Whether a flick keeps moving after release.</summary>
    public bool Inertia { get; set; } = true;

    public float WheelSensitivity { get; set; } = 1;

    public Vector2 Velocity => velocity;
    public bool IsDragging => dragging;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<Vector2>? ValueChanged;

    UiRect View => Viewport ?? Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    /// <summary>Where the content stands: 0 at the left and the bottom, 1 at the right and the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var (view, content) = Bounds();
            return new(
                Normalized(view.Min.X, view.Size.X, content.Min.X, content.Size.X),
                Normalized(view.Min.Y, view.Size.Y, content.Min.Y, content.Size.Y)
            );
        }
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => SetNormalized(1, value);
    }

    static float Normalized(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        var room = contentSize - viewSize;
        if (room <= 0.001f)
            return viewMin > contentMin + 0.001f ? 1 : 0;
        return (viewMin - contentMin) / room;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (view, content) = Bounds();
        var room = content.Size[axis] - view.Size[axis];
        if (room <= 0)
            return;
        var min = view.Min[axis] - value * room;
        var delta = Vector2.Zero;
        delta[axis] = min - content.Min[axis];
        if (MathF.Abs(delta[axis]) < 0.0001f)
            return;
        MoveContent(Content.AnchoredPosition + delta);
        velocity[axis] = 0;
    }

    /// <summary>Stops coasting and springing.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Scrolls at once so that an item of the content sits in the middle of the viewport, as far as the content's
    /// ends allow.
    /// </summary>
    public void CenterOn(UiRect item)
    {
        if (Content is null)
            return;
        var (min, size) = item.Rect;
        var world = item.Node.ToWorld(min + size / 2);
        var (view, _) = Bounds();
        var inView = View.Node.ToLocal(world);
        var shift = view.Min + view.Size / 2 - inView;
        if (!Horizontal)
            shift.X = 0;
        if (!Vertical)
            shift.Y = 0;
        MoveContent(Content.AnchoredPosition + shift);
        MoveContent(Content.AnchoredPosition + Overshoot(Vector2.Zero));
        StopMovement();
    }

    /// <summary>The viewport and the content, both in the viewport's space: lower-left corner and size.</summary>
    internal ((Vector2 Min, Vector2 Size) View, (Vector2 Min, Vector2 Size) Content) Bounds()
    {
        var viewport = View;
        var view = viewport.Rect;
        if (Content is null)
            return (view, view);
        var (min, size) = Content.Rect;
        var a = viewport.Node.ToLocal(Content.Node.ToWorld(min));
        var b = viewport.Node.ToLocal(Content.Node.ToWorld(min + size));
        return (view, (Vector2.Min(a, b), Vector2.Abs(b - a)));
    }

    /// <summary>How far the content must move to sit inside its ends, after moving it by delta.</summary>
    Vector2 Overshoot(Vector2 delta)
    {
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;
            var min = content.Min[axis] + delta[axis];
            var max = min + content.Size[axis];
            var viewMin = view.Min[axis];
            var viewMax = viewMin + view.Size[axis];
            var excess = view.Size[axis] - content.Size[axis];
            if (excess > 0)
            {
                // Content smaller than the window keeps to the start: the top for a column, the left for a row.
                if (axis == 1)
                    min -= excess;
                else
                    max += excess;
            }
            if (max < viewMax)
                offset[axis] = viewMax - max;
            else if (min > viewMin)
                offset[axis] = viewMin - min;
        }
        return offset;
    }

    void MoveContent(Vector2 position)
    {
        if (Content is null)
            return;
        if (!Horizontal)
            position.X = Content.AnchoredPosition.X;
        if (!Vertical)
            position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    Vector2 PointerInView(PointerEvent e) => View.Node.ToLocal(e.Position);

    public void PotentialDrag(PointerEvent e) => velocity = Vector2.Zero;

    public void BeginDrag(PointerEvent e)
    {
        if (Content is null)
            return;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = PointerInView(e);
        dragStartContent = Content.AnchoredPosition;
        lastContent = dragStartContent;
    }

    public void Drag(PointerEvent e)
    {
        if (!dragging || Content is null)
            return;
        var target = dragStartContent + (PointerInView(e) - dragStartPointer);
        var offset = Overshoot(target - Content.AnchoredPosition);
        target += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = View.Rect.Size;
            for (var axis = 0; axis < 2; axis++)
                if (offset[axis] != 0)
                    target[axis] -= Rubber(offset[axis], view[axis]);
        }
        MoveContent(target);
    }

    public void EndDrag(PointerEvent e) => dragging = false;

    /// <summary>How far content pulled past its end shows: less and less the further it is pulled.</summary>
    static float Rubber(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    public void Scroll(PointerEvent e)
    {
        if (Content is null)
            return;
        // A turn away from the player brings the start of the content into view.
        var step = e.Wheel * WheelStep * WheelSensitivity;
        var delta = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        delta += Overshoot(delta);
        velocity = Vector2.Zero;
        MoveContent(Content.AnchoredPosition + delta);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        if (dragging)
        {
            var moved = (Content.AnchoredPosition - lastContent) / dt;
            velocity = Vector2.Lerp(velocity, moved, MathF.Min(1, dt * 10));
            lastContent = Content.AnchoredPosition;
            return;
        }
        var offset = Overshoot(Vector2.Zero);
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
            return;
        var position = Content.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            if (Movement == ScrollMovement.Elastic && offset[axis] != 0)
            {
                var speed = velocity[axis];
                var target = position[axis] + offset[axis];
                position[axis] = SmoothDamp(position[axis], target, ref speed, Elasticity, dt);
                if (MathF.Abs(target - position[axis]) < 0.5f)
                {
                    position[axis] = target;
                    speed = 0;
                }
                velocity[axis] = speed;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity[axis]) < RestSpeed)
                    velocity[axis] = 0;
                position[axis] += velocity[axis] * dt;
            }
            else
                velocity[axis] = 0;
        }
        if (Movement == ScrollMovement.Clamped)
        {
            var back = Overshoot(position - Content.AnchoredPosition);
            if (back != Vector2.Zero)
            {
                position += back;
                velocity = Vector2.Zero;
            }
        }
        MoveContent(position);
    }

    /// <summary>A critically damped spring towards a target.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2 / MathF.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    protected internal override void Disable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
