using Tarvo.Levels.Checks;
using Tarvo.Levels.Data;
using static Tarvo.Levels.Tests.Fixture;

namespace Tarvo.Levels.Tests;

public class CheckTests
{
    const ObjectColor Blue = ObjectColor.Blue;

    static LevelSaveDataItem Sound() =>
        Level(3, Guests((Blue, 10)), Car(Blue, 0, 0), Car(Blue, 0, -1.3f, size: CarSize.Medium6Slots));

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
        foreach (var car in recoloured.CarList)
            car.carColor = ObjectColor.Red;
        recoloured.GuestList = [.. recoloured.GuestList.Select(_ => ObjectColor.Red)];
        recoloured.ParkingSpaceInit = 5;
        var moved = Sound();
        moved.CarList[1].carPosition = new Vec3(new Vector2(1.3f, -1.3f));

        var repeats = Sameness.Repeats([(1, first), (2, moved), (3, recoloured)]);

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
            var assets = Path.Combine(dir.FullName, "assets");
            Directory.CreateDirectory(Path.Combine(assets, "Config"));
            foreach (var f in Directory.GetFiles(Path.Combine(Fixture.Assets, "Config")))
                File.Copy(f, Path.Combine(assets, "Config", Path.GetFileName(f)));
            LevelFile.Save(assets, 1, Sound());
            var solution = new Solution
            {
                level = 1,
                hash = Solution.Hash(File.ReadAllText(LevelFile.PathOf(assets, 1))),
                taps = [new Tap { x = 0, y = 0 }, new Tap { x = 0, y = -1.3f }],
            };
            var solutions = Path.Combine(dir.FullName, "solutions");
            solution.Save(solutions);
            Assert.Empty(Verbs.VerifyOne(assets, solutions, Config, 1));

            // Swapping the two taps' order in the file is still sound, but no longer the file that was proven.
            var edited = Sound();
            edited.ParkingSpaceInit = 2;
            LevelFile.Save(assets, 1, edited);
            Assert.Contains(Verbs.VerifyOne(assets, solutions, Config, 1), p => p.Contains("differs"));

            solution.taps.Reverse();
            solution.hash = Solution.Hash(File.ReadAllText(LevelFile.PathOf(assets, 1)));
            solution.Save(solutions);
            Assert.Contains(Verbs.VerifyOne(assets, solutions, Config, 1), p => p.Contains("solution ends in"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>The first lots, the ones a new player reads most closely, were laid out by what is drawn of a car.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_pictures_of_an_early_levels_cars_do_not_overlap(int level)
    {
        var looks = LevelFile
            .Load(Assets, level)
            .CarList.Select(c => Config.CarLook(c.carPosition.Xy, c.carDirection, c.carSize))
            .ToList();
        for (var i = 0; i < looks.Count; i++)
        for (var j = i + 1; j < looks.Count; j++)
            Assert.False(looks[i].Overlaps(looks[j]), $"cars {i} and {j} of level {level} overlap");
    }
}
