using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Spectre.Console;
using Tarvo.Engine;
using Tarvo.Engine.Storage;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// Starts the real program on one data folder again and again, plays with the mouse so that it saves, and kills it
/// with SIGKILL at a varied moment. After each kill every record must decipher and parse, and the player's record
/// must hold its old or its new state: the kit's own loader reads a copy of the folder, as the next start would.
/// Every third round kills during a daily claim instead, which must pay once (<c>KillTest.Claims.cs</c>).
/// </summary>
public sealed partial class KillTest(string program, int times, int seed)
{
    const int WindowWaitMs = 10_000;
    const int MinKillMs = 150;
    const int MaxKillMs = 8_000;
    const int LoadingFadeMs = 1_200;
    const int ProgressEvery = 25;
    const int RefusedEvery = 4;

    readonly Random chance = new(seed);
    readonly string data = Directory.CreateTempSubdirectory("tarvo-kill-").FullName;
    int session;
    int level = 1;
    int midWrite;
    int fallbacks;
    int refusedRounds;
    bool refusing;

    public int Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            AnsiConsole.MarkupLine("[red]the kill test needs a display[/] (run it under a virtual one)");
            return 2;
        }
        try
        {
            for (var i = 1; i <= times; i++)
            {
                if (Once(i) is { } fault)
                {
                    AnsiConsole.MarkupLineInterpolated($"[red]kill {i} of {times} failed[/] (seed {seed}): {fault}");
                    return 1;
                }
                if (i % ProgressEvery == 0)
                    AnsiConsole.WriteLine($"{i} kills, {midWrite} during a write");
            }
            if (claimRounds > 0 && claimsReached == 0)
            {
                AnsiConsole.MarkupLine(
                    $"[red]no claim round reached the calendar[/] (seed {seed}): the click missed it"
                );
                return 1;
            }
            AnsiConsole.MarkupLine(
                $"[green]kill test passed[/]: {times} kills, {midWrite} of them with a write under way, "
                    + $"{refusedRounds} while the disk refused the player's record, "
                    + $"{fallbacks} loads from the previous copy; the record reached session {session}, level {level}; "
                    + $"{claimRounds} kills during a daily claim, {claimsReached} after its first write began, "
                    + $"{claimsPaid} of them paid"
            );
            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    string? Once(int round)
    {
        var claimRound = IsClaimRound(round);
        // Some rounds of play are killed while the disk refuses the player's record: the record must stay the
        // last good copy, with nothing of the refused run in it.
        refusing = !claimRound && round % RefusedEvery == 1;
        var blocker = Path.Combine(data, new UserData { Name = "UserData" }.FileName + ".tmp");
        if (refusing)
        {
            // A folder where the writer puts its temporary file refuses the write, as a full disk does. The last
            // kill may have cut a write off and left that file behind; the writer would only write over it.
            File.Delete(blocker);
            Directory.CreateDirectory(blocker);
            refusedRounds++;
        }
        if (claimRound)
            OpenCalendar();
        using var launched = new LaunchedProgram(program, data);
        var process = launched.Process;
        if (claimRound)
            Claim(launched);
        else if (Play(launched, round) is { } fault)
            return fault;
        if (process.HasExited && !killed.Contains(process.Id))
            return $"the program stopped by itself with {process.ExitCode}";
        Kill(process);
        process.WaitForExit();
        if (Directory.GetFiles(data, "*.tmp").Length > 0)
            midWrite++;
        if (refusing)
            Directory.Delete(blocker);
        return Check(claimRound);
    }

    /// <summary>A round of play: taps on the level's cars until the kill, at a chosen moment or write.</summary>
    string? Play(LaunchedProgram launched, int round)
    {
        var process = launched.Process;

        // A third of the rounds kill at the start of a chosen write, the rest at a chosen moment.
        var atWrite = !refusing && round % 3 == 0 ? chance.Next(1, 4) : 0;
        using var writes = new Writes(data, atWrite, () => Kill(process));
        // The refused rounds count their moment from the first refusal, which the start's own save meets.
        if (refusing && !launched.WaitFor("Could not write", MaxKillMs * 2))
            return "no write of the player's record was refused";
        var clock = Stopwatch.StartNew();
        var after = atWrite > 0 ? MaxKillMs * 2 : chance.Next(MinKillMs, MaxKillMs);
        // Taps on the level's cars make it park, pay and win, which all save.
        if (
            launched.WaitForLevel(Math.Max(0, after - (int)clock.ElapsedMilliseconds))
            && ProgramWindow.Find(process) is { } window
            && Settled(clock, after)
        )
            foreach (var (x, y) in window.TapsOf(level))
            {
                if (clock.ElapsedMilliseconds >= after || process.HasExited)
                    break;
                window.Click(x, y);
                Thread.Sleep(chance.Next(150, 500));
            }
        var left = after - (int)clock.ElapsedMilliseconds;
        if (left > 0 && !process.HasExited)
            process.WaitForExit(left);
        writes.Stop();
        return null;
    }

    /// <summary>Waits while the loading screen fades out and takes no taps; false when the kill is due first.</summary>
    static bool Settled(Stopwatch clock, int after)
    {
        Thread.Sleep(Math.Max(0, Math.Min(LoadingFadeMs, after - (int)clock.ElapsedMilliseconds)));
        return clock.ElapsedMilliseconds < after;
    }

    readonly HashSet<int> killed = [];

    /// <summary>Counts the writes the program begins in the folder and kills it at the start of a chosen one (none: 0).</summary>
    sealed class Writes : IDisposable
    {
        readonly FileSystemWatcher watcher;
        int begun;

        public Writes(string folder, int killAt, Action kill)
        {
            watcher = new FileSystemWatcher(folder);
            watcher.Created += (_, e) =>
            {
                if (
                    e.Name?.EndsWith(".tmp", StringComparison.Ordinal) == true
                    && Interlocked.Increment(ref begun) == killAt
                )
                    kill();
            };
            watcher.EnableRaisingEvents = true;
        }

        public int Begun => Volatile.Read(ref begun);

        public void Stop() => watcher.EnableRaisingEvents = false;

        public void Dispose() => watcher.Dispose();
    }

    void Kill(Process process)
    {
        lock (killed)
            if (!killed.Add(process.Id))
                return;
        try
        {
            // SIGKILL: nothing of the program runs after it, not even its exit handlers.
            process.Kill();
        }
        catch (InvalidOperationException) { }
    }

    /// <summary>Reads a copy of the folder as the next start would; the copy keeps the loader's set-asides out of the run.</summary>
    string? Check(bool claimRound)
    {
        var copy = Directory.CreateTempSubdirectory("tarvo-kill-check-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(data))
                if (Path.GetFileName(file) != "tarvo.lock")
                    File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            foreach (
                var file in Directory.GetFiles(copy, "*.dat").Append(Path.Combine(copy, InterimSaveManager.FILE_NAME))
            )
                if (File.Exists(file) && Damage(file) is { } damage)
                    return $"{Path.GetFileName(file)} {damage}";
            if (File.Exists(Path.Combine(copy, InterimSaveManager.FILE_NAME)))
            {
                var text = VekFileSecurity.Decrypt(
                    File.ReadAllBytes(Path.Combine(copy, InterimSaveManager.FILE_NAME)),
                    CONST.GetSecretKey()
                );
                if (LevelJson.Parse<InterimSave>(text) is null)
                    return "the level in progress is empty";
            }
            return Loaded(copy) ?? Claims(copy, claimRound);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    static string? Damage(string file)
    {
        try
        {
            JToken.Parse(VekFileSecurity.Decrypt(File.ReadAllBytes(file), CONST.GetSecretKey()));
            return null;
        }
        catch (Exception error)
        {
            return $"does not decipher and parse: {error.Message}";
        }
    }

    /// <summary>The player's record through the kit's loader: its session and level move forward by at most one step.</summary>
    string? Loaded(string folder)
    {
        var errors = new List<string>();
        using var host = new HeadlessHost(folder);
        host.Start();
        Log.Written += (level, text) =>
        {
            if (level >= LogLevel.Error)
                errors.Add(text);
        };
        var record = DataAsset.Load<UserData>(CONST.USER_DATA_PATH);
        record.Init();
        var load = record.Load();
        host.StepUntil(() => load.IsCompleted, 600);
        var read = (record.Session, record.CurrentLevel);
        host.Stop();
        if (!load.IsCompletedSuccessfully)
            return "the player's record did not load: " + load.Exception?.GetBaseException().Message;
        if (errors.Count > 0)
            return "the loader found damage: " + errors[0];
        if (refusing && read != (session, level))
            return $"refused writes moved the record from session {session}, level {level} to {read}";
        if (read.Session < session || read.Session > session + 1)
            return $"the session went from {session} to {read.Session}";
        if (read.CurrentLevel < level || read.CurrentLevel > level + 1)
            return $"the level went from {level} to {read.CurrentLevel}";
        if (
            !File.Exists(Path.Combine(folder, record.FileName))
            && File.Exists(Path.Combine(folder, record.FileName + Files.BackupExtension))
        )
            fallbacks++;
        (session, level) = read;
        return null;
    }
}
