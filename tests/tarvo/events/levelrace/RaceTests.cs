using Tarvo.Engine.Tasks;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekTarvo.GiftBox;
using VekTarvo.LevelRace;

namespace Tarvo.Tests.Events.LevelRace;

/// <summary>Races played through the real popups: won in each place, lost to rivals and to time, paid once.</summary>
[Collection("engine")]
public sealed class RaceTests
{
    const int Steps = 3;
    static readonly int[] PrizeCoins = [300, 200, 100];

    /// <summary>Three steps to the flag; rival n takes a step every n hours, so rival 1 finishes after 3 hours.</summary>
    static LevelRaceConfig Rules(double hoursPerStep = 1)
    {
        var rules = RaceRulesTests.Rules(
            steps: Steps,
            profiles:
            [
                .. Enumerable
                    .Range(1, 5)
                    .Select(n => new[] { RaceRulesTests.Session(TimeSpan.FromHours(n * hoursPerStep), 100) }),
            ]
        );
        rules.levelUnlock = 8;
        rules.Prizes = [.. PrizeCoins.Select(coins => new Rewards { items = [new Item(ItemType.Coin, coins)] })];
        return rules;
    }

    static LevelRaceManager Race(EventsRun run, LevelRaceConfig? rules = null)
    {
        _ = run.Ui;
        return run.Manager<LevelRaceManager>(race => race.config = rules ?? Rules());
    }

    static void WinLevel() => ListenerManager.Instance.BroadCast(ListenType.AddScoreLevelRace);

    static void StartLevel() => ListenerManager.Instance.BroadCast(ListenType.StartGame);

