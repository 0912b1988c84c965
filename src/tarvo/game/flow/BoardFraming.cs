using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// How the board fills a window. A tall window shows the layout as it is: the row of spaces spans its width. A wide
/// one has the height to spare that a tall one spends on the top bar and the booster bar, which move to its sides:
/// the board, from the queue's plaza to the foot of the level's fitted lot, is enlarged to the height above the
/// banner, and the ground goes on beside it. The lot is the one the level starts with, so the framing holds while
/// the level is played and changes only when the next one is built or the window is resized.
/// </summary>
public sealed class BoardFraming
{
    /// <summary>Room kept free at each side of the board for the bars, in reference pixels.</summary>
    public const float SideRoom = 430;

    /// <summary>
    /// The room kept below the board for the banner, in interface units. It is kept whether a banner shows or not,
    /// so that the board's scale, and with it every picture's resampled copy, holds when a banner comes or goes.
    /// </summary>
    public const float BannerRoom = 150;

    /// <summary>The highest world line a wide window must show: over the gate's roof and the queue's last row.</summary>
    const float ViewTop = 7.8f;

    /// <summary>
    /// Room kept in view below the fitted lot, in world units: its asphalt and some grass, so that neither meets the
    /// banner.
    /// </summary>
    const float BelowLot = LotGround.ApronWidth + 0.3f;

    /// <summary>The top of the world's pictures (the backdrop and its wings), which no framing looks beyond.</summary>
    const float WorldTop = 10.1f;

    /// <summary>The largest enlargement, and the largest world scale on the device, beyond which cars grow coarse.</summary>
    const float MostZoom = 2f,
        MostWorldScale = 1.25f;

    /// <summary>
    /// Enlargements go in steps, so that levels whose lots differ a little share a scale and the pictures resampled
    /// for it.
    /// </summary>
    const float ZoomStep = 0.05f;

    float lotBottom;

    /// <summary>Frames the layout's whole lot until a level is fitted.</summary>
    public BoardFraming(float layoutLotBottom) => lotBottom = layoutLotBottom;

    /// <summary>Whether the window is wide enough to carry the bars at the board's sides.</summary>
    public static bool IsWide(float canvasWidth) => canvasWidth >= Camera.ReferenceWidth + 2 * SideRoom;

    /// <summary>The largest enlargement a window's width allows, whatever the level: the room the side bars keep.</summary>
    public static float WidestZoom(WorldFrameQuery surface)
    {
        var canvasWidth = surface.Width / surface.Scale;
        var byWidth = (canvasWidth - 2 * SideRoom) / Camera.ReferenceWidth;
        return Stepped(MathF.Min(MathF.Min(MostZoom, MostWorldScale / surface.Scale), byWidth));
    }

    /// <summary>Frames the lot a level starts with, from the road down to <paramref name="bottom"/> (world units).</summary>
    public void Fit(float bottom)
    {
        if (bottom == lotBottom)
            return;
        lotBottom = bottom;
        Camera.Refresh();
    }

    public WorldFrame Frame(WorldFrameQuery surface)
    {
        var canvas = new Vector2(surface.Width, surface.Height) / surface.Scale;
        if (!IsWide(canvas.X))
            return WorldFrame.Plain;
        var room = canvas.Y - BannerRoom;
        var top = ViewTop;
        var bottom = lotBottom - BelowLot;
        var byHeight = room / ((top - bottom) * Sprite.PixelsPerUnit);
        var zoom = MathF.Min(WidestZoom(surface), Stepped(byHeight));
        if (zoom <= 1)
            return WorldFrame.Plain;
        // The span's middle goes to the middle of the room above the banner; where the zoom stops short of filling
        // the room, the view keeps below the top of the world's pictures.
        var unit = Sprite.PixelsPerUnit * zoom;
        var middle = MathF.Min((top + bottom) / 2, WorldTop - room / 2 / unit);
        var shift = (room / 2 - canvas.Y / 2 + (middle - Camera.Position.Y) * unit) * surface.Scale;
        return new WorldFrame(zoom, new Vector2(0, shift));
    }

    static float Stepped(float zoom) => MathF.Floor(zoom / ZoomStep + 1e-3f) * ZoomStep;
}

/// <summary>
/// Draws its picture, a stretch of ground beside the layout, only while the window shows that far out from the
/// layout's middle.
/// </summary>
public sealed class ShownWhenWide : Component
{
    /// <summary>How far from the layout's middle, in world units, the picture's edge toward it stands.</summary>
    public float reach = Camera.ReferenceWidth / Sprite.PixelsPerUnit / 2;

    SpriteRenderer? picture;

    protected override void Create() => picture = Node.GetComponent<SpriteRenderer>();

    /// <summary>Whether the window shows ground beside the layout.</summary>
    public static bool HasSides => Camera.CanvasSize.X > Camera.ReferenceWidth + 1;

    /// <summary>How far the window shows from the layout's middle to either side, in world units.</summary>
    static float Seen => Camera.SurfaceWidth / 2f / (Camera.WorldScale * Sprite.PixelsPerUnit);

    protected override void LateUpdate()
    {
        if (picture is not null)
            picture.Enabled = HasSides && Seen > reach;
    }
}
