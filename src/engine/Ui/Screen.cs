namespace Tarvo.Engine.Ui;

/// <summary>The device's screen as the host reports it: its size and density, and the area clear of notches.</summary>
public static class Screen
{
    const float DefaultDpi = 96;

    static Screen() => Runtime.OnReset(Reset);

    public static int Width => Graphics.Camera.SurfaceWidth;
    public static int Height => Graphics.Camera.SurfaceHeight;

    /// <summary>Dots per inch; the host sets it when it knows.</summary>
    public static float Dpi { get; set; } = DefaultDpi;

    /// <summary>The safe area in pixels from the bottom-left corner (x, y, width, height); the whole screen when null.</summary>
    public static (float X, float Y, float Width, float Height)? SafeAreaOverride { get; set; }

    public static (float X, float Y, float Width, float Height) SafeArea => SafeAreaOverride ?? (0, 0, Width, Height);

    static void Reset()
    {
        Dpi = DefaultDpi;
        SafeAreaOverride = null;
    }
}
