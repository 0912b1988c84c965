using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// The view of the world and of the interface. The 1080 × 1920 layout is scaled to fit the surface; the interface's
/// canvas grows to fill the margins. The world is drawn at the layout's scale with its centre at the surface's,
/// unless a framing (<see cref="Framing"/>) enlarges and moves it, as a wide surface has room for.
/// </summary>
public static class Camera
{
    public const float ReferenceWidth = 1080,
        ReferenceHeight = 1920;

    /// <summary>The world point at the centre of the layout.</summary>
    public static Vector2 Position { get; set; }

    public static int SurfaceWidth { get; private set; } = (int)ReferenceWidth;
    public static int SurfaceHeight { get; private set; } = (int)ReferenceHeight;

    /// <summary>Device pixels per reference pixel.</summary>
    public static float Scale { get; private set; } = 1;

    /// <summary>How the world is framed on a surface; worked out again at every change of size.</summary>
    public static Func<WorldFrameQuery, WorldFrame>? Framing { get; set; }

    /// <summary>The world's framing in force.</summary>
    public static WorldFrame Frame { get; private set; } = WorldFrame.Plain;

    /// <summary>Device pixels per reference pixel of the world: the layout's scale times the framing's zoom.</summary>
    public static float WorldScale => Scale * Frame.Zoom;

    /// <summary>The interface canvas's size in reference pixels (at least 1080 × 1920).</summary>
    public static Vector2 CanvasSize => new(SurfaceWidth / Scale, SurfaceHeight / Scale);

    /// <summary>World units (y up) to device pixels.</summary>
    public static SKMatrix WorldView { get; private set; } = SKMatrix.Identity;

    /// <summary>Interface units (y up from the bottom-left corner of the canvas) to device pixels.</summary>
    public static SKMatrix UiView { get; private set; } = SKMatrix.Identity;

    /// <summary>Raised when the surface's size or the world's framing has changed, before anything is drawn with them.</summary>
    public static event Action? Changed;

    public static void Resize(int width, int height)
    {
        var before = (SurfaceWidth, SurfaceHeight, Frame);
        SurfaceWidth = Math.Max(1, width);
        SurfaceHeight = Math.Max(1, height);
        Scale = MathF.Min(SurfaceWidth / ReferenceWidth, SurfaceHeight / ReferenceHeight);
        Frame = Framing?.Invoke(new(SurfaceWidth, SurfaceHeight, Scale)) ?? WorldFrame.Plain;
        var k = WorldScale * Sprite.PixelsPerUnit;
        var centre = WorldCentre;
        WorldView = new SKMatrix(k, 0, centre.X - Position.X * k, 0, -k, centre.Y + Position.Y * k, 0, 0, 1);
        UiView = new SKMatrix(Scale, 0, 0, 0, -Scale, SurfaceHeight, 0, 0, 1);
        if (before != (SurfaceWidth, SurfaceHeight, Frame))
            Changed?.Invoke();
    }

    /// <summary>The device pixel where <see cref="Position"/> is drawn.</summary>
    static Vector2 WorldCentre => new Vector2(SurfaceWidth / 2f, SurfaceHeight / 2f) + Frame.Shift;

    /// <summary>A device pixel to a world point.</summary>
    public static Vector2 ScreenToWorld(Vector2 pixel)
    {
        var k = WorldScale * Sprite.PixelsPerUnit;
        var centre = WorldCentre;
        return new((pixel.X - centre.X) / k + Position.X, (centre.Y - pixel.Y) / k + Position.Y);
    }

    public static Vector2 WorldToScreen(Vector2 world)
    {
        var k = WorldScale * Sprite.PixelsPerUnit;
        var centre = WorldCentre;
        return new(centre.X + (world.X - Position.X) * k, centre.Y - (world.Y - Position.Y) * k);
    }

    /// <summary>A device pixel to interface units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixel) => new(pixel.X / Scale, (SurfaceHeight - pixel.Y) / Scale);

    public static Vector2 CanvasToScreen(Vector2 point) => new(point.X * Scale, SurfaceHeight - point.Y * Scale);

    /// <summary>A world point in interface units.</summary>
    public static Vector2 WorldToCanvas(Vector2 world) => ScreenToCanvas(WorldToScreen(world));

    public static Vector2 CanvasToWorld(Vector2 point) => ScreenToWorld(CanvasToScreen(point));

    /// <summary>Turns a node's world matrix (y up) into a canvas matrix whose local y runs down, as pictures do.</summary>
    public static SKMatrix ToCanvas(SKMatrix view, Matrix3x2 world) =>
        view.PreConcat(new SKMatrix(world.M11, world.M21, world.M31, world.M12, world.M22, world.M32, 0, 0, 1))
            .PreConcat(SKMatrix.CreateScale(1, -1));

    /// <summary>Works the views out again for the same surface.</summary>
    public static void Refresh() => Resize(SurfaceWidth, SurfaceHeight);

    internal static void Reset()
    {
        Position = Vector2.Zero;
        Framing = null;
        Changed = null;
        Resize((int)ReferenceWidth, (int)ReferenceHeight);
    }
}

/// <summary>What a framing is asked about: the surface's size in device pixels and the layout's scale on it.</summary>
public readonly record struct WorldFrameQuery(int Width, int Height, float Scale);

/// <summary>
/// The world drawn larger than the layout by <see cref="Zoom"/>, with its centre moved by <see cref="Shift"/> device
/// pixels (y down) from the surface's centre.
/// </summary>
public readonly record struct WorldFrame(float Zoom, Vector2 Shift)
{
    public static readonly WorldFrame Plain = new(1, Vector2.Zero);

    public bool IsPlain => Zoom == 1 && Shift == Vector2.Zero;
}
