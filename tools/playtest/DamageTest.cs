using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Spectre.Console;
using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Kit.Data;

namespace Tarvo.Playtest;

/// <summary>
/// Starts the real program on a played data folder damaged one way at a time: each saved file cut in half, zeroed
/// or filled with random bytes, each record emptied or holding another record's content, preferences beyond 32
/// bits, settings that cannot be read, a data folder whose writes are refused. Every start must reach the level the
/// player had come to, win it with the mouse, close cleanly when asked and keep what was good.
/// </summary>
public sealed partial class DamageTest(string program, int seed)
{
    const int StartWaitMs = 20_000;
    const int WinWaitMs = 15_000;
    const int LoadingFadeMs = 1_500;
    const int TapGapMs = 600;

    /// <summary>Where the day's reward popup, which opens a second after a level starts, has its claim and close buttons.</summary>
    static readonly (float X, float Y) DailyClaim = (0.5f, 0.675f),
        DailyClose = (0.898f, 0.246f);
    const int DailyWaitMs = 1_500;

    readonly Random chance = new(seed);

    /// <summary>The player's record as the kit reads it: the level to play next and the coins.</summary>
    public readonly record struct Progress(int Level, int Coins);

    /// <summary>One way of damaging a copy of the played folder (and, for the settings, of the program's folder).</summary>
    public sealed record Row(string Name, Action<string, string> Damage, bool WritesRefused = false);

