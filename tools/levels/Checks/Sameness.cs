using System.Globalization;
using Tarvo.Levels.Data;

namespace Tarvo.Levels.Checks;

/// <summary>Finds levels that share a layout: the same cars at the same places, headings and sizes, whatever their colours.</summary>
public static class Sameness
{
    /// <summary>Places closer than this count as the same; files keep positions to a few decimals.</summary>
    const float Grid = 0.01f;

    /// <summary>The level's layout as text that two levels share exactly when their layouts are the same.</summary>
    public static string Key(LevelSaveDataItem level)
    {
        var parts = level.CarList.Select(c => Car("m", c)).ToList();
        foreach (var g in level.GarageList)
            parts.Add(
                $"g {Place(g.garagePosition)} {g.direction} {string.Join(",", g.cars.Select(c => (int)c.carSize))}"
            );
        foreach (var b in level.ConveyorBeltList)
            parts.Add($"b {Place(b.conveyorBeltPosition)} {string.Join(",", b.cars.Select(c => (int)c.carSize))}");
        parts.Sort(StringComparer.Ordinal);
        return string.Join(";", parts);
    }

    /// <summary>Each level whose layout an earlier level already has, with that earlier level.</summary>
    public static List<(int Level, int Earlier)> Repeats(IEnumerable<(int Level, LevelSaveDataItem Data)> levels)
    {
        var seen = new Dictionary<string, int>();
        var repeats = new List<(int, int)>();
        foreach (var (level, data) in levels.OrderBy(l => l.Level))
        {
            var key = Key(data);
            if (seen.TryGetValue(key, out var earlier))
                repeats.Add((level, earlier));
            else
                seen[key] = level;
        }
        return repeats;
    }

    static string Car(string kind, CarInfo c) => $"{kind} {Place(c.carPosition)} {c.carDirection} {(int)c.carSize}";

    // Adding zero turns a rounded -0 into 0, so that both print alike.
    static float Snap(float v) => MathF.Round(v / Grid) * Grid + 0f;

    static string Place(Vec3 p) => string.Create(CultureInfo.InvariantCulture, $"{Snap(p.x):F2},{Snap(p.y):F2}");
}
