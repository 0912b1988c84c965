using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>Where a frame is drawn: a canvas of the window's pixel size, shown when the frame is done.</summary>
public interface ISurface : IDisposable
{
    /// <summary>A word for the log: which way the picture reaches the screen.</summary>
    string Name { get; }

    /// <summary>A canvas for the coming frame, or null when the window has nothing to draw on right now.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();
}
