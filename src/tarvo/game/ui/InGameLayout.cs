using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using VekTarvo.Game;

namespace VekGameKit.UI;

/// <summary>
/// Places the in-game screen's pieces for the window's shape. On a tall window they stand where the template put
/// them, over the board's bands. On a wide one the board is enlarged (<see cref="BoardFraming"/>) and the bars grow a
/// little: the top bar's buttons with the level's title and the coins go to the upper corners, the offer and event
/// icons below them, the booster bar stands as a column at the right, and the pieces that belong to the board (the
/// guest counter, the VIP caption) follow it. The booster bar always lays out the buttons it shows, closing the gap
/// of a hidden one.
/// </summary>
public sealed class InGameLayout : Component
{
    /// <summary>
    /// Reference pixels, before the wide scale: the gap between booster buttons; on a wide window the title's left
    /// edge from the bar's, the icons' middles below the window's top and in from its sides, the race icon's further
    /// in, and the booster column's middle below the middle of the room above the banner.
    /// </summary>
    const float BoosterGap = 44,
        TitleLeft = 330,
        IconsDrop = 250,
        IconsIn = 150,
        RaceIconIn = 340,
        ColumnDrop = 170,
        WideIconScale = 0.9f;

    /// <summary>
    /// How much larger the bars are on a wide window than on a tall one: the board there is enlarged, and buttons of
    /// the tall layout's size would look lost beside it.
    /// </summary>
    const float WideScale = 1.25f;

    public UiRect? topBar;
    public UiRect? title;
    public UiRect? boosters;
    public UiRect? leftIcons;
    public UiRect? rightIcons;
    public UiRect? raceIcon;

    /// <summary>Pieces that stand on the board and move and grow with it.</summary>
    public UiRect[] onBoard = [];

    readonly List<Placed> tall = [];
    WorldFrame frame;
    Vector2 canvas;
    int shown = -1;
    TextAlign titleAlign;

    /// <summary>Where a piece stands on a tall window.</summary>
    readonly record struct Placed(UiRect Rect, Vector2 Anchor, Vector2 Offset, Vector2 Size, Vector3 Scale);

    protected override void Start()
    {
        foreach (var rect in (UiRect?[])[topBar, title, boosters, leftIcons, rightIcons, raceIcon, .. onBoard])
            if (rect is not null)
                tall.Add(new(rect, rect.AnchorMin, rect.AnchoredPosition, rect.SizeDelta, rect.Node.LocalScale));
        titleAlign = TitleLabel?.Align ?? TextAlign.Center;
        Camera.Changed += Arrange;
        Arrange();
    }

    protected override void LateUpdate()
    {
        if (ShownBoosters() != shown)
            Arrange();
    }

    protected override void Destroyed() => Camera.Changed -= Arrange;

    /// <summary>Whether the pieces stand for a wide window now.</summary>
    public bool IsWide => BoardFraming.IsWide(canvas.X);

    Label? TitleLabel => title?.Node.GetComponent<Label>();

    void Arrange()
    {
        frame = Camera.Frame;
        canvas = Camera.CanvasSize;
        foreach (var piece in tall)
        {
            piece.Rect.AnchorMin = piece.Rect.AnchorMax = piece.Anchor;
            piece.Rect.AnchoredPosition = piece.Offset;
            piece.Rect.SizeDelta = piece.Size;
            piece.Rect.Node.LocalScale = piece.Scale;
        }
        if (TitleLabel is { } label)
            label.Align = titleAlign;
        if (IsWide)
            Wide();
        LayBoosters();
    }

