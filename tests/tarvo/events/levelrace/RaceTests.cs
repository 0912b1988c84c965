/*
 * Plays whole races through the live manager and popups, from joining to the prize. Race brings up
 * the interface and a manager with fixed rules; WinLevel and StartLevel then send the broadcasts
 * the manager listens to, so no test calls its scoring directly. Advance moves the clock to let
 * rivals gain steps, and a finished race pays through a gift box before a new one begins. Tests
 * that quit and return reuse one folder across runs, with Settle marking what has reached the
 * disk.
 */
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
    /// <summary>
    /// Indexed by place from 0, so first place pays 300.
    /// </summary>
    static readonly int[] PrizeCoins = [300, 200, 100];

    /// <summary>Three steps to the flag; rival n takes a step every n hours, so rival 1 finishes after 3 hours.</summary>
    static LevelRaceConfig Rules(double hoursPerStep = 1)
    {
        // Chance 100 makes rivals predictable: with one hour per step, rivals 1, 2 and 3 reach the
        // flag after 3, 6 and 9 hours.
        var rules = RaceRulesTests.Rules(
            steps: Steps,
            profiles:
            [
                .. Enumerable
                    .Range(1, 5)
                    .Select(n => new[] { RaceRulesTests.Session(TimeSpan.FromHours(n * hoursPerStep), 100) }),
            ]
        );
        // Tests that need a race at once start at level 10; the locked race starts at 7, one below
        // this.
        rules.levelUnlock = 8;
        rules.Prizes = [.. PrizeCoins.Select(coins => new Rewards { items = [new Item(ItemType.Coin, coins)] })];
        return rules;
    }

    static LevelRaceManager Race(EventsRun run, LevelRaceConfig? rules = null)
    {
        _ = run.Ui;
        // The rules go in before the manager's Init, which already starts a race for a player of
        // sufficient level.
        return run.Manager<LevelRaceManager>(race => race.config = rules ?? Rules());
    }

    static void WinLevel() => ListenerManager.Instance.BroadCast(ListenType.AddScoreLevelRace);

    static void StartLevel() => ListenerManager.Instance.BroadCast(ListenType.StartGame);

    static int Coins(EventsRun run) => run.Player.GetAmountItem(ItemType.Coin);

    /// <summary>
    /// With no time passed no rival has moved and the player is first. After 4 hours rival 1 has
    /// finished and rival 2 has two steps, so the player is second. After 7 hours rival 2 has
    /// finished too and rival 3 has two steps, which leaves third place.
    /// </summary>
    [Theory]
    [InlineData(0, 0, GiftBoxColor.Purble)]
    [InlineData(4, 1, GiftBoxColor.Green)]
    [InlineData(7, 2, GiftBoxColor.Blue)]
    public void ARaceWonInAPlacePaysThatPlacesPrizeInItsBoxAndANewRaceFollows(
        int hoursAway,
        int place,
        GiftBoxColor colour
    )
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

        // The win is only recorded so far; the race popup comes with the next level start, and the
        // gift box follows it without a click.
        StartLevel();
        var popup = run.WaitShown<PopupLevelRace>();
        // The standings put finishers first by place, so the player's row has the same index as
        // the place.
        Assert.Equal(LevelRaceUserData.PlayerName, popup.userLevelRaces[place].userName.Text);
        var box = run.WaitShown<PopupOpenGiftBox>(120);
        run.Seconds(2);
        run.Shot($"race-prize-{place}");
        var shown = box.giftBox.Sprite;
        Assert.NotNull(shown);
        // The very sprite the set holds for this colour must be shown, which ties the place to its
        // box.
        Assert.Same(box.giftBoxesSO.GetOpenSprite(colour), shown);
        run.Click(box, "Button Claim");
        run.Seconds(1.5f);

        Assert.Equal(coins + PrizeCoins[place], Coins(run));
        Assert.Null(run.Shown<PopupLevelRace>());
        // Claiming the box is what starts the next race, with the player back at no steps.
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

        // After ten hours rivals 1, 2 and 3 have finished and rival 4 has two steps. The player's
        // win then finds the three places taken, so the race is lost with the popup still open,
        // and its caption has to change in place.
        run.Advance(TimeSpan.FromHours(10));
        WinLevel();
        Assert.Equal(LevelRaceState.Lose, race.data.State);
        Assert.Equal([1, 2, 3], race.data.WinnerIds);
        Assert.True(popup.failedText.ActiveSelf);
        Assert.False(popup.racingText.ActiveSelf);
        run.Seconds(1);
        run.Shot("race-lost");
        // The win that uncovers the loss is still counted as a step.
        Assert.Equal(1, race.data.PlayerData!.StepCount);

        var coins = Coins(run);
        // Closing a lost race pays nothing and goes straight on to a new race.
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
            // At 48 hours a step the first rival needs six days, twice the race's length, so only
            // time can end this race.
            var race = Race(run, Rules(hoursPerStep: 48));
            WinLevel();
            run.Advance(race.config.DurationTS);
            // Asking for the remaining time is what notices the deadline and turns the race to a
            // loss.
            Assert.Equal("00:00", race.GetRemainingEventTime());
            Assert.Equal(LevelRaceState.Lose, race.data.State);
            Assert.Empty(race.data.WinnerIds ?? []);
        }
        // Four days after the start is a day past the deadline. The popup comes during start-up
        // here, without a level start.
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
        // The caller owns the returned run and must dispose it. No time is advanced, so no rival
        // has moved, and Settle puts the win on disk for the tests that quit before claiming.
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
            // The race stays won until the box is claimed, so closing its popup cannot lose the
            // prize.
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
            // Puts on disk what the claim has saved so far. The next start must find the prize
            // marked as paid even though the new race is not yet stored.
            run.Settle();
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
        }
        using (run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(2)))
        {
            race = Race(run);
            // Time enough for a gift box to appear, if one were still owed.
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
            // The run ends with the box on screen and unclaimed, so the next start has only the
            // saved win to go by.
            run.WaitShown<PopupOpenGiftBox>(200);
        }
        using (run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(2)))
        {
            var race = Race(run);
            // The owed box comes from start-up alone, with no level start sent.
            var box = run.WaitShown<PopupOpenGiftBox>(200);
            run.Seconds(2);
            run.Click(box, "Button Claim");
            run.Seconds(1.5f);
            run.Settle();
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
            Assert.Equal(LevelRaceState.Racing, race.data.State);
        }
        // A third start checks that the claim itself was saved and the prize is not paid again.
        using (run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(4)))
        {
            Race(run);
            run.Seconds(3);
            Assert.Equal(coins + PrizeCoins[0], Coins(run));
        }
    }

    [Fact]
    public void ALockedRaceOpensWithTheWinThatReachesItsLevelAndThatWinIsNotScored()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 7);
        var race = Race(run);
        Assert.False(race.IsActive());

        // The win handler raises the level before it broadcasts.
        run.Player.CurrentLevel = 8;
        WinLevel();
        Assert.Equal(LevelRaceState.Racing, race.data.State);
        Assert.Equal(0, race.data.PlayerData!.StepCount);
        WinLevel();
        Assert.Equal(1, race.data.PlayerData!.StepCount);
    }

    [Fact]
    public void StandingsPutFinishersByPlaceThenStepsThenThePlayerFirst()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 10);
        var race = Race(run);
        // With no steps made all are level: the player, whose id is 0, comes first and the rivals
        // follow by id.
        Assert.Equal([0, 1, 2, 3, 4, 5], race.GetRaceUserData().Select(r => r.UserId));

        var bots = race.data.BotsData!;
        // Rival ids are one above their index, so bots[3] is racer 4 and bots[1] is racer 2. Racer
        // 2 leads as a finisher, the player and racer 4 share two steps with the player first, and
        // 1, 3 and 5 follow with none.
        bots[3].StepCount = 2;
        bots[1].StepCount = 3;
        bots[1].IsCompleted = true;
        race.data.AddWinner(bots[1].UserId);
        race.data.PlayerData!.StepCount = 2;
        Assert.Equal([2, 0, 4, 1, 3, 5], race.GetRaceUserData().Select(r => r.UserId));
    }

    [Fact]
    public void ClosingThePopupWhileRacingLeavesTheRaceAsItIs()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 10);
        var race = Race(run);
        WinLevel();
        var start = race.data.StartDate;
        race.OpenPopup().Forget();
        run.Click(run.WaitShown<PopupLevelRace>(), "Button Close");
        run.Seconds(1.5f);
        // A restarted race would have a new start date and no steps, so the pair shows that
        // closing did not restart it.
        Assert.Equal((start, 1), (race.data.StartDate, race.data.PlayerData!.StepCount));
    }

    /// <summary>
    /// The road is 286 long and 15 steps reach half of it, so 30 steps fill it; 40 steps are held
    /// at the end.
    /// </summary>
    [Theory]
    [InlineData(15, 143f)]
    [InlineData(40, 286f)]
    [InlineData(0, 0f)]
    public void ARowDrivesItsCarAlongTheRoadByTheShareOfStepsMade(int steps, float x)
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder);
        // The row is built by hand from the name, the step count and the car, with no race manager
        // made.
        var node = Tarvo.UI.Kit.Ui.Box("Row", new System.Numerics.Vector2(600, 100));
        var row = node.AddComponent<UserLevelRaceUI>();
        row.userName = Tarvo.UI.Kit.Ui.Text(Tarvo.UI.Kit.Ui.Fill("Name", node), "", 40);
        row.stepCount = Tarvo.UI.Kit.Ui.Text(Tarvo.UI.Kit.Ui.Fill("Steps", node), "", 40);
        row.car = Tarvo
            .UI.Kit.Ui.Box("Car", new System.Numerics.Vector2(90), node)
            .GetComponent<Tarvo.Engine.Ui.UiRect>()!;
        row.UpdateData(new LevelRaceUserData { Name = "Pip", StepCount = steps });
        // The car moves to its place over time, so its position is read only once it has had time
        // to arrive.
        run.Seconds(1.2f);
        Assert.Equal(x, row.car.AnchoredPosition.X, 2);
        Assert.Equal(
            (steps.ToString(System.Globalization.CultureInfo.InvariantCulture), "Pip"),
            (row.stepCount.Text, row.userName.Text)
        );
    }

    [Fact]
    public void TheIconShowsTheTimeLeftPlaysATicketForAStepAndReadsZeroOnceTheRaceIsOver()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 10);
        var race = Race(run);
        var icon = Tarvo
            .Engine.Templates.Instantiate(LevelRaceHomeIcon.Path, run.Ui.cScreen)!
            .GetComponent<LevelRaceHomeIcon>()!;
        run.Host.Step();
        icon.OnIngameScreenShow();
        Assert.True(icon.Node.ActiveSelf);
        // A moment of the three days has already passed, and the hours are cut and not rounded.
        Assert.Equal("02d 23h", icon.remainingTime.Text);

        WinLevel();
        // The win only leaves a ticket waiting; the level start plays it and clears the flag, so
        // one win is not shown twice.
        icon.OnGameLevelStart();
        Assert.True(icon.animationController.IsPlaying);
        Assert.False(icon.playAddTicketAnim);
        run.Seconds(2);
        Assert.False(icon.animationController.IsPlaying);

        // These are the second and third of three steps, so the race is won and the icon reads
        // zero with nearly three days still on the clock.
        WinLevel();
        WinLevel();
        icon.OnGameLevelStart();
        Assert.Equal("00:00", icon.remainingTime.Text);
    }
}
