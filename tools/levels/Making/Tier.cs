namespace Tarvo.Levels.Making;

/// <summary>What a level should be like: its size, its colours, and how often each simulated player should win.</summary>
public sealed record Tier(
    int MinCars,
    int MaxCars,
    int MinColors,
    int MaxColors,
    double CarelessMin,
    double CarelessMax,
    double SensibleMin,
    double SensibleMax,
    double SensibleTarget,
    bool Hard,
    bool Breather
)
{
    /// <summary>Every tenth level from the twentieth on is a hard one.</summary>
    public static bool IsHard(int level) => level >= 20 && level % 10 == 0;

    public static Tier For(int level)
    {
        var hard = IsHard(level);
        var breather = IsHard(level - 1);
        // A gentle wave on top of the slow fall, so that the curve rises and falls within each stretch.
        var wave = 0.06 * Math.Sin(level * 0.9);
        if (level <= 5)
            return new(3, 12, 2, 4, 0.9, 1, 1, 1, 1, false, false);
        if (level <= 20 && !hard)
        {
            var t = (level - 6) / 14.0;
            var careless = 0.85 - 0.7 * t;
            return new(12, 30, 4, 6, careless - 0.15, careless + 0.15, 0.8, 1, 0.92, false, breather);
        }
        if (hard)
            return new(
                level < 100 ? 40 : 55,
                level < 100 ? 50 : 70,
                level < 100 ? 6 : 8,
                level < 100 ? 8 : 10,
                0,
                0.05,
                0.2,
                0.4,
                0.3,
                true,
                false
            );
        if (level <= 100)
        {
            var t = (level - 21) / 79.0;
            var target = breather ? 0.85 : 0.8 - 0.18 * t + wave;
            return new(25, 50, 5, 8, 0, 0.1, 0.5, 0.9, target, false, breather);
        }
        {
            var t = (level - 101) / 159.0;
            var target = breather ? 0.66 : 0.62 - 0.17 * t + wave;
            return new(40, 70, 7, 10, 0, 0.05, 0.35, 0.7, target, false, breather);
        }
    }

    /// <summary>How far measured win rates are from what the tier asks; 0 is a perfect fit.</summary>
    public double Miss(double careless, double sensible)
    {
        var miss = Math.Abs(sensible - SensibleTarget);
        miss += 3 * Math.Max(0, careless - CarelessMax) + 3 * Math.Max(0, CarelessMin - careless);
        miss += 2 * Math.Max(0, SensibleMin - sensible) + 2 * Math.Max(0, sensible - SensibleMax);
        return miss;
    }
}
