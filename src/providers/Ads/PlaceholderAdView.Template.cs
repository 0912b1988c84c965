/*
 * Builds the node trees for the local network's ads, each with a PlaceholderAdView on its root for
 * PlaceholderAds to fetch. The Make methods pass a builder to Templates.Instantiate, and the
 * builder lays out a root canvas, fills it through the small helpers at the bottom and hands the
 * view the parts it will drive. After that the other half of the class takes over: it listens to
 * the buttons, recolours the close button, writes the countdown and turns the banner's ads. A part
 * that a layout lacks stays null, and the view skips it.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Ui;

namespace Tarvo.Providers.Ads;

/// <summary>The pictures of the local network's ads: the app's own ads laid out as a network's banner, card and rectangle.</summary>
public sealed partial class PlaceholderAdView
{
    static readonly SKColor Ink = new(0x1E, 0x22, 0x42);
    static readonly SKColor Paper = new(0xFF, 0xF9, 0xEC);
    static readonly SKColor PaperText = new(0x6B, 0x4A, 0x2B);
    static readonly SKColor Ribbon = new(0xFF, 0xB0, 0x20);
    static readonly SKColor CloseRed = new(0xF0, 0x48, 0x4F);
    /// <summary>
    /// The close button's face colour while the ad can't be closed yet; Refresh swaps it with
    /// CloseRed.
    /// </summary>
    static readonly SKColor Waiting = new(0xA8, 0xA2, 0x98);
    static readonly SKColor Lot = new(0xC4, 0xCD, 0xE6);
    static readonly SKColor Grass = new(0x8F, 0xD6, 0x73);
    static readonly SKColor Glass = new(0xE4, 0xF1, 0xFF, 0xD0);
    /// <summary>
    /// The poster draws one car per entry and the banner takes the first three, so the array needs
    /// at least three; a sixth would run past the poster's row, which is spaced for five.
    /// </summary>
    static readonly SKColor[] Cars =
    [
        new(0x24, 0x68, 0xF2),
        new(0xE6, 0x2E, 0x3A),
        new(0x33, 0xBE, 0x45),
        new(0xFF, 0xDD, 0x2E),
        new(0x8E, 0x44, 0xE0),
    ];

    /// <summary>The banner's content, centred on its strip at one width whatever the strip's.</summary>
    const float BannerFaceWidth = 1040;

    /// <summary>What a slot shows when the app has given no ads of its own.</summary>
    static readonly HouseAd Plain = new("Sponsored", "", "", new(0x24, 0x68, 0xF2));

    /// <summary>
    /// The view's Create attaches its listeners to CloseButton and Picture and reads Format, all of
    /// which the builder sets only after adding the view, so the tree must be complete before
    /// Create runs.
    /// </summary>
    internal static Node Make(AdFormat format, int order, HouseAd? ad) =>
        Templates.Instantiate(() => FullScreen(format, order, ad ?? Plain));

    /// <summary>
    /// Takes the whole list rather than one ad, because the banner turns through it by itself; an
    /// empty list is allowed and shows Plain.
    /// </summary>
    internal static Node MakeBanner(float height, int order, IReadOnlyList<HouseAd> ads) =>
        Templates.Instantiate(() => Banner(height, order, ads));

    internal static Node MakeRectangle(int order, HouseAd? ad) =>
        Templates.Instantiate(() => Rectangle(order, ad ?? Plain));

    static Node FullScreen(AdFormat format, int order, HouseAd ad)
    {
        var root = Root("PlaceholderAd", order);
        root.AddComponent<UiRect>().Stretch();
        // An alpha of 235 out of 255 leaves the game faintly visible behind the card.
        Fill(root, Ink.WithAlpha(235));
        var view = root.AddComponent<PlaceholderAdView>();
        view.Format = format;

        var card = Box(root, "Card", new(0.5f, 0.5f), new(900, 1300), Vector2.Zero, Paper, 56);
        view.Card = card.GetComponent<UiRect>();
        Text(card, "Title", new(0, 520), new(820, 110), ad.Title, 84, SKColors.White).Lettering();
        Text(card, "Kind", new(0, 420), new(820, 70), KindName(format), 50, PaperText);

        var poster = Box(card, "Poster", new(0.5f, 0.5f), new(760, 620), new(0, 40), Lot, 40);
        view.Picture = poster.AddComponent<Button>();
        // Anchored to the poster's bottom edge and raised by 60, half its height of 120, so it
        // stands flush with that edge.
        Box(poster, "Grass", new(0.5f, 0f), new(760, 120), new(0, 60), Grass, 40);
        // Places cars at x -280, -140, 0, 140 and 280, with y 100 for even and 40 for odd indices,
        // so the row is centred and staggered.
        for (var i = 0; i < Cars.Length; i++)
            Car(poster, i, new(-280 + i * 140, 100 - i % 2 * 60));
        AdImage(poster, ad, new(0, -40), 300);
        Text(poster, "Line", new(0, -250), new(700, 60), ad.Line, 38, Ink);

        // Starts empty; Refresh writes the text according to the format and the seconds left.
        view.Countdown = Text(card, "Countdown", new(0, -360), new(820, 90), "", 48, PaperText);
        // A thick button: a darker lip below a face that sinks when pressed.
        var close = Box(card, "Close", new(0.5f, 0.5f), new(360, 130), new(0, -520), Shade(CloseRed), 60);
        view.CloseButton = close.AddComponent<Button>();
        view.CloseLip = close.GetComponent<Image>();
        // The face spans -53 to 65 within a lip that spans -65 to 65, which leaves 12 units of the
        // darker lip showing underneath.
        var face = Box(close, "Face", new(0.5f, 0.5f), new(360, 118), new(0, 6), CloseRed, 58);
        view.CloseFace = face.GetComponent<Image>()!;
        // The Button sits on the lip, so the face covering it must let presses through.
        view.CloseFace.RaycastTarget = false;
        view.CloseButton.Face = face;
        view.CloseText = Text(face, "Label", Vector2.Zero, new(340, 100), "CLOSE", 56, SKColors.White).Lettering();
        return root;
    }

    static Node Banner(float height, int order, IReadOnlyList<HouseAd> ads)
    {
        var root = Root("PlaceholderBanner", order);
        var rect = root.AddComponent<UiRect>();
        // The anchors span the bottom edge, so a SizeDelta width of 0 means the full screen width,
        // and the bottom pivot makes the height grow upward.
        rect.AnchorMin = new(0, 0);
        rect.AnchorMax = new(1, 0);
        rect.Pivot = new(0.5f, 0);
        rect.SizeDelta = new(0, height);
        Fill(root, Paper);
        var view = root.AddComponent<PlaceholderAdView>();
        view.Format = AdFormat.Banner;
        view.Card = rect;
        view.Picture = root.AddComponent<Button>();
        var edge = Box(root, "Edge", new(0, 1), new(0, 6), new(0, -3), Ribbon, 0).GetComponent<UiRect>()!;
        // Box pins both anchors to one point; moving the maximum to the right corner stretches the
        // edge line across the strip.
        edge.AnchorMax = new(1, 1);

        // Badge, picture, title and line, and the ad's colour at the right, at one width in the strip's middle.
        var first = ads.Count > 0 ? ads[0] : Plain;
        var face = new Node("Face", root);
        var faceRect = face.AddComponent<UiRect>();
        faceRect.AnchorMin = faceRect.AnchorMax = new(0.5f, 0.5f);
        faceRect.SizeDelta = new(BannerFaceWidth, height);
        // Across the 1040-wide face, the badge spans -512 to -428, the tile -404 to -276, the
        // texts -240 to 360 and the cars 368 to 512; widening one means moving its neighbours.
        var badge = Box(face, "Badge", new(0.5f, 0.5f), new(84, 50), new(-470, 0), Ribbon, 12);
        Text(badge, "Ad", Vector2.Zero, new(84, 50), "AD", 32, SKColors.White).Lettering();
        view.Accent = Box(face, "Tile", new(0.5f, 0.5f), new(128, 128), new(-340, 0), first.Accent, 28)
            .GetComponent<Image>();
        view.AdPicture = AdImage(face, first, new(-340, 0), 118);
        view.AdTitle = Text(face, "Title", new(60, 22), new(600, 60), first.Title, 50, PaperText);
        view.AdTitle.Lettering();
        view.AdLine = Text(face, "Line", new(60, -32), new(600, 40), first.Line, 30, PaperText);
        for (var i = 0; i < 3; i++)
            Box(face, "Car" + i, new(0.5f, 0.5f), new(44, 80), new(390 + i * 50, 0), Cars[i], 12);
        // The view's Turn starts at 0, which matches the first ad laid out above; with fewer than
        // two ads it never turns.
        view.HouseAds = ads;
        return root;
    }

    /// <summary>The ad's picture, as large as it fits a square of the given side.</summary>
    static Image? AdImage(Node parent, HouseAd ad, Vector2 position, float side)
    {
        // An ad without a picture gets no node at all, so callers must accept null.
        if (ad.Picture.Length == 0)
            return null;
        var node = new Node("Picture", parent);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new(0.5f, 0.5f);
        rect.SizeDelta = new(side, side);
        rect.AnchoredPosition = position;
        var image = node.AddComponent<Image>();
        image.Sprite = Library.Sprite(ad.Picture);
        image.PreserveAspect = true;
        // Clicks pass through to the Button on the poster or root behind, which reports them as ad
        // clicks.
        image.RaycastTarget = false;
        return image;
    }

    static Node Rectangle(int order, HouseAd ad)
    {
        var root = Root("PlaceholderRectangle", order);
        var rect = root.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new(0.5f, 0);
        rect.Pivot = new(0.5f, 0);
        rect.SizeDelta = new(PlaceholderAds.MediumRectangleWidthDp, PlaceholderAds.MediumRectangleHeightDp);
        // Lifts the rectangle clear of a banner at the bottom: 150 + 20 puts its lower edge at
        // 170.
        rect.AnchoredPosition = new(0, PlaceholderAds.BannerHeightDp + 20);
        Fill(root, Paper).CornerRadius = 24;
        var view = root.AddComponent<PlaceholderAdView>();
        view.Format = AdFormat.MediumRectangle;
        view.Card = rect;
        view.Picture = root.AddComponent<Button>();
        // The poster sits low enough to leave the badge its own corner.
        Box(root, "Poster", new(0.5f, 0.5f), new(260, 116), new(0, 6), Lot, 20);
        AdImage(root, ad, new(0, 6), 104);
        // Anchored to the top left corner, the badge spans 77 to 113 above the centre, while the
        // poster's top is at 64.
        var badge = Box(root, "Badge", new(0f, 1f), new(60, 36), new(44, -30), Ribbon, 10);
        Text(badge, "Ad", Vector2.Zero, new(56, 32), "AD", 24, SKColors.White).Lettering();
        Text(root, "Title", new(0, -90), new(280, 50), ad.Title, 36, PaperText);
        return root;
    }

    /// <summary>A car seen from above, nose up: its body, a windscreen and a rear window.</summary>
    static void Car(Node poster, int index, Vector2 position)
    {
        var body = Box(poster, "Car" + index, new(0.5f, 0.5f), new(100, 170), position, Cars[index], 26);
        Box(body, "Windscreen", new(0.5f, 0.5f), new(76, 34), new(0, 36), Glass, 10);
        Box(body, "RearWindow", new(0.5f, 0.5f), new(70, 22), new(0, -52), Glass, 8);
    }

    /// <summary>
    /// Averages each channel with Ink to get the lip's darker tone: CloseRed (240, 72, 79) gives
    /// (135, 53, 72). The sums are computed as int, so they can't overflow a byte.
    /// </summary>
    static SKColor Shade(SKColor color) =>
        new(
            (byte)((color.Red + Ink.Red) / 2),
            (byte)((color.Green + Ink.Green) / 2),
            (byte)((color.Blue + Ink.Blue) / 2)
        );

    static string KindName(AdFormat format) =>
        format switch
        {
            AdFormat.Rewarded => "Watch to the end for your reward",
            AdFormat.AppOpen => "Welcome back",
            _ => "In the game now",
        };

    /// <summary>
    /// The root has no parent and carries its own canvas, so the order alone ranks it against other
    /// canvases; callers add the UiRect.
    /// </summary>
    static Node Root(string name, int order)
    {
        var root = new Node(name);
        root.AddComponent<UiCanvas>().SortOrder = order;
        return root;
    }

    static Image Fill(Node node, SKColor color)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Both anchors share one point, so size is absolute and position is an offset from that point
    /// of the parent, with y pointing up.
    /// </summary>
    static Node Box(
        Node parent,
        string name,
        Vector2 anchor,
        Vector2 size,
        Vector2 position,
        SKColor color,
        float corner
    )
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        Fill(node, color).CornerRadius = corner;
        return node;
    }

    static Label Text(
        Node parent,
        string name,
        Vector2 position,
        Vector2 size,
        string text,
        float fontSize,
        SKColor color
    )
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
