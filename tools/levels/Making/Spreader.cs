using Tarvo.Levels.Checks;
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Making;

/// <summary>
/// Mends a made level's look without changing its puzzle: moves apart the cars whose pictures cross, where the lot
/// has room, and lifts everything on the lot up to its top; every car's path meets the same things in the same
/// order as before, so the level plays as it did.
/// </summary>
public sealed class Spreader(GameConfig config, Pictures pictures)
{
    /// <summary>The steps a crossing car is tried at, in world units: the files keep two decimals.</summary>
    const float Step = 0.01f;

    /// <summary>The farthest a car is moved from where it was made.</summary>
    const float Reach = 0.3f;

    /// <summary>Rounds of moves before a lot that will not come apart is left as it is.</summary>
    const int MaxRounds = 60;

    /// <summary>What was done to a level: cars moved, the lift, and the pairs still crossing.</summary>
    public sealed record Result(int Moved, float Lift, int Left);

    /// <summary>Mends the level in place, and the taps of its solution with it.</summary>
    public Result Spread(LevelSaveDataItem level, Solution solution)
    {
        var made = level.CarList.Select(c => c.carPosition.Xy).ToList();
        var hits = Hits(level);
        for (var round = 0; round < MaxRounds; round++)
        {
            var clashes = Crowding.Clashes(config, pictures, level.CarList);
            if (clashes.Count == 0 || !MoveOne(level, clashes, made, hits))
                break;
        }
        var moved = Enumerable.Range(0, made.Count).Where(i => level.CarList[i].carPosition.Xy != made[i]).ToList();
        foreach (var tap in solution.taps)
            if (tap is { x: { } x, y: { } y })
            {
                var car = moved.FirstOrDefault(i => Vector2.Distance(made[i], new(x, y)) < 0.005f, -1);
                if (car >= 0)
                    (tap.x, tap.y) = (level.CarList[car].carPosition.x, level.CarList[car].carPosition.y);
            }

        var lift = Lift(level);
        if (lift > 0)
        {
            Shift(level, new Vector2(0, lift));
            foreach (var tap in solution.taps)
                if (tap.y is { } y)
                    tap.y = MathF.Round(y + lift, 3);
        }
        return new Result(moved.Count, lift, Crowding.Clashes(config, pictures, level.CarList).Count);
    }

    /// <summary>Every car's path, as the things it meets in order.</summary>
    List<int[]> Hits(LevelSaveDataItem level) => new Board(config, level).Cars.Select(c => c.Hits).ToList();

    static int Weight(List<Crowding.Clash> clashes) => clashes.Sum(c => c.Depth);

    /// <summary>Moves one car of a crossing pair the least that lightens the lot's crossings; false when none can.</summary>
    bool MoveOne(LevelSaveDataItem level, List<Crowding.Clash> clashes, List<Vector2> made, List<int[]> hits)
    {
        var before = Weight(clashes);
        var cars = clashes.SelectMany(c => new[] { c.First, c.Second }).Distinct().ToList();
        var directions = Enumerable
            .Range(0, 16)
            .Select(k => new Vector2(MathF.Cos(k * MathF.PI / 8), MathF.Sin(k * MathF.PI / 8)))
            .ToList();
        for (var distance = Step; distance <= Reach + 1e-4f; distance += Step)
        {
            (int Car, Vector2 To, int Weight)? best = null;
            foreach (var car in cars)
            foreach (var dir in directions)
            {
                var info = level.CarList[car];
                var to = Round(info.carPosition.Xy + dir * distance);
                if (Vector2.Distance(to, made[car]) > Reach + 1e-4f || !Fits(level, car, to))
                    continue;
                var from = info.carPosition;
                info.carPosition = new Vec3(to);
                var weight = Weight(Crowding.Clashes(config, pictures, level.CarList));
                if (weight < before && (best is null || weight < best.Value.Weight) && SamePaths(level, hits))
                    best = (car, to, weight);
                info.carPosition = from;
            }
            if (best is { } b)
            {
                level.CarList[b.Car].carPosition = new Vec3(b.To);
                return true;
            }
        }
        return false;
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    /// <summary>True when the car at the place stays inside the lot and clear of everything that stands on it.</summary>
    bool Fits(LevelSaveDataItem level, int car, Vector2 to)
    {
        var info = level.CarList[car];
        var body = config.CarOutline(to, info.carDirection, info.carSize);
        if (!config.InLot(body))
            return false;
        for (var i = 0; i < level.CarList.Count; i++)
            if (
                i != car
                && body.Overlaps(
                    config.CarOutline(
                        level.CarList[i].carPosition.Xy,
                        level.CarList[i].carDirection,
                        level.CarList[i].carSize
                    )
                )
            )
                return false;
        return !level.ConeList.Any(c => body.Overlaps(config.ConeOutline(c.conePosition.Xy, c.coneType)))
            && !level.GarageList.Any(g => body.Overlaps(config.GarageOutline(g.garagePosition.Xy)))
            && !level.ConveyorBeltList.Any(b => body.Overlaps(config.BeltOutline(b.conveyorBeltPosition.Xy)));
    }

    bool SamePaths(LevelSaveDataItem level, List<int[]> hits) =>
        Hits(level).Zip(hits).All(p => p.First.AsSpan().SequenceEqual(p.Second));

    /// <summary>
    /// How far up the whole content goes: until the band above it is no wider than the one below, or what stands
    /// highest reaches the top of the lot.
    /// </summary>
    float Lift(LevelSaveDataItem level)
    {
        var board = new Board(config, level);
        var room = config.LotMax.Y - board.Things.Where((t, i) => !IsBeltCar(board, i)).Max(t => t.Max.Y);
        var (min, max) = LotBands.Content(config, level);
        var steps = 0;
        for (; (steps + 1) * Step <= room + 1e-4f; steps++)
        {
            var up = new Vector2(0, steps * Step);
            if (LotBands.Even(config, (min + up, max + up)))
                break;
        }
        return MathF.Round(steps * Step, 2);
    }

    static bool IsBeltCar(Board board, int thing) => board.IsCar(thing) && board.Cars[thing].Kind == CarKind.Belt;

    /// <summary>Moves everything on the lot by the same amount.</summary>
    static void Shift(LevelSaveDataItem level, Vector2 by)
    {
        static Vec3 Moved(Vec3 at, Vector2 by) => new(at.Xy + by);
        foreach (var car in level.CarList)
            car.carPosition = Moved(car.carPosition, by);
        foreach (var garage in level.GarageList)
            garage.garagePosition = Moved(garage.garagePosition, by);
        foreach (var belt in level.ConveyorBeltList)
        {
            belt.conveyorBeltPosition = Moved(belt.conveyorBeltPosition, by);
            foreach (var car in belt.cars)
                car.carPosition = Moved(car.carPosition, by);
        }
        foreach (var cone in level.ConeList)
            cone.conePosition = Moved(cone.conePosition, by);
    }
}
