using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>
/// Skia drawing straight into SDL's window surface in memory. Where the surface's pixel order is not one Skia
/// draws, the frame is drawn aside and converted.
/// </summary>
public sealed unsafe class RasterSurface(SDL_Window* window) : ISurface
{
    SKSurface? surface;
    SDL_Surface* target;
    IntPtr pixels;
    int width,
        height;
    SKBitmap? aside;

    public string Name => aside is null ? "raster" : "raster (converted)";

    /// <summary>Asks SDL for a window surface in memory rather than one backed by a renderer.</summary>
    public static void PrepareHints() => SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

    public SKCanvas? Begin(int wantedWidth, int wantedHeight)
    {
        // SDL makes the window surface anew after a resize, so it is asked for every frame.
        var current = SDL_GetWindowSurface(window);
        if (current is null || current->w <= 0 || current->h <= 0)
            return null;
        if (
            surface is null
            || current != target
            || current->pixels != pixels
            || current->w != width
            || current->h != height
        )
            Rebuild(current);
        return surface?.Canvas;
    }

    void Rebuild(SDL_Surface* current)
    {
        surface?.Dispose();
        aside?.Dispose();
        aside = null;
        target = current;
        pixels = current->pixels;
        width = current->w;
        height = current->h;
        var order = current->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 =>
                SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 =>
                SKColorType.Rgba8888,
            _ => SKColorType.Unknown,
        };
        if (order != SKColorType.Unknown)
        {
            var info = new SKImageInfo(width, height, order, SKAlphaType.Premul);
            surface = SKSurface.Create(info, pixels, current->pitch);
            return;
        }
        aside = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface = SKSurface.Create(aside.Info, aside.GetPixels(), aside.RowBytes);
    }

    public void Present()
    {
        if (target is null)
            return;
        surface?.Flush();
        if (aside is not null)
            SDL_ConvertPixels(
                width,
                height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
                aside.GetPixels(),
                aside.RowBytes,
                target->format,
                target->pixels,
                target->pitch
            );
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        aside?.Dispose();
        surface = null;
    }
}
