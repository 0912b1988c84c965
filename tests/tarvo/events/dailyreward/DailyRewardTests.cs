/*
 * Claims daily rewards through the real popup and checks the coins paid, the day reached and what
 * the popup displays. A test starts a run at a chosen moment, gets the manager from Calendar, then
 * uses Open, Claim and Close in that order. Restarts are played as several runs on one scratch
 * folder, with Settle called before a run ends so that its claim is on disk for the next. Two
 * further tests check the configuration alone: its validation and the shipped weeks.
 */
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.DailyReward;
using VekGameKit.DailyReward.Example;
using VekTarvo.Event;

namespace Tarvo.Tests.Events.DailyReward;

/// <summary>The calendar claimed through its popup across midnight, a week's end and restarts.</summary>
[Collection("engine")]
public sealed class DailyRewardTests
{
    /// <summary>
    /// One minute before midnight UTC, so that two minutes more fall on the next date while whole
    /// days added stay just short of a date change.
    /// </summary>
    static readonly DateTimeOffset Evening = new(2026, 1, 5, 23, 59, 0, TimeSpan.Zero);

    static BaseDailyRewardManager Calendar(EventsRun run)
    {
        // The interface and the event controller are up before the calendar, which opens a popup
        // on the one and can extend an event of the other.
        _ = run.Ui;
        run.Manager<EventController>();
        return run.Manager<BaseDailyRewardManager>();
    }

    static PopupDailyReward Open(EventsRun run)
    {
        run.Ui.ShowPopup<PopupDailyReward>(null, false);
        return run.WaitShown<PopupDailyReward>();
    }

    static void Claim(EventsRun run, PopupDailyReward popup)
    {
        run.Click(popup, "Button Claim");
        // Gives the claim time to play out, so that callers can read the coins and the popup
        // straight afterwards.
        run.Seconds(0.8f);
    }

    static void Close(EventsRun run, PopupDailyReward popup)
    {
        run.Click(popup, "Button Close");
        run.Seconds(0.5f);
    }

