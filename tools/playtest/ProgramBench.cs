using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tarvo.Playtest;

/// <summary>
/// The real program's own figures in a display: how soon its first picture shows, how soon its first level takes
/// taps, how much memory it holds, and how much of a core it burns while minimised.
/// </summary>
public sealed partial class ProgramBench(string program)
{
    const int StartWaitMs = 15_000;
    const int MinimisedSettleMs = 2_000;
    const int MinimisedMeasureMs = 10_000;

    public sealed record Figures(double FirstPictureMs, double PlayableMs, double ResidentMb, double MinimisedCore);

    public Figures? Measure(out string? fault)
    {
        fault = null;
        var data = Directory.CreateTempSubdirectory("tarvo-bench-program-").FullName;
        var lines = new List<(double At, string Text)>();
        var clock = Stopwatch.StartNew();
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["TARVO_DATA_DIR"] = data },
        };
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lock (lines)
                    lines.Add((clock.Elapsed.TotalMilliseconds, text));
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            double? At(string part)
            {
                lock (lines)
                    return
                        lines.FirstOrDefault(l => l.Text.Contains(part, StringComparison.Ordinal)).At is var at
                        && at > 0
                        ? at
                        : null;
            }
            while (At(" started") is null && clock.ElapsedMilliseconds < StartWaitMs && !process.HasExited)
                Thread.Sleep(5);
            if (At(" started") is not { } playable)
            {
                fault = "the first level did not start";
                return null;
            }
            string first;
            lock (lines)
                first =
                    lines.FirstOrDefault(l => l.Text.Contains("First picture", StringComparison.Ordinal)).Text ?? "";
            // The program's own count from its process start; the line arrives a little later than the picture.
            var firstPicture = FirstPicture().Match(first) is { Success: true } m
                ? double.Parse(m.Groups[1].Value)
                : double.NaN;
            Thread.Sleep(1000);
            var resident = ResidentKb(process.Id) / 1024.0;

            var window = Tool("xdotool", $"search --pid {process.Id} --name ^Tarvo$").Split('\n')[0];
            Tool("xdotool", $"windowminimize {window}");
            Thread.Sleep(MinimisedSettleMs);
            // Only a window manager minimises; without one the window stays as it was.
            if (Tool("xdotool", $"search --onlyvisible --pid {process.Id} --name ^Tarvo$").Length > 0)
                return new(firstPicture, playable, resident, double.NaN);
            var before = CpuTicks(process.Id);
            var wall = Stopwatch.StartNew();
            Thread.Sleep(MinimisedMeasureMs);
            var used = (CpuTicks(process.Id) - before) / 100.0 / wall.Elapsed.TotalSeconds;
            return new(firstPicture, playable, resident, used);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    static long ResidentKb(int pid) =>
        long.Parse(
            File.ReadAllLines($"/proc/{pid}/status")
                .First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
        );

    /// <summary>User and system time of the process in clock ticks (a hundredth of a second on Linux).</summary>
    static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11]) + long.Parse(fields[12]);
    }

    static string Tool(string name, string arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    [GeneratedRegex(@"First picture after (\d+) ms")]
    private static partial Regex FirstPicture();
}
