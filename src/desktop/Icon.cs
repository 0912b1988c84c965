/*
 * Converts the icon picture, or a badge drawn in code when the file is missing or cannot be
 * decoded, to RGBA bytes that SDL reads through a short-lived surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The window's icon: the shipped picture, or a plain badge until one exists.</summary>
public static unsafe class Icon
{
    const string File = "Sprites/Icon.png";
    const int FallbackSize = 64;
    static readonly SKColor Ribbon = new(0xFF, 0xB0, 0x20);
    static readonly SKColor Ink = new(0x1E, 0x22, 0x42);

    public static void Apply(SDL_Window* window, string assetsFolder)
    {
        using var picture = Load(Path.Combine(assetsFolder, File)) ?? Fallback();
        // Bytes in memory R, G, B, A: SDL names that order by the packed word, which is ABGR on little-endian.
        using var rgba = new SKBitmap(
            new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        picture.CopyTo(rgba, SKColorType.Rgba8888);
        // The surface borrows the bitmap's pixels rather than copying them, so rgba must stay
        // alive until the surface is destroyed.
        var surface = SDL_CreateSurfaceFrom(
            rgba.Width,
            rgba.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            rgba.GetPixels(),
            rgba.RowBytes
        );
        if (surface is null)
            return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>
    /// The constant File hides System.IO.File in this class, hence the full name.
    /// </summary>
    static SKBitmap? Load(string path) => System.IO.File.Exists(path) ? SKBitmap.Decode(path) : null;

    static SKBitmap Fallback()
    {
        var bitmap = new SKBitmap(FallbackSize, FallbackSize);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink };
        canvas.DrawRoundRect(2, 2, FallbackSize - 4, FallbackSize - 4, 14, 14, paint);
        paint.Color = Ribbon;
        // Spans 6 to 58 inside the first shape's 2 to 62, leaving a 4-pixel Ink rim; radius 10 is
        // 14 less that rim, which keeps the corners concentric.
        canvas.DrawRoundRect(6, 6, FallbackSize - 12, FallbackSize - 12, 10, 10, paint);
        return bitmap;
    }
}
