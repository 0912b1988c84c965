using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using VekGameKit.UI;

namespace Tarvo.Headless;

/// <summary>
/// What a stranger would call unfinished in the interface as it is drawn now: lettering that spills out of the
/// shape it sits on or lies on a button it does not belong to, the texts of two buttons side by side with no room
/// between them, buttons that overlap, pieces that leave the window, and
/// an effect's particles falling over the lettering of its own popup.
/// </summary>
public static class LayoutCheck
{
    /// <summary>How far, in window pixels, a piece may stray before it counts: antialiasing and rounding.</summary>
    const float Slack = 1.5f;

    /// <summary>
    /// The least room, in reference units, between the texts of two buttons side by side, or the plates they are
    /// printed on (the timers under two icons): closer, they read as one.
    /// </summary>
    const float ButtonTextGap = 12;

    /// <summary>One piece drawn, in drawing order, with its rectangle in window pixels and what clips it.</summary>
    sealed record Drawn(UiGraphic Graphic, SKRect Rect, SKRect Visible, int Order, float Alpha);

    /// <summary>Every fault of the interface drawn now, one line each naming the pieces.</summary>
    public static List<string> Faults()
    {
        var (width, height) = Runtime.Host.SurfaceSize;
        var window = SKRect.Create(width, height);
        var drawn = DrawnNow();
        var faults = new List<string>();
        var buttons = Scenes
            .FindAll<Button>()
            .Where(b => ScreenRects.Pressable(b) && b.GetComponent<UiRect>() is not null && Shows(b.Node))
            .Select(b =>
                (Button: b, Rect: ScreenRects.Visible(b.GetComponent<UiRect>()!), Order: ScreenRects.Order(b.Node))
            )
            .Where(b => b.Rect.Width > 0 && b.Rect.Height > 0 && Reachable(b.Button, b.Rect))
            .ToList();

        // What an opaque picture over the whole window hides (the level under the shop) is not seen, so not judged.
        var seen = drawn.FindLastIndex(d => Covers(d, window)) is var cover and >= 0 ? cover : 0;
        var letterings = new List<(Label Label, SKRect Ink, SKRect Plate, float Alpha)>();
        for (var i = seen; i < drawn.Count; i++)
        {
            var piece = drawn[i];
            if (piece.Graphic is not Label label)
                continue;
            var ink = Lettering(label);
            if (ink.IsEmpty || !Overlaps(ink, piece.Visible))
                continue;
            var shape = ShapeOf(drawn, i, ink);
            var seenInk = SKRect.Intersect(ink, piece.Visible);
            letterings.Add((label, seenInk, PlateOf(label, shape) ?? seenInk, piece.Alpha));
            if (!Inside(seenInk, window))
                faults.Add($"\"{label.Text}\" leaves the window: {Describe(ink)} ({Name(label)})");
            if (shape is not null && !Inside(ink, Allowed(shape)))
                faults.Add(
                    $"\"{label.Text}\" spills out of its shape {Name(shape.Graphic)}: {Describe(ink)} in {Describe(shape.Rect)}"
                );
            foreach (var (button, rect, order) in buttons)
                if (OnTop(label, piece.Order, button, order) && !Under(label.Node, button.Node) && Overlaps(ink, rect))
                    faults.Add($"\"{label.Text}\" lies on the button {Name(button)} ({Name(label)})");
        }

        for (var a = 0; a < letterings.Count; a++)
        for (var b = a + 1; b < letterings.Count; b++)
        {
            var (first, second) = (letterings[a], letterings[b]);
            if (!SameElement(first.Label.Node, second.Label.Node))
                continue;
            if (Overlaps(first.Ink, second.Ink))
                faults.Add($"\"{first.Label.Text}\" and \"{second.Label.Text}\" run into each other");
            else if (
                first.Alpha >= 1
                && second.Alpha >= 1
                && ButtonOf(first.Label) is { } one
                && ButtonOf(second.Label) is { } other
                && one != other
            )
            {
                var (room, gap) = (ButtonTextGap * Camera.Scale, Gap(first.Plate, second.Plate));
                if (gap < room)
                    faults.Add(
                        $"\"{first.Label.Text}\" and \"{second.Label.Text}\" of two buttons stand {gap:0.0} px apart, under {room:0.0}"
                    );
            }
        }

        // Particles drawn over the ground a text sits on (a popup's paper, a ribbon's band) speckle its lettering;
        // those drawn before that ground are hidden by it, and a celebration over the dim of a frameless reveal,
        // whose texts sit on no ground, is the reveal itself.
        for (var e = seen; e < drawn.Count; e++)
        {
            if (drawn[e].Graphic is not UiParticles effect)
                continue;
            var specks = Specks(effect);
            for (var i = seen; i < drawn.Count && specks.Count > 0; i++)
            {
                if (drawn[i].Graphic is not Label label || !SameElement(label.Node, effect.Node))
                    continue;
                var ink = SKRect.Intersect(Lettering(label), drawn[i].Visible);
                if (ink.IsEmpty || ShapeOf(drawn, i, ink) is not { } ground || IsBackdrop(ground.Rect, window))
                    continue;
                if (drawn.IndexOf(ground) > e)
                    continue;
                if (specks.Any(speck => Overlaps(speck, ink)))
                    faults.Add($"{Name(effect)} falls over \"{label.Text}\"");
            }
        }

        foreach (var piece in drawn.Skip(seen))
            if (piece.Graphic is Image && !Inside(piece.Visible, window) && !IsBackdrop(piece.Rect, window))
                faults.Add($"{Name(piece.Graphic)} leaves the window: {Describe(piece.Visible)}");

        for (var a = 0; a < buttons.Count; a++)
        for (var b = a + 1; b < buttons.Count; b++)
        {
            var (first, second) = (buttons[a], buttons[b]);
            if (Under(first.Button.Node, second.Button.Node) || Under(second.Button.Node, first.Button.Node))
                continue;
            if (Overlaps(first.Rect, second.Rect))
                faults.Add($"the buttons {Name(first.Button)} and {Name(second.Button)} overlap");
        }
        return faults;
    }

