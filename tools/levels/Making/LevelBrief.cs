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

    /// <summary>Plans all levels in order from one seed; families never repeat on neighbouring levels.</summary>
    public static List<LevelBrief> Schedule(int seed, int count)
    {
        var rng = new Random(seed);
        var briefs = new List<LevelBrief>();
        var bag = new List<Figure>();
        Figure? last = null;
        for (var level = 1; level <= count; level++)
        {
            if (bag.Count == 0)
                bag = [.. Figures.All.OrderBy(_ => rng.Next())];
            var pick = bag.FindIndex(f => f != last);
            if (pick < 0)
                pick = 0;
            var figure = level == 1 ? Figures.All[0] : bag[pick];
            if (level > 1)
                bag.RemoveAt(pick);
            last = figure;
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
                    level == 1 ? 3 : cars,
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
