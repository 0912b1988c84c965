/*
 * Draws the interface in one pass: root canvases are collected and sorted, each is laid out, and
 * its tree is then walked, a node's graphics before its children so that children lie on top.
 * Opacity travels down as an argument, while clipping lives in the Skia canvas between Save and
 * Restore. Layout has y up and Skia y down, and LocalRect converts between them.
 */
using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Ui;

/// <summary>Draws the interface canvases, lowest sort order first, each tree in sibling order.</summary>
internal static class UiRenderer
{
    static readonly List<UiCanvas> roots = [];

    public static void Draw(RenderContext context)
    {
        roots.Clear();
        foreach (var canvas in UiCanvas.All)
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                roots.Add(canvas);
        roots.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var canvas in roots)
        {
            // Layout moves nodes, so it must come before their world matrices are read for
            // drawing.
            canvas.Node.GetComponent<UiRect>()?.LayoutShown();
            DrawNode(context, canvas.Node, GroupAlpha(canvas.Node.Parent), canvas);
        }
    }

    static void DrawNode(RenderContext context, Node node, float alpha, UiCanvas root)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        // Drawn in its own turn as a root; going on here would draw it twice.
        if (node != root.Node && node.GetComponent<UiCanvas>() is { OverrideSorting: true })
            return;
        // Index loops: the lists are read through an interface, whose enumerator would be allocated every frame.
        var components = node.Components;
        // Groups multiply: 0.5 inside 0.5 gives 0.25. One that ignores its parents starts afresh
        // from its own alpha.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsDestroyed: false } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= CanvasGroup.Unseen)
            return;
        var clip = node.GetComponent<Clip>() is { Enabled: true };
        var canvas = context.Canvas;
        if (clip)
        {
            canvas.Save();
            var rect = node.GetComponent<UiRect>()!;
            // ClipRect is read through the current matrix, so the node's matrix is set first.
            // Later matrix changes do not move the clip.
            canvas.SetMatrix(Camera.ToCanvas(context.View, node.WorldMatrix));
            canvas.ClipRect(LocalRect(rect));
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic { Enabled: true, IsDestroyed: false } graphic)
                continue;
            canvas.SetMatrix(Camera.ToCanvas(context.View, node.WorldMatrix));
            try
            {
                graphic.Draw(context, LocalRect(graphic.Rect), alpha);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"Error drawing {graphic}");
                // Disabled so that it does not fail again each frame; the rest of the tree still
                // draws.
                graphic.Enabled = false;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(context, children[i], alpha, root);
        if (clip)
            canvas.Restore();
    }

    /// <summary>The rectangle in the node's space with y running down, as the canvas draws.</summary>
    public static SKRect LocalRect(UiRect rect)
    {
        // With the pivot at the lower-left corner and a size of 100 by 40, min is (0, 0) and the
        // result is left 0, top -40, right 100, bottom 0.
        var (min, size) = rect.Rect;
        return new SKRect(min.X, -(min.Y + size.Y), min.X + size.X, -min.Y);
    }

    /// <summary>
    /// Gives a nested root the opacity of the groups above it, up to and including the first that
    /// ignores its parents; a null node gives 1.
    /// </summary>
    static float GroupAlpha(Node? node)
    {
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is CanvasGroup group)
                {
                    alpha *= group.Alpha;
                    if (group.IgnoreParentGroups)
                        return alpha;
                }
        return alpha;
    }
}

/// <summary>Clips its node's children to its rectangle (scroll views' viewports).</summary>
public sealed class Clip : Component { }
