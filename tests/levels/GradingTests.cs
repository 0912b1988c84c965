/*
 * Checks the grading code on hand-built input, with no game run: which car `Choice.Pick` taps for
 * a given turn and style, and how `Rate` and `Curve` judge the resulting win shares. The `Car`,
 * `Turn` and `Grade` helpers build that input, so a case spells out only what it is about. Because
 * `Pick` draws from a `Random`, the cases in `Picks` are judged by the set of cars chosen over
 * many seeds, not by a single tap.
 */
using Tarvo.Levels.Grading;
using static Tarvo.Levels.Tests.Fixture;

namespace Tarvo.Levels.Tests;

/// <summary>How the graded players choose and how their wins are judged.</summary>
public class GradingTests
{
    const int Red = 6,
        Blue = 1,
        Green = 3;

    /// <summary>
    /// Leaves out the fourth argument of `Drivable`, the colours a car frees by going; the case
    /// that needs it calls the constructor itself.
    /// </summary>
    static Drivable Car(int id, int color, bool mystery = false) => new(id, color, mystery);

    /// <summary>
    /// Null `seats` means no parked car has room. As `cars` is a `params` array after `seats`, a
    /// case must pass `seats`, even as null, before listing cars. A colour given twice in `seats`
    /// throws in `ToDictionary`.
    /// </summary>
    static Turn Turn(int free, int[] queue, (int Color, int Seats)[]? seats = null, params Drivable[] cars) =>
        new(cars, queue, (seats ?? []).ToDictionary(s => s.Color, s => s.Seats), free);

    /// <summary>A turn, the player, and the cars it may tap: every seed must pick one of those.</summary>
    public static TheoryData<string, Style, Turn, int[]> Picks =>
        new()
        {
            { "the colour at the head", Style.Sensible, Turn(4, [Red, Blue], null, Car(0, Blue), Car(1, Red)), [1] },
            {
                "guests a parked car has seats for are passed over",
                Style.Sensible,
                Turn(4, [Red, Red, Blue], [(Red, 2)], Car(0, Red), Car(1, Blue)),
                [1]
            },
            {
                "a covered car is no match, whatever it hides",
                Style.Sensible,
                Turn(4, [Red], null, Car(0, Red, mystery: true), Car(1, Blue), Car(2, Green)),
                [0, 1, 2]
            },
            {
                "with no match the sensible player looks no further down the queue",
                Style.Sensible,
                Turn(1, [Red, Blue], null, Car(0, Blue), Car(1, Green)),
                [0, 1]
            },
            {
                "with two spaces left the careful player first frees a car of the colour wanted next",
                Style.Careful,
                Turn(2, [Red, Blue], null, Car(0, Blue), new Drivable(1, Green, false, [Red])),
                [1]
            },
            {
                "with two spaces left the careful player parks for a later guest",
                Style.Careful,
                Turn(2, [Red, Blue], null, Car(0, Blue), Car(1, Green)),
                [0]
            },
            {
                "with room to spare the careful player plays as the sensible one",
                Style.Careful,
                Turn(3, [Red, Blue], null, Car(0, Blue), Car(1, Green)),
                [0, 1]
            },
            {
                "the careless player ignores the queue",
                Style.Careless,
                Turn(4, [Red], null, Car(0, Red), Car(1, Blue)),
                [0, 1]
            },
        };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_player_taps_what_its_style_allows(string why, Style style, Turn turn, int[] allowed)
    {
        // Fixed seeds make the picks repeatable. With cars 0 and 1 allowed, picks of only 0 pass
        // the subset check but fail the count, while a single pick of 2 fails the subset check.
        var picked = Enumerable.Range(0, 60).Select(s => Choice.Pick(style, turn, new Random(s)).Id).ToHashSet();
        Assert.True(picked.IsSubsetOf(allowed), why);
        // Where several cars are allowed, chance spreads the taps over all of them.
        Assert.Equal(allowed.Length, picked.Count);
    }

    /// <summary>
    /// The bounds fit the Wilson score interval, which keeps some width even at a share of 0 or 1:
    /// no wins in 20 games gives an upper end of 3.84 / (20 + 3.84) = 0.161.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0, 0.161)]
    [InlineData(20, 20, 0.839, 1)]
    [InlineData(100, 200, 0.431, 0.569)]
    public void A_share_carries_its_95_percent_interval(int wins, int games, double low, double high)
    {
        var (l, h) = new Rate(wins, games).Interval;
        Assert.Equal(low, l, 0.002);
        Assert.Equal(high, h, 0.002);
    }

    /// <summary>
    /// Turns shares into whole wins, so 0.45 of 20 games is 9. Rounding comes before the cast
    /// because the cast alone would drop a win whenever the product falls just under a whole
    /// number.
    /// </summary>
    static LevelGrade Grade(int level, double sensible, double careful, int games = 200) =>
        new(
            level,
            new Rate((int)Math.Round(sensible * games), games),
            new Rate((int)Math.Round(careful * games), games),
            default
        );

    [Fact]
    public void The_curve_names_each_broken_rule()
    {
        // Level 40 is hard, 41 its breather, 42 to 49 the levels the breather is measured against.
        var grades = new List<LevelGrade> { Grade(39, 0.6, 0.55), Grade(40, 0.3, 0.35), Grade(41, 0.65, 0.7) };
        grades.AddRange(Enumerable.Range(42, 8).Select(l => Grade(l, 0.6, 0.65)));
        grades.Add(Grade(50, 0.45, 0.5));
        // Sorting frees the checks from the order in which `Faults` reports. `Collection` wants
        // exactly four faults, so levels 42 to 49 must raise none, and levels 39 and 50 one each.
        Assert.Collection(
            Curve.Faults(grades).Order(),
            f => Assert.StartsWith("level 39: careful wins  55 %", f),
            f => Assert.Contains("of a hard level", f),
            f => Assert.StartsWith("level 41: after a hard level", f),
            f => Assert.StartsWith("level 50: sensible wins  45 %", f)
        );
    }

    [Fact]
    public void Wide_bounds_forgive_chance_on_a_few_games_but_not_a_level_far_off()
    {
        // 9 wins of 20 on a level of the 21–100 band: its interval reaches the band.
        Assert.Empty(Curve.Faults([Grade(60, 0.45, 0.45, games: 20)], wide: true));
        // 2 wins of 20 give an interval of about 0.03 to 0.30, which stays below the band.
        Assert.Single(Curve.Faults([Grade(60, 0.1, 0.1, games: 20)], wide: true));
    }
}
