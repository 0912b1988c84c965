using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using VekTarvo.LevelRace;
using Xunit.Abstractions;

namespace Tarvo.Tests.Events.LevelRace;

/// <summary>Races the shipped rivals against players who win a set number of levels a day, in a few sittings.</summary>
[Collection("engine")]
public sealed class RaceTuningTests(ITestOutputHelper output)
{
    const int Races = 400;

    /// <summary>When a player sits down to play, as hours of the day; the day's wins are shared among them.</summary>
    static readonly double[] Sittings = [8.5, 12.5, 18.5, 21.5];

    static readonly TimeSpan BetweenWins = TimeSpan.FromMinutes(4);

    enum Outcome
    {
        Prize,
        LostToRivals,
        LostToTime,
    }

    [Fact]
    public void TenWinsADayUsuallyTakeAPrizeAndTwoADayDoNot()
    {
        using var host = new HeadlessHost();
        host.Start();
        var config = LevelRaceConfig.Shipped();
        Assert.Equal(30, config.StepCount);

        var rates = new Dictionary<int, double>();
        foreach (var winsPerDay in (int[])[2, 4, 6, 8, 10, 14])
        {
            var outcomes = Enumerable.Range(0, Races).Select(_ => Race(host, config, winsPerDay)).ToList();
            double Share(Outcome outcome) => outcomes.Count(o => o == outcome) / (double)Races;
            rates[winsPerDay] = Share(Outcome.Prize);
            output.WriteLine(
                $"{winsPerDay, 2} wins a day: prize {Share(Outcome.Prize):P0}, lost to rivals {Share(Outcome.LostToRivals):P0}, lost to time {Share(Outcome.LostToTime):P0}"
            );
        }

        Assert.True(rates[10] >= 0.8, $"ten wins a day took a prize in only {rates[10]:P0} of races");
        Assert.True(rates[2] <= 0.05, $"two wins a day took a prize in {rates[2]:P0} of races");
    }

    /// <summary>One race from a sitting's start to its end, scored as the game scores it: the player's step, then the rivals.</summary>
    static Outcome Race(HeadlessHost host, LevelRaceConfig config, int winsPerDay)
    {
        var day = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        host.ManualClock.Set(day + TimeSpan.FromHours(Sittings[Chance.Range(0, Sittings.Length)]));
        var start = Time.Now;
        var deadline = start + config.DurationTS;
        var race = new LevelRaceData();
        race.Join(() => "Rival");
        var times = DayOfWins(winsPerDay);
        for (; ; day = day.AddDays(1))
            foreach (var time in times)
            {
                if ((day + time).DateTime < start)
                    continue;
                host.ManualClock.Set(day + time);
                if (Time.Now >= deadline)
                    return Outcome.LostToTime;
                if (race.AddPlayerStep(config.StepCount))
                    return Outcome.Prize;
                race.StepRivals(Time.Now, config);
                if (race.WinnerIds is { Count: >= LevelRaceData.Places })
                    return Outcome.LostToRivals;
            }
    }

    /// <summary>The times of day of a day's wins, shared evenly among the sittings.</summary>
    static List<TimeSpan> DayOfWins(int winsPerDay) =>
        [
            .. Enumerable
                .Range(0, winsPerDay)
                .GroupBy(win => win * Sittings.Length / winsPerDay)
                .SelectMany(sitting =>
                    sitting.Select((_, i) => TimeSpan.FromHours(Sittings[sitting.Key]) + BetweenWins * i)
                ),
        ];
}
