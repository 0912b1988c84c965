using Tarvo.Engine;
using Tarvo.Engine.Audio;

namespace Tarvo.Desktop;

/// <summary>The engine's host in a window: the system clock, the player's data folder, the window's pixels and the sound card.</summary>
public sealed class DesktopHost(string dataFolder, string assetsFolder, GameWindow window, IAudioOutput? audio) : IHost
{
    public TimeProvider Clock => TimeProvider.System;
    public string DataFolder => dataFolder;
    public string AssetsFolder => assetsFolder;
    public (int Width, int Height) SurfaceSize => window.PixelSize();
    public IAudioOutput? AudioOutput => audio;

    volatile bool quit;

    /// <summary>Set when the game, the window or a signal asks the program to end; any thread may ask.</summary>
    public bool QuitRequested => quit;

    public void Quit() => quit = true;

    /// <summary>The assets folder copied beside the program; when run from a build folder, the repository's.</summary>
    public static string? FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Config")))
                return candidate;
        }
        return null;
    }
}
