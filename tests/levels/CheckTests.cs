/*
 * Tests the level checks from two sides: on small boards built with Fixture, where one known
 * change must bring one known complaint, and on the shipped levels, which must bring none. Sound
 * is the common starting board and returns a new object on each call, so a test may alter its copy
 * freely. The later tests measure the cars' drawn pictures through the shared Drawn.
 */
using Tarvo.Levels.Checks;
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using static Tarvo.Levels.Tests.Fixture;

namespace Tarvo.Levels.Tests;

public class CheckTests
{
    const ObjectColor Blue = ObjectColor.Blue;

    /// <summary>
    /// Ten blue guests fill the 4 + 6 slots of the two blue cars exactly, so taking away one guest
    /// is enough to upset the balance.
    /// </summary>
    static LevelSaveDataItem Sound() =>
        Level(3, Guests((Blue, 10)), Car(Blue, 0, 0), Car(Blue, 0, -1.3f, size: CarSize.Medium6Slots));

    /// <summary>
    /// Each row pairs a key of the switch in the test below with a fragment of the expected
    /// message. A key without a case leaves the board sound, so its row fails.
    /// </summary>
    public static TheoryData<string, string> Tampering =>
        new()
        {
            { "guest", "guests for" },
            { "overlap", "overlaps" },
            { "outside", "sticks out" },
            { "mystery", "free at the start" },
            { "cone", "has value 0" },
        };

    [Fact]
    public void A_sound_level_has_no_problems() => Assert.Empty(Soundness.Check(Config, Sound()));

    [Theory]
    [MemberData(nameof(Tampering))]
    public void Soundness_names_what_was_broken(string change, string expected)
    {
        var level = Sound();
        switch (change)
        {
            case "guest":
                level.GuestList.RemoveAt(0);
                break;
            case "overlap":
                // Brings the second car from 1.3 below the first to 0.5 below it, too close for
                // their bodies.
                level.CarList[1].carPosition = new Vec3(new Vector2(0.2f, -0.5f));
                break;
            case "outside":
                level.CarList[0].carPosition = new Vec3(new Vector2(4.5f, 0));
                break;
            case "mystery":
                level.CarList[0].isMysteryCar = true;
                break;
            case "cone":
                level.ConeList.Add(
                    new ConeInfo
                    {
                        conePosition = new Vec3(new Vector2(0, 1.2f)),
                        coneColor = Blue,
                        coneValue = 0,
                    }
                );
                break;
        }
        Assert.Contains(Soundness.Check(Config, level), p => p.Contains(expected));
    }

    [Fact]
    public void A_layout_repeated_in_other_colours_is_caught_and_a_moved_car_is_not()
    {
        var first = Sound();
        var recoloured = Sound();
        // Cars and guests turn red together, and the open spaces go from 3 to 5, yet the board
        // must still count as a repeat: only the placing of the cars matters.
        foreach (var car in recoloured.CarList)
            car.carColor = ObjectColor.Red;
        recoloured.GuestList = [.. recoloured.GuestList.Select(_ => ObjectColor.Red)];
        recoloured.ParkingSpaceInit = 5;
        var moved = Sound();
        moved.CarList[1].carPosition = new Vec3(new Vector2(1.3f, -1.3f));

        var repeats = Sameness.Repeats([(1, first), (2, moved), (3, recoloured)]);

        // The repeating level comes first, then the one it repeats. Level 2 differs by one car
        // shifted 1.3 sideways and must not appear.
        Assert.Equal([(3, 1)], repeats);
    }

    [Fact]
    public void The_shipped_levels_never_repeat_a_layout()
    {
        var levels = Enumerable.Range(1, LevelFile.Count).Select(l => (l, LevelFile.Load(Fixture.Assets, l)));
        Assert.Empty(Sameness.Repeats(levels));
    }

    [Fact]
    public void Verify_rejects_a_file_edited_after_its_solution_was_made()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            // Works on a scratch copy of the configuration, so saving level 1 does not touch the
            // shipped assets.
            var assets = Path.Combine(dir.FullName, "assets");
            Directory.CreateDirectory(Path.Combine(assets, "Config"));
            foreach (var f in Directory.GetFiles(Path.Combine(Fixture.Assets, "Config")))
                File.Copy(f, Path.Combine(assets, "Config", Path.GetFileName(f)));
            LevelFile.Save(assets, 1, Sound());
            // The hash is taken from the saved text, so the level has to be written first. The
            // taps name the cars by their positions, front car first.
            var solution = new Solution
            {
                level = 1,
                hash = Solution.Hash(File.ReadAllText(LevelFile.PathOf(assets, 1))),
                taps = [new Tap { x = 0, y = 0 }, new Tap { x = 0, y = -1.3f }],
            };
            var solutions = Path.Combine(dir.FullName, "solutions");
            solution.Save(solutions);
            // Proves the untouched pair passes, so the complaints below come from the changes.
            Assert.Empty(Verbs.VerifyOne(assets, solutions, Config, 1));