    /// <summary>The visible pictures and texts of the interface in the order they are drawn, as the renderer walks them.</summary>
    static List<Drawn> DrawnNow()
    {
        var drawn = new List<Drawn>();
        var roots = Scenes.FindAll<UiCanvas>().Where(c => c.IsActiveAndEnabled && c.IsRoot).ToList();
        roots.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var root in roots)
            Walk(root.Node, root, Alpha(root.Node.Parent), drawn);
        return drawn;
    }

    static void Walk(Node node, UiCanvas root, float alpha, List<Drawn> drawn)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        if (node != root.Node && node.GetComponent<UiCanvas>() is { OverrideSorting: true })
            return;
        foreach (var group in node.Components.OfType<CanvasGroup>())
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= CanvasGroup.Unseen)
            return;
        foreach (var graphic in node.Components.OfType<UiGraphic>())
            if (graphic.Enabled && graphic.Color.Alpha > 0 && Painted(graphic))
            {
                var rect = RectOf(graphic);
                drawn.Add(new(graphic, rect, Clipped(graphic.Rect, rect), root.SortOrder, alpha));
            }
        foreach (var child in node.Children.ToList())
            Walk(child, root, alpha, drawn);
    }

    static bool Painted(UiGraphic graphic) =>
        graphic switch
        {
            Label label => !string.IsNullOrWhiteSpace(label.Text),
            Image image => image.Sprite is not null || image.Color.Alpha > 0,
            UiParticles effect => effect.ParticleCount > 0,
            _ => false,
        };

    static float Alpha(Node? node)
    {
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
            foreach (var group in node.Components.OfType<CanvasGroup>())
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    return alpha;
            }
        return alpha;
    }

    /// <summary>A plain opaque picture, at full opacity, over the whole window.</summary>
    static bool Covers(Drawn piece, SKRect window) =>
        piece is { Graphic: Image { Sprite: null, Color.Alpha: 255 }, Alpha: >= 1 } && Inside(window, piece.Visible);

    /// <summary>Whether the node is drawn at all: active and under no group faded out.</summary>
    static bool Shows(Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.Components.OfType<CanvasGroup>().Any(g => g.Alpha <= CanvasGroup.Unseen))
                return false;
        return true;
    }

    /// <summary>A picture's rectangle; one that keeps its aspect is drawn in the part of its box its aspect allows.</summary>
    static SKRect RectOf(UiGraphic graphic)
    {
        var rect = ScreenRects.Of(graphic.Rect);
        if (graphic is not Image { PreserveAspect: true, Sprite: { } sprite })
            return rect;
        var scale = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
        var (w, h) = (sprite.Width * scale, sprite.Height * scale);
        return SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
    }

    static SKRect Clipped(UiRect own, SKRect rect)
    {
        var clipped = ScreenRects.Visible(own);
        return SKRect.Intersect(rect, clipped);
    }

    /// <summary>Where a label's lettering lands, in window pixels.</summary>
    static SKRect Lettering(Label label)
    {
        var bounds = label.LetteringBounds;
        if (bounds.IsEmpty)
            return SKRect.Empty;
        var (min, size) = label.Rect.Rect;
        Vector2[] corners =
        [
            new(min.X + bounds.Left, min.Y + size.Y - bounds.Top),
            new(min.X + bounds.Right, min.Y + size.Y - bounds.Top),
            new(min.X + bounds.Left, min.Y + size.Y - bounds.Bottom),
            new(min.X + bounds.Right, min.Y + size.Y - bounds.Bottom),
        ];
        var pixels = corners.Select(c => Camera.CanvasToScreen(label.Node.ToWorld(c))).ToList();
        return new SKRect(pixels.Min(p => p.X), pixels.Min(p => p.Y), pixels.Max(p => p.X), pixels.Max(p => p.Y));
    }

    /// <summary>Where an effect's particles show now, in window pixels, cut by every clipping parent.</summary>
    static List<SKRect> Specks(UiParticles effect)
    {
        var node = effect.Node;
        var specks = new List<SKRect>();
        foreach (var (centre, side) in effect.Squares())
        {
            var a = Camera.CanvasToScreen(node.ToWorld(centre - new Vector2(side / 2)));
            var b = Camera.CanvasToScreen(node.ToWorld(centre + new Vector2(side / 2)));
            var speck = new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            for (var parent = node.Parent; parent is not null; parent = parent.Parent)
                if (parent.GetComponent<Clip>() is not null && parent.GetComponent<UiRect>() is { } clip)
                    speck = SKRect.Intersect(speck, ScreenRects.Of(clip));
            if (!speck.IsEmpty)
                specks.Add(speck);
        }
        return specks;
    }

    /// <summary>
    /// The shape a text sits on: the picture drawn last before it under the lettering's centre, leaving out pictures
    /// that keep their aspect (icons beside a text are not its ground).
    /// </summary>
    static Drawn? ShapeOf(List<Drawn> drawn, int index, SKRect ink)
    {
        for (var i = index - 1; i >= 0; i--)
            if (drawn[i].Graphic is Image { PreserveAspect: false } image && drawn[i].Rect.Contains(ink.MidX, ink.MidY))
                return drawn[i];
        return null;
    }

    /// <summary>
    /// The room a shape gives to lettering: a round one (a badge's disc or pill, a corner radius of half its side)
    /// only the box inscribed in its rounded ends.
    /// </summary>
    static SKRect Allowed(Drawn shape)
    {
        var rect = shape.Rect;
        var image = (Image)shape.Graphic;
        var half = MathF.Min(rect.Width, rect.Height) / 2;
        var radius = image.Sprite is { } sprite
            ? (sprite.Name.Contains("Badge") || sprite.Name.Contains("Seal") ? half : 0)
            : image.CornerRadius * Camera.Scale;
        var inset = MathF.Min(radius, half) * (1 - 1 / MathF.Sqrt(2));
        return new SKRect(rect.Left + inset, rect.Top + inset, rect.Right - inset, rect.Bottom - inset);
    }

    /// <summary>
    /// Whether a text lies on a button rather than beneath it: drawn above it, or a piece of the same screen or popup
    /// (whose own button covering its text is as much a fault as its text covering the button).
    /// </summary>
    static bool OnTop(Label label, int labelOrder, Button button, int buttonOrder) =>
        labelOrder > buttonOrder || SameElement(label.Node, button.Node);

    /// <summary>
    /// Whether a press on the middle of the button reaches it or its own screen or popup, rather than something of
    /// another drawn above it (a popup's dim over the screen beneath).
    /// </summary>
    static bool Reachable(Button button, SKRect rect) =>
        UiInput.HitTest(Camera.ScreenToCanvas(new Vector2(rect.MidX, rect.MidY))) is { } hit
        && (Under(hit, button.Node) || SameElement(hit, button.Node));

    static bool SameElement(Node a, Node b) =>
        a.GetComponentInParent<BaseUIElement>() is { } element
        && ReferenceEquals(element, b.GetComponentInParent<BaseUIElement>());

    /// <summary>Whether the node is the other or lies beneath it.</summary>
    static bool Under(Node node, Node ancestor)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (ReferenceEquals(n, ancestor))
                return true;
        return false;
    }

    /// <summary>The plate a button's text is printed on (a timer's pill), when that plate is the button's own.</summary>
    static SKRect? PlateOf(Label label, Drawn? shape) =>
        shape is not null && ButtonOf(label) is { } button && Under(shape.Graphic.Node, button.Node)
            ? shape.Rect
            : null;

    static Button? ButtonOf(Label label) => label.Node.GetComponentInParent<Button>();

    /// <summary>The distance between two rectangles that do not overlap: across the gap, or corner to corner.</summary>
    static float Gap(SKRect a, SKRect b)
    {
        var x = MathF.Max(0, MathF.Max(a.Left - b.Right, b.Left - a.Right));
        var y = MathF.Max(0, MathF.Max(a.Top - b.Bottom, b.Top - a.Bottom));
        return MathF.Sqrt(x * x + y * y);
    }

    static bool Inside(SKRect inner, SKRect outer) =>
        inner.Left >= outer.Left - Slack
        && inner.Top >= outer.Top - Slack
        && inner.Right <= outer.Right + Slack
        && inner.Bottom <= outer.Bottom + Slack;

    static bool Overlaps(SKRect a, SKRect b)
    {
        var overlap = SKRect.Intersect(a, b);
        return overlap.Width > Slack && overlap.Height > Slack;
    }

    /// <summary>
    /// A picture that spans the window from side to side or from top to bottom (a dimmer, a backdrop, a band across
    /// it) may run past both of those edges: it is cut by the window, not pushed out of it.
    /// </summary>
    static bool IsBackdrop(SKRect rect, SKRect window) =>
        (rect.Left <= window.Left && rect.Right >= window.Right)
        || (rect.Top <= window.Top && rect.Bottom >= window.Bottom);

    static string Describe(SKRect r) => $"({r.Left:0},{r.Top:0})-({r.Right:0},{r.Bottom:0})";

    static string Name(Component component) => ScreenRects.PathOf(component);
}
