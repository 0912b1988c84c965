/*
 * Walks a parsed level in a fixed order (guests, cars, garages, belts, cones) and returns a
 * sentence for the first fault met, or null when none is found. LevelDataLoader runs it on a
 * worker and turns a returned sentence into a LevelLoadException. Without a configuration the enum
 * values are still tested, but the lookups for templates, cars, colliders and cones are skipped.
 */
namespace VekTarvo.Game;

/// <summary>
/// Tests a parsed level before it is built: the required lists exist and every colour, size, heading and cone kind
/// has a configuration entry, so a level never fails half built.
/// </summary>
public static class LevelCheck
{
    /// <summary>The first fault of a level, or null when it can be built.</summary>
    public static string? Find(LevelSaveData data, CarConfig? config) =>
        data.LevelData is not { } level ? "it has no \"LevelData\""
        : level.GuestList is null ? "it has no \"GuestColor\" list"
        : level.CarList is null ? "it has no \"CarInfo\" list"
        : Guests(level.GuestList) ?? Everything(level, config);

    /// <summary>
    /// An empty list passes; the index in the message counts from 0, the head of the queue.
    /// </summary>
    static string? Guests(List<ObjectColor> guests)
    {
        for (var i = 0; i < guests.Count; i++)
            if (!IsColour(guests[i]))
                return $"guest {i} has the unknown colour {(int)guests[i]}";
        return null;
    }

    /// <summary>
    /// Runs only after Find has seen that CarList exists, hence the null-forgiving access. Garages,
    /// belts and cones are optional: a missing list counts as empty.
    /// </summary>
    static string? Everything(LevelSaveDataItem level, CarConfig? config)
    {
        for (var i = 0; i < level.CarList!.Count; i++)
            if (Car(level.CarList[i], config, $"car {i}") is { } fault)
                return fault;
        var garages = level.GarageList ?? [];
        for (var i = 0; i < garages.Count; i++)
        {
            var garage = garages[i];
            if (garage is null)
                return $"garage {i} is empty";
            // JSON numbers become enum values without a range check, so a heading of 8 would get
            // this far; it is refused before the template lookup.
            if (!Enum.IsDefined(garage.direction))
                return $"garage {i} has the unknown heading {(int)garage.direction}";
            if (config is not null && !config.GarageTemplates.ContainsKey(garage.direction))
                return $"garage {i} faces {garage.direction}, which has no garage";
            var cars = garage.cars ?? [];
            // A garage's car needs collider entries for two headings: its own, tested in Car, and
            // the garage's exit. A Left car in a Down garage needs both Left and Down for its
            // size. Car must come first, since it rules out a null record before carSize is read.
            for (var j = 0; j < cars.Count; j++)
                if (
                    Car(cars[j], config, $"car {j} of garage {i}") is { } fault
                    || (fault = Heading(garage.direction, cars[j].carSize, config, $"car {j} of garage {i}"))
                        is not null
                )
                    return fault;
        }
        var belts = level.ConveyorBeltList ?? [];
        for (var i = 0; i < belts.Count; i++)
        {
            if (belts[i] is null)
                return $"belt {i} is empty";
            var cars = belts[i].cars ?? [];
            for (var j = 0; j < cars.Count; j++)
                if (Car(cars[j], config, $"car {j} of belt {i}") is { } fault)
                    return fault;
        }
        var cones = level.ConeList ?? [];
        for (var i = 0; i < cones.Count; i++)
        {
            var cone = cones[i];
            if (cone is null)
                return $"cone {i} is empty";
            if (!IsColour(cone.coneColor))
                return $"cone {i} has the unknown colour {(int)cone.coneColor}";
            if (!Enum.IsDefined(cone.coneType))
                return $"cone {i} has the unknown kind {(int)cone.coneType}";
            if (config is not null && config.GetConeTypeConfig(cone.coneType, cone.coneColor) is null)
                return $"cone {i} is a {cone.coneColor} {cone.coneType} cone, which the configuration lacks";
        }
        return null;
    }

    /// <summary>
    /// The name is the caller's phrase for the car, such as "car 2 of belt 0", and opens each
    /// message.
    /// </summary>
    static string? Car(CarInfo? car, CarConfig? config, string name)
    {
        if (car is null)
            return $"{name} is empty";
        if (!IsColour(car.carColor))
            return $"{name} has the unknown colour {(int)car.carColor}";
        if (!Enum.IsDefined(car.carSize))
            return $"{name} has the unknown size {(int)car.carSize}";
        if (!Enum.IsDefined(car.carDirection))
            return $"{name} has the unknown heading {(int)car.carDirection}";
        // The tests below need the configuration; those above hold without it.
        if (config is null)
            return null;
        if (!config.HasCarConfig(car.carColor, car.carSize))
            return $"{name} is a {car.carColor} {car.carSize} car, which the configuration lacks";
        return Heading(car.carDirection, car.carSize, config, name);
    }

    static string? Heading(Directions heading, CarSize size, CarConfig? config, string name) =>
        config is null || config.HasColliderConfig(heading, size)
            ? null
            : $"{name} heads {heading} as a {size} car, which the configuration lacks";

    /// <summary>
    /// None is a defined member, so it needs its own test: 1 to 10 pass, 0 and 11 fail.
    /// </summary>
    static bool IsColour(ObjectColor colour) => colour != ObjectColor.None && Enum.IsDefined(colour);
}
