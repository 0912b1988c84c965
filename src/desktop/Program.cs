using System.Runtime.InteropServices;
using Tarvo.Engine;

namespace Tarvo.Desktop;

/// <summary>The program: checks for a display and the data folder's lock, opens the window and runs the game until it closes.</summary>
public static class Program
{
    const int ExitOk = 0;
    const int ExitAlreadyRunning = 1;
    const int ExitNoDisplay = 2;
    const int ExitBroken = 3;

    public static int Main()
    {
        NativeHeap.Tune();
        if (!DesktopGame.StartVideo())
        {
            Console.Error.WriteLine($"Tarvo cannot start: no display was found ({DesktopGame.LastError}).");
            return ExitNoDisplay;
        }
        try
        {
            var folder = DataFolder.Resolve();
            if (Claim(folder, out var status) is not var (held, file))
                return status;
            using (held)
            using (file)
            {
                // An error that escapes on another thread ends the process: the player hears of it first.
                AppDomain.CurrentDomain.UnhandledException += (_, e) =>
                {
                    Log.Error($"The game stopped on an error: {e.ExceptionObject}");
                    FatalNotice.Show(
                        $"Tarvo stopped on an error: {(e.ExceptionObject as Exception)?.Message}",
                        file.FilePath
                    );
                };
                return Run(folder, file);
            }
        }
        finally
        {
            DesktopGame.StopVideo();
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
            FatalNotice.Show($"Tarvo cannot use its data folder {folder}: {error.Message}", logPath: null);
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
            FatalNotice.Show("Tarvo cannot start: its assets folder was not found beside the program.", file.FilePath);
            return ExitBroken;
        }
        using var game = DesktopGame.Open(folder, assets);
        if (game is null)
        {
            Log.Error($"No window could be opened: {DesktopGame.LastError}");
            FatalNotice.Show(
                $"Tarvo cannot start: no window could be opened ({DesktopGame.LastError}).",
                file.FilePath
            );
            return ExitNoDisplay;
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Stop(signal, game.Host));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal, game.Host));
        if (game.Run())
            return ExitOk;
        // The run has closed and saved; the box waits for the player, with the window still standing behind it.
        FatalNotice.Show($"Tarvo stopped on an error: {game.Failure?.Message}", file.FilePath, game.Window);
        return ExitBroken;
    }

    static void Stop(PosixSignalContext signal, DesktopHost host)
    {
        signal.Cancel = true;
        host.Quit();
    }
}
