/*
 * Plays a real puzzle with the event managers beside it, to check which popups a level start
 * brings and what a booster costs. WithEvents sets the level and brings up the interface, the
 * event controller and the calendar, and must come before StartGame or a purchase. The tests then
 * run game time with Until and Seconds, look for popups with Shown and press their buttons with
 * Click.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Ui;
using Tarvo.Events;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using VekGameKit.DailyReward;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;
using VekTarvo.Event;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Events;

/// <summary>The events met from the puzzle: the level start's popups in their order, and the discount at the till.</summary>
[Collection("engine")]
public sealed class LevelStartTests
{
    /// <summary>The puzzle with the interface, the calendar and the events brought up beside it.</summary>
    static BaseUIManager WithEvents(PuzzleGame game, int level)
    {
        game.Player.CurrentLevel = level;
        UIRoot.Register();
        EventTemplates.Register();
        var ui = Templates.Instantiate(UIRoot.Path)!.GetComponent<BaseUIManager>()!;
        var managers = new Node("Events");
        // Init is called on all three before any is waited for, so they start up side by side
        // while Until runs the game.
        var inits = new[]
        {
            ui.Init(),
            managers.AddComponent<EventController>().Init(),
            managers.AddComponent<BaseDailyRewardManager>().Init(),
        };
        Assert.True(game.Until(() => inits.All(t => t.IsCompleted)));
        return ui;
    }

    static void Click(PuzzleGame game, BasePopup popup, string button)
    {
        // The wait lets the popup come in first, because the click goes to a point on the screen
        // and not to the button object.
        game.Seconds(0.4f);
        var rect = popup
            .Node.GetComponentsInChildren<Button>()
            .First(b => b.Node.Name == button)
            .Node.GetComponent<UiRect>()!;
        // Half the size added to the low corner gives the centre: min (-50, -20) and size (100,
        // 40) give (0, 0), which then goes from node to world to screen.
        var (min, size) = rect.Rect;
        game.Host.Click(Camera.CanvasToScreen(rect.Node.ToWorld(min + size / 2)));
    }

    /// <summary>
    /// A popup that still exists but is hiding counts as not shown, so null covers both cases.
    /// </summary>
    static T? Shown<T>(BaseUIManager ui)
        where T : BasePopup => ui.GetExistPopup<T>() is { IsHide: false } popup ? popup : null;

    [Fact]
    public void AtALevelStartTheCalendarComesFirstThenTheCoinEventAndInputIsFreeAfterward()
    {
        using var game = new PuzzleGame((1, OneBlueCar()), (12, OneBlueCar()));
        var ui = WithEvents(game, 12);
        game.Gameplay.StartGame(12).Forget();

        Assert.True(game.Until(() => Shown<PopupDailyReward>(ui) is not null, 5));
        // One more second with the calendar open shows that the coin popup waits for it to close
        // and is not merely slow to appear.
        game.Seconds(1);
        Assert.Null(Shown<PopupCoinBlitz>(ui));
        var daily = Shown<PopupDailyReward>(ui)!;
        Click(game, daily, "Button Claim");
        game.Seconds(1);
        Click(game, daily, "Button Close");

        Assert.True(game.Until(() => Shown<PopupCoinBlitz>(ui) is not null, 3));
        Assert.Null(Shown<PopupDailyReward>(ui));
        var blitz = EventController.Instance!.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!;
        // Showing the popup does not start the event; pressing its button below does.
        Assert.False(blitz.IsActive());
        Click(game, Shown<PopupCoinBlitz>(ui)!, "Button Let's go!");
        game.Seconds(1);
        Assert.True(blitz.IsActive());
        Assert.Null(Shown<PopupCoinBlitz>(ui));
        Assert.False(ui.UIBlocker!.BlocksRaycasts);

        // The board takes taps again: the level can be played to its win.
        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => game.Wins == 1));

        // The next level start shows neither again.
        game.Seconds(2);
        // By now the calendar is claimed for the day and the coin event is running.
        game.Gameplay.StartGame(12).Forget();
        game.Seconds(3);
        Assert.Null(Shown<PopupDailyReward>(ui));
        Assert.Null(Shown<PopupCoinBlitz>(ui));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void WhileTheCoinEventRunsABoosterCostsLessAndThatIsWhatIsCharged()
    {
        using var game = new PuzzleGame((1, OneBlueCar()), (12, OneBlueCar()));
        WithEvents(game, 12);
        var sort = GameplayManager.BoosterSortGuest!;
        var blitz = EventController.Instance!.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!;
        game.Player.SetItem(ItemType.Coin, 1000);
        Assert.Equal(sort.Cost, sort.ActualCost());

        blitz.StartEvent();
        Assert.True(sort.IsCoinBlitzDiscount());
        // The cast drops the fraction: a cost of 90 at 25 percent off is 67.5 and becomes 67. The
        // same figure must be both the price quoted and the coins taken.
        var price = (int)(sort.Cost * (100 - blitz.DiscountPercentage) / 100f);
        Assert.Equal(price, sort.ActualCost());
        Assert.True(sort.OnPurchaseBoosterByCoin());
        Assert.Equal(1000 - price, game.Player.GetAmountItem(ItemType.Coin));

        // One minute past the event's length brings the full price back with no call to end the
        // event.
        game.Host.ManualClock.Advance(TimeSpan.FromMinutes(blitz.Config.EventDurationInMinutes + 1));
        Assert.Equal(sort.Cost, sort.ActualCost());
    }
}
