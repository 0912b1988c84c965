/*
 * Numbers everything that can stand on a lot and works out once, from the outlines, what could
 * block each car. The constructor lays all outlines into Things in a fixed order and then fills
 * Hits and ExitBlockers, so a game needs only to look up whether those things are still present.
 * The lists take no account of what is present, because that changes during play and belongs to
 * Game. One board can therefore serve many games, which read it and keep their own state.
 */
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Rules;

/// <summary>
/// The fixed part of a level: every car, cone, garage and belt with its outline. Things are numbered cars first,
/// then cones, garages and belts; cars are the map cars in file order, then belt cars, then garage cars.
/// </summary>
public sealed class Board
{
    public GameConfig Config { get; }
    public LevelSaveDataItem Level { get; }
    public List<BoardCar> Cars { get; } = [];
    public List<Poly> Things { get; } = [];
    public int ConeStart { get; }
    public int GarageStart { get; }
    public int BeltStart { get; }

    /// <summary>Garage cars by garage, first out first.</summary>
    public List<int>[] GarageCars { get; }

    public Board(GameConfig config, LevelSaveDataItem level)
    {
        Config = config;
        Level = level;
        foreach (var info in level.CarList)
            AddCar(CarKind.Map, -1, info, info.carPosition.Xy, info.carDirection);
        for (var b = 0; b < level.ConveyorBeltList.Count; b++)
            foreach (var info in level.ConveyorBeltList[b].cars)
                AddCar(CarKind.Belt, b, info, info.carPosition.Xy, info.carDirection);
        GarageCars = new List<int>[level.GarageList.Count];
        for (var g = 0; g < level.GarageList.Count; g++)
        {
            var garage = level.GarageList[g];
            GarageCars[g] = [];
            foreach (var info in garage.cars)
            {
                var at = config.GarageExit(garage.garagePosition.Xy, garage.direction, info.carSize);
                GarageCars[g].Add(AddCar(CarKind.Garage, g, info, at, garage.direction));
            }
        }
        // Only cars are in the list so far, so this is also the car count. With 3 map, 2 belt and
        // 1 garage car, 2 cones, 1 garage and 1 belt, the starts are 6, 8 and 9, and Things holds
        // 10.
        ConeStart = Things.Count;
        foreach (var cone in level.ConeList)
            Things.Add(config.ConeOutline(cone.conePosition.Xy, cone.coneType));
        GarageStart = Things.Count;
        foreach (var garage in level.GarageList)
            Things.Add(config.GarageOutline(garage.garagePosition.Xy));
        BeltStart = Things.Count;
        foreach (var belt in level.ConveyorBeltList)
            Things.Add(config.BeltOutline(belt.conveyorBeltPosition.Xy));
        // Has to wait until all outlines are in, or a car would miss blockers numbered after it.
        // Belt cars keep empty lists, so nothing blocks them while they are standing.
        foreach (var car in Cars)
        {
            if (car.Kind == CarKind.Belt)
                continue;
            car.Hits = RayHits(car);
            if (car.Kind == CarKind.Garage)
                car.ExitBlockers = Enumerable
                    .Range(0, Things.Count)
                    .Where(t => t != car.Id && Things[t].Overlaps(car.Body))
                    .ToArray();
        }
    }

    public bool IsCar(int thing) => thing < ConeStart;

    public bool IsCone(int thing) => thing >= ConeStart && thing < GarageStart;

    /// <summary>Things that never go away: a car whose ray meets one can never leave.</summary>
    public bool IsPermanent(int thing) => thing >= GarageStart;

    int AddCar(CarKind kind, int owner, CarInfo info, Vector2 pos, Directions dir)
    {
        var body = Config.CarOutline(pos, dir, info.carSize);
        var car = new BoardCar
        {
            Id = Cars.Count,
            Kind = kind,
            Owner = owner,
            Info = info,
            Pos = pos,
            Dir = dir,
            Body = body,
            Seats = Config.Seats(info.carSize),
        };
        Cars.Add(car);
        // Cars and Things grow together, and before any cone is added, which keeps a car's id
        // equal to its thing number.
        Things.Add(body);
        return car.Id;
    }

    bool SameGarage(BoardCar car, int thing) =>
        thing == car.Id || (IsCar(thing) && Cars[thing].Kind == CarKind.Garage && Cars[thing].Owner == car.Owner);

    /// <summary>Every thing on the car's rays, whether or not it is present now, ordered by distance.</summary>
    int[] RayHits(BoardCar car)
    {
        var dir = Config.Heading(car.Dir);
        var origins = Config.RayOrigins(car.Body, car.Dir);
        var hits = new List<(int Thing, float Dist)>();
        for (var t = 0; t < Things.Count; t++)
        {
            // A garage car is not held up by itself or its garage mates, and belt cars block
            // nobody.
            if (SameGarage(car, t) || (IsCar(t) && Cars[t].Kind == CarKind.Belt))
                continue;
            // The nearest meeting of any ray counts: distances 3.2, none and 1.5 file the thing at
            // 1.5.
            float? best = null;
            foreach (var o in origins)
            {
                var d = Things[t].Cast(o, dir);
                if (d is { } v && (best is null || v < best))
                    best = v;
            }
            if (best is { } b)
                hits.Add((t, b));
        }
        return hits.OrderBy(h => h.Dist).Select(h => h.Thing).ToArray();
    }
}
