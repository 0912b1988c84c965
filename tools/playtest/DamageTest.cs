using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Spectre.Console;
using Tarvo.Desktop;
using Tarvo.Headless;

namespace Tarvo.Playtest;

/// <summary>
/// Damages each saved file of a played data folder in turn (cut in half, zeroed, random bytes) and starts the real
/// program on it; then starts it on the played folder once for each damaged answer of the outside services, served
/// from loopback. Every start must reach a level, close cleanly when asked and keep the player's progress.
/// </summary>
public sealed class DamageTest(string program, int seed)
{
    const int StartWaitMs = 20_000;
    const int PlayMs = 6_000;

    /// <summary>Long enough for the remote values and the time to be asked for and used, and the level to go on.</summary>
    const int AnswerPlayMs = 4_000;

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
                var copy = CopyOf(played, "tarvo-damage-run-");
                try
                {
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
                $"[green]damaged files passed[/]: {starts} starts, each with one of {files.Count} files "
                    + $"({string.Join(", ", files)}) truncated, zero-filled or garbage"
            );
            return RunAnswers(played);
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }
    }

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
            var before = Progress.Of(played);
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
                    if (StartOf(served, copy, AnswerPlayMs) is { } fault)
                        return Failed($"{what} stopped the start: {fault}");
                    lock (asked)
                        if (!asked.Any(path => path.StartsWith(damaged.Path, StringComparison.Ordinal)))
                            return Failed($"{what}: the program never asked for {damaged.Path}");
                    if (Progress.Of(copy) is var after && after.Lost(before) is { } lost)
                        return Failed($"{what} lost the player's {lost}");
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

    string? Start(string folder, int playMs) => StartOf(program, folder, playMs);

    /// <summary>Starts a program on a folder, waits for a level to start, lets it run, then asks it to close.</summary>
    static string? StartOf(string program, string folder, int playMs)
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

/// <summary>What the player has made: the level to play next and the coins, as the next start reads them.</summary>
readonly record struct Progress(int Level, int Coins)
{
    /// <summary>Reads the player's record of a data folder through the kit's loader, on a copy of the folder.</summary>
    public static Progress Of(string folder)
    {
        var copy = DamageTest.CopyOf(folder, "tarvo-damage-check-");
        try
        {
            using var host = new HeadlessHost(copy);
            host.Start();
            var record = Tarvo.Kit.Data.DataAsset.Load<Tarvo.Kit.Data.UserData>(Tarvo.Kit.Data.CONST.USER_DATA_PATH);
            record.Init();
            var load = record.Load();
            host.StepUntil(() => load.IsCompleted, 600);
            var coins = record.Items.Where(i => i.Type == Tarvo.Kit.Data.ItemType.Coin).Sum(i => (long)i.Amount);
            var read = new Progress(record.CurrentLevel, (int)coins);
            host.Stop();
            return read;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>What of an earlier progress this one has lost, or null.</summary>
    public string? Lost(Progress before) =>
        Level < before.Level ? $"level ({before.Level}, now {Level})"
        : Coins < before.Coins ? $"coins ({before.Coins}, now {Coins})"
        : null;
}