    public int Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            AnsiConsole.MarkupLine("[red]the damage test needs a display[/] (run it under a virtual one)");
            return 2;
        }
        var played = Directory.CreateTempSubdirectory("tarvo-damage-").FullName;
        try
        {
            if (Play(played) is { } first)
            {
                AnsiConsole.MarkupLineInterpolated($"[red]the played start failed[/]: {first}");
                return 1;
            }
            var good = Read(played);
            var rows = Rows(played).ToList();
            foreach (var row in rows)
                if (Check(played, good, row) is { } fault)
                {
                    AnsiConsole.MarkupLineInterpolated($"[red]{row.Name}[/] (seed {seed}): {fault}");
                    return 1;
                }
            AnsiConsole.MarkupLine(
                $"[green]damage test passed[/]: {rows.Count} damaged starts, each won level {good.Level} with the "
                    + $"mouse and kept level and coins ({good.Coins} or more)"
            );
            return RunAnswers(played);
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }
    }

    /// <summary>The rows: every saved file of the played folder damaged each way, then the damage named by kind.</summary>
    IEnumerable<Row> Rows(string played)
    {
        var files = Directory
            .GetFiles(played)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(f =>
                f.EndsWith(".dat", StringComparison.Ordinal) || Path.GetExtension(f) is ".sav" or ".json" or ".bak"
            )
            .Order(StringComparer.Ordinal)
            .ToList();
        var player = new UserData { Name = "UserData" }.FileName;
        // Another record's content: a record of another kind that the start wrote, or the daily reward's as shipped.
        var other = files.FirstOrDefault(f => f.EndsWith(".dat", StringComparison.Ordinal) && f != player);
        string Donor(string data, string file) =>
            !file.StartsWith(player, StringComparison.Ordinal) ? Decipher(Path.Combine(data, player))
            : other is not null ? Decipher(Path.Combine(data, other))
            : "{\"IsInited\":true,\"Day\":1,\"DayTimeRef\":\"\"}";
        foreach (var file in files)
        {
            yield return new($"{file} cut in half", (data, _) => Cut(Path.Combine(data, file)));
            yield return new($"{file} zeroed", (data, _) => Zero(Path.Combine(data, file)));
            yield return new($"{file} random", (data, _) => Garbage(Path.Combine(data, file)));
            if (!file.Contains(".dat", StringComparison.Ordinal))
                continue;
            yield return new($"{file} an empty record", (data, _) => Encipher(Path.Combine(data, file), "{}"));
            yield return new(
                $"{file} holding another record's content",
                (data, _) => Encipher(Path.Combine(data, file), Donor(data, file))
            );
        }
        yield return Preference("SoundToggle", "1e20");
        yield return Preference("data_session_count_path", "4294967296");
        yield return new("settings.json beside the program empty", (_, bin) => Empty(bin, "settings.json"));
        yield return new(
            "settings.json beside the program and in its assets empty",
            (_, bin) =>
            {
                Empty(bin, "settings.json");
                Empty(bin, Path.Combine("assets", "settings.json"));
            }
        );
        yield return new(
            "every write refused",
            (data, _) =>
            {
                // A folder where the writer puts its temporary file refuses the write, as a full disk does.
                foreach (var file in Directory.GetFiles(data).Where(f => Path.GetExtension(f) is ".dat" or ".json"))
                    Directory.CreateDirectory(file + ".tmp");
                Directory.CreateDirectory(Path.Combine(data, "INTERIM.sav.tmp"));
            },
            WritesRefused: true
        );
    }

    static Row Preference(string key, string value) =>
        new(
            $"preferences.json with {key} {value}",
            (data, _) =>
            {
                var path = Path.Combine(data, Tarvo.Engine.Storage.Preferences.FileName);
                var kept = File.Exists(path) ? JObject.Parse(File.ReadAllText(path)) : [];
                kept.Remove(key);
                // Written by hand: a number this large is what a hand or another program leaves, not this game.
                var others = kept.Properties().Select(p => p.ToString(Newtonsoft.Json.Formatting.None));
                File.WriteAllText(path, $"{{\"{key}\": {value}{string.Concat(others.Select(o => ", " + o))}}}");
            }
        );

    /// <summary>Starts on a damaged copy, wins the level with the mouse, closes, and reads what was kept.</summary>
    string? Check(string played, Progress good, Row row)
    {
        var data = Directory.CreateTempSubdirectory("tarvo-damage-run-").FullName;
        var bin = Path.GetDirectoryName(program)!;
        string? copy = null;
        try
        {
            foreach (var f in Directory.GetFiles(played))
                if (Path.GetFileName(f) is not ("tarvo.lock" or "tarvo.log"))
                    File.Copy(f, Path.Combine(data, Path.GetFileName(f)));
            if (row.Name.StartsWith("settings", StringComparison.Ordinal))
                bin = copy = CopyProgram(bin);
            row.Damage(data, bin);
            var before = File.ReadAllBytes(Path.Combine(data, new UserData { Name = "UserData" }.FileName));
            using var launched = new LaunchedProgram(Path.Combine(bin, Path.GetFileName(program)), data);
            var fault = WinAndClose(launched, good.Level);
            if (fault is not null)
                return fault + $"; the log ends: {string.Join(" | ", launched.Lines.TakeLast(6))}";
            foreach (var blocker in Directory.GetDirectories(data, "*.tmp"))
                Directory.Delete(blocker);
            var kept = Read(data);
            if (row.WritesRefused)
            {
                if (!launched.Lines.Exists(l => l.Contains("told that progress is not being saved")))
                    return "the player was not told that progress is not being saved";
                var after = File.ReadAllBytes(Path.Combine(data, new UserData { Name = "UserData" }.FileName));
                return after.SequenceEqual(before) ? null : "the last good copy of the player's record was replaced";
            }
            if (kept.Level != good.Level + 1)
                return $"the won level {good.Level} left the record at level {kept.Level}";
            return kept.Coins < good.Coins ? $"the coins went from {good.Coins} to {kept.Coins}" : null;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            if (copy is not null)
                Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// The played folder: level 1 won with the mouse, then a start closed in level 2, so that every file, the level
    /// in progress included, has been written.
    /// </summary>
    string? Play(string folder)
    {
        using (var first = new LaunchedProgram(program, folder))
            if (WinAndClose(first, 1) is { } fault)
                return fault;
        using var second = new LaunchedProgram(program, folder);
        if (!second.WaitForLevel(StartWaitMs) || ProgramWindow.Find(second.Process) is not { } window)
            return "the second start reached no level";
        // The day's reward, taken with the mouse, so that the rows start without its popup.
        Thread.Sleep(LoadingFadeMs + DailyWaitMs);
        window.Click(window.At(DailyClaim));
        Thread.Sleep(DailyWaitMs);
        window.Click(window.At(DailyClose));
        Thread.Sleep(DailyWaitMs);
        return Close(second.Process);
    }

    string? WinAndClose(LaunchedProgram launched, int level)
    {
        var process = launched.Process;
        if (!launched.WaitForLevel(StartWaitMs))
        {
            if (!process.HasExited)
                process.Kill();
            return process.HasExited ? $"the program exited with {process.ExitCode}" : "no level started";
        }
        var started = launched.Lines.Select(l => StartedLine().Match(l)).First(m => m.Success);
        if (int.Parse(started.Groups[1].Value, CultureInfo.InvariantCulture) != level)
            return $"level {started.Groups[1].Value} started where the player was at level {level}";
        if (ProgramWindow.Find(process) is not { } window)
            return "the window did not appear";
        Thread.Sleep(LoadingFadeMs + DailyWaitMs);
        // A damaged calendar offers the day's reward again: closed as a player in a hurry does. Where no popup
        // stands, the click falls on the lot's edge above the cars and does nothing.
        window.Click(window.At(DailyClose));
        Thread.Sleep(DailyWaitMs);
        foreach (var (x, y) in window.TapsOf(level))
        {
            window.Click(x, y);
            Thread.Sleep(TapGapMs + chance.Next(100));
        }
        if (!launched.WaitFor($"Level {level} won", WinWaitMs))
            return $"the mouse did not win level {level}";
        Thread.Sleep(500);
        return Close(process);
    }

    static string? Close(Process process)
    {
        // SIGTERM: the program takes it as a close of the window and saves as it does then.
        Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            return "the program did not close when asked";
        }
        return process.ExitCode == 0 ? null : $"the program closed with {process.ExitCode}";
    }

    /// <summary>The player's record of a copy of the folder, read with the kit's loader as the next start would.</summary>
    static Progress Read(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("tarvo-damage-read-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(folder))
                if (Path.GetFileName(file) != "tarvo.lock")
                    File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            using var host = new HeadlessHost(copy);
            host.Start();
            var record = DataAsset.Load<UserData>(CONST.USER_DATA_PATH);
            record.Init();
            var load = record.Load();
            host.StepUntil(() => load.IsCompleted, 600);
            var coins = record.Items.FirstOrDefault(i => i.Type == ItemType.Coin)?.Amount ?? 0;
            var read = new Progress(record.CurrentLevel, coins);
            host.Stop();
            return read;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>A copy of the program's folder whose assets are linked, all but their settings, which are copied.</summary>
    static string CopyProgram(string bin)
    {
        var copy = Directory.CreateTempSubdirectory("tarvo-damage-program-").FullName;
        foreach (var file in Directory.GetFiles(bin))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        var assets = Directory.CreateDirectory(Path.Combine(copy, "assets")).FullName;
        foreach (var entry in Directory.GetFileSystemEntries(Path.Combine(bin, "assets")))
            if (Path.GetFileName(entry) == "settings.json")
                File.Copy(entry, Path.Combine(assets, "settings.json"));
            else
                Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(entry)), entry);
        return copy;
    }

    static void Empty(string folder, string name) => File.WriteAllBytes(Path.Combine(folder, name), []);

    static void Cut(string path) =>
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);

    static void Zero(string path) => File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);

    void Garbage(string path)
    {
        var garbage = new byte[Math.Max(16, new FileInfo(path).Length)];
        chance.NextBytes(garbage);
        File.WriteAllBytes(path, garbage);
    }

    static string Decipher(string path) =>
        VekFileSecurity.Decrypt(File.ReadAllBytes(path), CONST.GetSecretKey(), CONST.IV_KEY);

    static void Encipher(string path, string json) =>
        File.WriteAllBytes(path, VekFileSecurity.Encrypt(json, CONST.GetSecretKey(), CONST.IV_KEY));

    [GeneratedRegex(@"Level (\d+) started")]
    private static partial Regex StartedLine();
}
