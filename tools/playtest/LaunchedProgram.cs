using System.Diagnostics;

namespace Tarvo.Playtest;

/// <summary>The built program started on a data folder, its log read for the first level to start.</summary>
sealed class LaunchedProgram : IDisposable
{
    readonly ManualResetEventSlim started = new();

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
            if (line.Data?.Contains(" started", StringComparison.Ordinal) == true)
                started.Set();
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>Waits for the log to say a level started; false when it has not within the time.</summary>
    public bool WaitForLevel(int milliseconds) => started.Wait(milliseconds);

    public void Dispose()
    {
        Process.Dispose();
        started.Dispose();
    }
}
