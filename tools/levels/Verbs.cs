/*
 * Carries out the tool's commands: each public method that returns a number is one command's work,
 * and that number is its exit code. Most load the config, pick their levels with Levels, work
 * through them, often in parallel, and print a summary. Whatever stores a level saves the file
 * first and then the solution with a hash of the saved text, and VerifyOne does not play a pair
 * whose hash no longer fits. It plays on the rules model or in the real game, while Agreement and
 * GameAgreement compare how the models end their games.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Spectre.Console;
using Tarvo.Headless;
using Tarvo.Levels.Checks;
using Tarvo.Levels.Data;
using Tarvo.Levels.Drawing;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Grading;
using Tarvo.Levels.Making;
using Tarvo.Levels.Players;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels;

/// <summary>The tool's three verbs.</summary>
public static class Verbs
{
    public const int DefaultSeed = 20260;

    /// <summary>Levels whose games are played on both rules models to show they agree.</summary>
    const int AgreementStride = 13,
        AgreementGames = 20;

    /// <summary>Times a level that repeats another's layout is made again before generation gives up.</summary>
    const int MaxRepeatRounds = 8;

    /// <summary>
    /// Numbers start at 1. Named levels come back in the order given, and both null and an empty
    /// array mean the whole set.
    /// </summary>
    static IEnumerable<int> Levels(int[]? only) =>
        only is { Length: > 0 } ? only : Enumerable.Range(1, LevelFile.Count);

    /// <summary>
    /// Makes the levels in memory, remakes those that repeat a layout, and only then spreads and
    /// saves them. A failure while making or remaking therefore leaves the stored files as they
    /// were.
    /// </summary>
    public static int Generate(string assets, string solutions, int seed, int[]? only)
    {
        var config = GameConfig.Load(assets);
        var briefs = LevelBrief.Schedule(seed, LevelFile.Count);
        var chosen = Levels(only).ToList();
        // Filled from several threads at once; a remade level overwrites its first version, so the
        // loop at the end saves the latest one.
        var made = new ConcurrentDictionary<int, Generator.Made>();
        var clock = Stopwatch.StartNew();
        AnsiConsole
            .Progress()
            .Columns(
                new TaskDescriptionColumn(),
                new ProgressBarColumn(),
                new PercentageColumn(),
                new ElapsedTimeColumn(),
                new RemainingTimeColumn()
            )
            .Start(ctx =>
            {
                var task = ctx.AddTask("levels", maxValue: chosen.Count);
                Parallel.ForEach(
                    chosen,
                    level =>
                    {
                        // Levels count from 1 and briefs from 0, so level 1 takes the brief at
                        // index 0. Each level gets its own Generator, as the calls run in
                        // parallel.
                        made[level] = new Generator(config).Make(briefs[level - 1]);
                        task.Increment(1);
                    }
                );
                // A level that repeats an earlier one's layout is made again from a fresh seed of its own.
                for (var round = 1; ; round++)
                {
                    // Compares the new levels with the stored ones of the rest of the set, so that
                    // making only level 12 still notices a layout that level 5 has on disk. Levels
                    // with no readable file are left out.
                    var all = Enumerable
                        .Range(1, LevelFile.Count)
                        .Select(l => (l, Data: made.TryGetValue(l, out var m) ? m.Level : TryLoad(assets, l)))
                        .Where(l => l.Data is not null)
                        .Select(l => (l.l, l.Data!));
                    var again = Sameness.Repeats(all).Select(r => r.Level).Where(chosen.Contains).ToList();
                    if (again.Count == 0)
                        break;
                    // Rounds 1 to 8 each remake what repeats. If the check at the start of round 9
                    // still finds a repeat, the run ends with this exception, before anything has
                    // been saved.
                    if (round > MaxRepeatRounds)
                        throw new InvalidOperationException(
                            $"levels {string.Join(", ", again)} keep repeating a layout"
                        );
                    var redo = ctx.AddTask($"repeats, round {round}", maxValue: again.Count);
                    Parallel.ForEach(
                        again,
                        level =>
                        {
                            var brief = LevelBrief.Another(briefs, level, round);
                            made[level] = new Generator(config).Make(brief);
                            redo.Increment(1);
                        }
                    );
                }
            });
        var spreader = new Spreader(config, new Pictures(assets, config));
        foreach (var level in chosen)
        {
            var m = made[level];
            // What the packer leaves crossing is moved apart, and the content lifted to the lot's top.
            spreader.Spread(m.Level, m.Solution);
            // The hash is taken from the text on disk, so the level has to be saved before it.
            // Spreading has to come earlier still, since it changes both the level and its taps in
            // place.
            LevelFile.Save(assets, level, m.Level);
            m.Solution.hash = Solution.Hash(File.ReadAllText(LevelFile.PathOf(assets, level)));
            m.Solution.Save(solutions);
        }
        AnsiConsole.MarkupLineInterpolated(
            $"[green]wrote[/] {chosen.Count} levels in {clock.Elapsed.TotalSeconds:F0} s"
        );
        return 0;
    }

    /// <summary>
    /// Plays the solutions either on the rules model in this process or in the real game through
    /// worker processes, then runs the checks that need no solution: repeated layouts, crossing
    /// pictures, empty bands and the agreement of the two rules models. That agreement is tested in
    /// both modes.
    /// </summary>
    public static int Verify(string assets, string solutions, int[]? only, bool model, int workers)
    {
        var config = GameConfig.Load(assets);
        var clock = Stopwatch.StartNew();
        var failures = new ConcurrentBag<string>();
        var levels = Levels(only).ToList();
        if (model)
            Parallel.ForEach(
                levels,
                level =>
                {
                    foreach (var problem in VerifyOne(assets, solutions, config, level))
                        failures.Add($"level {level}: {problem}");
                }
            );
        else
        {
            // The workers' output mixes two kinds of line: those starting with level are problems,
            // those starting with agreement feed GameAgreement.
            var lines = GameWorkers.Verify(assets, solutions, levels, workers);
            foreach (var problem in lines.Where(l => l.StartsWith("level ")))
                failures.Add(problem);
            if (!GameAgreement(lines))
                failures.Add("the rules model and the real game disagree");
        }
        // The whole set is compared, but a repeat is reported only under its later level: if 9
        // repeats 3, checking 3 alone says nothing and checking 9 alone names 3.
        foreach (var (level, earlier) in Repeats(assets).Where(r => levels.Contains(r.Level)))
            failures.Add($"level {level}: same layout as level {earlier}");
        var pictures = new Pictures(assets, config);
        foreach (var level in levels)
        {
            var data = LevelFile.Load(assets, level);
            foreach (var clash in Checks.Crowding.Clashes(config, pictures, data.CarList))
                failures.Add($"level {level}: {clash}");
            if (!LotBands.Even(config, data))
                failures.Add($"level {level}: the lot leaves an empty band above its content");
        }
        var (agree, total, wins) = Agreement(assets, config, levels);
        // The bag has no order, so the lines are sorted; as text, level 10 comes before level 2.
        foreach (var f in failures.OrderBy(f => f))
            AnsiConsole.MarkupLineInterpolated($"[red]{f}[/]");
        AnsiConsole.MarkupLineInterpolated(
            $"fast and direct rules agree on {agree} of {total} games ({wins} wins, {total - wins} losses)"
        );
        if (agree != total)
            failures.Add("rules models disagree");
        // Judged last, so a disagreement between the rules models also turns the verdict and the
        // exit code.
        var verdict = failures.IsEmpty ? "[green]ok[/]" : "[red]failed[/]";
        AnsiConsole.MarkupLine($"{verdict} {levels.Count} levels in {clock.Elapsed.TotalSeconds:F1} s");
        return failures.IsEmpty ? 0 : 1;
    }

    /// <summary>Plays the levels one after another in the real game in this process, printing one line per problem.</summary>
    public static int VerifyInGame(string assets, string solutions, int[]? only)
    {
        var config = GameConfig.Load(assets);
        using var game = new GamePlayer(assets, config);
        var failed = false;
        foreach (var level in Levels(only))
        {
            List<string> problems;
            try
            {
                problems = VerifyOne(assets, solutions, config, level, () => game);
            }
            catch (Exception e) when (e is TimeoutException or InvalidDataException)
            {
                // A timeout or bad data counts against this level alone, and the next levels are
                // still played. Any other exception ends the run.
                problems = [e.Message];
            }
            // Verify recognises problems by the leading word, so the two formats have to change
            // together.
            foreach (var problem in problems)
                Console.WriteLine($"level {level}: {problem}");
            failed |= problems.Count > 0;
            if (Checks.Agreement.Sampled(level) && problems.Count == 0)
                foreach (var line in Checks.Agreement.Play(assets, config, game, level))
                    Console.WriteLine(line);
        }
        return failed ? 1 : 0;
    }

    /// <summary>Prints how sample games on the rules model ended in the real game; true when all ended alike.</summary>
    static bool GameAgreement(List<string> lines)
    {
        // Fields are split at spaces and taken by position: in "agreement a b Win Lose" the
        // model's result is field 3 and the real game's is field 4, counted from 0.
        var games = lines
            .Where(l => l.StartsWith("agreement "))
            .Select(l => l.Split(' '))
            .Select(p => (Model: p[3], Game: p[4]))
            .ToList();
        var table = new Table().AddColumns("model", "games", "real game agrees");
        foreach (var result in new[] { "Win", "Lose" })
        {
            var these = games.Where(g => g.Model == result).ToList();
            table.AddRow(result, these.Count.ToString(), these.Count(g => g.Game == g.Model).ToString());
        }
        AnsiConsole.Write(table);
        // With no agreement lines at all this is true, so a run without sampled levels does not
        // fail here.
        return games.All(g => g.Model == g.Game);
    }

    /// <summary>Levels whose layout an earlier shipped level already has.</summary>
    static List<(int Level, int Earlier)> Repeats(string assets) =>
        Sameness.Repeats(
            Enumerable
                .Range(1, LevelFile.Count)
                .Select(l => (l, Data: TryLoad(assets, l)))
                .Where(l => l.Data is not null)
                .Select(l => (l.l, l.Data!))
        );

    // A missing or unreadable file is reported by the level's own check.
    static LevelSaveDataItem? TryLoad(string assets, int level)
    {
        try
        {
            // Null stands for both a missing and an unreadable file; callers filter it out before
            // comparing layouts.
            return File.Exists(LevelFile.PathOf(assets, level)) ? LevelFile.Load(assets, level) : null;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Checks the file against its fingerprint and the rules, then wins it by its taps.</summary>
    public static List<string> VerifyOne(string assets, string solutions, GameConfig config, int level) =>
        VerifyOne(assets, solutions, config, level, () => new ModelPlayer(assets, config));

    /// <summary>Checks the file, then plays its taps on the player the factory makes.</summary>
    public static List<string> VerifyOne(
        string assets,
        string solutions,
        GameConfig config,
        int level,
        Func<ILevelPlayer> makePlayer
    )
    {
        var problems = new List<string>();
        var path = LevelFile.PathOf(assets, level);
        if (!File.Exists(path) || !File.Exists(Solution.PathOf(solutions, level)))
            return ["level file or solution missing"];
        var solution = Solution.Load(solutions, level);
        if (Solution.Hash(File.ReadAllText(path)) != solution.hash)
            problems.Add("file differs from the one its solution was made for");
        LevelSaveDataItem data;
        try
        {
            data = LevelFile.Load(assets, level);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidDataException)
        {
            return [.. problems, $"unreadable: {e.Message}"];
        }
        problems.AddRange(Soundness.Check(config, data));
        // One problem is enough to skip the play, a hash that does not fit included, since the
        // taps were then made for a different text of the file.
        if (problems.Count > 0)
            return problems;
        var player = makePlayer();
        player.Load(level);
        // Stops as soon as the level is decided. Taps left over after a win are no fault; taps
        // that run out first leave the result None, which is reported below.
        for (var i = 0; i < solution.taps.Count && player.Result == GameResult.None; i++)
        {
            var tap = solution.taps[i];
            // A tap names either a car on a belt, by belt and index, or a point on the lot. An
            // index or coordinate left out counts as 0.
            if (tap.belt is { } belt)
                player.TapBeltCar(belt, tap.index ?? 0);
            else
                player.TapAt(new Vector2(tap.x ?? 0, tap.y ?? 0));
            player.StepUntilIdle();
            // A loss gives two entries: this one says where it happened, and the check after the
            // loop adds that the solution ends in Lose.
            if (player.Result == GameResult.Lose)
                problems.Add($"lost after tap {i + 1} of {solution.taps.Count}: {player.Describe()}");
        }
        if (player.Result != GameResult.Win)
            problems.Add($"solution ends in {player.Result}");
        return problems;
    }

    /// <summary>Plays sample games on the fast model and the direct geometric one with the same choices.</summary>
    static (int Agree, int Total, int Wins) Agreement(string assets, GameConfig config, List<int> levels)
    {
        int agree = 0,
            total = 0,
            wins = 0;
        // Takes levels 1, 14, 27 and so on, out of those asked for. When none of them is among the
        // levels, all three counts stay 0 and the models pass as agreeing.
        foreach (var level in levels.Where(l => l % AgreementStride == 1))
        {
            var board = new Board(config, LevelFile.Load(assets, level));
            for (var i = 0; i < AgreementGames; i++)
            {
                // Ten games go to each player. Seeding with the game's number makes every run
                // repeat the same choices.
                IPlayer player = i % 2 == 0 ? new Careless() : new Sensible();
                var fast = new Game(board);
                var direct = new GeometricGame(board);
                var rng = new Random(i);
                var same = true;
                while (!fast.Over && same)
                {
                    var free = fast.FreeCars();
                    same = free.SequenceEqual(direct.FreeCars());
                    // Only a level that starts stuck comes here with no free car, because Tap
                    // turns a later stuck board into a loss. It is not won, so the summary counts
                    // it among the losses.
                    if (free.Count == 0 || !same)
                        break;
                    // Chosen once, from the fast model, and tapped on both: a second Choose would
                    // draw new numbers from rng and could pick another car.
                    var pick = player.Choose(fast, free, rng);
                    fast.Tap(pick);
                    direct.Tap(pick);
                    same = fast.Result == direct.Result && fast.Busy == direct.Busy && fast.Head == direct.Head;
                }
                total++;
                if (same)
                    agree++;
                if (fast.Result == GameResult.Win)
                    wins++;
            }
        }
        return (agree, total, wins);
    }

    public static int Report(string assets, string solutions, string output)
    {
        var config = GameConfig.Load(assets);
        Directory.CreateDirectory(output);
        var rows = new List<Reporter.Row>();
        for (var level = 1; level <= LevelFile.Count; level++)
        {
            if (!File.Exists(LevelFile.PathOf(assets, level)))
                continue;
            rows.Add(new Reporter.Row(level, LevelFile.Load(assets, level), Solution.Load(solutions, level)));
        }
        Reporter.Print(config, rows);
        Sheets.DrawCurve(rows, Path.Combine(output, "difficulty.png"));
        foreach (var file in Sheets.DrawContactSheets(config, rows, output))
            AnsiConsole.MarkupLineInterpolated($"[green]drew[/] {file}");
        return 0;
    }

    /// <summary>Game time per frame when grading: the game's own frame, since longer ones change how games end.</summary>
    public const float GradeStep = HeadlessHost.FrameTime;

    public static int Grade(
        string assets,
        int[]? only,
        GameCounts counts,
        int workers,
        float step,
        string? output,
        bool wide,
        bool fresh,
        bool model,
        string? merge
    )
    {
        var clock = Stopwatch.StartNew();
        var levels = Levels(only).ToList();
        var grades = model
            ? Grader.GradeOnModel(assets, levels, counts)
            : Grader.Grade(assets, levels, counts, workers, step, fresh);
        // Levels graded before keep their figures; the ones just played replace theirs.
        if (merge is not null)
            grades =
            [
                .. GradeReport.Read(merge).Where(g => !levels.Contains(g.Level)).Concat(grades).OrderBy(g => g.Level),
            ];
        // Summed after the merge, so games of levels kept from the earlier figures count too,
        // while the level count printed below covers only the levels asked for.
        var games = grades.Sum(g => g.Sensible.Games + g.Careful.Games + g.Careless.Games);
        GradeReport.Print(grades);
        // Judges kept levels as well, so the exit code speaks for the whole merged set.
        var faults = Curve.Faults(grades, wide);
        foreach (var fault in faults)
            AnsiConsole.MarkupLineInterpolated($"[red]{fault}[/]");
        if (output is not null)
            foreach (var file in GradeReport.Write(grades, output))
                AnsiConsole.MarkupLineInterpolated($"[green]wrote[/] {file}");
        var verdict = faults.Count == 0 ? "[green]ok[/]" : $"[red]{faults.Count} faults[/]";
        AnsiConsole.MarkupLine(
            $"{verdict} {levels.Count} levels, {games} games {(model ? "on the rules model" : "in the real game")} in {clock.Elapsed.TotalSeconds:F0} s"
        );
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Games per player when the rules model picks out the levels that stray from their aim.</summary>
    const int RetuneGames = 400;

    /// <summary>How far from its aim, on the model, a new deal of a named level may be.</summary>
    const double NamedMiss = 0.05;

    /// <summary>Room a kept level must leave between its wins and its band's ends.</summary>
    const double RetuneSlack = 0.05;

    /// <summary>
    /// Grades all chosen levels on the rules model, looks for a new deal for those that stray and
    /// stores it only when its miss is below the bar set further down. The rest keep their files.
    /// </summary>
    public static int Retune(string assets, string solutions, int[]? only, int workers, int seed)
    {
        var config = GameConfig.Load(assets);
        var clock = Stopwatch.StartNew();
        var levels = Levels(only).ToList();
        var counts = new GameCounts(RetuneGames, RetuneGames, 0);
        var before = Grader.GradeOnModel(assets, levels, counts);
        // Levels named on the command line are tried again whatever the model says: the real game found them astray.
        var named = only is { Length: > 0 };
        var strays = named ? levels : before.Where(g => !Retuner.Keeps(g, RetuneSlack)).Select(g => g.Level).ToList();
        AnsiConsole.MarkupLineInterpolated(
            $"{strays.Count} of {levels.Count} levels stray from their aim on the rules model"
        );
        var changed = new ConcurrentBag<int>();
        Parallel.ForEach(
            strays,
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            level =>
            {
                var current = LevelFile.Load(assets, level);
                var old = Solution.Load(solutions, level);
                var was = before.First(g => g.Level == level);
                // Adding the level number gives each level its own seed, the same whatever thread
                // or order it runs in: seed 20260 makes 20267 for level 7.
                var result = new Retuner(config).Retune(level, current, old, seed + level);
                var aim = Retuner.Aim(level);
                // A named level takes a new deal that the model finds close to its aim, since the real game found the
                // current one astray although the model did not.
                var bar = named ? NamedMiss : Retuner.Miss(was, aim);
                // The miss has to be strictly below the bar. For a named level a miss of 0.04 is
                // stored and one of 0.05 is turned down; otherwise a deal only as good as the
                // current one changes nothing.
                if (result is null || result.Miss >= bar)
                {
                    AnsiConsole.MarkupLineInterpolated($"level {level}: kept, sensible {was.Sensible} (aim {aim:P0})");
                    return;
                }
                LevelFile.Save(assets, level, result.Level);
                result.Solution.hash = Solution.Hash(File.ReadAllText(LevelFile.PathOf(assets, level)));
                result.Solution.Save(solutions);
                changed.Add(level);
                AnsiConsole.MarkupLineInterpolated(
                    $"level {level}: sensible {was.Sensible} -> {result.Grade.Sensible}, careful {result.Grade.Careful} (aim {aim:P0})"
                );
            }
        );
        AnsiConsole.MarkupLineInterpolated(
            $"[green]dealt anew[/] {changed.Count} levels in {clock.Elapsed.TotalSeconds:F0} s"
        );
        return 0;
    }

    public static int Picture(string assets, int[]? only, string output)
    {
        var config = GameConfig.Load(assets);
        Directory.CreateDirectory(output);
        using var game = new GamePlayer(assets, config);
        foreach (var level in Levels(only))
        {
            // The picture is saved right after the level is set up, with no tap in between, so it
            // shows the start.
            game.Replay(level, level);
            var file = Path.Combine(output, $"level-{level}.png");
            game.Host.SavePng(file);
            AnsiConsole.MarkupLineInterpolated($"[green]drew[/] {file}");
        }
        return 0;
    }

    static string Describe(CarInfo car) =>
        $"{car.carSize} {car.carDirection} at ({car.carPosition.Xy.X:F2}, {car.carPosition.Xy.Y:F2})";

    /// <summary>Prints the pairs of cars whose pictures cross on each level, and the arrows that leave their car.</summary>
    public static int Crowding(string assets, int[]? only, int touch, int bumper)
    {
        var config = GameConfig.Load(assets);
        var pictures = new Pictures(assets, config);
        int pairs = 0,
            behind = 0,
            crowded = 0,
            arrows = 0,
            deepest = 0;
        var depths = new SortedDictionary<int, int>();
        foreach (var level in Levels(only))
        {
            var cars = LevelFile.Load(assets, level).CarList;
            var clashes = Checks.Crowding.Clashes(config, pictures, cars, touch, bumper);
            var off = Checks.Crowding.ArrowsOff(pictures, cars).Count();
            if (clashes.Count == 0 && off == 0)
                continue;
            crowded++;
            // The pairs total counts both sorts of clash, and behind is the part of it where a car
            // in front hides too much, so the two must not be added up.
            pairs += clashes.Count;
            behind += clashes.Count(c => c.Behind);
            arrows += off;
            foreach (var c in clashes)
                depths[c.Depth] = depths.GetValueOrDefault(c.Depth) + 1;
            // A level can get here for its arrows alone, and Max would throw on an empty list.
            var depth = clashes.Count == 0 ? 0 : clashes.Max(c => c.Depth);
            deepest = Math.Max(deepest, depth);
            Console.WriteLine(
                $"level {level}: {clashes.Count(c => !c.Behind)} pairs cross, {clashes.Count(c => c.Behind)} hide too much of the car behind, by up to {depth} px; {off} arrows off their car"
            );
            // Pair by pair only for named levels, which keeps a run over the whole set to one line
            // per crowded level.
            if (only is { Length: > 0 })
                foreach (var c in clashes)
                    Console.WriteLine($"  {c}: {Describe(cars[c.First])} and {Describe(cars[c.Second])}");
        }
        Console.WriteLine(
            $"{crowded} levels, {pairs} pairs ({behind} hiding too much of the car behind), deepest {deepest} px, {arrows} arrows off their car"
        );
        Console.WriteLine("pairs by depth: " + string.Join(", ", depths.Select(d => $"{d.Key} px: {d.Value}")));
        return pairs + arrows == 0 ? 0 : 1;
    }

    /// <summary>
    /// Moves apart the cars whose pictures cross and lifts each lot's content to its top, keeping every path, and
    /// stores the levels and their solutions that changed.
    /// </summary>
    public static int Spread(string assets, string solutions, int[]? only, int workers)
    {
        var config = GameConfig.Load(assets);
        var pictures = new Pictures(assets, config);
        var results = new ConcurrentDictionary<int, Spreader.Result>();
        Parallel.ForEach(
            Levels(only),
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            level =>
            {
                var data = LevelFile.Load(assets, level);
                var solution = Solution.Load(solutions, level);
                // Changes data and solution in place and returns only the tally. Each level gets
                // its own Spreader, while all share pictures across the threads.
                var result = new Spreader(config, pictures).Spread(data, solution);
                results[level] = result;
                // The result is kept before this return, so a level that could not be improved
                // still shows in the list when pairs cross on it. Its files are not rewritten.
                if (result.Moved == 0 && result.Lift == 0)
                    return;
                LevelFile.Save(assets, level, data);
                solution.hash = Solution.Hash(File.ReadAllText(LevelFile.PathOf(assets, level)));
                solution.Save(solutions);
            }
        );
        foreach (
            var (level, r) in results
                .OrderBy(r => r.Key)
                .Where(r => r.Value.Moved > 0 || r.Value.Lift > 0 || r.Value.Left > 0)
        )
            Console.WriteLine($"level {level}: {r.Moved} cars moved, lifted {r.Lift:F2}, {r.Left} pairs still cross");
        Console.WriteLine(
            $"{results.Count(r => r.Value.Moved > 0)} levels with cars moved, {results.Count(r => r.Value.Lift > 0)} lifted, "
                + $"{results.Count(r => r.Value.Left > 0)} still crossing ({results.Sum(r => r.Value.Left)} pairs)"
        );
        // Pairs that still cross do not change the exit code; crowding and verify are the commands
        // that fail on them.
        return 0;
    }
}
