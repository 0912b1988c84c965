/*
 * Places interface rectangles by writing their anchors, pivot, offsets and size directly, with no
 * state kept between calls. Presets become fractions of a rectangle, x from 0 at the left to 1 at
 * the right and y from 0 at the bottom to 1 at the top. Stretching over the parent chains the
 * anchor and pivot presets and then clears the offsets. The one-sided setters read the current
 * vector and write it back with one component changed, so they can be combined on one rectangle.
 */
using Tarvo.Engine.Ui;
using VekGameKit.UI;

namespace Tarvo.Kit.Extensions;

/// <summary>Anchor and pivot presets and edge insets for interface rectangles.</summary>
public static class LayoutRectExtensions
{
    /// <summary>Sets the anchored position to the offsets, then the preset's anchors.</summary>
    public static void SetAnchor(this UiRect rect, AnchorPresets preset, int offsetX = 0, int offsetY = 0)
    {
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        // The pattern with parentheses does not match null, so a preset without anchors skips the
        // block and the rectangle keeps those it had.
        if (Anchors(preset) is var (min, max))
        {
            rect.AnchorMin = min;
            rect.AnchorMax = max;
        }
    }

    // The bottom-stretch preset has no anchors of its own: only the offset applies.
    static (Vector2 Min, Vector2 Max)? Anchors(AnchorPresets preset) =>
        preset switch
        {
            AnchorPresets.TopLeft => (new(0, 1), new(0, 1)),
            AnchorPresets.TopCenter => (new(0.5f, 1), new(0.5f, 1)),
            AnchorPresets.TopRight => (new(1, 1), new(1, 1)),
            AnchorPresets.MiddleLeft => (new(0, 0.5f), new(0, 0.5f)),
            AnchorPresets.MiddleCenter => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
            AnchorPresets.MiddleRight => (new(1, 0.5f), new(1, 0.5f)),
            AnchorPresets.BottomLeft => (new(0, 0), new(0, 0)),
            AnchorPresets.BottonCenter => (new(0.5f, 0), new(0.5f, 0)),
            AnchorPresets.BottomRight => (new(1, 0), new(1, 0)),
            AnchorPresets.VertStretchLeft => (new(0, 0), new(0, 1)),
            AnchorPresets.VertStretchRight => (new(1, 0), new(1, 1)),
            AnchorPresets.VertStretchCenter => (new(0.5f, 0), new(0.5f, 1)),
            AnchorPresets.HorStretchTop => (new(0, 1), new(1, 1)),
            AnchorPresets.HorStretchMiddle => (new(0, 0.5f), new(1, 0.5f)),
            AnchorPresets.HorStretchBottom => (new(0, 0), new(1, 0)),
            AnchorPresets.StretchAll => (new(0, 0), new(1, 1)),
            _ => null,
        };

    /// <summary>
    /// Changes the pivot alone; anchors and anchored position are not assigned here, and a preset
    /// outside the table leaves the pivot as it was.
    /// </summary>
    public static void SetPivot(this UiRect rect, PivotPresets preset)
    {
        Vector2? pivot = preset switch
        {
            PivotPresets.TopLeft => new(0, 1),
            PivotPresets.TopCenter => new(0.5f, 1),
            PivotPresets.TopRight => new(1, 1),
            PivotPresets.MiddleLeft => new(0, 0.5f),
            PivotPresets.MiddleCenter => new(0.5f, 0.5f),
            PivotPresets.MiddleRight => new(1, 0.5f),
            PivotPresets.BottomLeft => new(0, 0),
            PivotPresets.BottomCenter => new(0.5f, 0),
            PivotPresets.BottomRight => new(1, 0),
            _ => null,
        };
        if (pivot is { } value)
            rect.Pivot = value;
    }

    /// <summary>Stretches a rectangle over its parent: anchors at the corners, pivot centred, no offsets.</summary>
    public static void StretchOverParent(this UiRect rect)
    {
        rect.SetAnchor(AnchorPresets.StretchAll, 0, 0);
        rect.SetPivot(PivotPresets.MiddleCenter);
        // Both offsets are zeroed last, so whatever the rectangle held before, or the anchor and
        // pivot steps left in them, does not survive as a margin.
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>
    /// Works on SizeDelta, whereas SetHeight starts from Size.
    /// </summary>
    public static void SetSizeX(this UiRect rect, float x) => rect.SizeDelta = new(x, rect.SizeDelta.Y);

    public static void SetSizeY(this UiRect rect, float y) => rect.SizeDelta = new(rect.SizeDelta.X, y);

    public static void SetLeft(this UiRect rect, float left) => rect.OffsetMin = new(left, rect.OffsetMin.Y);

    /// <summary>
    /// The inset is negated because OffsetMax grows to the right: a right inset of 20 is stored as
    /// x = -20, while SetLeft stores 20 unchanged.
    /// </summary>
    public static void SetRight(this UiRect rect, float right) => rect.OffsetMax = new(-right, rect.OffsetMax.Y);

    /// <summary>
    /// Negated like the right inset, as y grows upwards: 30 from the top becomes y = -30.
    /// </summary>
    public static void SetTop(this UiRect rect, float top) => rect.OffsetMax = new(rect.OffsetMax.X, -top);

    public static void SetBottom(this UiRect rect, float bottom) => rect.OffsetMin = new(rect.OffsetMin.X, bottom);

    /// <summary>Sets the height along the vertical axis, keeping the anchors.</summary>
    public static void SetHeight(this UiRect rect, float height) => rect.SetSize(new(rect.Size.X, height));

    /// <summary>Anchored y = −max(topOffset, the safe area's offset from the top); x unchanged.</summary>
    public static void SetTopSafeArea(this UiRect rect, float topOffset) =>
        rect.AnchoredPosition = new(rect.AnchoredPosition.X, -MathF.Max(topOffset, VekGameView.SafeArea.OffsetFromTop));
}
