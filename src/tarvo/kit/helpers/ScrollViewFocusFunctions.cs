using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Kit.Helpers;

/// <summary>Scrolls a scroll view so that a point of its content, or a child item, sits in the viewport's middle.</summary>
public static class ScrollViewFocusFunctions
{
    static int runningLerpTask;
    static bool cancelOutPreviousTask;

    static ScrollViewFocusFunctions() =>
        Runtime.OnReset(() =>
        {
            runningLerpTask = 0;
            cancelOutPreviousTask = false;
        });

    /// <summary>How many animated scrolls are running.</summary>
    public static int RunningLerpTask => runningLerpTask;

    /// <summary>The normalised position that centres a point given from the content's lower-left corner.</summary>
    public static Vector2 CalculateFocusedScrollPosition(ScrollView view, Vector2 point)
    {
        var position = view.NormalizedPosition;
        if (view.Content is not { } content)
            return position;
        var viewport = content.ParentRect?.Size ?? content.Size;
        var scale = content.Node.LocalScale;
        var size = content.Size * new Vector2(scale.X, scale.Y);
        if (view.Horizontal && size.X > viewport.X)
            position.X = Math.Clamp((point.X * scale.X - viewport.X * 0.5f) / (size.X - viewport.X), 0, 1);
        if (view.Vertical && size.Y > viewport.Y)
            position.Y = Math.Clamp((point.Y * scale.Y - viewport.Y * 0.5f) / (size.Y - viewport.Y), 0, 1);
        return position;
    }

    /// <summary>The same for the centre of an item inside the content.</summary>
    public static Vector2 CalculateFocusedScrollPosition(ScrollView view, UiRect item)
    {
        if (view.Content is not { } content)
            return view.NormalizedPosition;
        var (min, size) = item.Rect;
        var world = item.Node.ToWorld(min + size * 0.5f);
        var local = content.Node.ToLocal(world);
        var contentSize = content.Size;
        var fromCorner = local + contentSize * content.Pivot;
        return CalculateFocusedScrollPosition(view, fromCorner);
    }

    public static void FocusAtPoint(ScrollView view, Vector2 point) =>
        view.NormalizedPosition = CalculateFocusedScrollPosition(view, point);

    public static void FocusOnItem(ScrollView view, UiRect item) =>
        view.NormalizedPosition = CalculateFocusedScrollPosition(view, item);

    public static Task FocusAtPointAsync(ScrollView view, Vector2 point, float speed) =>
        Focus(view, () => CalculateFocusedScrollPosition(view, point), speed);

    public static Task FocusOnItemAsync(ScrollView view, UiRect item, float speed) =>
        Focus(view, () => CalculateFocusedScrollPosition(view, item), speed);

    static async Task Focus(ScrollView view, Func<Vector2> target, float speed)
    {
        if (runningLerpTask > 0)
            cancelOutPreviousTask = true;
        runningLerpTask++;
        await LerpToScrollPositionAsync(view, target(), speed);
    }

    /// <summary>Eases out to the target on unscaled time; an older animation ends at its target when a new one starts.</summary>
    public static async Task LerpToScrollPositionAsync(ScrollView view, Vector2 target, float speed)
    {
        var initial = view.NormalizedPosition;
        var t = 0f;
        while (true)
        {
            view.NormalizedPosition = initial + (target - initial) * (1 - (1 - t) * (1 - t));
            await Wait.NextFrame();
            t += speed * Time.UnscaledDeltaTime;
            if (cancelOutPreviousTask)
            {
                cancelOutPreviousTask = false;
                break;
            }
            if (t >= 1)
                break;
        }
        view.NormalizedPosition = target;
        runningLerpTask--;
    }
}
