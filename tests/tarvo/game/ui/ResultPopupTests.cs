/*
 * Follows a level past its end: winning, losing, continuing for coins, giving up and replaying,
 * along with the replay question and the offer to open a locked space. Lost and RowFilledWithRed
 * bring a game to a loss with a known balance and hand it over running, for the caller to dispose.
 * Board.Run is the tests' sign of a new board: it is noted before a button is pressed, and the
 * wait ends when it has changed and the board is built. GameResult returns to None whenever play
 * goes on.
 */
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.UI;

[Collection("engine")]
public sealed class ResultPopupTests
{
    [Fact]
    public void A_won_level_shows_the_win_popup_whose_next_button_plays_the_next_level()
    {
        using var game = new PuzzleGame((1, OneBlueCar()), (2, OneBlueCar()));
        game.Seconds(1);
        game.Shot("ingame-level1");
        game.Click(game.Cars[0]);

        Assert.True(game.Until(() => Screens.Shown<PopupWin>() is not null));
        game.Seconds(0.6f);
        game.Shot("popup-win");
        // The old board is already built, so IsBuilt alone would end the wait at once; the changed
        // Run shows that the next level has replaced it.
        var built = game.Board.Run;
        game.Press(Screens.Shown<PopupWin>()!, "Button NEXT");

        Assert.True(game.Until(() => game.Board.Run != built && game.Board.IsBuilt));
        Assert.Equal("Level 2", Screens.InGame.level!.Text);
        game.Seconds(0.5f);
        Assert.Null(Screens.Shown<PopupWin>());
        game.Shot("ingame-level2");
        Assert.Empty(game.Errors);
    }

    /// <summary>One space; the red car takes it and nobody boards it.</summary>
    static LevelSaveDataItem Losing() =>
        Level(1, Guests((ObjectColor.Blue, 4)), [Car(ObjectColor.Red, -1, -2), Car(ObjectColor.Blue, 1, -2)]);

    /// <summary>
    /// A space with a car in it counts as open, since only the Lock status is left out. The count
    /// therefore rises by one per unlocking, whoever is parked.
    /// </summary>
    static int OpenSpaces(PuzzleGame game) =>
        game.Board.AllParkingSpaces.Count(s => s.CurrentStatus != ParkingSpaceStatus.Lock);

