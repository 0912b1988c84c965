namespace Tarvo.Levels.Making;

/// <summary>What the generator is asked to make for one level.</summary>
public sealed record LevelBrief(
    int Level,
    int Seed,
    Figure Figure,
    HeadingScheme Scheme,
    int Cars,
    int Colors,
    Tier Tier,
    bool Mystery,
    bool Garage,
    bool Cone,
    bool Belt,
    bool Teaches
)
{
    /// <summary>Levels that bring in each obstacle, small and easy.</summary>
    public const int MysteryIntro = 7,
        GarageIntro = 12,
        ConeIntro = 17,
        BeltIntro = 24;

    /// <summary>Chance of each obstacle on a later level, before and after level 40.</summary>
    const double EarlyChance = 0.3,
        LateChance = 0.42;

    /// <summary>
    /// The brief of a level made again because its layout repeated another's: a fresh seed and, in turn, another
    /// figure that neither neighbour has.
    /// </summary>
    public static LevelBrief Another(List<LevelBrief> briefs, int level, int round)
    {
        var brief = briefs[level - 1];
        var neighbours = briefs.Where(b => Math.Abs(b.Level - level) == 1).Select(b => b.Figure).ToList();
        var fitting = Figures
            .All.Where(f => f.MinCars <= brief.Cars && f != brief.Figure && !neighbours.Contains(f))
            .ToList();
        var figure = fitting[(level + round) % fitting.Count];
        return brief with
        {
            Seed = unchecked(brief.Seed + round),
            Figure = figure,
            Scheme = figure.Schemes[(level + round) % figure.Schemes.Length],
        };
    }

    /// <summary>Plans all levels in order from one seed; families never repeat on neighbouring levels.</summary>
    public static List<LevelBrief> Schedule(int seed, int count)
    {
        var rng = new Random(seed);
        var briefs = new List<LevelBrief>();
        var bag = new List<Figure>();
        Figure? last = null;
        for (var level = 1; level <= count; level++)
        {
            var tier = Tier.For(level);
            var teaches = level is MysteryIntro or GarageIntro or ConeIntro or BeltIntro;
            double span =
                level <= 5 ? (level - 1) / 4.0
                : level <= 20 ? (level - 6) / 14.0
                : rng.NextDouble();
            if (tier.Breather)
                span *= 0.4;
            if (tier.Hard)
                span = 0.5 + rng.NextDouble() * 0.5;
            var cars = teaches
                ? tier.MinCars + 2
                : (int)Math.Round(tier.MinCars + span * (tier.MaxCars - tier.MinCars));
            if (level == 1)
                cars = 3;
            if (bag.Count == 0)
                bag = [.. Figures.All.OrderBy(_ => rng.Next())];
            // A figure too fine for the lot's cars waits in the bag for a bigger level.
            var pick = bag.FindIndex(f => f != last && f.MinCars <= cars);
            var fitting = Figures.All.Where(f => f != last && f.MinCars <= cars).ToList();
            var figure =
                level == 1 ? Figures.All[0]
                : pick >= 0 ? bag[pick]
                : fitting[level % fitting.Count];
            if (pick >= 0 && level > 1)
                bag.RemoveAt(pick);
            last = figure;
            var colors = rng.Next(tier.MinColors, tier.MaxColors + 1);
            if (level == 1)
                colors = 2;
            var chance = level < 40 ? EarlyChance : LateChance;
            bool Has(int intro) => level == intro || (level > intro && !teaches && rng.NextDouble() < chance);
            briefs.Add(
                new LevelBrief(
                    level,
                    rng.Next(),
                    figure,
                    level == 1 ? HeadingScheme.Up : figure.Schemes[rng.Next(figure.Schemes.Length)],
                    cars,
                    colors,
                    tier,
                    Has(MysteryIntro),
                    Has(GarageIntro),
                    Has(ConeIntro),
                    Has(BeltIntro),
                    teaches
                )
            );
        }
        return briefs;
    }
}
