using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests.Ui;

/// <summary>Small pieces of interface for tests: a canvas, boxes, and a pointer that presses, drags and turns the wheel.</summary>
static class UiKit
{
    public static Node Canvas()
    {
        var root = new Node("Canvas");
        root.AddComponent<UiCanvas>();
        root.AddComponent<UiRect>().Stretch();
        return root;
    }

    /// <summary>A box of a size with its centre at a point of its parent, measured from the parent's centre.</summary>
    public static UiRect Box(string name, Node parent, Vector2 size, Vector2 centre = default, bool picture = true)
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        if (picture)
            node.AddComponent<Image>();
        return rect;
    }

    /// <summary>The centre of a rectangle on the interface canvas.</summary>
    public static Vector2 Centre(UiRect rect)
    {
        var (min, size) = rect.Rect;
        return rect.Node.ToWorld(min + size / 2);
    }

    public static void Press(EngineRun run, Vector2 point)
    {
        Pointer.Queue(PointerAction.Down, Camera.CanvasToScreen(point));
        run.Step();
    }

    public static void MoveTo(EngineRun run, Vector2 point)
    {
        Pointer.Queue(PointerAction.Move, Camera.CanvasToScreen(point));
        run.Step();
    }

    public static void Release(EngineRun run, Vector2 point)
    {
        Pointer.Queue(PointerAction.Up, Camera.CanvasToScreen(point));
        run.Step();
    }

    /// <summary>Presses, moves in even steps a frame apart, and lets go.</summary>
    public static void Drag(EngineRun run, Vector2 from, Vector2 to, int steps = 8, bool release = true)
    {
        Press(run, from);
        for (var i = 1; i <= steps; i++)
            MoveTo(run, Vector2.Lerp(from, to, i / (float)steps));
        if (release)
            Release(run, to);
    }

    public static void Wheel(EngineRun run, Vector2 point, float notches)
    {
        Pointer.Queue(PointerAction.Wheel, Camera.CanvasToScreen(point), notches);
        run.Step();
    }

    public static void Click(EngineRun run, UiRect rect) => run.Host.ClickCanvas(Centre(rect));
}
