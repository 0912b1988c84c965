using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.UI.Kit;

public static partial class Ui
{
    /// <summary>The lip below a button's face, in reference pixels; the face sinks into it when pressed.</summary>
    const float Lip = 12;

    /// <summary>The share of a glyph button's height its label may fill: a price on two lines keeps off the rim.</summary>
    const float LabelShare = 0.7f;

    /// <summary>
    /// A thick button with a label in capitals (and an optional glyph before it) that calls back when clicked; the
    /// node keeps the label as it is given in its name.
    /// </summary>
    public static Node Button(
        string text,
        ButtonStyle style,
        Action onClick,
        string? icon = null,
        float width = Theme.ButtonWidth,
        float height = Theme.ButtonHeight
    )
    {
        var node = Box("Button " + text, new Vector2(width, height));
        var button = Face(node, style, height * 0.3f, out var face);
        button.AddListener(onClick);
        var textSize = MathF.Min(Theme.ButtonTextSize, height * 0.44f);
        var lettering = text.ToUpperInvariant();
        if (icon is null)
        {
            Text(Fill("Label", face, 12), lettering, textSize);
            return node;
        }
        var glyph = Box("Icon", new Vector2(height * 0.6f), face);
        var glyphImage = Paint(glyph, Theme.Icon(icon), Theme.Gold, height * 0.3f);
        glyphImage.PreserveAspect = true;
        glyphImage.RaycastTarget = false;
        var label = Box("Label", new Vector2(width - height * 0.9f, height * LabelShare), face);
        Text(label, lettering, textSize);
        var labelWidth = MathF.Min(label.GetComponent<Label>()!.PreferredSize.X + 4, width - height);
        var glyphWidth = height * 0.6f;
        var total = glyphWidth + 16 + labelWidth;
        glyph.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-total / 2 + glyphWidth / 2, Lip / 2);
        var labelRect = label.GetComponent<UiRect>()!;
        labelRect.SizeDelta = new Vector2(labelWidth, height * LabelShare);
        labelRect.AnchoredPosition = new Vector2(total / 2 - labelWidth / 2, Lip / 2);
        return node;
    }

    /// <summary>Letters that stand in for glyphs whose pictures are not drawn yet.</summary>
    static readonly Dictionary<string, string> Glyphs = new()
    {
        ["Close"] = "X",
        ["Plus"] = "+",
        ["Play"] = ">",
        ["Back"] = "<",
        ["Check"] = "OK",
    };

    /// <summary>A round button of a glyph alone.</summary>
    public static Node IconButton(string icon, ButtonStyle style, Action onClick, float size = Theme.CloseSize)
    {
        var node = Box("Button " + icon, new Vector2(size));
        Face(node, style, size * 0.3f, out var face);
        node.GetComponent<Button>()!.AddListener(onClick);
        var glyph = Fill("Icon", face, size * 0.2f);
        var image = Paint(glyph, Theme.Icon(icon), SKColors.White, 0);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Without its picture the glyph is a letter, not a white square.
        image.Enabled = image.Sprite is not null;
        if (image.Sprite is null)
            Text(Fill("Glyph", face), Glyphs.GetValueOrDefault(icon, icon[..1]), size * 0.5f);
        return node;
    }

    /// <summary>The red round close button, pinned to the top-right corner of its popup.</summary>
    public static Node CloseButton(Action onClick) =>
        IconButton("Close", Theme.Close, onClick).Pin(new Vector2(1, 1), new Vector2(-18, -18));

    /// <summary>A button's body: the sprite with its pressed and disabled looks, or a lip, a face and a gloss.</summary>
    static Button Face(Node node, ButtonStyle style, float radius, out Node face)
    {
        var button = node.AddComponent<Button>();
        var body = Paint(node, style.SpritePath, Theme.Shade(style.Color, 0.35f), radius, sliced: true);
        face = Fill("Face", node);
        button.Face = face;
        if (body.Sprite is not null)
        {
            button.PressedSprite = Theme.Sprite(style.PressedPath);
            button.DisabledSprite = Theme.Sprite(Theme.ButtonDisabled);
            return button;
        }
        var faceRect = face.GetComponent<UiRect>()!;
        faceRect.OffsetMin = new Vector2(0, Lip);
        var faceImage = Paint(face, null, style.Color, radius);
        faceImage.RaycastTarget = false;
        var gloss = new Node("Gloss", face);
        var glossRect = gloss.AddComponent<UiRect>();
        glossRect.AnchorMin = new Vector2(0, 0.5f);
        glossRect.AnchorMax = new Vector2(1, 1);
        glossRect.OffsetMin = new Vector2(radius * 0.5f, 0);
        glossRect.OffsetMax = new Vector2(-radius * 0.5f, -8);
        var glossImage = Paint(gloss, null, SKColors.White.WithAlpha(44), radius * 0.6f);
        glossImage.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// A small count on a corner of a button, red for stock and green for a plus: a disc for one digit, a pill as
    /// wide as a longer text, its lettering kept inside the rounded ends.
    /// </summary>
    public static Node Badge(string text, bool green = false, float size = 64)
    {
        var node = Box("Badge", new Vector2(size));
        var image = Paint(
            node,
            green ? Theme.BadgeGreenPath : Theme.BadgeRedPath,
            green ? Theme.BadgeGreen : Theme.BadgeRed,
            size / 2,
            sliced: true
        );
        image.RaycastTarget = false;
        var label = Text(Fill("Label", node, size * BadgeInset), text, size * 0.55f);
        node.AddComponent<BadgeWidth>().label = label;
        return node;
    }

    /// <summary>
    /// A round red seal of a size (a discount on a picture's or a frame's corner): a disc drawn from a picture as
    /// large as it lands, its lettering kept to the box the disc holds, with a thin outline so that two lines stay
    /// apart on the red.
    /// </summary>
    public static Node Seal(float size, out Label label)
    {
        var seal = Box("Seal", new Vector2(size));
        Paint(seal, Theme.Seal, Theme.BadgeRed, size / 2).RaycastTarget = false;
        label = Text(Fill("Label", seal, size * BadgeInset), "", size * 0.3f);
        label.Outline = size / 40;
        label.Shadow = size / 70;
        label.LineSpacing = 0.9f;
        return seal;
    }

    /// <summary>How far a badge's lettering keeps from its edge, as a share of its height: the box a disc holds.</summary>
    public const float BadgeInset = 0.15f;
}
