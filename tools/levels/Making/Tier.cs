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
    bool Breather,
    double? CarelessTarget = null
)
{
    /// <summary>How far inside its band a level is asked to land, so that a fresh grading keeps it there.</summary>
    const double SensibleMargin = 0.06,
        CarelessMargin = 0.04,
        CarelessShare = 0.5,
        FarFromTarget = 0.12,
        BreatherLift = 0.12;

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
            return new(12, 30, 4, 6, careless - 0.15, careless + 0.15, 0.8, 1, 0.92, false, breather, careless);
        }
        // A hard level keeps its stretch's bounds; its brief asks for the upper half of the cars.
        if (level == 20)
            return new(12, 30, 4, 6, 0, 0.05, 0.2, 0.4, 0.3, true, false);
        if (hard)
            return new(
                level < 100 ? 25 : 40,
                level < 100 ? 50 : 70,
                level < 100 ? 5 : 7,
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
            var target = 0.8 - 0.18 * t + wave;
            if (breather)
                target = Math.Min(0.8, target + BreatherLift);
            return new(25, 50, 5, 8, 0, 0.1, 0.5, 0.9, target, false, breather);
        }
        {
            var t = (level - 101) / 159.0;
            var target = 0.62 - 0.17 * t + wave;
            if (breather)
                target = Math.Min(0.6, target + BreatherLift);
            return new(40, 70, 7, 10, 0, 0.05, 0.35, 0.7, target, false, breather);
        }
    }

    /// <summary>True when the lot's size and its colours lie in the tier's bands.</summary>
    public bool FitsSize(int cars, int colors) =>
        cars >= MinCars && cars <= MaxCars && colors >= MinColors && colors <= MaxColors;

    /// <summary>True when both win rates lie in the tier's bands.</summary>
    public bool Fits(double careless, double sensible) =>
        careless >= CarelessMin - 1e-9
        && careless <= CarelessMax + 1e-9
        && sensible >= SensibleMin - 1e-9
        && sensible <= SensibleMax + 1e-9;

    /// <summary>
    /// How far measured win rates are from what the tier asks; 0 is a perfect fit. The bands are narrowed by a
    /// margin, since a rate measured on a few hundred games moves by some points on other seeds.
    /// </summary>
    public double Miss(double careless, double sensible)
    {
        var miss = Math.Abs(sensible - SensibleTarget);
        if (CarelessTarget is { } c)
            miss += 0.5 * Math.Abs(careless - c);
        var sMin = SensibleMin < 1 ? SensibleMin + SensibleMargin : SensibleMin;
        var sMax = SensibleMax < 1 ? SensibleMax - SensibleMargin : SensibleMax;
        var cMax = CarelessTarget is null && CarelessMax < 1 ? CarelessMax * CarelessShare : CarelessMax;
        miss += 3 * Math.Max(0, careless - cMax) + 3 * Math.Max(0, CarelessMin - careless);
        miss += 2 * Math.Max(0, sMin - sensible) + 2 * Math.Max(0, sensible - sMax);
        return miss;
    }

    /// <summary>Which way a level must move to fit: below 0 it is too hard, above 0 too easy.</summary>
    public int Lean(double careless, double sensible)
    {
        var slack = CarelessTarget is null ? 0 : CarelessMargin;
        if (sensible < SensibleMin + SensibleMargin || careless < CarelessMin + slack)
            return -1;
        if ((SensibleMax < 1 && sensible > SensibleMax - SensibleMargin) || careless > CarelessMax - slack)
            return 1;
        // Inside the band but far from its target, a level is still close to an edge on other seeds.
        if (SensibleMax < 1 && Math.Abs(sensible - SensibleTarget) > FarFromTarget)
            return sensible < SensibleTarget ? -1 : 1;
        return 0;
    }
}