    [Fact]
    public void AWeeksCoinBlitzMinutesCarryTheBlitzTagAndNoOtherItemDoes()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, Evening, level: 2);
        var calendar = Calendar(run);
        var popup = Open(run);
        // Pairs each reward with the cell that displays it. Days count from 1 and rewardViews from
        // 0, so day 5 is read from view 4; this holds for the first week only, where the player is
        // here.
        var cells = calendar
            .GetCurrentWeekViewData()
            .SelectMany(day => day.DailyRewardItem.Rewards!.Zip(popup.rewardViews[day.DailyRewardItem.Day - 1].ItemUIs))
            .Select(pair => (Blitz: pair.First.Type == ItemType.CoinBlitz, Cell: pair.Second))
            .ToList();
        // Without this check the next one would pass even if the week held no coin event minutes
        // at all.
        Assert.Contains(cells, cell => cell.Blitz);
        Assert.All(
            cells,
            cell => Assert.Equal(cell.Blitz, cell.Cell.Node.Find(PopupDailyReward.BlitzTagName)!.ActiveSelf)
        );
    }

    [Fact]
    public void AClaimJustBeforeMidnightLetsTheNextOneThroughJustAfterItAndNotTwiceInADay()
    {
        using var scratch = new Scratch();
        int coins;
        // The inner run ends before the next one starts on the same folder, so what the later runs
        // know of the claim comes from the saved data.
        using (var run = EventsRun.Start(scratch.Folder, Evening, level: 2))
        {
            var calendar = Calendar(run);
            var popup = Open(run);
            Assert.True(popup.claim.Interactable);
            Assert.True(popup.gLetClaimReward.ActiveSelf);
            coins = run.Player.GetAmountItem(ItemType.Coin);
            Claim(run, popup);
            Assert.Equal(coins + 50, run.Player.GetAmountItem(ItemType.Coin));
            Assert.False(popup.claim.Interactable);
            Assert.True(popup.gComebackForRewardInTime.ActiveSelf);
            // Less than a minute is left until midnight, and seconds are not shown.
            Assert.Equal("00h00m", popup.timeText.Text);
            Assert.True(popup.rewardViews[0].checkImage.Enabled);
            run.Shot("daily-claimed");

            // A second press the same day grants nothing.
            Claim(run, popup);
            Assert.Equal(coins + 50, run.Player.GetAmountItem(ItemType.Coin));
            // Day is the day to be claimed next, so it reads 2 after one claim and the refused
            // press has not moved it.
            Assert.Equal(2, calendar.userDailyReward.Day);
            run.Settle();
        }
        // The time is now 00:01 on the next date. No level is given, so the player keeps the saved
        // one.
        using (var run = EventsRun.Start(scratch.Folder, Evening + TimeSpan.FromMinutes(2)))
        {
            var calendar = Calendar(run);
            Assert.True(calendar.IsOverOneDay());
            Assert.Equal("Get now", calendar.GetRemainingTime());
            var popup = Open(run);
            run.Shot("daily-next-day");
            Claim(run, popup);
            Assert.Equal(coins + 50 + 80, run.Player.GetAmountItem(ItemType.Coin));
            Assert.False(calendar.IsOverOneDay());
            // The wait runs to the next midnight and not for 24 hours from the claim. At 00:01
            // plus the few seconds this run has taken, a little under 23 hours 59 minutes remain,
            // which is cut to 23h58m.
            Assert.Equal("23h58m", calendar.GetRemainingTime());
            run.Settle();
        }
        // This is 19:59 on the date of the second claim, so the calendar is still shut and day 3
        // waits.
        using (var run = EventsRun.Start(scratch.Folder, Evening + TimeSpan.FromHours(20)))
        {
            var calendar = Calendar(run);
            Assert.False(calendar.IsOverOneDay());
            Assert.Equal(3, calendar.userDailyReward.Day);
            Assert.False(Open(run).claim.Interactable);
        }
    }

    [Fact]
    public void AClaimStoredOnADayStillToComeDoesNotLockTheCalendarWhenTheClockIsRightAgain()
    {
        // The first claim is made in 2030 and the second run is set in January 2026. The stored
        // claim time then lies years ahead, and a plain wait for the day after it would keep the
        // calendar shut until 2030.
        using var scratch = new Scratch();
        using (
            var run = EventsRun.Start(scratch.Folder, new DateTimeOffset(2030, 6, 1, 9, 0, 0, TimeSpan.Zero), level: 2)
        )
        {
            Calendar(run);
            Claim(run, Open(run));
            run.Settle();
        }
        using (var run = EventsRun.Start(scratch.Folder, Evening + TimeSpan.FromDays(1)))
        {
            var calendar = Calendar(run);
            Assert.True(calendar.IsOverOneDay());
            Assert.Equal("Get now", calendar.GetRemainingTime());
            var popup = Open(run);
            Assert.True(popup.claim.Interactable);
            var coins = run.Player.GetAmountItem(ItemType.Coin);
            Claim(run, popup);
            // Day 2 pays 80, so the claim made under the wrong date still counts as day 1.
            Assert.Equal(coins + 80, run.Player.GetAmountItem(ItemType.Coin));
            // The new claim has replaced the future time, and the once-a-day rule holds again.
            Assert.False(calendar.IsOverOneDay());
        }
    }

    [Fact]
    public void AfterTheSeventhDayTheWeekStaysUntilMidnightThenTheNextWeekShowsDaysEightToFourteen()
    {
        using var scratch = new Scratch();
        // Seven runs, each a day later at 23:59, claim days 1 to 7 in turn.
        for (var day = 0; day < 7; day++)
        {
            using var run = EventsRun.Start(scratch.Folder, Evening.AddDays(day), level: 5);
            var calendar = Calendar(run);
            var popup = Open(run);
            Claim(run, popup);
            if (day == 6)
            {
                // Weeks count from 0. Day 7 is claimed, yet the view must stay on the finished
                // week until the date changes.
                Assert.Equal(0, calendar.GetCurrentWeek());
                Assert.All(calendar.GetCurrentWeekViewData(), d => Assert.Equal(DailyRewardViewState.Claimed, d.state));
                Assert.Equal("DAY 7", popup.rewardViews[6].dayText.Text);
            }
            Close(run, popup);
            run.Settle();
        }
        using (var run = EventsRun.Start(scratch.Folder, Evening.AddDays(7)))
        {
            var calendar = Calendar(run);
            // The week counts from 0 but the day in it and the day overall count from 1, so week
            // 1, day 1 is 1 * 7 + 1 = 8.
            Assert.Equal(
                (1, 1, 8),
                (calendar.GetCurrentWeek(), calendar.GetCurrentDayInWeek(), calendar.GetFirstDayOfCurrentWeek())
            );
            var popup = Open(run);
            Assert.Equal(
                Enumerable.Range(8, 7).Select(day => "DAY " + day),
                popup.rewardViews.Select(view => view.dayText.Text)
            );
            Assert.Equal(
                [DailyRewardViewState.CanClaim, .. Enumerable.Repeat(DailyRewardViewState.Default, 6)],
                calendar.GetCurrentWeekViewData().Select(d => d.state)
            );
            run.Shot("daily-week-two");
            var coins = run.Player.GetAmountItem(ItemType.Coin);
            Claim(run, popup);
            Assert.Equal(coins + 100, run.Player.GetAmountItem(ItemType.Coin));
        }
    }

    [Fact]
    public void WeeksPastTheConfiguredOnesRepeatTheLast()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 2);
        var calendar = Calendar(run);
        var config = calendar.Config;
        // Day 22 is the first day of week 3, counted from 0 as (22 - 1) / 7. The configuration
        // ends at week 1, so that week's first reward must be the one returned.
        calendar.userDailyReward.Day = 3 * 7 + 1;
        Assert.Equal(3, calendar.GetCurrentWeek());
        Assert.Same(config.GetWeekItemReward(1)[0], calendar.GetToDayReward());
    }

    [Fact]
    public void ACoinEventDayExtendsTheEventAndBringsItsPopupOnceAfterTheCalendarCloses()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 2);
        var calendar = Calendar(run);
        // Jumps to the day that carries coin event minutes. The last claim is dated the day before
        // the run's Monday, so a claim is open.
        calendar.userDailyReward.Day = 5;
        calendar.userDailyReward.DayTimeRef = "2026-01-04T00:00:00+00:00";
        var coinBlitz = EventController.Instance!.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!;
        var popup = Open(run);
        Claim(run, popup);
        Assert.True(coinBlitz.IsActive());
        // The minutes go into the event's running time and are not kept as an item the player
        // owns.
        Assert.Equal(0, run.Player.GetAmountItem(ItemType.CoinBlitz));
        Assert.Null(run.Shown<PopupCoinBlitz>());

        Close(run, popup);
        var blitz = run.WaitShown<PopupCoinBlitz>();
        // The seconds keep running while the popup comes in, so only the start is compared:
        // anything from 29m 50s to 29m 59s passes.
        Assert.Equal("29m 5", blitz.textDuration.Text[..5]);
        run.Click(blitz, "Button Close");
        run.Seconds(0.5f);

        // Opening and closing the calendar without a new claim must not bring the coin popup back.
        Open(run);
        Close(run, run.Shown<PopupDailyReward>()!);
        run.Seconds(1);
        Assert.Null(run.Shown<PopupCoinBlitz>());
    }

    [Fact]
    public void AWeekThatLacksADayIsRefusedByName()
    {
        // Week 0 is complete and week 1 skips day 4, so validation has to get past a good week and
        // then name the configuration, the week and the missing day.
        var config = new DailyRewardConfig
        {
            Name = "DailyRewardConfig",
            _Items =
            [
                new()
                {
                    week = 0,
                    Items = [.. Enumerable.Range(1, 7).Select(day => new DailyRewardItem { Day = day })],
                },
                new()
                {
                    week = 1,
                    Items = [.. new[] { 1, 2, 3, 5, 6, 7 }.Select(day => new DailyRewardItem { Day = day })],
                },
            ],
        };
        var error = Assert.Throws<InvalidDataException>(config.Validate);
        Assert.Equal("Week 1 of the daily reward DailyRewardConfig lacks day 4 of 7.", error.Message);
    }

    [Fact]
    public void TheShippedCalendarHasTwoGrowingWeeksWithBoostersAndADayOfCoinEventMinutes()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder);
        var config = DailyRewardConfig.Shipped();
        Assert.True(config._Items.Count >= 2);
        foreach (var week in config._Items)
        {
            var coins = week.Items.Select(day => day.Rewards.Where(i => i.Type == ItemType.Coin).Sum(i => i.Amount));
            // Sorting must change nothing, so coins may stay level from day to day but not fall. A
            // day without coins sums to 0 and would pass only at the start of a week.
            Assert.Equal(coins.Order(), coins);
            Assert.Contains(
                week.Items,
                day => day.Rewards.Any(i => i.Type is ItemType.SortGuest or ItemType.ShuffleCar)
            );
            Assert.Single(week.Items, day => day.Rewards.Any(i => i.Type == ItemType.CoinBlitz));
        }
    }

    [Fact]
    public void TheLevelStartOpensTheCalendarOnceARunFromLevelTwoEvenWhenItIsClosedUnclaimed()
    {
        using var scratch = new Scratch();
        using (var run = EventsRun.Start(scratch.Folder, level: 1))
        {
            var calendar = Calendar(run);
            // At level 1 the check ends by itself with no popup, so it can be awaited directly.
            run.Await(calendar.CheckShowDailyReward());
            Assert.Null(run.Shown<PopupDailyReward>());

            run.Player.CurrentLevel = 2;
            // This check is held and awaited only after the popup is closed; awaiting it here
            // would wait on a popup that nobody closes.
            var check = calendar.CheckShowDailyReward();
            Close(run, run.WaitShown<PopupDailyReward>());
            run.Await(check);
            var again = calendar.CheckShowDailyReward();
            run.Seconds(1);
            Assert.True(again.IsCompleted);
            Assert.Null(run.Shown<PopupDailyReward>());
            // Saves level 2, since the next run is started without a level and would otherwise
            // load the earlier one.
            run.Player.Save();
            run.Settle();
        }
        // An hour later on the same date, a new run may open the calendar again, and the reward
        // closed unclaimed is still there to take.
        using (var run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromHours(1)))
        {
            var check = Calendar(run).CheckShowDailyReward();
            Assert.True(run.WaitShown<PopupDailyReward>().claim.Interactable);
            Close(run, run.Shown<PopupDailyReward>()!);
            run.Await(check);
        }
    }
}
