using Tarvo.Levels.Making;

namespace Tarvo.Levels.Grading;

/// <summary>One stretch of the curve: its levels and the share of games the sensible player should win there.</summary>
public sealed record Band(string Name, double Min, double Max, Func<int, bool> Holds)
{
    /// <summary>Hard levels come first: a hard level belongs to no other band.</summary>
    public static readonly Band[] All =
    [
        new("hard levels", 0.2, 0.4, Tier.IsHard),
        new("1–5", 1, 1, l => l <= 5),
        new("6–20", 0.8, 1, l => l is >= 6 and <= 20),
        new("21–100", 0.5, 0.9, l => l is >= 21 and <= 100),
        new("101–260", 0.35, 0.7, l => l >= 101),
    ];

    public static Band Of(int level) => All.First(b => b.Holds(level));
}

/// <summary>What the grading found for one level.</summary>
public sealed record LevelGrade(int Level, Rate Sensible, Rate Careful, Rate Careless, int Stuck = 0)
{
    public Band Band => Band.Of(Level);
}

/// <summary>The curve's rules, checked on the graded levels.</summary>
public static class Curve
{
    /// <summary>How much easier the level after a hard one must be than the mean of the levels after it.</summary>
    public const double BreatherLead = 0.10;

    /// <summary>How many levels after a breather its lead is measured against.</summary>
    public const int BreatherSpan = 8;

    /// <summary>Fewest wins of the careful player on a hard level.</summary>
    public const double CarefulHardMin = 0.4;

    /// <summary>
    /// One line per rule a level breaks, judged on the shares won. With <paramref name="wide"/> only a band that lies
    /// wholly outside a level's 95 % interval counts, so that a few games judge a level without chance failing it.
    /// </summary>
    public static List<string> Faults(IReadOnlyList<LevelGrade> grades, bool wide = false)
    {
        var faults = new List<string>();
        var byLevel = grades.ToDictionary(g => g.Level);
        foreach (var g in grades)
        {
            if (g.Stuck > 0)
                faults.Add($"level {g.Level}: {g.Stuck} games stopped with the level undecided");
            var band = g.Band;
            var (low, high) = wide ? g.Sensible.Interval : (g.Sensible.Share, g.Sensible.Share);
            if (g.Sensible.Games > 0 && (high < band.Min - 1e-9 || low > band.Max + 1e-9))
                faults.Add(
                    $"level {g.Level}: sensible wins {g.Sensible}, the {band.Name} band is {Percent(band.Min)}–{Percent(band.Max)}"
                );
            if (g.Careful.Games == 0 || g.Sensible.Games == 0)
                continue;
            var carefulHigh = wide ? g.Careful.Interval.High : g.Careful.Share;
            if (carefulHigh < (wide ? g.Sensible.Interval.Low : g.Sensible.Share) - 1e-9)
                faults.Add($"level {g.Level}: careful wins {g.Careful}, less than sensible {g.Sensible}");
            if (Tier.IsHard(g.Level) && carefulHigh < CarefulHardMin - 1e-9)
                faults.Add(
                    $"level {g.Level}: careful wins {g.Careful} of a hard level, under {Percent(CarefulHardMin)}"
                );
        }
        if (wide)
            return faults;
        foreach (var g in grades.Where(g => Tier.IsHard(g.Level - 1)))
        {
            var after = Enumerable.Range(g.Level + 1, BreatherSpan).Where(byLevel.ContainsKey).ToList();
            if (after.Count < BreatherSpan)
                continue;
            var mean = after.Average(l => byLevel[l].Sensible.Share);
            if (g.Sensible.Share < mean + BreatherLead - 1e-9)
                faults.Add(
                    $"level {g.Level}: after a hard level it wins {g.Sensible}, not {Percent(BreatherLead)} over the next levels' {Percent(mean)}"
                );
        }
        return faults;
    }

    static string Percent(double share) => $"{share * 100:F0} %";
}
