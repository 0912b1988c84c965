using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;

namespace Tarvo.Tests.Events.Timed;

[Collection("engine")]
public sealed class CoinBlitzTests
{
    static EventCoinBlitz CoinBlitz(EventsRun run) =>
        run.Manager<EventController>().GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!;

    static TimeSpan Left(EventTime? window) => window!.ExpiredTime - Time.Now;

    [Fact]
    public void ClosingThePopupStartsHalfAnHourOfDiscountOnceAndOnlyFromTheUnlockLevel()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 3);
        var coinBlitz = CoinBlitz(run);
        var unlock = coinBlitz.Config.LevelUnlock;
        Assert.InRange(unlock, 8, 20);

        coinBlitz.StartEvent();
        Assert.False(coinBlitz.IsActive());

        run.Player.CurrentLevel = unlock;
        var started = 0;
        coinBlitz.OnEventStartActive += _ => started++;
        coinBlitz.StartEvent();
        Assert.True(coinBlitz.IsActive());
        Assert.Equal(30, coinBlitz.DiscountPercentage);
        run.Advance(TimeSpan.FromMinutes(10));
        coinBlitz.StartEvent();
        Assert.Equal(1, started);

        run.Advance(TimeSpan.FromMinutes(20.5));
        Assert.False(coinBlitz.IsActive());
        coinBlitz.StartEvent();
        Assert.True(coinBlitz.IsActive());
        Assert.Equal(2, started);
    }

    public static TheoryData<string, double, double> Extensions =>
        new()
        {
            // Before any offer the unlock level is not asked; both windows open from now.
            { "never offered", 60, 60 },
            { "ten minutes left", 70, 70 },
            { "ended", 60, 60 },
        };

    [Theory]
    [MemberData(nameof(Extensions))]
    public void ExtendingLengthensOrReopensBothWindows(string before, double activeMinutes, double visibleMinutes)
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 1);
        var coinBlitz = CoinBlitz(run);
        if (before != "never offered")
        {
            run.Player.CurrentLevel = coinBlitz.Config.LevelUnlock;
            coinBlitz.StartEvent();
            run.Advance(TimeSpan.FromMinutes(before == "ended" ? 45 : 20));
            run.Player.CurrentLevel = 1;
        }
        var told = new List<string>();
        coinBlitz.OnEventStartVisible += _ => told.Add("visible");
        coinBlitz.OnEventStartActive += _ => told.Add("active");

        coinBlitz.ExtendEvent(60);

        Assert.Equal(activeMinutes, Left(Stored.GetEventActiveTime(GameEventType.CoinBlitz)).TotalMinutes, 2);
        Assert.Equal(visibleMinutes, Left(Stored.GetEventVisibleTime(GameEventType.CoinBlitz)).TotalMinutes, 2);
        Assert.True(coinBlitz.IsActive());
        Assert.True(coinBlitz.IsVisibleActive());
        Assert.Equal(["visible", "active"], told);
    }

    [Fact]
    public void TheWindowsSurviveARestartAndTheCountdownReadsEndOnceTheyAreOver()
    {
        using var scratch = new Scratch();
        using (var run = EventsRun.Start(scratch.Folder, level: 1))
        {
            var coinBlitz = CoinBlitz(run);
            Assert.Equal("End", coinBlitz.GetRemainingVisibleTime());
            coinBlitz.ExtendEvent(90);
            run.Settle();
        }
        using (var run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(5)))
        {
            var coinBlitz = CoinBlitz(run);
            Assert.True(coinBlitz.IsActive());
            Assert.Equal("01h 24m", coinBlitz.GetRemainingVisibleTime());
            run.Advance(TimeSpan.FromMinutes(86));
            Assert.False(coinBlitz.IsActive());
            Assert.Equal("End", coinBlitz.GetRemainingVisibleTime());
            Assert.Empty(run.Errors);
        }
    }

    static UserEvent Stored => DataAsset.Load<UserEvent>(CONST.USER_EVENT_DATA_PATH);
}
