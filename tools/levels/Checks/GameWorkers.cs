using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarvo.Levels.Checks;

/// <summary>
/// Shares levels among child processes of this tool that each play theirs in the real game, since the engine runs
/// once per process.
/// </summary>
public static class GameWorkers
{
    /// <summary>Name of the hidden verb a child process runs.</summary>
    public const string Verb = "verify-in-game";

    public static List<string> Verify(string assets, string solutions, List<int> levels, int workers)
    {
        var problems = new ConcurrentBag<string>();
        var count = Math.Clamp(workers, 1, Math.Max(1, levels.Count));
        // Dealt round-robin so that every worker gets early small and late big levels alike.
        var shares = Enumerable
            .Range(0, count)
            .Select(w => levels.Where((_, i) => i % count == w).ToList())
            .Where(s => s.Count > 0);
        Parallel.ForEach(
            shares,
            new ParallelOptions { MaxDegreeOfParallelism = count },
            share =>
            {
                var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                };
                foreach (var arg in Self())
                    start.ArgumentList.Add(arg);
                foreach (var arg in new[] { Verb, "--assets", assets, "--solutions", solutions, "--level" })
                    start.ArgumentList.Add(arg);
                foreach (var level in share)
                    start.ArgumentList.Add(level.ToString());
                using var child = Process.Start(start) ?? throw new InvalidOperationException("no worker process");
                var errors = child.StandardError.ReadToEndAsync();
                string? line;
                while ((line = child.StandardOutput.ReadLine()) is not null)
                    if (line.StartsWith("level ") || line.StartsWith("agreement "))
                        problems.Add(line);
                child.WaitForExit();
                if (child.ExitCode != 0 && !problems.Any(p => share.Any(l => p.StartsWith($"level {l}:"))))
                    problems.Add($"levels {string.Join(", ", share)}: worker failed: {errors.Result.Trim()}");
            }
        );
        return [.. problems];
    }

    // Run through the dotnet host, the tool's own assembly comes first.
    static IEnumerable<string> Self() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [typeof(GameWorkers).Assembly.Location]
            : [];
}
