using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Spectre.Console;
using Tarvo.Desktop;
using Tarvo.Headless;

namespace Tarvo.Playtest;

/// <summary>
/// The answers of the outside services, each damaged in turn and served from loopback to a copy of the program whose
/// settings reach the server: every start must reach a level, close cleanly, have asked for the damaged answer, say
/// in its log what it made of it and keep the player's level and coins.
/// </summary>
public sealed partial class DamageTest
{
    /// <summary>Long enough for the remote values and the time to be asked for and used, and the level to go on.</summary>
    const int AnswerPlayMs = 4_000;

    /// <summary>
    /// Starts a copy of the program whose settings reach a loopback server, once for each damaged answer, each time on
    /// a copy of the played folder: the level and coins the player had must still be there after the start.
    /// </summary>
    int RunAnswers(string played)
    {
        var assets = DesktopHost.FindAssets() ?? HeadlessHost.FindAssets();
        var good = ServedAnswers.GoodValues(assets);
        var asked = new HashSet<string>();
        ServedAnswers.Damaged? row = null;
        using var server = new LoopbackServer(path =>
        {
            lock (asked)
                asked.Add(path);
            return row is { } damaged && path.StartsWith(damaged.Path, StringComparison.Ordinal)
                ? damaged.Reply
                : ServedAnswers.Good(path, good);
        });
        var copied = Directory.CreateTempSubdirectory("tarvo-damage-program-").FullName;
        try
        {
            var served = ProgramServedBy(server, copied);
            var before = Read(played);
            var rows = ServedAnswers.Rows(good).ToList();
            foreach (var damaged in rows)
            {
                var copy = CopyOf(played, "tarvo-damage-run-");
                try
                {
                    lock (asked)
                        asked.Clear();
                    row = damaged;
                    var what = $"{damaged.Kind} {damaged.Damage}";
                    if (StartServed(served, copy, AnswerPlayMs) is { } fault)
                        return Failed($"{what} stopped the start: {fault}");
                    lock (asked)
                        if (!asked.Any(path => path.StartsWith(damaged.Path, StringComparison.Ordinal)))
                            return Failed($"{what}: the program never asked for {damaged.Path}");
                    var after = Read(copy);
                    if (after.Level < before.Level || after.Coins < before.Coins)
                        return Failed($"{what} lost the player's progress: {before}, then {after}");
                    var log = Path.Combine(copy, FileLog.FileName);
                    if (!File.Exists(log) || !File.ReadAllText(log).Contains(damaged.Says, StringComparison.Ordinal))
                        return Failed($"{what}: the log does not say \"{damaged.Says}\"");
                }
                finally
                {
                    Directory.Delete(copy, recursive: true);
                }
            }
            AnsiConsole.MarkupLine(
                $"[green]damage test passed[/]: then {rows.Count} starts, each with one answer damaged: "
                    + string.Join(", ", rows.Select(r => $"{r.Kind} {r.Damage}"))
            );
            return 0;
        }
        finally
        {
            Directory.Delete(copied, recursive: true);
        }
    }

    /// <summary>A new folder holding the saved files of another, without its lock and its log.</summary>
    internal static string CopyOf(string folder, string prefix)
    {
        var copy = Directory.CreateTempSubdirectory(prefix).FullName;
        foreach (var file in Directory.GetFiles(folder))
            if (Path.GetFileName(file) is not ("tarvo.lock" or FileLog.FileName))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    static int Failed(string why)
    {
        AnsiConsole.MarkupLineInterpolated($"[red]{why}[/]");
        return 1;
    }

    /// <summary>
    /// A copy of the program beside settings that send its remote values and time requests to the server; the
    /// assets stay where they are, reached by a link.
    /// </summary>
    string ProgramServedBy(LoopbackServer server, string folder)
    {
        var source = Path.GetDirectoryName(Path.GetFullPath(program))!;
        foreach (var file in Directory.GetFiles(source))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var assets = Path.Combine(source, "assets");
        Directory.CreateSymbolicLink(
            Path.Combine(folder, "assets"),
            Directory.Exists(assets) ? assets : DesktopHost.FindAssets() ?? HeadlessHost.FindAssets()
        );
        var settingsFile = Path.Combine(folder, Tarvo.Kit.Data.Settings.FileName);
        var settings = JObject.Parse(File.ReadAllText(settingsFile));
        settings["Services"]!["RemoteValues"] = server.Address(ServedAnswers.ValuesPath).ToString();
        settings["Services"]!["TimeHost"] = server.Address("").ToString().TrimEnd('/');
        File.WriteAllText(settingsFile, settings.ToString());
        var copy = Path.Combine(folder, Path.GetFileName(program));
        return copy;
    }

    /// <summary>Starts a program on a folder, waits for a level to start, lets it run, then asks it to close.</summary>
    static string? StartServed(string program, string folder, int playMs)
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
