using Tarvo.Levels.Checks;
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Players;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Making;

/// <summary>Makes one level: lays out candidates, deals guests for each, and keeps the one whose win rates fit.</summary>
public sealed class Generator(GameConfig config)
{
    /// <summary>Layouts tried per round, and guest deals tried per layout.</summary>
    const int Layouts = 4,
        Deals = 24;

    /// <summary>Games per player when screening candidates, and when confirming the best few of them.</summary>
    const int ChoosingGames = 60,
        ConfirmingGames = 500,
        Confirmed = 4;

    /// <summary>
    /// Rounds of search: a round whose best level misses its band makes the next round's lot smaller or larger,
    /// with fewer or more colours and open spaces.
    /// </summary>
    const int Rounds = 5;

    /// <summary>Lot sizes between which the mix of car sizes shifts from big cars toward small ones.</summary>
    const int FewCars = 10,
        ManyCars = 60;

    /// <summary>
    /// A belt holds at most one car in this many of the level's, a garage one in this many, so that the lot keeps
    /// enough cars of its own to show its figure.
    /// </summary>
    const int BeltShare = 7,
        GarageShare = 9;

    /// <summary>Cars kept between a round's ask and the ends of the tier's band.</summary>
    const int Cushion = 3;

    /// <summary>Share of the cars a round adds or takes away.</summary>
    const double CarStep = 0.12;

    /// <summary>Games per player when grading the chosen level, on seeds the choice never saw.</summary>
    public const int GradingGames = 200;

    public const int GradingSeed = 7_100_000;

    readonly Packer packer = new(config);

    public sealed record Made(LevelSaveDataItem Level, Solution Solution);

    /// <summary>A level that its guests' taps win, with the win rates measured while choosing it.</summary>
    sealed record Candidate(
        string Json,
        Planner.Plan Plan,
        int Open,
        double Careless,
        double Sensible,
        double Miss,
        double SizeMiss,
        int Cars
    );

    /// <summary>Weight against a lot whose cars or colours fall outside the tier's bands.</summary>
    const double SizePenalty = 1;

    /// <summary>How a round leans: a floor under the open spaces that were dealt.</summary>
    sealed record Ease(int MinOpen, int MaxOpen);

    public Made Make(LevelBrief brief)
    {
        var rng = new Random(brief.Seed);
        var ease = new Ease(3, config.OrdinarySpaces);
        Candidate? best = null;
        for (var round = 0; round < Rounds; round++)
        {
            var found = Search(brief, ease, rng);
            Candidate? pick = null;
            foreach (var c in found.OrderBy(c => c.Miss).Take(Confirmed))
            {
                var board = new Board(config, LevelFile.FromJson(c.Json).LevelData);
                var seed = rng.Next();
                var careless = IPlayer.WinRate(new Careless(), board, ConfirmingGames, seed);
                var sensible = IPlayer.WinRate(new Sensible(), board, ConfirmingGames, seed + 1);
                var confirmed = c with
                {
                    Careless = careless,
                    Sensible = sensible,
                    Miss = brief.Tier.Miss(careless, sensible) + c.SizeMiss,
                };
                if (pick is null || confirmed.Miss < pick.Miss)
                    pick = confirmed;
            }
            if (pick is not null && (best is null || pick.Miss < best.Miss))
                best = pick;
            if (best is null)
                continue;
            var lean = brief.Tier.Lean(best.Careless, best.Sensible);
            if ((lean == 0 && best.SizeMiss == 0) || brief.Level == 1)
                break;
            if (lean != 0)
                (brief, ease) = Adjust(brief, ease, lean);
            else
                brief = brief with { Cars = brief.Cars + (best.Cars < brief.Tier.MinCars ? 2 : -2) };
        }
        if (best is null)
            throw new InvalidOperationException($"level {brief.Level}: no candidate could be won");
        var chosen = LevelFile.FromJson(best.Json).LevelData;
        var graded = new Board(config, chosen);
        var solution = new Solution
        {
            level = brief.Level,
            hash = Solution.Hash(best.Json),
            family = brief.Figure.Name,
            scheme = brief.Scheme.ToString(),
            open = best.Open,
            careless = IPlayer.WinRate(new Careless(), graded, GradingGames, GradingSeed + brief.Level),
            sensible = IPlayer.WinRate(new Sensible(), graded, GradingGames, GradingSeed + 1000 + brief.Level),
            taps = best.Plan.Taps.Select(c => TapOf(graded, graded.Cars[c])).ToList(),
        };
        return new Made(chosen, solution);
    }

    /// <summary>Makes the next round easier (lean below 0) or harder, within the tier's bounds.</summary>
    (LevelBrief, Ease) Adjust(LevelBrief brief, Ease ease, int lean)
    {
        var t = brief.Tier;
        var step = Math.Max(2, (int)Math.Round(brief.Cars * CarStep));
        // Packed lots come out a few cars off the number asked, so the ask keeps clear of the band's ends.
        var cars = brief.Teaches
            ? brief.Cars
            : Math.Clamp(brief.Cars + lean * step, t.MinCars + Cushion, t.MaxCars - Cushion);
        var colors = Math.Clamp(brief.Colors + lean, t.MinColors, t.MaxColors);
        // Fewer cars and colours and more open spaces make a level easier.
        var next =
            lean < 0
                ? ease with
                {
                    MinOpen = Math.Min(config.OrdinarySpaces, ease.MinOpen + 1),
                }
                : ease with
                {
                    MaxOpen = Math.Max(ease.MinOpen, ease.MaxOpen - 1),
                };
        return (brief with { Cars = cars, Colors = colors }, next);
    }

