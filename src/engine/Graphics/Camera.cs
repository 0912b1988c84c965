using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// The view of the world and of the interface. The 1080 × 1920 layout is scaled to fit the surface; the interface's
/// canvas grows to fill the margins, and the world's centre stays at the layout's centre.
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

    /// <summary>The interface canvas's size in reference pixels (at least 1080 × 1920).</summary>
    public static Vector2 CanvasSize => new(SurfaceWidth / Scale, SurfaceHeight / Scale);

    /// <summary>World units (y up) to device pixels.</summary>
    public static SKMatrix WorldView { get; private set; } = SKMatrix.Identity;

    /// <summary>Interface units (y up from the bottom-left corner of the canvas) to device pixels.</summary>
    public static SKMatrix UiView { get; private set; } = SKMatrix.Identity;

    public static void Resize(int width, int height)
    {
        SurfaceWidth = Math.Max(1, width);
        SurfaceHeight = Math.Max(1, height);
        Scale = MathF.Min(SurfaceWidth / ReferenceWidth, SurfaceHeight / ReferenceHeight);
        var k = Scale * Sprite.PixelsPerUnit;
        WorldView = new SKMatrix(
            k,
            0,
            SurfaceWidth / 2f - Position.X * k,
            0,
            -k,
            SurfaceHeight / 2f + Position.Y * k,
            0,
            0,
            1
        );
        UiView = new SKMatrix(Scale, 0, 0, 0, -Scale, SurfaceHeight, 0, 0, 1);
    }

    /// <summary>A device pixel to a world point.</summary>
    public static Vector2 ScreenToWorld(Vector2 pixel)
    {
        var k = Scale * Sprite.PixelsPerUnit;
        return new((pixel.X - SurfaceWidth / 2f) / k + Position.X, (SurfaceHeight / 2f - pixel.Y) / k + Position.Y);
    }

    public static Vector2 WorldToScreen(Vector2 world)
    {
        var k = Scale * Sprite.PixelsPerUnit;
        return new(SurfaceWidth / 2f + (world.X - Position.X) * k, SurfaceHeight / 2f - (world.Y - Position.Y) * k);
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

    internal static void Reset()
    {
        Position = Vector2.Zero;
        Resize((int)ReferenceWidth, (int)ReferenceHeight);
    }
}
