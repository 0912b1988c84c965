/*
 * Jumps a scroll view to its content's top-left corner, without animation.
 */
using Tarvo.Engine.Ui;

namespace Tarvo.Kit.Extensions;

/// <summary>Scroll-view shortcuts.</summary>
public static class ScrollViewExtensions
{
    public static void ScrollToTop(this ScrollView view) => view.NormalizedPosition = new Vector2(0, 1);
}