    /// <summary>Lays out candidates and deals guests for each; keeps every deal that its own taps win.</summary>
    List<Candidate> Search(LevelBrief brief, Ease ease, Random rng)
    {
        var found = new List<Candidate>();
        for (var a = 0; a < Layouts * 10 && (found.Count == 0 || a < Layouts); a++)
        {
            // A level whose obstacles keep every deal from being won loses first its cones, then its garages.
            if (a == Layouts * 4)
                brief = brief with { Cone = false };
            if (a == Layouts * 7)
                brief = brief with { Garage = false };
            var layout = brief.Level == 1 ? Tutorial() : Arrange(brief, rng.Next());
            if (layout is null)
                continue;
            for (var d = 0; d < Deals; d++)
            {
                var palette = Enum.GetValues<ObjectColor>()[1..].OrderBy(_ => rng.Next()).Take(brief.Colors).ToArray();
                var open =
                    brief.Tier.SensibleTarget >= 1 ? config.OrdinarySpaces : rng.Next(ease.MinOpen, ease.MaxOpen + 1);
                var parked =
                    brief.Level <= 5 ? 1 + rng.Next(Math.Min(2, open)) : rng.Next(1, Math.Min(open, brief.Colors) + 1);
                var level = layout.ToLevel(config);
                if (Deal(config, level, palette, open, parked, rng) is not var (board, plan))
                    continue;
                var seed = rng.Next();
                var careless = IPlayer.WinRate(new Careless(), board, ChoosingGames, seed);
                var sensible = IPlayer.WinRate(new Sensible(), board, ChoosingGames, seed + 1);
                var size = brief.Tier.FitsSize(layout.CarCount, plan.Guests.Distinct().Count()) ? 0 : SizePenalty;
                found.Add(
                    new Candidate(
                        LevelFile.ToJson(new LevelSaveData { LevelData = level }),
                        plan,
                        open,
                        careless,
                        sensible,
                        brief.Tier.Miss(careless, sensible) + size,
                        size,
                        layout.CarCount
                    )
                );
            }
        }
        return found;
    }

    /// <summary>
    /// Deals the lot's colours, cones and guests from the palette, with the given open spaces and the most cars that
    /// wait parked at a time; none when the deal cannot be won by its own taps or is unsound.
    /// </summary>
    public static (Board Board, Planner.Plan Plan)? Deal(
        GameConfig config,
        LevelSaveDataItem level,
        ObjectColor[] palette,
        int open,
        int parked,
        Random rng
    )
    {
        level.ParkingSpaceInit = open;
        foreach (var cone in level.ConeList)
        {
            cone.coneColor = palette[rng.Next(palette.Length)];
            cone.coneValue = rng.Next(3, 11);
        }
        var board = new Board(config, level);
        var plan = Planner.Make(board, new Planner.Settings(palette, open, parked, rng.NextDouble() * 0.7, rng.Next()));
        if (plan is null)
            return null;
        Planner.Apply(board, plan);
        if (Soundness.Check(config, level).Count > 0 || !Replays(board, plan.Taps))
            return null;
        return (board, plan);
    }

    /// <summary>The tap a player makes on the car: its place on the lot, or its place on its belt.</summary>
    public static Tap TapOf(Board board, BoardCar car) =>
        car.Kind == CarKind.Belt
            ? new Tap
            {
                belt = car.Owner,
                index = board.Cars.Where(k => k.Kind == CarKind.Belt && k.Owner == car.Owner).ToList().IndexOf(car),
            }
            : new Tap { x = car.Pos.X, y = car.Pos.Y };

    static bool Replays(Board board, List<int> taps)
    {
        var game = new Game(board);
        foreach (var c in taps)
            if (!game.Tap(c))
                return false;
        return game.Result == GameResult.Win;
    }

    /// <summary>The first level: three small cars side by side, all free, all heading up.</summary>
    Layout Tutorial()
    {
        var layout = new Layout();
        var y = (config.LotMin.Y + config.LotMax.Y) / 2;
        foreach (var x in new[] { -1.3f, 0f, 1.3f })
            layout.Spots.Add(
                new Spot
                {
                    Pos = new Vector2(x, y),
                    Dir = Directions.Top,
                    Size = CarSize.Small4Slots,
                }
            );
        return layout;
    }

