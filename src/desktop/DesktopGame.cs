using SDL;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>
/// The game in its window: the window, the sound card and the host, and the run from the engine's start to its
/// shutdown. The program runs one; a tool that drives the real window can run one in its own process.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    readonly SdlAudio? audio;

    DesktopGame(GameWindow window, SdlAudio? audio, DesktopHost host)
    {
        Window = window;
        this.audio = audio;
        Host = host;
    }

    public GameWindow Window { get; }
    public DesktopHost Host { get; }

    /// <summary>The error that stopped the game, when one did.</summary>
    public Exception? Failure { get; private set; }

    bool closed;

    /// <summary>Starts SDL's video; false when there is no display.</summary>
    public static bool StartVideo()
    {
        // The program handles SIGINT and SIGTERM itself, as a close of the window.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.Title);
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    public static void StopVideo() => SDL_Quit();

    /// <summary>SDL's last error, for a message.</summary>
    public static string LastError => SDL_GetError() ?? "";

    /// <summary>Opens the window and the sound card on the data folder; null when no window could be opened.</summary>
    public static DesktopGame? Open(string dataFolder, string assetsFolder)
    {
        var window = GameWindow.Open(assetsFolder);
        if (window is null)
            return null;
        var audio = SdlAudio.Open();
        return new DesktopGame(window, audio, new DesktopHost(dataFolder, assetsFolder, window, audio));
    }

    /// <summary>
    /// Starts the engine, boots the game and runs its frames until the window closes or the host is asked to
    /// quit, then saves and shuts down. <paramref name="started"/> runs once the engine has started, before the
    /// game boots. False when the game stopped on an error.
    /// </summary>
    public bool Run(Action? started = null)
    {
        Runtime.Start(Host);
        Chance.Seed(Environment.TickCount);
        var (width, height) = Window.PixelSize();
        Camera.Resize(width, height);
        var clean = true;
        try
        {
            Display.RefreshRate = Window.RefreshRatio();
            // A window destroyed from outside closes the game as a click on its close button does; a cut
            // connection to the display leaves no window to go back to, so the game closes there and then.
            WindowSystem.Watch(Window, gone: Host.Quit, lost: Close);
            started?.Invoke();
            Bootstrap.Start();
            new FrameLoop(Host, Window).Run();
        }
        catch (Exception error)
        {
            // Whatever broke, the player's pending writes still reach the disk below.
            Log.Exception(error, "The game stopped on an error");
            Failure = error;
            clean = false;
        }
        Close();
        return clean;
    }

    /// <summary>
    /// Closing counts as losing focus, so the game saves what it saves then; the shutdown finishes every write.
    /// Runs once, from the end of the run or from the window system's last word.
    /// </summary>
    void Close()
    {
        if (closed)
            return;
        closed = true;
        Runtime.SetFocus(false);
        Log.Info("Closing.");
        Runtime.Shutdown();
    }

    public void Dispose()
    {
        audio?.Dispose();
        Window.Dispose();
    }
}
