/*
 * Starts the whole game from a scratch folder and checks how the daily reward, the coin event and
 * the level race come up, and that a claimed prize is paid once even if the game dies midway.
 * Tests run the game several times on one folder: the first run prepares the saved state and later
 * ones act as a returning player. For the kill tests, KillPoints gathers folder copies during a
 * claim, and the game is then started from each copy. Boot, Calendar, RaceUp and Click are the
 * shared steps, and Boot must come before the others.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using Tarvo.Services.Boot;
using Tarvo.Tests.Kit.Data;
using Tarvo.Tests.Services;
using VekGameKit.DailyReward;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;
using VekTarvo.Event;
using VekTarvo.GiftBox;
using VekTarvo.LevelRace;

namespace Tarvo.Tests.Events;

/// <summary>The events brought up by the real start, in their places, and their popups at the first level start.</summary>
[Collection("engine")]
public sealed class BootEventsTests
{
    /// <summary>
    /// Gives null both when the popup does not exist and when it exists but is hidden, so one test
    /// covers "not open".
    /// </summary>
    static T? Shown<T>()
        where T : BasePopup => BaseUIManager.Instance!.GetExistPopup<T>() is { IsHide: false } popup ? popup : null;

    [Fact]
    public void TheStartBringsUpTheEventsAndAReturningPlayerGetsTheCalendarThenTheCoinEvent()
    {
        using var scratch = new Scratch();
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            BootScene.Start();
            Assert.True(
                run.RunUntil(() => LevelRaceManager.HasInstance && LevelRaceManager.Instance!.IsInitialized, 15)
            );
            Assert.True(BaseDailyRewardManager.Instance!.IsInitedSingleton);
            Assert.True(EventController.Instance!.IsInitedSingleton);
            // At the first start the player is new: the race manager is up but not active, and no
            // calendar opens.
            Assert.False(LevelRaceManager.Instance!.IsActive());
            Assert.Null(Shown<PopupDailyReward>());
            // Saving level 12 turns the next start into that of a returning player far enough on
            // for the race and the coin event.
            UserDataManager.Instance!.CurrentLevel = 12;
            UserDataManager.Instance.Save();
            run.Host.Step(2);
        }
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            BootScene.Start();
            Assert.True(run.RunUntil(() => Shown<PopupDailyReward>() is not null, 15), "the calendar did not open");
            // The popups come one at a time. The coin event may open only after the calendar has
            // been closed.
            Assert.Null(Shown<PopupCoinBlitz>());
            run.RunFor(0.5);
            Shown<PopupDailyReward>()!.OnClickClose();
            Assert.True(run.RunUntil(() => Shown<PopupCoinBlitz>() is not null, 5), "the coin event was not offered");
            Shown<PopupCoinBlitz>()!.OnClickClose();
            Assert.True(run.RunUntil(() => LevelRaceManager.Instance!.IsInitialized, 5));
            Assert.True(EventController.Instance!.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!.IsActive());
            Assert.Equal(LevelRaceState.Racing, LevelRaceManager.Instance!.data.State);
            // The blocker must be released once the popups are done, otherwise the level could not
            // be played.
            Assert.False(BaseUIManager.Instance!.UIBlocker!.BlocksRaycasts);
            run.RunFor(1.5);
            var icon = BaseUIManager
                .Instance.GetExistScreen<ScreenInGame>()!
                .Node.GetComponentInChildren<LevelRaceHomeIcon>()!;
            Assert.True(icon.Node.ActiveInHierarchy);
            Assert.Equal("04d 23h", icon.remainingTime.Text);
            // Saves a picture for viewing when the variable names a folder. No check depends on
            // it.
            if (Environment.GetEnvironmentVariable("TARVO_SHOTS") is { Length: > 0 } shots)
                run.Host.SavePng(Path.Combine(shots, "boot-in-game.png"));
            // Exceptions caught and logged during the start would not fail the test by themselves,
            // so the log is searched for them.
            Assert.DoesNotContain(run.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
        }
    }

    /// <summary>Starts the game as the program does and waits until the calendar has read its record.</summary>
    static void Boot(ServicesRun run)
    {
        BootScene.Start();
        Assert.True(
            run.RunUntil(
                () => BaseDailyRewardManager.HasInstance && BaseDailyRewardManager.Instance!.IsInitedSingleton,
                15
            )
        );
    }

    /// <summary>
    /// Waits for the calendar and then half a second more, so that the popup has settled before a
    /// button is clicked.
    /// </summary>
    static PopupDailyReward Calendar(ServicesRun run)
    {
        Assert.True(run.RunUntil(() => Shown<PopupDailyReward>() is not null, 15), "the calendar did not open");
        run.RunFor(0.5);
        return Shown<PopupDailyReward>()!;
    }

    static void Click(ServicesRun run, Node node)
    {
        // Clicks the middle of the node. Rect is in the node's own space, so min + size / 2 is its
        // centre: a min of (-100, -50) with a size of (200, 100) gives (0, 0). That point then
        // goes to world space and on to the screen.
        var (min, size) = node.GetComponent<UiRect>()!.Rect;
        run.Host.Click(Tarvo.Engine.Graphics.Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }

    [Fact]
    public void ADailyClaimCutOffByAKillAtAnyWritePaysOnceWhenPlayGoesOn()
    {
        // The fifth day pays coins and half an hour of the coin event, which lives in a record of its own.
        const int day = 5;
        using var scratch = new Scratch();
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Boot(run);
            UserDataManager.Instance!.CurrentLevel = 2;
            UserDataManager.Instance.Save();
            // Puts the calendar on the fifth day directly and saves it, instead of playing through
            // four claims.
            BaseDailyRewardManager.Instance!.userDailyReward.Day = day;
            BaseDailyRewardManager.Instance.userDailyReward.Save();
            run.Host.Step(2);
        }
        int coins;
        var pay = 0;
        using var kills = new KillPoints(scratch.Folder);
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Boot(run);
            var calendar = Calendar(run);
            // The balance is read before the click, so that coins + pay is the one correct total
            // in each later run.
            coins = UserDataManager.Instance!.GetAmountItem(ItemType.Coin);
            pay = BaseDailyRewardManager
                .Instance!.GetToDayReward()!
                .Rewards.Single(item => item.Type == ItemType.Coin)
                .Amount;
            // Recording covers just the claim. Writes made during the start would add copies that
            // say nothing about it.
            kills.Start();
            Click(run, calendar.claim.Node);
            run.RunFor(0.5);
            kills.Stop();
            Assert.Equal(day + 1, BaseDailyRewardManager.Instance.userDailyReward.Day);
        }
        // Guards the loop below: with too few copies it would pass without having tried a kill
        // between the records.
        Assert.True(kills.Copies.Count >= 3, "the claim writes the coin event, the player and the calendar");
        // Each copy is the folder as it stood after one write, so starting from it is like
        // starting after a kill at that moment.
        foreach (var (written, folder) in kills.Copies)
            using (var run = new ServicesRun(dataFolder: folder))
            {
                Boot(run);
                var calendar = BaseDailyRewardManager.Instance!;
                // If the calendar still stands on day 5, the claim was not recorded and the player
                // claims again. If it stands on day 6, nothing is clicked, and the payment must
                // already be complete.
                if (calendar.userDailyReward.Day == day)
                    Click(run, Calendar(run).claim.Node);
                run.RunFor(0.5);
                // The length of the coin event's window shows how much time was granted. A second
                // payment could stretch it beyond 30 minutes.
                var window = DataAsset
                    .Load<UserEvent>(CONST.USER_EVENT_DATA_PATH)
                    .GetEventActiveTime(GameEventType.CoinBlitz);
                // All three must hold together: day 6, one payment of coins and a window of
                // exactly 30 minutes. A missing window gives null, which does not equal 30
                // minutes, so a lost event fails as well.
                Assert.True(
                    (day + 1, coins + pay, TimeSpan.FromMinutes(30))
                        == (
                            calendar.userDailyReward.Day,
                            UserDataManager.Instance!.GetAmountItem(ItemType.Coin),
                            window?.ExpiredTime - window?.StartTime
                        ),
                    $"killed after {written}: day {calendar.userDailyReward.Day}, coins {UserDataManager.Instance.GetAmountItem(ItemType.Coin) - coins} over, event {window?.ExpiredTime - window?.StartTime}"
                );
            }
    }

    /// <summary>Runs until the race has started up, closing whatever else the level start brings.</summary>
    static void RaceUp(ServicesRun run)
    {
        Boot(run);
        Assert.True(
            run.RunUntil(() => LevelRaceManager.HasInstance && LevelRaceManager.Instance!.IsInitialized, 15),
            "the race did not start up"
        );
    }

    /// <summary>
    /// Finds a button by the name of its node. First throws if there is none, so a renamed button
    /// fails the test at once.
    /// </summary>
    static Button Named(Component root, string name) =>
        root.Node.GetComponentsInChildren<Button>().First(button => button.Node.Name == name);

    [Fact]
    public void ARacePrizeCutOffByAKillAtAnyWriteIsPaidOnceWhenPlayGoesOn()
    {
        using var scratch = new Scratch();
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            Boot(run);
            // Level 12 is saved in a run of its own, because the race is to start up for a player
            // who is already there.
            UserDataManager.Instance!.CurrentLevel = 12;
            UserDataManager.Instance.Save();
            run.Host.Step(2);
        }
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            // The calendar claimed and every popup of this level start seen once, so that the next starts bring
            // only the race's.
            Boot(run);
            Click(run, Calendar(run).claim.Node);
            run.RunFor(0.5);
            // Hiding one popup can let the next one open, so the round is repeated six times with
            // half a second between rounds.
            for (var i = 0; i < 6; i++)
            {
                foreach (
                    var popup in BaseUIManager.Instance!.Popups.Values.Where(popup => popup.Alive() && !popup.IsHide)
                )
                    popup.Hide();
                run.RunFor(0.5);
            }
            Assert.True(run.RunUntil(() => LevelRaceManager.Instance!.IsInitialized, 5));
            // Sets up a finished race by hand: all steps done, the player as sole winner and the
            // state Win. Saving it makes the next start offer the prize.
            var race = LevelRaceManager.Instance!.data;
            race.PlayerData!.StepCount = LevelRaceManager.Instance.config.StepCount;
            race.PlayerData.IsCompleted = true;
            race.WinnerIds = [LevelRaceUserData.PlayerId];
            race.State = LevelRaceState.Win;
            race.Save();
            run.Host.Step(2);
        }
        int coins;
        int prize;
        using var kills = new KillPoints(scratch.Folder);
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            RaceUp(run);
            Assert.True(run.Host.StepUntil(() => Shown<PopupOpenGiftBox>() is not null, 300), "the prize did not come");
            run.Host.Step(120);
            // Read while the gift box is open but not yet claimed, so the prize is not part of
            // this balance.
            coins = UserDataManager.Instance!.GetAmountItem(ItemType.Coin);
            // Index 0 is the reward for first place, which the player holds as the sole entry in
            // WinnerIds.
            prize = LevelRaceManager.Instance!.GetRewards(0).Single(item => item.Type == ItemType.Coin).Amount;
            kills.Start();
            Click(run, Named(Shown<PopupOpenGiftBox>()!, "Button Claim").Node);
            // Runs on until the next race has begun, so the copies also cover the writes that
            // follow the payment.
            run.RunUntil(() => LevelRaceManager.Instance!.data.State == LevelRaceState.Racing);
            run.Host.Step(90);
            kills.Stop();
            // First proves that an undisturbed claim pays exactly once; the copies are then held
            // to the same total.
            Assert.Equal(coins + prize, UserDataManager.Instance.GetAmountItem(ItemType.Coin));
        }
        // With no copies the loop below would not run and the test would pass without checking a
        // kill.
        Assert.NotEmpty(kills.Copies);
        foreach (var (written, folder) in kills.Copies)
            using (var run = new ServicesRun(dataFolder: folder))
            {
                RaceUp(run);
                // Whether the box appears depends on the copy. If it does, the prize is still open
                // and is claimed now. If it stays away for 150 frames, the payment must already be
                // in the save.
                if (run.Host.StepUntil(() => Shown<PopupOpenGiftBox>() is not null, 150))
                {
                    run.Host.Step(120);
                    Click(run, Named(Shown<PopupOpenGiftBox>()!, "Button Claim").Node);
                }
                run.Host.Step(90);
                var race = LevelRaceManager.Instance!.data;
                // The balance must show one prize, neither none nor two. The race must also not be
                // left in Win with the prize unclaimed, since that would offer it again at the
                // next start.
                Assert.True(
                    UserDataManager.Instance!.GetAmountItem(ItemType.Coin) == coins + prize
                        && !(race.State == LevelRaceState.Win && !race.IsPrizeClaimed),
                    $"killed after {written}: coins {UserDataManager.Instance.GetAmountItem(ItemType.Coin) - coins} over, race {race.State}"
                );
            }
    }
}
