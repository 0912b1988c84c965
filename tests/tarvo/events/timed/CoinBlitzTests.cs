/*
 * Checks the coin discount event at two depths. The first class drives the event object directly
 * through StartEvent and ExtendEvent and reads the stored active and visible windows back from the
 * user event data. The second puts an event with its own rules into an EventController and plays
 * level starts, so the offer goes through the popup, its button and the in-game icon. Time moves
 * by Advance for minutes or days and by Seconds for frames the interface needs, and each test
 * keeps its saved data in its own scratch folder.
 */
using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekTarvo.Event;

namespace Tarvo.Tests.Events.Timed;

[Collection("engine")]
public sealed class CoinBlitzTests
{
    static EventCoinBlitz CoinBlitz(EventsRun run) =>
        run.Manager<EventController>().GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!;

    /// <summary>
    /// Counts from the current engine time, so the result falls as the run advances and is negative
    /// once the window has ended; a missing window throws here.
    /// </summary>
    static TimeSpan Left(EventTime? window) => window!.ExpiredTime - Time.Now;

    [Fact]
    public void ClosingThePopupStartsHalfAnHourOfDiscountOnceAndOnlyFromTheUnlockLevel()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 3);
        var coinBlitz = CoinBlitz(run);
        var unlock = coinBlitz.Config.LevelUnlock;
        // The limits keep the unlock level above the starting level 3, without which the refused
        // start below would prove nothing.
        Assert.InRange(unlock, 8, 20);

        coinBlitz.StartEvent();
        Assert.False(coinBlitz.IsActive());

        run.Player.CurrentLevel = unlock;
        var started = 0;
        coinBlitz.OnEventStartActive += _ => started++;
        coinBlitz.StartEvent();
        Assert.True(coinBlitz.IsActive());
        Assert.Equal(30, coinBlitz.DiscountPercentage);
        // Ten minutes in, another start must neither raise the event again nor restart the half
        // hour.
        run.Advance(TimeSpan.FromMinutes(10));
        coinBlitz.StartEvent();
        Assert.Equal(1, started);

        // The clock now stands at 10 + 20.5 = 30.5 minutes after the first start. Had the second
        // call reopened the window, it would run to minute 40 and still be active here.
        run.Advance(TimeSpan.FromMinutes(20.5));
        Assert.False(coinBlitz.IsActive());
        coinBlitz.StartEvent();
        Assert.True(coinBlitz.IsActive());
        Assert.Equal(2, started);
    }

    /// <summary>
    /// Each row holds the starting state and the minutes expected in the active and visible windows
    /// after an extension of 60. With ten minutes left the time adds up, 10 + 60 = 70; an ended
    /// window restarts from now and gives 60, with nothing taken off for the time since it closed.
    /// </summary>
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
            // The discount lasts 30 minutes, so 20 minutes leaves ten and 45 is well past the end.
            run.Advance(TimeSpan.FromMinutes(before == "ended" ? 45 : 20));
            // Back below the unlock level, so the extension is shown to work without it.
            run.Player.CurrentLevel = 1;
        }
        // The handlers are attached after the setup, so the start made there is not recorded.
        var told = new List<string>();
        coinBlitz.OnEventStartVisible += _ => told.Add("visible");
        coinBlitz.OnEventStartActive += _ => told.Add("active");

        coinBlitz.ExtendEvent(60);

        Assert.Equal(activeMinutes, Left(Stored.GetEventActiveTime(GameEventType.CoinBlitz)).TotalMinutes, 2);
        Assert.Equal(visibleMinutes, Left(Stored.GetEventVisibleTime(GameEventType.CoinBlitz)).TotalMinutes, 2);
        Assert.True(coinBlitz.IsActive());
        Assert.True(coinBlitz.IsVisibleActive());
        // Both events are raised in this order even when the windows were already open.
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
        // The same folder is opened again five minutes into the 90, once the first run has been
        // disposed, so what is read here comes from the saved data.
        using (var run = EventsRun.Start(scratch.Folder, EventsRun.Monday + TimeSpan.FromMinutes(5)))
        {
            var coinBlitz = CoinBlitz(run);
            Assert.True(coinBlitz.IsActive());
            // 90 minutes less 5 leaves just under 85 by the time it is read, shown in whole
            // minutes as 1 hour 24.
            Assert.Equal("01h 24m", coinBlitz.GetRemainingVisibleTime());
            run.Advance(TimeSpan.FromMinutes(86));
            Assert.False(coinBlitz.IsActive());
            Assert.Equal("End", coinBlitz.GetRemainingVisibleTime());
            Assert.Empty(run.Errors);
        }
    }

    /// <summary>
    /// Loads on each access, so an assertion reads the data as it stands after the step before it.
    /// </summary>
    static UserEvent Stored => DataAsset.Load<UserEvent>(CONST.USER_EVENT_DATA_PATH);
}

/// <summary>The coin event offered at level starts through its popup, with its icon on the in-game screen.</summary>
[Collection("engine")]
public sealed class CoinBlitzOfferTests
{
    /// <summary>Rules that offer from level 3, with windows of an hour and half an hour and two level starts between offers.</summary>
    static CoinBlitzConfig Rules(bool expires = true) =>
        new()
        {
            Type = GameEventType.CoinBlitz,
            LevelUnlock = 3,
            HasVisibleDuration = expires,
            VisibleDurationInMinutes = 60,
            LevelShowInterval = 2,
            HasActiveDuration = expires,
            EventDurationInMinutes = 30,
        };

