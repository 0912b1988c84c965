using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Pictures of the screen as PNG files. A capture asked for during a frame is drawn once that frame's hooks have
/// run, the same picture the host is about to show; encoding and writing happen on a worker.
/// </summary>
public static class ScreenCapture
{
    static readonly List<string> pending = [];

    /// <summary>Raised on the main thread with the path of each written file.</summary>
    public static event Action<string>? Written;

    /// <summary>Asks for a PNG of the screen at a path, written after the current frame.</summary>
    public static void CaptureToPng(string path) => pending.Add(path);

    internal static void AfterFrame()
    {
        if (pending.Count == 0)
            return;
        var paths = pending.ToArray();
        pending.Clear();
        var (width, height) = Runtime.Host.SurfaceSize;
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        Renderer.Draw(surface.Canvas, info.Width, info.Height);
        var image = surface.Snapshot();
        WriteAsync(image, paths).Forget();
    }

    static async Task WriteAsync(SKImage image, string[] paths)
    {
        try
        {
            await Tasks.Wait.Worker(() =>
            {
                using var data = image.Encode(SKEncodedImageFormat.Png, 100);
                var encoded = data.ToArray();
                foreach (var path in paths)
                    File.WriteAllBytes(path, encoded);
            });
            foreach (var path in paths)
                Written?.Invoke(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written: {error.Message}");
        }
        finally
        {
            image.Dispose();
        }
    }

    internal static void Reset()
    {
        pending.Clear();
        Written = null;
    }
}
