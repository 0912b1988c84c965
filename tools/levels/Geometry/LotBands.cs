using Tarvo.Levels.Data;
using Fit = VekTarvo.Game.LotFit;
using Layout = VekTarvo.Game.BoardLayout;

namespace Tarvo.Levels.Geometry;

/// <summary>
/// What a level's drawn lot holds, and the empty bands it leaves above and below: the game fits the lot to the
/// cars, garages with the place before each door, belts with the machines over their ends, and cones, and lets it reach up to the road.
/// </summary>
public static class LotBands
{
    /// <summary>Half the length of the longest car: the room a car coming out of a garage takes around its place.</summary>
    const float CarReach = 0.85f;

    public static (Vector2 Min, Vector2 Max) Content(GameConfig config, LevelSaveDataItem level)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        void Add(Vector2 centre, Vector2 half)
        {
            min = Vector2.Min(min, centre - half);
            max = Vector2.Max(max, centre + half);
        }
        foreach (var car in level.CarList)
        {
            var body = config.CarOutline(car.carPosition.Xy, car.carDirection, car.carSize);
            Add((body.Min + body.Max) / 2, (body.Max - body.Min) / 2);
        }
        foreach (var garage in level.GarageList)
        {
            var at = garage.garagePosition.Xy;
            Add(at, config.GarageSize / 2);
            Add(at + Vector2.Normalize(GameConfig.Step(garage.direction)) * config.GarageLongExit, new(CarReach));
        }
        foreach (var belt in level.ConveyorBeltList)
            Add(belt.conveyorBeltPosition.Xy, config.BeltSize / 2 + new Vector2(Layout.BeltHoodOverhang, 0));
        foreach (var cone in level.ConeList)
        {
            var outline = config.ConeOutline(cone.conePosition.Xy, cone.coneType);
            Add((outline.Min + outline.Max) / 2, (outline.Max - outline.Min) / 2);
        }
        return (min, max);
    }

    /// <summary>The empty lot above the content and below it, in world units, as the game fits the lot.</summary>
    public static (float Top, float Bottom) Of(GameConfig config, LevelSaveDataItem level) =>
        Of(config, Content(config, level));

    /// <summary>The bands round content of the given bounds.</summary>
    public static (float Top, float Bottom) Of(GameConfig config, (Vector2 Min, Vector2 Max) content)
    {
        var (min, max) = content;
        var layout = new Layout { boundaryMin = config.BoundaryMin, boundaryMax = config.BoundaryMax };
        var lot = Fit.Fitted(min, max, layout);
        return (lot.Max.Y - max.Y, min.Y - lot.Min.Y);
    }

    /// <summary>
    /// True when the band above the content is no wider than the one below it, or than the strip along the road
    /// that cars may not stand on.
    /// </summary>
    public static bool Even(GameConfig config, LevelSaveDataItem level) => Even(config, Content(config, level));

    public static bool Even(GameConfig config, (Vector2 Min, Vector2 Max) content)
    {
        const float slack = 0.02f;
        var (top, bottom) = Of(config, content);
        return top <= MathF.Max(bottom, config.BoundaryMax.Y - config.LotMax.Y) + slack;
    }
}
