/*
 * Supplies the level tests with the repository's real configuration and with short builders for
 * cars, guests and levels, so a test states only what matters to it.
 */
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Tests;

/// <summary>Small hand-made boards on the game's real geometry.</summary>
public static class Fixture
{
    public static readonly string Assets = Path.Combine(Root(), "assets");

    /// <summary>
    /// Must stay below Assets: static fields are initialised in the order they are written.
    /// </summary>
    public static readonly GameConfig Config = GameConfig.Load(Assets);

    public static CarInfo Car(
        ObjectColor color,
        float x,
        float y,
        Directions dir = Directions.Top,
        CarSize size = CarSize.Small4Slots
    ) =>
        new()
        {
            carColor = color,
            carSize = size,
            carPosition = new Vec3(new Vector2(x, y)),
            carDirection = dir,
        };

    public static LevelSaveDataItem Level(int open, ObjectColor[] guests, params CarInfo[] cars) =>
        new()
        {
            ParkingSpaceInit = open,
            GuestList = [.. guests],
            CarList = [.. cars],
        };

    /// <summary>
    /// Unfolds runs in order: (Blue, 2), (Red, 1) gives Blue, Blue, Red.
    /// </summary>
    public static ObjectColor[] Guests(params (ObjectColor Color, int Count)[] runs) =>
        runs.SelectMany(r => Enumerable.Repeat(r.Color, r.Count)).ToArray();

    static string Root()
    {
        // Climbs from the test binaries to the first folder holding Tarvo.slnx, and throws if none
        // does.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvo.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root");
    }
}