            // Swapping the two taps' order in the file is still sound, but no longer the file that was proven.
            var edited = Sound();
            // The open spaces go from 3 to 2, which changes the file's text while the solution
            // keeps the old hash.
            edited.ParkingSpaceInit = 2;
            LevelFile.Save(assets, 1, edited);
            Assert.Contains(Verbs.VerifyOne(assets, solutions, Config, 1), p => p.Contains("differs"));

            solution.taps.Reverse();
            // Hashing the edited file again gets past the "differs" complaint, so the reversed
            // taps are what is judged.
            solution.hash = Solution.Hash(File.ReadAllText(LevelFile.PathOf(assets, 1)));
            solution.Save(solutions);
            Assert.Contains(Verbs.VerifyOne(assets, solutions, Config, 1), p => p.Contains("solution ends in"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Static, because xunit makes a new instance of the class for each test and the pictures can
    /// be shared.
    /// </summary>
    static readonly Pictures Drawn = new(Assets, Config);

    /// <summary>
    /// On every lot each car's picture keeps to its place: a car in front may hide the near end of the one behind
    /// it, but the pictures of cars side by side, or drawn in the wrong order, do not cross.
    /// </summary>
    [Fact]
    public void No_cars_picture_lies_over_a_neighbours_on_any_level()
    {
        var crossing = Enumerable
            .Range(1, LevelFile.Count)
            .SelectMany(level =>
                Crowding
                    .Clashes(Config, Drawn, LevelFile.Load(Assets, level).CarList)
                    .Select(c => $"level {level}: {c}")
            )
            .ToList();
        Assert.True(crossing.Count == 0, $"{crossing.Count} pairs cross:\n{string.Join("\n", crossing.Take(40))}");
    }

    /// <summary>Two cars, the second placed from the first, and whether their pictures cross beyond what is allowed.</summary>
    public static TheoryData<Directions, float, float, bool> Pairs =>
        new()
        {
            // Side by side, nose to tail: clear of each other's outline, then pushed together.
            { Directions.Left, 0.98f, 0, false },
            { Directions.Left, 0.93f, 0, true },
            { Directions.Top, 0.64f, 0, false },
            { Directions.Top, 0.6f, 0, true },
            // One behind the other: the nearer car's raised body hides the bumper of the one behind, no more.
            { Directions.Top, 0, 0.94f, false },
            { Directions.Left, 0, 0.66f, false },
            { Directions.Left, 0, 0.6f, true },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Pictures_cross_when_side_by_side_cars_touch_or_the_car_in_front_hides_more_than_a_bumper(
        Directions dir,
        float dx,
        float dy,
        bool crosses
    )
    {
        var clashes = Crowding.Clashes(Config, Drawn, [Car(Blue, 0, 0, dir), Car(Blue, dx, dy, dir)]);
        // The comparison with 0 binds first, so this reads crosses == (Count > 0). The message is
        // empty when an expected clash was not found.
        Assert.True(crosses == clashes.Count > 0, string.Join("; ", clashes));
    }

    [Fact]
    public void Diagonal_cars_side_by_side_cross_when_the_one_in_front_is_drawn_under_its_neighbour()
    {
        // The second car stands 0.95 to the left and only 0.05 lower, so the pair is side by side.
        CarInfo[] cars =
        [
            Car(Blue, 0, 0, Directions.TopRight, CarSize.Big10Slots),
            Car(Blue, -0.95f, -0.05f, Directions.TopRight, CarSize.Medium6Slots),
        ];
        Assert.Contains(Crowding.Clashes(Config, Drawn, cars), c => !c.Behind);
    }

    [Fact]
    public void Every_arrow_lies_on_its_own_car_at_every_heading_and_size()
    {
        // Tries each heading and size, plain and mystery, and keeps the combinations with at least
        // one arrow pixel off the car.
        var off =
            from dir in Enum.GetValues<Directions>()
            from size in Enum.GetValues<CarSize>()
            from mystery in new[] { false, true }
            let pixels = Drawn.Place(Vector2.Zero, dir, size, mystery).ArrowOffCar()
            where pixels > 0
            select $"{size} {dir}{(mystery ? " mystery" : "")}: {pixels} px";
        Assert.Empty(off);
    }

    /// <summary>The content stands as high on the lot as it can, so that the lot has no empty band over its cars.</summary>
    [Fact]
    public void No_lot_leaves_an_empty_band_above_its_cars()
    {
        // Even decides which lots fail; Of only supplies the two figures for the message.
        var banded = Enumerable
            .Range(1, LevelFile.Count)
            .Where(level => !LotBands.Even(Config, LevelFile.Load(Assets, level)))
            .Select(level => (level, LotBands.Of(Config, LevelFile.Load(Assets, level))))
            .Select(b => $"level {b.level}: {b.Item2.Top:F2} above, {b.Item2.Bottom:F2} below")
            .ToList();
        Assert.True(banded.Count == 0, $"{banded.Count} lots:\n{string.Join("\n", banded.Take(40))}");
    }
}
