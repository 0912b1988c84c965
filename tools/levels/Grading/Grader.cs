using System.Collections.Concurrent;
using System.Diagnostics;
using Tarvo.Levels.Checks;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Grading;

/// <summary>How many games each player plays on every level.</summary>
public sealed record GameCounts(int Sensible, int Careful, int Careless)
{
    public int Of(Style style) =>
        style switch
        {
            Style.Sensible => Sensible,
            Style.Careful => Careful,
            _ => Careless,
        };
}

/// <summary>
/// Grades levels in the real game: worker processes of this tool (the engine runs once per process) take batches of
/// games from a shared list, play them and print one line per game; the grader adds them up per level and player.
/// </summary>
public static class Grader
{
    /// <summary>Name of the hidden verb a worker process runs.</summary>
    public const string Verb = "grade-worker";

    /// <summary>Games a worker is handed at a time: small enough to share the last levels out evenly.</summary>
    const int Batch = 20;

    /// <summary>
    /// Every game has its own seed, so that a grading replays exactly whatever the number of workers. The players
    /// share their seeds: the sensible and the careful player play the same game until the careful one chooses
    /// otherwise, so that the difference between them is theirs rather than chance's.
    /// </summary>
    public static int SeedOf(int level, int game) => 7_000_000 + level * 10_000 + game;

    public static List<LevelGrade> Grade(
        string assets,
        IReadOnlyList<int> levels,
        GameCounts counts,
        int workers,
        float stepTime,
        bool fresh = false,
        Action<string>? progress = null
    )
    {
        var jobs = new ConcurrentQueue<string>(
            levels
                .OrderByDescending(l => l)
                .SelectMany(level =>
                    Enum.GetValues<Style>()
                        .SelectMany(style =>
                            Enumerable
                                .Range(0, (counts.Of(style) + Batch - 1) / Batch)
                                .Select(b =>
                                    $"{level} {style} {b * Batch} {Math.Min(Batch, counts.Of(style) - b * Batch)}"
                                )
                        )
                )
        );
        var total = jobs.Count;
        var done = 0;
        var missed = 0;
        var unanswered = 0;
        var results = new ConcurrentBag<(int Level, Style Style, Outcome Outcome)>();
        var errors = new ConcurrentBag<string>();
        Parallel.For(
            0,
            Math.Clamp(workers, 1, Math.Max(1, total)),
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            _ =>
            {
                using var child = StartWorker(assets, stepTime, fresh);
                while (jobs.TryDequeue(out var job))
                {
                    child.StandardInput.WriteLine(job);
                    child.StandardInput.Flush();
                    string? line;
                    while ((line = child.StandardOutput.ReadLine()) is not null && line != "done")
                    {
                        var p = line.Split(' ');
                        if (p[0] == "missed")
                            Interlocked.Add(ref missed, int.Parse(p[1]));
                        else if (p[0] == "unanswered")
                            Interlocked.Add(ref unanswered, int.Parse(p[1]));
                        else if (p[0] == "game")
                            results.Add(
                                (
                                    int.Parse(p[1]),
                                    Enum.Parse<Style>(p[2]),
                                    new Outcome(p[4] == "won", int.Parse(p[5]), p[6] == "stuck")
                                )
                            );
                        else
                            errors.Add(line);
                    }
                    if (line is null)
                        throw new InvalidOperationException($"a grading worker stopped at {job}");
                    progress?.Invoke($"{Interlocked.Increment(ref done)}/{total}");
                }
                child.StandardInput.Close();
                child.WaitForExit();
            }
        );
        foreach (var error in errors.Distinct().Order())
            Console.Error.WriteLine(error);
        if (missed > 0)
            Console.Error.WriteLine($"{missed} taps found no point of their car clear of its neighbours");
        if (unanswered > 0)
            Console.Error.WriteLine($"{unanswered} taps on a car that could drive did not make it drive");
        Rate RateOf(int level, Style style)
        {
            var these = results.Where(r => r.Level == level && r.Style == style).ToList();
            return new(these.Count(r => r.Outcome.Won), these.Count);
        }
        return
        [
            .. levels
                .Order()
                .Select(l => new LevelGrade(
                    l,
                    RateOf(l, Style.Sensible),
                    RateOf(l, Style.Careful),
                    RateOf(l, Style.Careless),
                    results.Count(r => r.Level == l && r.Outcome.Stuck)
                )),
        ];
    }

    static Process StartWorker(string assets, float stepTime, bool fresh)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Grader).Assembly.Location);
        foreach (var arg in new[] { Verb, "--assets", assets, "--step", stepTime.ToString("R") })
            start.ArgumentList.Add(arg);
        if (fresh)
            start.ArgumentList.Add("--fresh");
        return Process.Start(start) ?? throw new InvalidOperationException("no grading worker");
    }

    /// <summary>
    /// The worker's side: reads batches ("level style first count") from standard input until it closes, and prints
    /// "game level style number won|lost taps stuck|ended" for each game and "done" after each batch.
    /// </summary>
    public static int Work(string assets, float stepTime, bool fresh)
    {
        var config = GameConfig.Load(assets);
        using var player = new GamePlayer(assets, config, stepTime);
        var game = new RealGame(player, config, fresh);
        string? job;
        while ((job = Console.ReadLine()) is not null)
        {
            var p = job.Split(' ');
            var (level, style, first, count) = (
                int.Parse(p[0]),
                Enum.Parse<Style>(p[1]),
                int.Parse(p[2]),
                int.Parse(p[3])
            );
            for (var i = first; i < first + count; i++)
            {
                Outcome outcome;
                try
                {
                    outcome = game.Play(level, style, SeedOf(level, i));
                }
                catch (Exception e) when (e is TimeoutException or InvalidDataException)
                {
                    Console.WriteLine($"error level {level} {style} game {i}: {e.Message}");
                    outcome = new(false, 0, true);
                }
                var won = outcome.Won ? "won" : "lost";
                var stuck = outcome.Stuck ? "stuck" : "ended";
                Console.WriteLine($"game {level} {style} {i} {won} {outcome.Taps} {stuck}");
            }
            if (game.Missed > 0)
                Console.WriteLine($"missed {game.Missed}");
            if (game.Unanswered > 0)
                Console.WriteLine($"unanswered {game.Unanswered}");
            game.Missed = game.Unanswered = 0;
            Console.WriteLine("done");
            Console.Out.Flush();
        }
        return 0;
    }

    /// <summary>The same games on the rules model: fast enough to search with, but only the real game decides.</summary>
    public static List<LevelGrade> GradeOnModel(string assets, IReadOnlyList<int> levels, GameCounts counts)
    {
        var config = GameConfig.Load(assets);
        var grades = new ConcurrentBag<LevelGrade>();
        Parallel.ForEach(
            levels,
            level =>
            {
                var board = new Rules.Board(config, Data.LevelFile.Load(assets, level));
                grades.Add(ModelGrade(board, level, counts));
            }
        );
        return [.. grades.OrderBy(g => g.Level)];
    }

    public static LevelGrade ModelGrade(Rules.Board board, int level, GameCounts counts, int seed = 0)
    {
        Rate Of(Style style)
        {
            var player = new Players.Styled(style);
            var wins = 0;
            for (var i = 0; i < counts.Of(style); i++)
                if (Players.IPlayer.Play(player, new Rules.Game(board), new Random(SeedOf(level, i) + seed)))
                    wins++;
            return new(wins, counts.Of(style));
        }
        return new(level, Of(Style.Sensible), Of(Style.Careful), Of(Style.Careless));
    }
}