    /// <summary>
    /// Builds the event from the given rules on the stored user event data and makes it the
    /// controller's whole event list, so no other event can take a level start's offer.
    /// </summary>
    static (EventController controller, EventCoinBlitz blitz) Events(EventsRun run, CoinBlitzConfig rules)
    {
        // The value is dropped; the property is read for what its getter does.
        _ = run.Ui;
        new Tarvo.Engine.Node("GameUpdater").AddComponent<Tarvo.Kit.Core.GameUpdater>();
        var blitz = new EventCoinBlitz(rules, DataAsset.Load<UserEvent>(CONST.USER_EVENT_DATA_PATH));
        var controller = run.Manager<EventController>(c => c.Events = [blitz]);
        return (controller, blitz);
    }

    /// <summary>One level start's check; true when it offered the popup, which is then closed as a player would.</summary>
    static bool LevelStart(EventsRun run, EventController controller)
    {
        // The check is started but not awaited until the end, because the popup has to be found
        // and closed while it is under way. The 40 frames give the popup time to appear.
        var check = controller.CheckShowEvents();
        run.Host.Step(40);
        var popup = run.Shown<PopupCoinBlitz>();
        if (popup is not null)
        {
            run.Shot("coin-blitz-offer");
            run.Click(popup, "Button Let's go!");
            run.Seconds(0.5f);
        }
        run.Await(check);
        return popup is not null;
    }

    [Fact]
    public void OfferedAtTheUnlockLevelThenAgainTwoLevelStartsAfterItsWindowsEnd()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 2);
        var (controller, blitz) = Events(run, Rules());
        // Level 2 is one below the unlock level in the rules.
        Assert.False(LevelStart(run, controller));

        run.Player.CurrentLevel = 3;
        Assert.True(LevelStart(run, controller));
        Assert.True(blitz.IsActive());
        // A level start while the windows are open makes no new offer.
        Assert.False(LevelStart(run, controller));

        // 61 minutes is past both the 30 minute discount and the 60 minute visible window.
        run.Advance(TimeSpan.FromMinutes(61));
        // The interval of two lets two level starts pass without an offer and the third makes it.
        // The calls run in order, and each one counts as a level start.
        Assert.Equal([false, false, true], [.. Enumerable.Range(0, 3).Select(_ => LevelStart(run, controller))]);
        Assert.True(blitz.IsActive());
    }

    [Fact]
    public void WindowsThatNeverEndAreOfferedOnce()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 3);
        var (controller, blitz) = Events(run, Rules(expires: false));
        Assert.True(LevelStart(run, controller));
        run.Advance(TimeSpan.FromDays(30));
        // Four level starts are more than the interval of two, so a repeat offer would have shown
        // up.
        Assert.All(Enumerable.Range(0, 4), _ => Assert.False(LevelStart(run, controller)));
        Assert.True(blitz.IsActive());
    }

    [Fact]
    public void TheIconAppearsWithTheOfferCountsDownAndGoesWhenTheWindowEndsAndComesBackWithTheNext()
    {
        using var scratch = new Scratch();
        using var run = EventsRun.Start(scratch.Folder, level: 3);
        var (controller, blitz) = Events(run, Rules());
        var holder = Tarvo.UI.Kit.Ui.Box("Holder", new System.Numerics.Vector2(300), run.Ui.cScreen);
        var icons = holder.AddComponent<UIEventIconController>();
        icons.holder = holder;
        // The icons are set up before the offer, so the icon found later was added in answer to
        // the event and not by Init.
        icons.Init();
        Assert.Empty(icons.Icons);

        Assert.True(LevelStart(run, controller));
        var icon = (CoinBlitzHomeIcon)icons.Icons[GameEventType.CoinBlitz];
        Assert.True(icon.Node.ActiveSelf);
        run.Seconds(1.5f);
        // The icon counts down the visible window of 60 minutes; the discount's 30 would read 29m.
        Assert.StartsWith("59m", icon.textCountdown.Text);
        run.Shot("coin-blitz-icon");

        run.Advance(TimeSpan.FromMinutes(61));
        // The clock jump alone is not enough: the icon needs frames to run before it hides.
        run.Seconds(1);
        Assert.False(icon.Node.ActiveSelf);

        blitz.ExtendEvent(60);
        // The hidden icon is shown again rather than replaced, and with no frame stepped after the
        // extension.
        Assert.Same(icon, icons.Icons[GameEventType.CoinBlitz]);
        Assert.True(icon.Node.ActiveSelf);

        // A tap opens the popup; closing it while the discount runs changes nothing.
        var end = DataAsset
            .Load<UserEvent>(CONST.USER_EVENT_DATA_PATH)
            .GetEventActiveTime(GameEventType.CoinBlitz)!
            .ExpiredTime;
        run.Click(icon.Node.Find("Icon")!);
        var popup = run.WaitShown<PopupCoinBlitz>();
        run.Click(popup, "Button Close");
        run.Seconds(0.5f);
        // The extension left the discount about 60 minutes to run. A restart on closing would have
        // set a new end half an hour from the tap, so an equal end time shows the window was left
        // alone.
        Assert.Equal(
            end,
            DataAsset
                .Load<UserEvent>(CONST.USER_EVENT_DATA_PATH)
                .GetEventActiveTime(GameEventType.CoinBlitz)!
                .ExpiredTime
        );
    }
}
