using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// How the board fills a window. A tall window shows the layout as it is. A wide one has the height to spare that a
/// tall one spends on the top bar and the booster bar, which move to its sides: the board, from the plaza to the foot
/// of the lot, is enlarged to the height above the banner, and the ground goes on beside it.
/// </summary>
public static class BoardFraming
{
    /// <summary>The part of the layout (reference pixels from its top) that a wide window must show: plaza to lot.</summary>
    public const float SpanTop = 150,
        SpanBottom = 1610;

    /// <summary>Room kept free at each side of the board for the bars, in reference pixels.</summary>
    public const float SideRoom = 430;

    /// <summary>
    /// The room kept below the board for the banner, in interface units. It is kept whether a banner shows or not,
    /// so that the board's scale, and with it every picture's resampled copy, holds when a banner comes or goes.
    /// </summary>
    const float BannerRoom = 150;

    /// <summary>The largest enlargement: beyond it the cars grow coarse and the lot's edges leave the ground.</summary>
    const float MostZoom = 1.6f;

    /// <summary>Whether the window is wide enough to carry the bars at the board's sides.</summary>
    public static bool IsWide(float canvasWidth) => canvasWidth >= Camera.ReferenceWidth + 2 * SideRoom;

    public static WorldFrame Frame(WorldFrameQuery surface)
    {
        var canvas = new Vector2(surface.Width, surface.Height) / surface.Scale;
        if (!IsWide(canvas.X))
            return WorldFrame.Plain;
        var banner = BannerRoom;
        var byHeight = (canvas.Y - banner) / (SpanBottom - SpanTop);
        var byWidth = (canvas.X - 2 * SideRoom) / Camera.ReferenceWidth;
        var zoom = MathF.Min(MostZoom, MathF.Min(byHeight, byWidth));
        if (zoom <= 1)
            return WorldFrame.Plain;
        // The span's middle, below the layout's middle by this much, goes to the middle of the room above the banner.
        var spanMiddle = (SpanTop + SpanBottom) / 2 - Camera.ReferenceHeight / 2;
        var shift = -banner * surface.Scale / 2 - spanMiddle * surface.Scale * zoom;
        return new WorldFrame(zoom, new Vector2(0, shift));
    }
}

/// <summary>Draws its picture only while the window shows more than the layout's width, as the ground at its sides.</summary>
public sealed class ShownWhenWide : Component
{
    SpriteRenderer? picture;

    protected override void Create() => picture = Node.GetComponent<SpriteRenderer>();

    /// <summary>Whether the window shows ground beside the layout.</summary>
    public static bool HasSides => Camera.CanvasSize.X > Camera.ReferenceWidth + 1;

    protected override void LateUpdate()
    {
        if (picture is not null)
            picture.Enabled = HasSides;
    }
}
