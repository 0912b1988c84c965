using Newtonsoft.Json;
using Tarvo.Engine;
using Tarvo.Engine.Assets;

namespace VekTarvo.Game;

/// <summary>The look and shape of cars, garages and cones by colour, size and heading, read from Config/CarConfig.</summary>
public sealed class CarConfig
{
    public const string Path = "Config/CarConfig";

    public List<CarInfoConfig> CarConfigs { get; set; } = [];
    public List<CarSizeConfig> CarSlots { get; set; } = [];
    public List<CarDirection> CarDirections { get; set; } = [];
    public List<ConeConfig> ConeConfigs { get; set; } = [];
    public Dictionary<Directions, string> GarageTemplates { get; set; } = [];
    public Dictionary<ObjectColor, string> GarageLight { get; set; } = [];
    public bool ShowDirection { get; set; }

    /// <summary>Reads the configuration asset; a missing or malformed one fails loudly, as nothing can be built without it.</summary>
    public static CarConfig Load()
    {
        var text =
            Library.Text(Path + ".json") ?? throw new FileNotFoundException("The car configuration is missing.", Path);
        return LevelJson.Parse<CarConfig>(text) ?? throw new InvalidDataException("The car configuration is empty.");
    }

    public CarInfoConfig? GetCarConfig(ObjectColor color, CarSize size)
    {
        foreach (var config in CarConfigs)
            if (config.carColor == color && config.carSize == size)
                return config;
        Log.Error("Can't find car config for color: " + color + " and size: " + size);
        return null;
    }

    public bool HasCarConfig(ObjectColor color, CarSize size) =>
        CarConfigs.Exists(c => c.carColor == color && c.carSize == size) && CarSlots.Exists(c => c.carSize == size);

    public CarSizeConfig? GetCarSizeConfig(CarSize size)
    {
        foreach (var config in CarSlots)
            if (config.carSize == size)
                return config;
        Log.Error("Can't find car size config for size: " + size);
        return null;
    }

    public CarDirection? GetCarDirection(Directions directions)
    {
        foreach (var direction in CarDirections)
            if (direction.directions == directions)
                return direction;
        Log.Error("Can't find car direction for direction: " + directions);
        return null;
    }

    /// <summary>The first outline of the size among every entry of the heading, in list order.</summary>
    public ColliderConfig? GetColliderConfig(Directions direction, CarSize size)
    {
        if (FindCollider(direction, size) is { } found)
            return found;
        Log.Info("Can't find collider config for direction: " + direction + " and size: " + size);
        return null;
    }

    public bool HasColliderConfig(Directions direction, CarSize size) => FindCollider(direction, size) is not null;

    ColliderConfig? FindCollider(Directions direction, CarSize size)
    {
        foreach (var entry in CarDirections)
            if (entry.directions == direction)
                foreach (var config in entry.colliderConfigs)
                    if (config.carSize == size)
                        return config;
        return null;
    }

    public bool TryGetGarageTemplate(Directions direction, out string garage)
    {
        if (GarageTemplates.TryGetValue(direction, out garage!))
            return true;
        Log.Error("Garage not found for direction: " + direction);
        return false;
    }

    public bool TryGetGarageLight(ObjectColor color, out string light)
    {
        if (GarageLight.TryGetValue(color, out light!))
            return true;
        Log.Error("Garage light not found for color: " + color);
        return false;
    }

    public ConeConfig? GetConeConfig(ConeType type) => ConeConfigs.Find(c => c.coneType == type);

    public static ConeTypeConfig? GetConeTypeConfig(ConeConfig? coneConfig, ObjectColor color) =>
        coneConfig?.coneTypeConfigs.Find(c => c.coneColor == color);

    public ConeTypeConfig? GetConeTypeConfig(ConeType type, ObjectColor color) =>
        GetConeTypeConfig(GetConeConfig(type), color);

    public Vector2[] GetConeColliderPoints(ConeType type) => [.. GetConeConfig(type)!.coneColliderPoints];
}

/// <summary>The art of one colour and size: the folder of its heading pictures.</summary>
public sealed class CarInfoConfig
{
    public ObjectColor carColor;
    public CarSize carSize;
    public CarAnimation carAnimation = new();
}

/// <summary>Where a car's pictures live; the look picks one by heading, or the parked one.</summary>
public sealed class CarAnimation
{
    public string graph = "";
    public string folder = "";
}

/// <summary>The seats of one car size, in boarding order.</summary>
public sealed class CarSizeConfig
{
    public CarSize carSize;
    public int slot;
    public List<Vector2> slotPosition = [];
}

/// <summary>One heading: the colliders' turn, the arrow and question pictures, and an outline per size.</summary>
public sealed class CarDirection
{
    public Directions directions;
    public Vector3 angle;
    public string arrow = "";
    public string question = "";
    public List<ColliderConfig> colliderConfigs = [];
}

/// <summary>The outlines of one size in one heading, with the arrow's place and the mystery cover's picture.</summary>
public sealed class ColliderConfig
{
    public CarSize carSize;
    public List<Vector2> colliderPoint = [];
    public List<Vector2> touchAreaPoints = [];
    public Vector2 arrowPosition;
    public string mysteryCarDisplay = "";
}

/// <summary>One cone kind: a picture per colour and its outline.</summary>
public sealed class ConeConfig
{
    public ConeType coneType;
    public List<ConeTypeConfig> coneTypeConfigs = [];
    public List<Vector2> coneColliderPoints = [];
}

/// <summary>The picture of a cone of one colour.</summary>
public sealed class ConeTypeConfig
{
    public ObjectColor coneColor;
    public string coneSprite = "";
}
