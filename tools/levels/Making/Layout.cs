using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Making;

/// <summary>A car's place in a layout; mirrored pairs know each other so that fixes keep the figure whole.</summary>
public sealed class Spot
{
    public Vector2 Pos;
    public Directions Dir;
    public CarSize Size;
    public Spot? Partner;
    public bool Flipped;
}

/// <summary>A garage in a layout with the sizes of its queued cars.</summary>
public sealed record GarageSpot(Vector2 Pos, Directions Dir, List<CarSize> Cars);

/// <summary>A cone in a layout.</summary>
public sealed record ConeSpot(Vector2 Pos, ConeType Type);

/// <summary>Where everything stands before colours and guests are dealt.</summary>
public sealed class Layout
{
    public List<Spot> Spots { get; } = [];
    public List<GarageSpot> Garages { get; } = [];
    public List<CarSize> BeltCars { get; } = [];
    public Vector2 BeltPos { get; set; }
    public List<ConeSpot> Cones { get; } = [];
    public HashSet<int> Mystery { get; } = [];

    public int CarCount => Spots.Count + Garages.Sum(g => g.Cars.Count) + BeltCars.Count;

    /// <summary>The level without colours, guests or cone values.</summary>
    public LevelSaveDataItem ToLevel(GameConfig config)
    {
        var level = new LevelSaveDataItem();
        for (var i = 0; i < Spots.Count; i++)
            level.CarList.Add(Car(Spots[i].Pos, Spots[i].Dir, Spots[i].Size, CarArea.OnMap, Mystery.Contains(i)));
        foreach (var g in Garages)
        {
            var info = new GarageInfo { garagePosition = new Vec3(g.Pos), direction = g.Dir };
            foreach (var size in g.Cars)
                info.cars.Add(Car(config.GarageExit(g.Pos, g.Dir, size), g.Dir, size, CarArea.InGarage, false));
            level.GarageList.Add(info);
        }
        if (BeltCars.Count > 0)
        {
            var belt = new ConveyorBeltInfo { conveyorBeltPosition = new Vec3(BeltPos) };
            foreach (var size in BeltCars)
                belt.cars.Add(Car(BeltPos, Directions.Down, size, CarArea.InConveyorBelt, false));
            level.ConveyorBeltList.Add(belt);
        }
        foreach (var c in Cones)
            level.ConeList.Add(new ConeInfo { conePosition = new Vec3(c.Pos), coneType = c.Type });
        return level;
    }

    static CarInfo Car(Vector2 pos, Directions dir, CarSize size, CarArea area, bool mystery) =>
        new()
        {
            carPosition = new Vec3(pos),
            carDirection = dir,
            carSize = size,
            carArea = area,
            isMysteryCar = mystery,
        };
}