    Layout? Arrange(LevelBrief brief, int seed)
    {
        var rng = new Random(seed);
        var garages = brief.Garage ? Garages(brief, rng) : [];
        if (garages is null)
            return null;
        var belt = brief.Belt
            ? Enumerable
                .Range(0, brief.Teaches ? 3 : rng.Next(3, Math.Max(4, Math.Min(7, brief.Cars / BeltShare))))
                .Select(_ => (CarSize)rng.Next(2))
                .ToList()
            : [];
        var target = Math.Max(2, brief.Cars - belt.Count - garages.Sum(g => g.Cars.Count));
        // A small lot takes more big cars, so that its figure keeps a size that reads as a shape.
        var small = Math.Clamp((brief.Cars - FewCars) / (float)(ManyCars - FewCars), 0f, 1f);
        var weights = new[] { 0.3f + 0.25f * small, 0.35f, 0.35f - 0.2f * small };
        var packSeed = rng.Next();
        Layout Pack(float scale) =>
            packer.Pack(
                new Packer.Request(brief.Figure, brief.Scheme, scale, weights, belt.Count > 0, garages, packSeed)
            );
        float lo = 0.1f,
            hi = 1.25f;
        Layout? best = null;
        var bestScore = 0;
        for (var i = 0; i < 9; i++)
        {
            var mid = (lo + hi) / 2;
            var layout = Pack(mid);
            if (!Untangler.Untangle(config, layout))
            {
                hi = mid;
                continue;
            }
            // A lot that reads as a figure beats one a little closer to the asked number of cars.
            var score = Math.Abs(layout.Spots.Count - target) + (Looks.Fine(config, layout.Spots) ? 0 : target);
            if (best is null || score < bestScore)
                (best, bestScore) = (layout, score);
            if (layout.Spots.Count < target)
                lo = mid;
            else
                hi = mid;
        }
        if (best is null)
            return null;
        best.BeltCars.AddRange(belt);
        if (brief.Cone)
            AddCones(best, brief.Teaches ? 1 : rng.Next(1, 3), rng);
        if (brief.Mystery)
            AddMystery(best, brief.Teaches ? 2 : rng.Next(2, 7), rng);
        return best;
    }

    List<GarageSpot>? Garages(LevelBrief brief, Random rng)
    {
        var (min, max) = packer.Region(brief.Belt);
        var center = (min + max) / 2;
        var cars = () =>
            Enumerable
                .Range(0, brief.Teaches ? 2 : rng.Next(2, Math.Max(3, Math.Min(5, brief.Cars / GarageShare))))
                .Select(_ => (CarSize)rng.Next(3))
                .ToList();
        var y = min.Y + 0.6f + rng.NextSingle() * (center.Y - min.Y);
        var list = new List<GarageSpot>();
        if (brief.Teaches || rng.Next(2) == 0)
            list.Add(new GarageSpot(new Vector2(center.X, y), Directions.Top, cars()));
        else
        {
            var dx = 1.4f + rng.NextSingle() * 2.2f;
            var dir = rng.Next(3) == 0 ? Directions.Left : Directions.Top;
            list.Add(new GarageSpot(new Vector2(center.X - dx, y), dir, cars()));
            list.Add(new GarageSpot(new Vector2(center.X + dx, y), GameConfig.Mirror(dir), cars()));
        }
        return packer.Reserved(list).All(config.InLot) ? list : null;
    }

    void AddCones(Layout layout, int count, Random rng)
    {
        var board = new Board(config, layout.ToLevel(config));
        var hit = new HashSet<int>(board.Cars.SelectMany(c => c.Hits).Where(board.IsCar));
        var picks = Enumerable
            .Range(0, layout.Spots.Count)
            .Where(i => hit.Contains(i) && layout.Spots[i].Size == CarSize.Small4Slots)
            .OrderBy(_ => rng.Next())
            .ToList();
        var taken = new HashSet<Spot>();
        foreach (var i in picks)
        {
            if (layout.Cones.Count >= count)
                break;
            var spot = layout.Spots[i];
            if (taken.Contains(spot))
                continue;
            foreach (var s in spot.Partner is { } p ? new[] { spot, p } : [spot])
            {
                taken.Add(s);
                layout.Cones.Add(new ConeSpot(s.Pos, ConeType.Cross));
            }
        }
        layout.Spots.RemoveAll(taken.Contains);
        // A cone that no ray meets after all blocks nothing; drop it.
        var after = new Board(config, layout.ToLevel(config));
        var blocking = after.Cars.SelectMany(c => c.Hits).Where(after.IsCone).ToHashSet();
        for (var k = layout.Cones.Count - 1; k >= 0; k--)
            if (!blocking.Contains(after.ConeStart + k))
                layout.Cones.RemoveAt(k);
    }

    void AddMystery(Layout layout, int count, Random rng)
    {
        var board = new Board(config, layout.ToLevel(config));
        var game = new Game(board);
        var blocked = Enumerable
            .Range(0, layout.Spots.Count)
            .Where(i => board.Cars[i].Hits.Any(t => game.Present[t]))
            .OrderBy(_ => rng.Next())
            .ToList();
        foreach (var i in blocked)
        {
            if (layout.Mystery.Count >= count)
                break;
            layout.Mystery.Add(i);
            if (layout.Spots[i].Partner is { } p && blocked.Contains(layout.Spots.IndexOf(p)))
                layout.Mystery.Add(layout.Spots.IndexOf(p));
        }
    }
}