    static PuzzleGame Lost(int coins)
    {
        var game = new PuzzleGame((1, Losing()), (2, OneBlueCar()));
        // Set before the loss, so the lose popup opens with this balance already in place.
        game.Player.SetItem(ItemType.Coin, coins);
        game.Seconds(1);
        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => Screens.Shown<PopupLose>() is not null));
        game.Seconds(0.6f);
        return game;
    }

    [Fact]
    public void A_continue_paid_with_exactly_its_price_opens_a_space_and_the_level_is_won()
    {
        // 500 is the price itself; with 499, in the test further down, the same press is refused.
        using var game = Lost(coins: 500);
        game.Shot("popup-lose");
        var open = OpenSpaces(game);

        game.Press(Screens.Shown<PopupLose>()!, "Button Coins");
        game.Seconds(0.5f);

        Assert.Null(Screens.Shown<PopupLose>());
        Assert.Equal(0, game.Coins);
        Assert.Equal("0", Screens.InGame.m_CoinTxt!.Text);
        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
        Assert.Equal(open + 1, OpenSpaces(game));
        // The red car still holds the first space, so the blue one can reach its guests only
        // through the space just opened.
        game.Click(game.Cars.Find(c => c.CarColor == ObjectColor.Blue)!);
        Assert.True(game.Until(() => Screens.Shown<PopupWin>() is not null));
    }

    /// <summary>
    /// As many open spaces as red cars, a blue car behind them and blue guests, 1000 coins: the reds fill the row
    /// and the level is lost with the blue car still in the lot.
    /// </summary>
    static PuzzleGame RowFilledWithRed(int open)
    {
        var level = Level(
            open,
            Guests((ObjectColor.Blue, 4)),
            [
                .. Enumerable.Range(-3, open).Select(x => Car(ObjectColor.Red, x * 1.2f, -2)),
                Car(ObjectColor.Blue, 0, -4),
            ]
        );
        var game = new PuzzleGame((1, level));
        game.Player.SetItem(ItemType.Coin, 1000);
        game.Seconds(1);
        // The red cars are copied to an array first, so the clicks cannot disturb the list being
        // walked. For six spaces they stand at x from -3.6 to 2.4, for seven up to 3.6, always 1.2
        // apart.
        foreach (var car in game.Cars.Where(c => c.CarColor == ObjectColor.Red).ToArray())
        {
            game.Click(car);
            game.Step(3);
        }
        // Waits on the count of losses and not on a popup, because which popup follows depends on
        // whether a locked space is left.
        Assert.True(game.Until(() => game.Losses == 1));
        game.Seconds(0.6f);
        return game;
    }

    [Fact]
    public void A_loss_with_every_space_already_open_offers_no_continue_and_takes_nothing()
    {
        // Seven is the whole row, so there is no space left for a continue to open.
        using var game = RowFilledWithRed(open: 7);

        Assert.Null(Screens.Shown<PopupLose>());
        Assert.NotNull(Screens.Shown<PopupFailed>());
        game.Shot("popup-failed-no-space");
        // 1000 coins would pay for a continue twice over, so the missing offer cannot come from a
        // lack of money.
        Assert.Equal(1000, game.Coins);
        var built = game.Board.Run;
        game.Press(Screens.Shown<PopupFailed>()!, "Button REPLAY");
        Assert.True(game.Until(() => game.Board.Run != built && game.Board.IsBuilt));
        Assert.Empty(game.Board.CarsInParking);
        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
    }

    [Fact]
    public void A_continue_after_the_last_space_was_opened_another_way_charges_nothing()
    {
        // Six of the seven spaces are open, so one is still locked and the lose popup can offer
        // it.
        using var game = RowFilledWithRed(open: 6);
        Assert.NotNull(Screens.Shown<PopupLose>());
        // The one-space offer, bought over the lose popup, opens the last locked space.
        game.Gameplay.UnLockAParkingSpace();

        game.Press(Screens.Shown<PopupLose>()!, "Button Coins");
        game.Seconds(0.5f);

        Assert.Null(Screens.Shown<PopupLose>());
        // The popup was opened when there was something to sell, but the press finds every space
        // open. It must look again at that moment, let play go on and leave the 1000 coins alone.
        Assert.Equal(1000, game.Coins);
        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
        game.Click(game.Cars.Find(c => c.CarColor == ObjectColor.Blue)!);
        Assert.True(game.Until(() => Screens.Shown<PopupWin>() is not null));
    }

    [Fact]
    public void A_continue_without_enough_coins_spends_nothing_and_the_popup_stays()
    {
        using var game = Lost(coins: 499);
        game.Press(Screens.Shown<PopupLose>()!, "Button Coins");
        game.Seconds(0.5f);

        Assert.NotNull(Screens.Shown<PopupLose>());
        Assert.Equal(499, game.Coins);
        // The level stays lost, so the player can still choose to give up.
        Assert.Equal(GameResult.Lose, game.Gameplay.GameResult);
    }

    [Fact]
    public void Giving_up_shows_the_failed_popup_whose_replay_acts_once_under_a_double_click()
    {
        using var game = Lost(coins: 0);
        game.Press(Screens.Shown<PopupLose>()!, "Button Close");
        game.Step();
        // The failed popup is up one frame after the press, while the lose popup is given 0.6
        // seconds to go.
        Assert.NotNull(Screens.Shown<PopupFailed>());
        game.Seconds(0.6f);
        Assert.Null(Screens.Shown<PopupLose>());
        game.Shot("popup-failed");

        var starts = 0;
        // Registered after the level has begun, so the count holds only starts caused by the
        // replay.
        ListenerManager.Instance.Register(ListenType.StartGame, _ => starts++);
        var failed = Screens.Shown<PopupFailed>()!;
        // Two presses come in the same frame and a third two frames later, while the popup may
        // still be closing. Together they must start the level once.
        game.Press(failed, "Button REPLAY");
        game.Press(failed, "Button REPLAY");
        game.Step(2);
        game.Press(failed, "Button REPLAY");

        Assert.True(game.Until(() => failed.IsHide, 5));
        // Leaves time for a second start to show up before the count is read.
        game.Seconds(2);
        Assert.Equal(1, starts);
        Assert.Equal(1, game.Player.CurrentLevel);
        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
        Assert.Equal(2, game.Cars.Count(c => !c.IsInParkingSpace));
    }

    [Fact]
    public void A_replay_started_while_the_loss_holds_the_board_still_shows_no_lose_popup_over_the_new_board()
    {
        using var game = new PuzzleGame((1, Losing()));
        game.Seconds(1);
        game.Click(game.Cars[0]);
        // Pressed while the red car is still on its way, so the replay question is already open
        // when the loss arrives.
        game.Press(Screens.InGame.replay!.Node);
        Assert.True(game.Until(() => game.Gameplay.GameResult == GameResult.Lose && game.InputBlocked));
        Assert.NotNull(Screens.Shown<PopupReplay>());

        var built = game.Board.Run;
        // The blocker stands over the popup too: the player's press does nothing during the hold.
        game.Press(Screens.Shown<PopupReplay>()!, "Button REPLAY");
        game.Step(2);
        Assert.Equal(built, game.Board.Run);
        // A replay started by other means (the console stands above the blocker) still ends the lost level's hold.
        GameManager.Instance.ReplayGame().Forget();
        // The short limit makes the replay take effect promptly instead of waiting for the lost
        // level to finish its course.
        Assert.True(game.Until(() => game.Board.Run != built && game.Board.IsBuilt, 0.4f));
        // Time for a lose popup left over from the old level to appear. None may, and Losses stays
        // at 0 because the replay came before the loss was announced.
        game.Seconds(1.5f);

        Assert.Null(Screens.Shown<PopupLose>());
        Assert.Equal(0, game.Losses);
        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
        Assert.False(game.InputBlocked);
    }

    [Fact]
    public void The_replay_button_asks_first_and_then_starts_the_level_over()
    {
        // Two open spaces, so the red car can take one without losing the level and the replay
        // button is used in the middle of play.
        var level = Level(
            2,
            Guests((ObjectColor.Blue, 4)),
            [Car(ObjectColor.Red, -1, -2), Car(ObjectColor.Blue, 1, -2)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(1);
        game.Click(game.Cars[0]);
        game.Seconds(0.3f);
        game.Press(Screens.InGame.replay!.Node);
        Assert.True(game.Until(() => Screens.Shown<PopupReplay>() is not null));
        game.Seconds(0.6f);
        game.Shot("popup-replay");

        game.Press(Screens.Shown<PopupReplay>()!, "Button NO");
        game.Seconds(0.5f);
        Assert.Null(Screens.Shown<PopupReplay>());
        // Noted after NO has closed the question, so the rebuild awaited below can only come from
        // the second asking.
        var built = game.Board.Run;

        game.Press(Screens.InGame.replay!.Node);
        game.Seconds(0.6f);
        game.Press(Screens.Shown<PopupReplay>()!, "Button REPLAY");
        Assert.True(game.Until(() => game.Board.Run != built && game.Board.IsBuilt));
        game.Seconds(1);
        Assert.All(game.Cars, car => Assert.False(car.IsInParkingSpace));
    }

    [Fact]
    public void A_tap_on_a_locked_space_offers_to_open_it_and_an_ad_that_never_pays_leaves_it_locked()
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        game.Seconds(1);
        // The row also holds locked spaces that are not shown; a tap needs one that is active on
        // the board.
        var space = game.Board.AllParkingSpaces.Last(s =>
            s.CurrentStatus == ParkingSpaceStatus.Lock && s.Node.ActiveInHierarchy
        );
        game.Host.ClickWorld(new(space.Node.Position.X, space.Node.Position.Y));
        Assert.True(game.Until(() => Screens.Shown<PopupOpenParking>() is not null));
        game.Seconds(0.5f);
        game.Shot("popup-open-parking");
        var popup = Screens.Shown<PopupOpenParking>()!;
        Assert.Same(space, popup.popupData!.parkingSpace);

        game.Press(popup, "Button OPEN");
        game.Seconds(0.5f);
        Assert.NotNull(Screens.Shown<PopupOpenParking>());
        // No ads manager is started here, so no reward can arrive: the space stays locked and the
        // popup stays up until it is closed by hand.
        Assert.Equal(ParkingSpaceStatus.Lock, space.CurrentStatus);

        game.Press(popup, "Button Close");
        game.Seconds(0.5f);
        Assert.Null(Screens.Shown<PopupOpenParking>());
    }
}
