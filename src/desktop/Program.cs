using System.Runtime.InteropServices;
using SDL;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The program: checks for a display and the data folder's lock, opens the window and runs the game until it closes.</summary>
public static unsafe class Program
{
    const int ExitOk = 0;
    const int ExitAlreadyRunning = 1;
    const int ExitNoDisplay = 2;
    const int ExitBroken = 3;

    public static int Main()
    {
        // The program handles SIGINT and SIGTERM itself, as a close of the window.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.Title);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"Tarvo cannot start: no display was found ({SDL_GetError()}).");
            return ExitNoDisplay;
        }
        try
        {
            var folder = DataFolder.Resolve();
            if (Claim(folder, out var status) is not var (held, file))
                return status;
            using (held)
            using (file)
                return Run(folder, file);
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>Takes the data folder for this run and opens its log; on failure says why once and gives the exit code.</summary>
    static (InstanceLock, FileLog)? Claim(string folder, out int status)
    {
        InstanceLock? held = null;
        try
        {
            held = InstanceLock.TryTake(folder);
            if (held is null)
            {
                Console.Error.WriteLine($"Tarvo is already running on {folder}.");
                status = ExitAlreadyRunning;
                return null;
            }
            status = ExitOk;
            return (held, new FileLog(folder));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            Console.Error.WriteLine($"Tarvo cannot use the data folder {folder}: {error.Message}");
            status = ExitBroken;
            return null;
        }
    }

    static int Run(string folder, FileLog file)
    {
        Log.AddSink(file.Write);
        Log.AddSink(static (level, message) => Console.Error.WriteLine($"[{FileLog.Label(level)}] {message}"));
        Log.Info($"Data folder: {folder}");

        if (DesktopHost.FindAssets() is not { } assets)
        {
            Log.Error("The assets folder was not found beside the program.");
            return ExitBroken;
        }
        using var window = GameWindow.Open(assets);
        if (window is null)
        {
            Console.Error.WriteLine($"Tarvo cannot start: no window could be opened ({SDL_GetError()}).");
            return ExitNoDisplay;
        }
        using var audio = SdlAudio.Open();
        var host = new DesktopHost(folder, assets, window, audio);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Stop(signal, host));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal, host));

        Runtime.Start(host);
        Chance.Seed(Environment.TickCount);
        var (width, height) = window.PixelSize();
        Camera.Resize(width, height);
        var status = ExitOk;
        try
        {
            Display.RefreshRate = window.RefreshRatio();
            Bootstrap.Start();
            new FrameLoop(host, window).Run();
        }
        catch (Exception error)
        {
            // Whatever broke, the player's pending writes still reach the disk below.
            Log.Exception(error, "The game stopped on an error");
            status = ExitBroken;
        }

        // Closing counts as losing focus, so the game saves what it saves then; the shutdown finishes every write.
        Runtime.SetFocus(false);
        Log.Info("Closing.");
        Runtime.Shutdown();
        return status;
    }

    static void Stop(PosixSignalContext signal, DesktopHost host)
    {
        signal.Cancel = true;
        host.Quit();
    }
}
