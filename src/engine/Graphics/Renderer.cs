/*
 * Keeps the registered drawables and paints them in two passes, world first and interface on top.
 * Each draw filters the list into a reused buffer, sorts it, and hands every drawable the same
 * context with the canvas matrix already set for its node. That buffer and context are static, so
 * one draw must finish before another starts, including the extra one a screen capture makes.
 */
using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>Draws a frame: the backdrop colour, the world's drawables in order, then the interface canvases.</summary>
public static class Renderer
{
    static readonly Roll<Drawable> drawables = new(static d => d.place, static (d, at) => d.place = at);
    static readonly List<Drawable> sorted = [];
    static readonly RenderContext context = new();
    static int sequence;

    /// <summary>The colour of the margins around the layout.</summary>
    public static SKColor Background { get; set; } = new(0x1E, 0x22, 0x42);

    internal static void Add(Drawable drawable)
    {
        // A rising number per registration breaks ties in the sort, which is not stable by itself;
        // equal drawables would otherwise swap places between frames.
        drawable.sequence = sequence++;
        drawables.Add(drawable);
    }

    internal static void Remove(Drawable drawable) => drawables.Remove(drawable);

    internal static void Compact() => drawables.Compact();

    /// <summary>Draws everything onto a canvas of the given pixel size.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        Camera.Resize(width, height);
        context.Canvas = canvas;
        context.Scale = Camera.WorldScale;
        context.View = Camera.WorldView;
        canvas.ResetMatrix();
        canvas.Clear(Background);

        sorted.Clear();
        drawables.Compact();
        // The pattern also skips null entries.
        for (var i = 0; i < drawables.Count; i++)
            if (drawables[i] is { IsActiveAndEnabled: true, Alpha: > 0, IsEmpty: false } drawable)
            {
                // Read once here: a comparison that worked out positions would do it many times over.
                drawable.sortY = drawable.SortByY ? drawable.Node.Position.Y : 0;
                sorted.Add(drawable);
            }
        sorted.Sort(Compare);
        foreach (var drawable in sorted)
        {
            canvas.SetMatrix(Camera.ToCanvas(Camera.WorldView, drawable.Node.WorldMatrix));
            try
            {
                drawable.Draw(context);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"Error drawing {drawable}");
                // Turned off so that the filter above leaves it out of later frames, rather than
                // failing and logging in each.
                drawable.Enabled = false;
            }
        }
        sorted.Clear();

        // The interface has its own scale and view, so the shared context is switched only after
        // the last world drawable.
        context.Scale = Camera.Scale;
        context.View = Camera.UiView;
        Ui.UiRenderer.Draw(context);
        FittedCopies.EndFrame();
        InkedCopies.EndFrame();
        TurnedCopies.EndFrame();
        canvas.ResetMatrix();
    }

    static readonly Comparison<Drawable> Compare = CompareDrawables;

    static int CompareDrawables(Drawable a, Drawable b)
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
            return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0)
            return c;
        if (a.SortByY && b.SortByY)
        {
            // Reversed operands put the higher one first: y 3 is drawn before y 1, which then
            // covers it.
            c = b.sortY.CompareTo(a.sortY);
            if (c != 0)
                return c;
        }
        return a.sequence.CompareTo(b.sequence);
    }

    internal static void Reset()
    {
        drawables.Clear();
        sequence = 0;
        Background = new(0x1E, 0x22, 0x42);
    }
}
