/*
 * Pins down how the old game classes treat the values they are given: most drop them and return
 * defaults, while a few keep a value, a static flag or a single instance. Tests that make
 * components start an EngineRun first; the others use static calls or plain objects. Much of the
 * checking is done by setting a value that differs from the default and reading back what remains.
 */
using Game.Gameplay.Scripts;
using Game.Gameplay.Scripts.LiveOps;
using Game.Gameplay.Scripts.LiveOps.Rescue;
using Game.Gameplay.Scripts.PopupLiveOps;
using Game.Gameplay.Scripts.PopupLiveOps.Rescue;
using Game.Manager;
using Pellin2D.Scripts;
using Tarvo.Engine;
using Tarvo.Kit.Core;
using static Tarvo.Legacy.Tests.Samples;

namespace Tarvo.Legacy.Tests;

/// <summary>The few places where an inert class does more, or less, than return its defaults.</summary>
[Collection("engine")]
public sealed class ExceptionTests
{
    /// <summary>
    /// Each pack says it is available, so a count of 0 can come only from the manager.
    /// </summary>
    sealed class AlwaysOpen : IPopupPack
    {
        public bool IsAvailable() => true;
    }

    [Fact]
    public void AnEventParameterKeepsNoneOfWhatItIsGiven()
    {
        // Covers the constructor and the factory, with an inferred and with a stated type
        // argument.
        MonitoringEvents.EventParameter[] made =
        [
            new("level_start", 12, typeof(int)),
            MonitoringEvents.EventParameter.Make("coins", 250L),
            MonitoringEvents.EventParameter.Make<object>("booster", "shuffle"),
        ];
        foreach (var parameter in made)
        {
            Assert.Null(parameter.name);
            Assert.Null(parameter.value);
            Assert.Null(parameter.valueType);
        }
    }

    [Fact]
    public void TheOldProfileAndAnalyticsReadAsAFreshPlayer()
    {
        using var run = new EngineRun();
        var profile = new Node("profile").AddComponent<Profile>();
        profile.Level = 42;
        profile.CoinAmount = 900;
        Assert.Equal(0, profile.Level);
        Assert.Equal(0, profile.CoinAmount);
        // The flag reads false even though level and coins read as zero.
        Assert.False(MonitoringEvents.IsFirstRun);
    }

    [Fact]
    public void TheOldSaveFindsNothingItWasGiven()
    {
        MyGameSave.Save("coins", 500, saveImmediate: true);
        MyGameSave.Save("name", "Ada", saveImmediate: true);
        Assert.False(MyGameSave.HasKey("coins"));
        Assert.False(MyGameSave.HasKey("name"));

        // The variables start with values other than their defaults, so the final comparison
        // proves that each Load overwrote its own. "name" and "coins" were saved just before; the
        // other keys never were.
        var (text, number, fraction, flag, ticks) = ("left", 1, 1f, true, 1L);
        MyGameSave.Load("name", out text);
        MyGameSave.Load("coins", out number);
        MyGameSave.Load("volume", out fraction);
        MyGameSave.Load("music", out flag);
        MyGameSave.Load("since", out ticks);
        Assert.Equal((null, 0, 0f, false, 0L), (text, number, fraction, flag, ticks));
    }

    [Fact]
    public void APackStatusStartsActiveAndKeepsTheLastOneSet()
    {
        var item = new PopupPackSaveDataItem();
        Assert.Equal(PopupPackStatus.Active, item.PopupStatus);
        item.PopupStatus = (PopupPackStatus)2;
        // Only the property setter stores a status. ChangeStatus leaves it as it was, so asking
        // for Active does not replace the 2.
        item.ChangeStatus(PopupPackStatus.Active);
        Assert.Equal((PopupPackStatus)2, item.PopupStatus);
    }

    [Fact]
    public void TheTicketFlagIsOneForTheWholeGame()
    {
        using var run = new EngineRun();
        var first = new Node("ticket").AddComponent<TicketEvent>();
        // Interacting neither sets the flag here nor clears it below, whichever instance is used.
        new Node("ticket").AddComponent<TicketEvent>().OnInteract();
        Assert.False(TicketEvent.hasTicket);
        try
        {
            TicketEvent.hasTicket = true;
            first.OnInteract();
            Assert.True(TicketEvent.hasTicket);
        }
        finally
        {
            // The flag is static and outlives this run, so it is put back even when an assertion
            // fails.
            TicketEvent.hasTicket = false;
        }
    }

    [Fact]
    public void TheOldRaceIsASingleInstanceOfItsOwnType()
    {
        using var run = new EngineRun();
        var race = new Node("race").AddComponent<RaceLiveOps>();
        // Adding the component is enough to register it as the instance; no frame has to run
        // first.
        Assert.True(SingletonComponent<RaceLiveOps>.HasInstance);
        Assert.Same(race, SingletonComponent<RaceLiveOps>.Instance);
        Assert.Equal(5.0f, RaceLiveOps.TimeStep);
    }

    [Fact]
    public void TheRescueEventPaysNothingWhateverItsState()
    {
        using var run = new EngineRun();
        var rescue = new Node("rescue").AddComponent<RescueLiveOps>();
        rescue.IsInit = true;
        // Thirty tickets against a required ten, with a reward of 100 coins, would look payable,
        // yet the result is 0.
        rescue.currentTicket = 30;
        rescue.RescueState = (RescueState)2;
        rescue.nextReward = new RescueReward { coinReward = 100, requireTicket = 10 };
        Assert.False(rescue.IsOutOfTime());
        Assert.Equal(0, rescue.GetCoinReward());
        Assert.Equal(Vector3.Zero, new TaskItem { IsComplete = true }.GetTicketPosition());
    }

    [Fact]
    public void NoOfferPopupOfTheEarlierPuzzleIsEverAvailable()
    {
        using var run = new EngineRun();
        // Despite its name this is a component class, not an interface, so it can be added to a
        // node.
        var manager = new Node("packs").AddComponent<IPopupPackManager>();
        manager.popupPacks = [new AlwaysOpen(), new AlwaysOpen()];
        Assert.Equal(0, manager.GetAvailablePackCount());

        var popups = Inert.GetTypes().Where(t => t.Name.StartsWith("Popup") && t.GetMethod("IsAvailable") is not null);
        // The types are found by name and by a public IsAvailable method. The exact count keeps
        // the loop from passing on an empty or shortened list, and must change when such a popup
        // is added or removed.
        Assert.Equal(7, popups.Count());
        foreach (var type in popups)
            Assert.Equal(false, type.GetMethod("IsAvailable")!.Invoke(Make(type), null));
    }
}
