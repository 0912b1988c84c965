/*
 * Runs the two event operations against real managers: one adds won levels to the level race, the
 * other moves the daily reward's last claim back a day. EventsRun starts the game from a scratch
 * folder, Manager brings up the manager under test, and ConsoleRun.Beside then attaches a console
 * to the same host. The managers come first, and the results are read from them directly.
 */
using Tarvo.Events.Timed;
using Tarvo.Tests.Events;
using Tarvo.Tests.Events.LevelRace;
using Tarvo.Tests.Kit.Data;
using VekGameKit.DailyReward;
using VekTarvo.LevelRace;

namespace Tarvo.Tests.Cheats;

/// <summary>The operations on the daily reward and the level race, run from the console beside their managers.</summary>
[Collection("engine")]
public sealed class EventOperationTests
{
    [Fact]
    public void TheRaceCountsAsManyWonLevelsAsAsked()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 10);
        _ = run.Ui;
        var race = run.Manager<LevelRaceManager>(r => r.config = RaceRulesTests.Rules(steps: 100));
        using var console = ConsoleRun.Beside(run.Host);
        var updates = 0;
        race.OnDataUpdated += () => updates++;
        // The count runs on across the rows: typing 3 gives three updates, and 0, -5 and empty
        // text add none, so it stays at 3.
        foreach (var (typed, expected) in new[] { ("3", 3), ("0", 3), ("-5", 3), ("", 3) })
        {
            console.Cheat("AddLevelRaceScore", typed);
            Assert.Equal(expected, updates);
        }
        // With nothing typed the input keeps its preset of 29, which differs from typing empty
        // text. The total is then 3 + 29 = 32, well under the 100 steps of the race.
        console.Cheat("AddLevelRaceScore");
        Assert.Equal(3 + 29, updates);
    }

    [Fact]
    public void TheDailyRewardsLastClaimMovesADayBack()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 3);
        _ = run.Ui;
        run.Manager<EventController>();
        var calendar = run.Manager<BaseDailyRewardManager>();
        using var console = ConsoleRun.Beside(run.Host);
        calendar.userDailyReward.DayTimeRef = "2026-01-05T00:00:00+00:00";
        Assert.False(calendar.IsOverOneDay());
        console.Cheat("AddDailyRewardDay");
        Assert.Equal("2026-01-04T00:00:00+00:00", calendar.userDailyReward.DayTimeRef);
        Assert.True(calendar.IsOverOneDay());
    }
}
