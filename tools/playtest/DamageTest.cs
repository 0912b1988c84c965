using System.Diagnostics;
using Spectre.Console;

namespace Tarvo.Playtest;

/// <summary>
/// Damages each saved file of a played data folder in turn (cut in half, zeroed, random bytes) and starts the real
/// program on it: every start must reach a level and close cleanly when asked.
/// </summary>
public sealed class DamageTest(string program, int seed)
{
    const int StartWaitMs = 20_000;
    const int PlayMs = 6_000;

    static readonly string[] Kinds = ["truncated", "zero-filled", "garbage"];

    readonly Random chance = new(seed);

    public int Run()
    {
        var played = Directory.CreateTempSubdirectory("tarvo-damage-").FullName;
        try
        {
            // A first run writes the records and, closed in a level, the level in progress.
            if (Start(played, PlayMs) is { } first)
            {
                AnsiConsole.MarkupLineInterpolated($"[red]the first start failed[/]: {first}");
                return 1;
            }
            var files = Directory
                .GetFiles(played)
                .Where(f => Path.GetExtension(f) is ".dat" or ".sav" or ".json" or ".bak")
                .Select(Path.GetFileName)
                .OfType<string>()
                .ToList();
            var starts = 0;
            foreach (var file in files)
            foreach (var kind in Kinds)
            {
                var copy = Directory.CreateTempSubdirectory("tarvo-damage-run-").FullName;
                try
                {
                    foreach (var f in Directory.GetFiles(played))
                        if (Path.GetFileName(f) is not ("tarvo.lock" or "tarvo.log"))
                            File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
                    Damage(Path.Combine(copy, file), kind);
                    starts++;
                    if (Start(copy, 1500) is { } fault)
                    {
                        AnsiConsole.MarkupLineInterpolated($"[red]a {kind} {file} stopped the start[/]: {fault}");
                        return 1;
                    }
                }
                finally
                {
                    Directory.Delete(copy, recursive: true);
                }
            }
            AnsiConsole.MarkupLine(
                $"[green]damage test passed[/]: {starts} starts, each with one of {files.Count} files "
                    + $"({string.Join(", ", files)}) truncated, zero-filled or garbage"
            );
            return 0;
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }
    }

    void Damage(string path, string kind)
    {
        var bytes = File.ReadAllBytes(path);
        switch (kind)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "zero-filled":
                File.WriteAllBytes(path, new byte[bytes.Length]);
                break;
            default:
                var garbage = new byte[Math.Max(16, bytes.Length)];
                chance.NextBytes(garbage);
                File.WriteAllBytes(path, garbage);
                break;
        }
    }

    /// <summary>Starts the program on a folder, waits for a level to start, lets it run, then asks it to close.</summary>
    string? Start(string folder, int playMs)
    {
        using var launched = new LaunchedProgram(program, folder);
        var process = launched.Process;
        if (!launched.WaitForLevel(StartWaitMs))
        {
            if (!process.HasExited)
                process.Kill();
            return process.HasExited ? $"the program exited with {process.ExitCode}" : "no level started";
        }
        Thread.Sleep(playMs);
        // SIGTERM: the program takes it as a close of the window and saves as it does then.
        Process
            .Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!
            .WaitForExit();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            return "the program did not close when asked";
        }
        return process.ExitCode == 0 ? null : $"the program closed with {process.ExitCode}";
    }
}