    static int Coins(EventsRun run) => run.Player.GetAmountItem(ItemType.Coin);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 2)]
    public void ARaceWonInAPlacePaysThatPlacesPrizeInItsBoxAndANewRaceFollows(int hoursAway, int place)
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 10);
        var race = Race(run);
        Assert.Equal(LevelRaceState.Racing, race.data.State);
        var coins = Coins(run);

        run.Advance(TimeSpan.FromHours(hoursAway));
        for (var win = 0; win < Steps; win++)
            WinLevel();
        Assert.Equal(LevelRaceState.Win, race.data.State);
        Assert.Equal(place, race.GetPlayerRank());

        StartLevel();
        var popup = run.WaitShown<PopupLevelRace>();
        Assert.Equal(LevelRaceUserData.PlayerName, popup.userLevelRaces[place].userName.Text);
        var box = run.WaitShown<PopupOpenGiftBox>(120);
        run.Seconds(2);
        run.Shot($"race-prize-{place}");
        Assert.Equal((GiftBoxColor)place, GiftBoxColor.Purble + place);
        run.Click(box, "Button Claim");
        run.Seconds(1.5f);

        Assert.Equal(coins + PrizeCoins[place], Coins(run));
        Assert.Null(run.Shown<PopupLevelRace>());
        Assert.Equal(LevelRaceState.Racing, race.data.State);
        Assert.Equal(0, race.data.PlayerData!.StepCount);
        Assert.False(run.Ui.UIBlocker!.BlocksRaycasts);
    }

    [Fact]
    public void ThreeRivalsAtTheFlagLoseTheRaceAndTheCaptionSaysSo()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 10);
        var race = Race(run);
        StartLevel();
        var popup = run.WaitShown<PopupLevelRace>();
        Assert.True(popup.racingText.ActiveSelf);
        run.Seconds(1);
        run.Shot("race-racing");

        run.Advance(TimeSpan.FromHours(10));
        WinLevel();
        Assert.Equal(LevelRaceState.Lose, race.data.State);
        Assert.Equal([1, 2, 3], race.data.WinnerIds);
        Assert.True(popup.failedText.ActiveSelf);
        Assert.False(popup.racingText.ActiveSelf);
        run.Seconds(1);
        run.Shot("race-lost");
        Assert.Equal(1, race.data.PlayerData!.StepCount);

        var coins = Coins(run);
        run.Click(popup, "Button Close");
        run.Seconds(1.5f);
        Assert.Equal(coins, Coins(run));
        Assert.Equal(LevelRaceState.Racing, race.data.State);
        Assert.True(race.data.HasShowPopupOnce);
    }

    [Fact]
    public void ARaceOutOfTimeIsLostWhenItsTimeIsAskedAndAgainAtTheNextStart()
    {
        using var scratch = new Scratch();
        using (var run = EventsRun.Start(scratch.Folder, level: 10))
        {
            var race = Race(run, Rules(hoursPerStep: 48));
            WinLevel();
            run.Advance(race.config.DurationTS);
            Assert.Equal("00:00", race.GetRemainingEventTime());
            Assert.Equal(LevelRaceState.Lose, race.data.State);
            Assert.Empty(race.data.WinnerIds ?? []);
        }
        using (var run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromDays(4)))
        {
            // The loss was not saved by itself; the start finds the deadline passed and shows the result.
            var race = Race(run, Rules(hoursPerStep: 48));
            Assert.Empty(run.Errors);
            var popup = run.WaitShown<PopupLevelRace>();
            Assert.Equal(LevelRaceState.Lose, race.data.State);
            Assert.True(popup.failedText.ActiveSelf);
        }
    }

    /// <summary>A run whose race has just been won in first place, with its popup about to open at a level start.</summary>
    static (EventsRun run, LevelRaceManager race, int coins) Won(Scratch scratch)
    {
        var run = EventsRun.Start(scratch.Folder, level: 10);
        var race = Race(run);
        var coins = Coins(run);
        for (var win = 0; win < Steps; win++)
            WinLevel();
        run.Settle();
        return (run, race, coins);
    }

    [Fact]
    public void ClosingTheRacePopupBeforeItsGiftBoxComesStillBringsTheBoxAndPaysOnce()
    {
        using var scratch = new Scratch();
        var (run, race, coins) = Won(scratch);
        using (run)
        {
            StartLevel();
            var popup = run.WaitShown<PopupLevelRace>();
            run.Click(popup, "Button Close");
            run.Seconds(0.5f);
            Assert.Null(run.Shown<PopupLevelRace>());
            Assert.Equal(LevelRaceState.Win, race.data.State);

            var box = run.WaitShown<PopupOpenGiftBox>(120);
            run.Seconds(2);
            run.Click(box, "Button Claim");
            run.Seconds(1.5f);
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
            Assert.Equal(LevelRaceState.Racing, race.data.State);

            // Opening the new race's popup again brings no second box.
            race.OpenPopup().Forget();
            run.WaitShown<PopupLevelRace>();
            run.Seconds(2);
            Assert.Null(run.Shown<PopupOpenGiftBox>());
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
        }
    }

    [Fact]
    public void QuittingJustAfterTheClaimDoesNotPayAgainAtTheNextStart()
    {
        using var scratch = new Scratch();
        var (run, race, coins) = Won(scratch);
        using (run)
        {
            StartLevel();
            var box = run.WaitShown<PopupOpenGiftBox>(200);
            run.Seconds(2);
            run.Click(box, "Button Claim");
            // The new race is saved only once its racers have joined, a second later; quit before that.
            run.Seconds(0.3f);
            run.Settle();
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
        }
        using (run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(2)))
        {
            race = Race(run);
            run.Seconds(3);
            Assert.Null(run.Shown<PopupOpenGiftBox>());
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
            Assert.Equal(LevelRaceState.Racing, race.data.State);
            Assert.Equal(0, race.data.PlayerData!.StepCount);
        }
    }

    [Fact]
    public void QuittingWithTheGiftBoxStillShutPaysItAtTheNextStartOnce()
    {
        using var scratch = new Scratch();
        var (run, _, coins) = Won(scratch);
        using (run)
        {
            StartLevel();
            run.WaitShown<PopupOpenGiftBox>(200);
        }
        using (run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(2)))
        {
            var race = Race(run);
            var box = run.WaitShown<PopupOpenGiftBox>(200);
            run.Seconds(2);
            run.Click(box, "Button Claim");
            run.Seconds(1.5f);
            run.Settle();
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
            Assert.Equal(LevelRaceState.Racing, race.data.State);
        }
        using (run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(4)))
        {
            Race(run);
            run.Seconds(3);
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
        }
    }
}
