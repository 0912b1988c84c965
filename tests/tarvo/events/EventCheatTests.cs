/*
 * Calls CheatTool while a live race or calendar is up and checks what the manager then holds. Both
 * tests start a run on a scratch folder, touch Ui so that the interface exists, and make their
 * managers before the cheat is called. The race has 30 steps, so the two added wins cannot finish
 * it.
 */
using Tarvo.Cheats;
using Tarvo.Events.Timed;
using Tarvo.Tests.Events.LevelRace;
using Tarvo.Tests.Kit.Data;
using VekGameKit.DailyReward;
using VekTarvo.LevelRace;

namespace Tarvo.Tests.Events;

/// <summary>The console's two operations on the events.</summary>
[Collection("engine")]
public sealed class EventCheatTests
{
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void AddingRaceScoreCountsThatManyWins(int score, int steps)
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 10);
        _ = run.Ui;
        var race = run.Manager<LevelRaceManager>(r => r.config = RaceRulesTests.Rules(steps: 30));
        new CheatTool().AddLevelRaceScore(score);
        Assert.Equal(steps, race.data.PlayerData!.StepCount);
    }

    [Fact]
    public void AddingADayLetsTheNextClaimThroughAtOnce()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 2);
        _ = run.Ui;
        run.Manager<EventController>();
        var calendar = run.Manager<BaseDailyRewardManager>();
        new CheatTool().AddDailyRewardDay();
        Assert.True(calendar.IsOverOneDay());
        calendar.Reward();
        Assert.False(calendar.IsOverOneDay());
        // The claim above moved the calendar to day 2 and shut it for today; the cheat opens it
        // again and leaves the day number at 2.
        new CheatTool().AddDailyRewardDay();
        Assert.True(calendar.IsOverOneDay());
        Assert.Equal(2, calendar.userDailyReward.Day);
    }
}
