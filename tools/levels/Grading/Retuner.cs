using Tarvo.Levels.Checks;
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Making;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Grading;

/// <summary>
/// Moves a level toward its place on the curve by dealing its colours and guests anew on the same lot: the cars,
/// garages, belts, cones and covers stay where they are, so the level keeps its look and what it teaches. Deals are
/// screened by the grader's players on the rules model, which follows the real game closely; the real game then
/// grades what was chosen.
/// </summary>
public sealed class Retuner(GameConfig config)
{
    /// <summary>Deals tried per level before the closest one is taken.</summary>
    const int Deals = 400;

    /// <summary>Games per player when screening a deal, and when confirming the closest few.</summary>
    const int ScreenGames = 80,
        ConfirmGames = 600,
        Confirmed = 6;

    /// <summary>How close to its aim a confirmed deal must come for the search to stop early.</summary>
    const double CloseEnough = 0.025;

    /// <summary>How much more often than the sensible player the careful one should win where it is asked to.</summary>
    const double CarefulLead = 0.05;

    /// <summary>The share of wins the sensible player should have on the level, inside its band with room to spare.</summary>
    public static double Aim(int level)
    {
        if (level <= 5)
            return 1;
        if (Tier.IsHard(level))
            return 0.3;
        var breather = Tier.IsHard(level - 1);
        if (level <= 20)
            return 0.93;
        if (level <= 100)
        {
            var t = 0.87 - 0.31 * (level - 22) / 77.0;
            return breather ? Math.Min(0.86, t + 0.15) : t;
        }
        {
            var t = 0.58 - 0.13 * (level - 101) / 159.0;
            return breather ? Math.Min(0.66, t + 0.16) : t;
        }
    }

    /// <summary>Whether a grade of the level lies close enough to its aim to be kept as it is.</summary>
    public static bool Keeps(LevelGrade g, double slack)
    {
        var aim = Aim(g.Level);
        var band = g.Band;
        var s = g.Sensible.Share;
        var inBand =
            s >= band.Min + (band.Min is > 0 and < 1 ? slack : 0) - 1e-9 && (band.Max >= 1 || s <= band.Max - slack);
        var careful =
            g.Careful.Share >= s - 0.02 && (!Tier.IsHard(g.Level) || g.Careful.Share >= Curve.CarefulHardMin + slack);
        var breather = !Tier.IsHard(g.Level - 1) || s >= aim - 0.04;
        return inBand && careful && breather;
    }

    public sealed record Result(LevelSaveDataItem Level, Solution Solution, LevelGrade Grade, double Miss);

    /// <summary>The best deal found for the level, or none when no deal could be won.</summary>
    public Result? Retune(int level, LevelSaveDataItem current, Solution old, int seed)
    {
        var rng = new Random(seed);
        var aim = Aim(level);
        var colors = current.GuestList.Distinct().Count();
        var found = new List<(string Json, Planner.Plan Plan, int Open, double Miss)>();
        for (var d = 0; d < Deals; d++)
        {
            var level2 = Copy(current);
            var palette = Enum.GetValues<ObjectColor>()[1..].OrderBy(_ => rng.Next()).Take(colors).ToArray();
            var open = rng.Next(
                Math.Max(2, current.ParkingSpaceInit - 2),
                Math.Min(config.OrdinarySpaces, current.ParkingSpaceInit + 2) + 1
            );
            var parked = rng.Next(1, Math.Min(open, colors) + 1);
            if (Generator.Deal(config, level2, palette, open, parked, rng) is not var (board, plan))
                continue;
            var grade = Grader.ModelGrade(board, level, new GameCounts(ScreenGames, ScreenGames, 0), rng.Next());
            found.Add((LevelFile.ToJson(new LevelSaveData { LevelData = level2 }), plan, open, Miss(grade, aim)));
        }
        Result? best = null;
        foreach (var c in found.OrderBy(c => c.Miss).Take(Confirmed))
        {
            var data = LevelFile.FromJson(c.Json).LevelData;
            var board = new Board(config, data);
            var grade = Grader.ModelGrade(board, level, new GameCounts(ConfirmGames, ConfirmGames, 0), rng.Next());
            var miss = Miss(grade, aim);
            if (best is null || miss < best.Miss)
            {
                var solution = new Solution
                {
                    level = level,
                    hash = Solution.Hash(c.Json),
                    family = old.family,
                    scheme = old.scheme,
                    open = c.Open,
                    careless = grade.Careless.Share,
                    sensible = grade.Sensible.Share,
                    taps = c.Plan.Taps.Select(t => Generator.TapOf(board, board.Cars[t])).ToList(),
                };
                best = new Result(data, solution, grade, miss);
            }
            if (best.Miss < CloseEnough)
                break;
        }
        return best;
    }

    /// <summary>How far a grade is from the aim: the sensible wins' distance, and the careful player's shortfall.</summary>
    public static double Miss(LevelGrade g, double aim)
    {
        var s = g.Sensible.Share;
        var miss = aim >= 1 ? 1 - s : Math.Abs(s - aim);
        var carefulFloor = Tier.IsHard(g.Level) ? Math.Max(s + CarefulLead, Curve.CarefulHardMin + CarefulLead) : s;
        miss += 2 * Math.Max(0, carefulFloor - g.Careful.Share);
        return miss;
    }

    static LevelSaveDataItem Copy(LevelSaveDataItem level) =>
        LevelFile.FromJson(LevelFile.ToJson(new LevelSaveData { LevelData = level })).LevelData;
}
