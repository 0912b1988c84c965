using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;

namespace Tarvo.Headless;

/// <summary>
/// Where interface elements fall in the window, in pixels with y down, and which live buttons a picture drawn
/// above them would hide.
/// </summary>
public static class ScreenRects
{
    /// <summary>The element's rectangle in window pixels: the box around its four corners.</summary>
    public static SKRect Of(UiRect rect)
    {
        var (min, size) = rect.Rect;
        Vector2[] corners = [min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size];
        var pixels = corners.Select(c => Camera.CanvasToScreen(rect.Node.ToWorld(c))).ToList();
        return new SKRect(pixels.Min(p => p.X), pixels.Min(p => p.Y), pixels.Max(p => p.X), pixels.Max(p => p.Y));
    }

    /// <summary>The part of the element that can show: its rectangle cut by every clipping parent.</summary>
    public static SKRect Visible(UiRect rect)
    {
        var visible = Of(rect);
        for (var node = rect.Node.Parent; node is not null; node = node.Parent)
            if (node.GetComponent<Clip>() is not null && node.GetComponent<UiRect>() is { } clip)
                visible = SKRect.Intersect(visible, Of(clip));
        return visible;
    }

    /// <summary>The canvas order that an element is drawn at: that of the nearest canvas that sorts on its own.</summary>
    public static int Order(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.GetComponent<UiCanvas>() is { IsRoot: true } canvas)
                return canvas.SortOrder;
        return 0;
    }

    /// <summary>Whether a player sees the element and can press it: active, not faded out, not letting touches through.</summary>
    public static bool Pressable(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable)
            return false;
        for (Node? n = button.Node; n is not null; n = n.Parent)
            foreach (var component in n.Components)
                if (component is CanvasGroup { Alpha: <= 0 } or CanvasGroup { BlocksRaycasts: false })
                    return false;
        return true;
    }

    /// <summary>
    /// The buttons a player could press that are drawn beneath the given canvas order and whose visible part
    /// overlaps the area by more than a hairline. Without <paramref name="scrolling"/>, buttons in a scrolling
    /// list are left out: the player scrolls them clear.
    /// </summary>
    public static List<Button> Covered(SKRect area, int order, bool scrolling = true)
    {
        const float Hairline = 1;
        var covered = new List<Button>();
        foreach (var button in Scenes.FindAll<Button>())
        {
            if (!Pressable(button) || Order(button.Node) >= order || button.GetComponent<UiRect>() is not { } rect)
                continue;
            if (!scrolling && button.Node.GetComponentInParent<ScrollView>() is not null)
                continue;
            var overlap = SKRect.Intersect(Visible(rect), area);
            if (overlap.Width > Hairline && overlap.Height > Hairline)
                covered.Add(button);
        }
        return covered;
    }

    /// <summary>A button's path from its root, to name it in a message.</summary>
    public static string PathOf(Component component)
    {
        var names = new List<string>();
        for (Node? n = component.Node; n is not null; n = n.Parent)
            names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
