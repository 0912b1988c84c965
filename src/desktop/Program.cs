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
                return Run(folder, file);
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
        using var game = DesktopGame.Open(folder, assets);
        if (game is null)
        {
            Console.Error.WriteLine($"Tarvo cannot start: no window could be opened ({DesktopGame.LastError}).");
            return ExitNoDisplay;
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Stop(signal, game.Host));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal, game.Host));
        return game.Run() ? ExitOk : ExitBroken;
    }

    static void Stop(PosixSignalContext signal, DesktopHost host)
    {
        signal.Cancel = true;
        host.Quit();
    }
}
