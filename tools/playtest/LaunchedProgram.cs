using System.Diagnostics;

namespace Tarvo.Playtest;

/// <summary>The built program started on a data folder, its log read for the first level to start.</summary>
sealed class LaunchedProgram : IDisposable
{
    readonly ManualResetEventSlim started = new();

    readonly List<string> lines = [];

    public LaunchedProgram(string program, string dataFolder)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["TARVO_DATA_DIR"] = dataFolder },
        };
        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, _) => { };
        Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            lock (lines)
                lines.Add(line.Data);
            if (line.Data.Contains(" started", StringComparison.Ordinal))
                started.Set();
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>Waits for the log to say a level started; false when it has not within the time.</summary>
    public bool WaitForLevel(int milliseconds) => started.Wait(milliseconds);

    /// <summary>The lines the program has logged so far.</summary>
    public List<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>Waits for a logged line that holds the text; false when none came within the time.</summary>
    public bool WaitFor(string text, int milliseconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Lines.Exists(line => line.Contains(text, StringComparison.Ordinal)))
        {
            if (clock.ElapsedMilliseconds > milliseconds || Process.HasExited)
                return Lines.Exists(line => line.Contains(text, StringComparison.Ordinal));
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>Ends the program if a failed check left it running, so that no window outlives its test.</summary>
    public void Dispose()
    {
        try
        {
            if (!Process.HasExited)
                Process.Kill();
        }
        catch (InvalidOperationException) { }
        Process.Dispose();
        started.Dispose();
    }
}
