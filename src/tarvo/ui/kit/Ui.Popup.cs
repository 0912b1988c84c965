using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using VekGameKit.UI;

namespace Tarvo.UI.Kit;

public static partial class Ui
{
    /// <summary>Room above the column for the ribbon that overlaps the frame's top edge.</summary>
    const float RibbonRoom = 96;

    /// <summary>
    /// Room a ribbon keeps beyond its title for the folded ends and the plate's rim, and the widest it grows: its
    /// folds may stand out past the frame's sides.
    /// </summary>
    const float RibbonEnds = 270;

    const float RibbonWidest = 1000;

    /// <summary>How far the plate's rim lies inside the band at each side: the lettering stays within it.</summary>
    const float PlateRim = 64;
    const float ColumnBottom = 56;

    /// <summary>
    /// A popup: the dim, a frame with a title ribbon, and the pieces in a column on its paper; pinned pieces (the
    /// close button) keep their own place on the frame. It comes in with a pop and leaves with a quick shrink.
    /// </summary>
    public static Node Popup<T>(string title, Func<T, Node[]> content, float width = Theme.PopupWidth)
        where T : BasePopup, new()
    {
        var root = new Node(typeof(T).Name);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = BasePopup.Dim;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<GraphicRaycaster>();
        var popup = root.AddComponent<T>();

        var pieces = content(popup);
        var column = pieces.Where(p => p.GetComponent<Pinned>() is null).ToArray();
        var columnHeight =
            column.Sum(p => p.GetComponent<UiRect>()!.SizeDelta.Y) + Theme.Spacing * Math.Max(0, column.Length - 1);
        var height = RibbonRoom + columnHeight + ColumnBottom + 2 * Theme.PaperInset;

        var panel = Box("Panel", new Vector2(width, height), root);
        Shadow(panel, Theme.Radius + 8);
        Paint(Fill("Frame", panel), Theme.Panel, Theme.FrameColor, Theme.Radius + 8, sliced: true);
        var paper = Fill("Paper", panel, Theme.PaperInset);
        Paint(paper, Theme.Paper, Theme.PaperTop, Theme.Radius, sliced: true).RaycastTarget = false;

        var y = height / 2 - Theme.PaperInset - RibbonRoom;
        foreach (var piece in column)
        {
            var rect = piece.GetComponent<UiRect>()!;
            piece.SetParent(panel, false);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y - rect.SizeDelta.Y / 2);
            y -= rect.SizeDelta.Y + Theme.Spacing;
        }
        Ribbon(title).Pin(new Vector2(0.5f, 1), new Vector2(0, 6)).SetParent(panel, false);
        foreach (var piece in pieces.Where(p => p.GetComponent<Pinned>() is not null))
            piece.SetParent(panel, false);

        // Comes in with a pop, leaves with a quick shrink; both on real time so a paused game still animates.
        popup.showSequenceController = root.AddComponent<SequencePlayer>()
            .Add(SequenceStep.Fade(0, 1, Theme.ShowTime * 0.6f))
            .Add(SequenceStep.Scale(0.72f, 1, Theme.ShowTime, Ease.OutBack).On(panel).Together());
        popup.hideSequenceController = root.AddComponent<SequencePlayer>()
            .Add(SequenceStep.Fade(null, 0, Theme.HideTime))
            .Add(SequenceStep.Scale(null, 0.86f, Theme.HideTime, Ease.InQuad).On(panel).Together());
        return root;
    }

    /// <summary>The title ribbon: a wide orange band with white lettering in capitals, as every popup's title.</summary>
    public static Node Ribbon(string title, float width = 640)
    {
        var node = Box("Ribbon", new Vector2(width, Theme.RibbonHeight));
        var sprite = Theme.Sprite(Theme.Ribbon);
        if (sprite is null)
        {
            Shadow(node, 40);
            Paint(Fill("Lip", node), null, Theme.Shade(Theme.RibbonColor, 0.3f), 40).RaycastTarget = false;
            var face = Fill("Face", node);
            face.GetComponent<UiRect>()!.OffsetMin = new Vector2(0, 12);
            Paint(face, null, Theme.RibbonColor, 40).RaycastTarget = false;
        }
        else
            Paint(Fill("Band", node), Theme.Ribbon, Theme.RibbonColor, 40, sliced: true).RaycastTarget = false;
        var label = Fill("Title", node, 14);
        var labelRect = label.GetComponent<UiRect>()!;
        labelRect.OffsetMin = new Vector2(PlateRim, 20);
        labelRect.OffsetMax = new Vector2(-PlateRim, -14);
        var lettering = Text(label, title.ToUpperInvariant(), Theme.TitleSize * 0.9f);
        // A long title widens the band, so that its folded ends still show either side of the lettering.
        var wanted = lettering.PreferredSize.X + RibbonEnds;
        if (wanted > width)
            node.GetComponent<UiRect>()!.SetSize(new Vector2(MathF.Min(wanted, RibbonWidest), Theme.RibbonHeight));
        return node;
    }

    /// <summary>A soft ink shadow under a piece: its first child, so it draws before the rest.</summary>
    static void Shadow(Node node, float radius)
    {
        var shadow = new Node("Shadow", node);
        var rect = shadow.AddComponent<UiRect>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(-4, -18);
        rect.OffsetMax = new Vector2(4, -6);
        var image = shadow.AddComponent<Image>();
        image.Color = Theme.Ink.WithAlpha(90);
        image.CornerRadius = radius;
        image.RaycastTarget = false;
    }
}
