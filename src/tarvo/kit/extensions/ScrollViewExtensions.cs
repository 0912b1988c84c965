namespace Tarvo.Kit.Extensions;

/// <summary>A scroll view as the kit's helpers see it: content inside a viewport, and a normalised position.</summary>
public interface IScrollView
{
    Tarvo.Engine.Ui.UiRect Content { get; }
    bool Horizontal { get; }
    bool Vertical { get; }

    /// <summary>(0, 0) is the bottom-left of the content, (1, 1) its top-right.</summary>
    Vector2 NormalizedPosition { get; set; }
}

/// <summary>Scroll-view shortcuts.</summary>
public static class ScrollViewExtensions
{
    public static void ScrollToTop(this IScrollView view) => view.NormalizedPosition = new Vector2(0, 1);
}