    void Wide()
    {
        var zoom = frame.Zoom;
        // A point of the layout, from its middle, moves with the board: enlarged about the board's middle and shifted.
        var lift = -frame.Shift.Y / Camera.Scale;
        foreach (var rect in onBoard)
        {
            rect.AnchoredPosition = rect.AnchoredPosition * zoom + new Vector2(0, lift);
            rect.Node.LocalScale = new Vector3(zoom, zoom, 1);
        }
        var top = canvas.Y / 2;
        if (topBar is not null)
        {
            // The bar spans the window, so its buttons and coins keep to its ends: the window's upper corners. It
            // grows about its middle, which comes down so that its top keeps its distance from the window's.
            topBar.SizeDelta = new Vector2(canvas.X / WideScale, topBar.SizeDelta.Y);
            topBar.AnchoredPosition = new Vector2(0, top - (top - topBar.AnchoredPosition.Y) * WideScale);
            topBar.Node.LocalScale = new Vector3(WideScale, WideScale, 1);
        }
        if (title is not null)
        {
            // Beside the replay button, read from its left edge.
            title.AnchorMin = title.AnchorMax = new Vector2(0, 0.5f);
            title.AnchoredPosition = new Vector2(TitleLeft + title.SizeDelta.X / 2, 0);
            if (TitleLabel is { } label)
                label.Align = TextAlign.Left;
        }
        var iconsY = top - IconsDrop * WideScale;
        var left = -canvas.X / 2;
        var right = canvas.X / 2;
        if (leftIcons is not null)
            Corner(leftIcons, new Vector2(left + IconsIn * WideScale, iconsY));
        if (rightIcons is not null)
            Corner(rightIcons, new Vector2(right - IconsIn * WideScale, iconsY));
        if (raceIcon is not null)
            Corner(raceIcon, new Vector2(right - RaceIconIn * WideScale, iconsY));
    }

    static void Corner(UiRect rect, Vector2 at)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = at;
        var scale = WideIconScale * WideScale;
        rect.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>
    /// The width of each margin beside the largest board the window frames, in interface units: the bars stand
    /// there, so that they keep their places from level to level whatever each level's lot.
    /// </summary>
    float Side()
    {
        var surface = new WorldFrameQuery(Camera.SurfaceWidth, Camera.SurfaceHeight, Camera.Scale);
        return (canvas.X - Camera.ReferenceWidth * BoardFraming.WidestZoom(surface)) / 2;
    }

    /// <summary>A bit for each booster button shown, so that a change of what the bar shows lays it out again.</summary>
    int ShownBoosters()
    {
        if (boosters is null)
            return 0;
        var bits = 0;
        var i = 0;
        foreach (var child in boosters.Node.Children)
            if (child.ActiveSelf)
                bits |= 1 << i++;
            else
                i++;
        return bits;
    }

    /// <summary>
    /// The buttons the bar shows, side by side about its middle on a tall window and one above the other, at the
    /// right of the board, on a wide one.
    /// </summary>
    void LayBoosters()
    {
        shown = ShownBoosters();
        if (boosters is null)
            return;
        var column = IsWide;
        var total = 0f;
        var count = 0;
        foreach (var child in boosters.Node.Children)
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } rect)
            {
                total += column ? rect.SizeDelta.Y : rect.SizeDelta.X;
                count++;
            }
        total += BoosterGap * Math.Max(0, count - 1);
        var at = -total / 2;
        foreach (var child in boosters.Node.Children)
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } rect)
            {
                var length = column ? rect.SizeDelta.Y : rect.SizeDelta.X;
                rect.AnchoredPosition = column ? new Vector2(0, -(at + length / 2)) : new Vector2(at + length / 2, 0);
                at += length + BoosterGap;
            }
        if (column)
        {
            // In the right margin, a little below the middle of the room above the banner, where a thumb or a
            // pointer rests beside the lot.
            var roomMiddle = BoardFraming.BannerRoom / 2;
            boosters.AnchoredPosition = new Vector2(canvas.X / 2 - Side() / 2, roomMiddle - ColumnDrop * WideScale);
            boosters.Node.LocalScale = new Vector3(WideScale, WideScale, 1);
        }
    }
}

/// <summary>Shows its caption exactly while the next tap on a car sends that car to the VIP space.</summary>
public sealed class ShownWhileChoosingVip : Component
{
    public Node? caption;

    protected override void LateUpdate()
    {
        var choosing = GameplayManager.HasInstance && GameplayManager.Instance!.IsChoosingVipCar;
        if (caption is not null && caption.ActiveSelf != choosing)
            caption.SetActive(choosing);
    }
}
