using SDL;
using Tarvo.Engine;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The portrait window and the surface it is drawn on: OpenGL where the driver is hardware, raster otherwise.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tarvo";

    /// <summary>"gl" or "raster" picks the drawing path by hand, for checking either on any machine.</summary>
    public const string SurfaceVariable = "TARVO_SURFACE";

    /// <summary>The share of the display's usable height that the window opens at.</summary>
    const float OpeningShare = 0.9f;
    const int AspectWide = 9,
        AspectTall = 16;
    const int FallbackWidth = 540,
        FallbackHeight = 960;
    const int MinWidth = 270,
        MinHeight = 480;

    const SDL_WindowFlags BaseFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    GameWindow(SDL_Window* handle, ISurface surface)
    {
        Handle = handle;
        Surface = surface;
    }

    public SDL_Window* Handle { get; }
    public ISurface Surface { get; }

    public static GameWindow? Open(string assetsFolder)
    {
        var size = OpeningSize();
        var wanted = Environment.GetEnvironmentVariable(SurfaceVariable)?.Trim().ToLowerInvariant();
        if (wanted != "raster" && TryOpenGl(size, forced: wanted == "gl", assetsFolder) is { } gl)
            return gl;
        RasterSurface.PrepareHints();
        var window = Create(size, 0);
        return window is null ? null : Finish(window, new RasterSurface(window), assetsFolder);
    }

    /// <summary>A window drawn through OpenGL, where the driver is hardware (or any driver, when forced).</summary>
    static GameWindow? TryOpenGl((int Width, int Height) size, bool forced, string assetsFolder)
    {
        if (!forced && !GlSurface.HardwareMayExist())
        {
            Log.Info("Drawing by raster: this machine has no graphics device.");
            return null;
        }
        GlSurface.PrepareAttributes();
        var window = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;
        if (GlSurface.TryCreate(window, allowSoftware: forced, out var why) is { } surface)
            return Finish(window, surface, assetsFolder);
        Log.Info($"Drawing by raster: {why}.");
        SDL_DestroyWindow(window);
        return null;
    }

    static SDL_Window* Create((int Width, int Height) size, SDL_WindowFlags extra)
    {
        var window = SDL_CreateWindow(Title, size.Width, size.Height, BaseFlags | extra);
        if (window is null)
            Log.Warning($"Could not open a window: {SDL_GetError()}");
        return window;
    }

    static GameWindow Finish(SDL_Window* window, ISurface surface, string assetsFolder)
    {
        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        Icon.Apply(window, assetsFolder);
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
        Log.Info($"Window open at {Size(window)} points, {PixelSize(window)} pixels, drawn by {surface.Name}.");
        return new GameWindow(window, surface);
    }

    /// <summary>Nine sixteenths as wide as it is tall, at most nine tenths of the display's usable area.</summary>
    static (int Width, int Height) OpeningSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return (FallbackWidth, FallbackHeight);
        var height = (int)(usable.h * OpeningShare);
        var width = height * AspectWide / AspectTall;
        if (width > usable.w * OpeningShare)
        {
            width = (int)(usable.w * OpeningShare);
            height = width * AspectTall / AspectWide;
        }
        return (Math.Max(width, MinWidth), Math.Max(height, MinHeight));
    }

    public (int Width, int Height) PixelSize() => PixelSize(Handle);

    public (int Width, int Height) Size() => Size(Handle);

    static (int Width, int Height) PixelSize(SDL_Window* window)
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return (w, h);
    }

    static (int Width, int Height) Size(SDL_Window* window)
    {
        int w,
            h;
        SDL_GetWindowSize(window, &w, &h);
        return (w, h);
    }

    /// <summary>Pixels per window point; pointer positions come in points and the picture is drawn in pixels.</summary>
    public Vector2 PixelsPerPoint()
    {
        var (pw, ph) = PixelSize();
        var (w, h) = Size();
        return w > 0 && h > 0 ? new Vector2(pw / (float)w, ph / (float)h) : Vector2.One;
    }

    public bool HasFocus => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>The refresh rate of the window's display, or the fallback when it does not say.</summary>
    public int DisplayRate(int fallback)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        return mode is not null && mode->refresh_rate >= 1 ? (int)MathF.Round(mode->refresh_rate) : fallback;
    }

    /// <summary>The display's refresh rate as the ratio it reports; 0/0 when it does not say.</summary>
    public (uint Numerator, uint Denominator) RefreshRatio()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        return mode is null ? (0, 0) : ((uint)mode->refresh_rate_numerator, (uint)mode->refresh_rate_denominator);
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
    }
}
