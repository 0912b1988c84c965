/*
 * Checks the race's rules on bare data, without popups or a manager. Rules and Session build a
 * configuration, Joined makes a race with its rivals, and StepRivals is given a later moment to
 * see how far they move. A chance of 100 takes luck out of those tests, so step counts can be
 * exact. RaceTests and EventCheatTests build their races from Rules as well.
 */
using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Kit.Core;
using VekTarvo.LevelRace;

namespace Tarvo.Tests.Events.LevelRace;

/// <summary>How rivals move between two looks at the race, and who takes the places.</summary>
[Collection("engine")]
public sealed class RaceRulesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each has its own started
    /// host, which Dispose ends.
    /// </summary>
    readonly HeadlessHost host = new();

    public RaceRulesTests() => host.Start();

    public void Dispose() => host.Dispose();

    /// <summary>Rules with every rival on one session of an hour at the given chance.</summary>
    internal static LevelRaceConfig Rules(float chance = 100, int steps = 10, params PlaySession[][] profiles) =>
        new()
        {
            StepCount = steps,
            durationInDays = 3,
            Prizes = [new(), new(), new()],
            BotBehaviourConfig =
            [
                .. (
                    profiles.Length > 0
                        ? profiles
                        :
                        [
                            [Session(TimeSpan.FromHours(1), chance)],
                        ]
                ).Select(sessions => new LevelRaceBotProfile { PlaySessions = sessions }),
            ],
        };

    internal static PlaySession Session(TimeSpan length, float chance) =>
        new() { Duration = new VekTimeSpan(length), SessionWinPercentage = chance };

    LevelRaceData Joined()
    {
        var race = new LevelRaceData();
        race.Join(() => "Rival");
        return race;
    }

    [Fact]
    public void NoTwoRacersCarryTheSameNameUnlessTheListRunsOut()
    {
        // Five rivals draw until they have a new name: Ada, Ada again (skipped), Bo, Ada and Bo
        // (skipped), Cy, Dee, Cy (skipped), Eve. Fox is left undrawn.
        var draws = new Queue<string>(["Ada", "Ada", "Bo", "Ada", "Bo", "Cy", "Dee", "Cy", "Eve", "Fox"]);
        var race = new LevelRaceData();
        race.Join(draws.Dequeue);
        Assert.Equal(["Ada", "Bo", "Cy", "Dee", "Eve"], race.BotsData!.Select(bot => bot.Name));

        // With one name on offer the draw has to give up and accept repeats; looking for a new
        // name without limit would hang here.
        var short_ = new LevelRaceData();
        short_.Join(() => "Ada");
        Assert.All(short_.BotsData!, bot => Assert.Equal("Ada", bot.Name));
    }

    [Theory]
    [InlineData(100f, 1.0)]
    [InlineData(1f, 1.0)]
    [InlineData(50f, 0.5)]
    [InlineData(0.5f, 0.5)]
    [InlineData(0f, 0.0)]
    public void AChanceAboveOneIsAPercentageAndOneOrLessAFraction(float percentage, double expected)
    {
        // Over 4000 draws a true chance of one half strays by about 0.008 as a rule, so a margin
        // of 0.03 leaves luck little room while still telling 50 percent from 0.5 percent.
        var wins = Enumerable.Range(0, 4000).Count(_ => PlaySession.IsGachaWin(percentage)) / 4000.0;
        Assert.InRange(wins, expected - 0.03, expected + 0.03);
    }

    [Fact]
    public void ARivalGetsOneChancePerWholeSessionAndItsClockRestartsAtTheLook()
    {
        var config = Rules(chance: 100, steps: 100);
        var race = Joined();
        // Ten and a half hours hold ten whole sessions of one hour, each won at chance 100. The
        // goal of 100 steps keeps the rivals from finishing.
        var look = Time.Now + TimeSpan.FromHours(10.5);
        Assert.True(race.StepRivals(look, config));
        Assert.All(race.BotsData!, bot => Assert.Equal(10, bot.StepCount));

        // The half session beyond the tenth is dropped: the next chance is a whole hour after the look.
        Assert.False(race.StepRivals(look + TimeSpan.FromMinutes(59), config));
        Assert.True(race.StepRivals(look + TimeSpan.FromHours(1), config));
        Assert.All(race.BotsData!, bot => Assert.Equal(11, bot.StepCount));
    }

    [Fact]
    public void ASessionIndexPastTheProfilesSessionsTakesItsLastSession()
    {
        // The profile has one session of two hours, so index 2 lies past its end. Four hours at
        // that length give two steps.
        var config = Rules(
            profiles:
            [
                [Session(TimeSpan.FromHours(2), 100)],
            ]
        );
        var race = Joined();
        foreach (var bot in race.BotsData!)
            bot.SessionIndex = 2;
        race.StepRivals(Time.Now + TimeSpan.FromHours(4), config);
        Assert.All(race.BotsData!, bot => Assert.Equal(2, bot.StepCount));
    }

    [Fact]
    public void RivalsFinishingInOneLookTakePlacesInTheirOrderAndAFourthTakesNone()
    {
        var race = Joined();
        // Twelve hours cover the ten steps for all five rivals at once, so the places follow their
        // order in the list. Rivals 4 and 5 are completed too but hold no place, which reads as
        // rank -1.
        race.StepRivals(Time.Now + TimeSpan.FromHours(12), Rules(steps: 10));
        Assert.Equal([1, 2, 3], race.WinnerIds);
        Assert.All(race.BotsData!, bot => Assert.True(bot.IsCompleted));
        Assert.Equal(-1, race.GetUserRank(4));
    }

    [Fact]
    public void AProfileWithoutLengthOrWithoutSessionsIsRefusedByName()
    {
        var endless = Rules(
            profiles:
            [
                [Session(TimeSpan.FromHours(1), 50), Session(TimeSpan.Zero, 50)],
            ]
        );
        // The message counts sessions from 1, so the faulty second session is number 2.
        var error = Assert.Throws<InvalidDataException>(endless.Validate);
        Assert.Contains("session (number 2) of no length", error.Message);

        // One empty profile still counts as a profile given, so Rules does not put its default
        // session in its place.
        var empty = Rules(
            profiles:
            [
                [],
            ]
        );
        Assert.Contains("no play session", Assert.Throws<InvalidDataException>(empty.Validate).Message);
    }

    /// <summary>
    /// What is left over is cut and not rounded: three days less one second still reads 02d 23h.
    /// </summary>
    [Theory]
    [InlineData(24 * 60 * 60, "00h 00m")]
    [InlineData(25 * 60 * 60, "01d 01h")]
    [InlineData(59 * 60 + 30, "59m 30s")]
    [InlineData(3 * 24 * 60 * 60 - 1, "02d 23h")]
    public void TheRemainingTimeTakesTheFormOfItsSize(int seconds, string text) =>
        Assert.Equal(text, LevelRaceManager.FormatRemaining(TimeSpan.FromSeconds(seconds)));
}
