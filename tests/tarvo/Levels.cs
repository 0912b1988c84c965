/*
 * Builds level records in code, so that a test can state just the cars, guests and spaces it
 * depends on.
 */
using VekTarvo.Game;

namespace Tarvo.Tests;

/// <summary>Small levels written in the test, in the level file's own records.</summary>
public static class Levels
{
    public static CarInfo Car(
        ObjectColor colour,
        float x,
        float y,
        Directions heading = Directions.Top,
        CarSize size = CarSize.Small4Slots,
        bool mystery = false
    ) =>
        new()
        {
            carColor = colour,
            carSize = size,
            carPosition = new(x, y, 0),
            carDirection = heading,
            isMysteryCar = mystery,
        };

    /// <summary>
    /// Expands runs in the order given, which becomes the order of the guest list: (Blue, 4) gives
    /// four Blue entries. A count of zero adds none, and a negative one throws.
    /// </summary>
    public static List<ObjectColor> Guests(params (ObjectColor Colour, int Count)[] runs) =>
        [.. runs.SelectMany(run => Enumerable.Repeat(run.Colour, run.Count))];

    /// <summary>
    /// Lists left out become new empty ones, never null, so a level without garages, belts or cones
    /// can still be enumerated.
    /// </summary>
    public static LevelSaveDataItem Level(
        int spaces,
        List<ObjectColor> guests,
        List<CarInfo> cars,
        List<GarageInfo>? garages = null,
        List<ConveyorBeltInfo>? belts = null,
        List<ConeInfo>? cones = null
    ) =>
        new()
        {
            LevelScaleFactor = 1,
            ParkingSpaceInit = spaces,
            GuestList = guests,
            CarList = cars,
            GarageList = garages ?? [],
            ConveyorBeltList = belts ?? [],
            ConeList = cones ?? [],
        };

    /// <summary>One blue car heading up and four blue guests: one tap wins.</summary>
    public static LevelSaveDataItem OneBlueCar() =>
        Level(2, Guests((ObjectColor.Blue, 4)), [Car(ObjectColor.Blue, 0, -2)]);
}
