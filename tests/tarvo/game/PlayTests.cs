/*
 * Plays levels through clicks and simulated time to check parking, boarding, winning, losing and
 * replaying. Seconds and Step move the game on by time or by frames, and Until runs it to a
 * condition and reports whether it was met. PlayTests follows single levels to their end,
 * LevelStartTests looks at work that outlives a win or a level start, and QueueTests at the guests
 * and the saved progress. Wins and losses are often counted again after some more seconds, because
 * a second report would come late.
 */
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Data;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game;

[Collection("engine")]
public sealed class PlayTests
{
    [Fact]
    public void A_free_car_parks_boards_pays_and_wins_the_level()
    {
        // Level 2 must exist, as the win moves the player on to it.
        using var game = new PuzzleGame((1, OneBlueCar()), (2, OneBlueCar()));
        var coins = game.Coins;
        game.Seconds(2);
        var car = game.Cars[0];
        game.Click(car);
        // Dust is only there while the car drives, so it is looked for a tenth of a second after
        // the click.
        game.Seconds(0.1f);
        Assert.True(Dust(car) > 0);

        Assert.True(game.Until(() => game.Wins == 1));
        Assert.Equal(2, game.Player.CurrentLevel);
        // Four guests board and the purse grows by four.
        Assert.Equal(coins + 4, game.Coins);
        game.Seconds(3);
        Assert.Equal(1, game.Wins);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Taking_the_last_space_with_a_car_nobody_boards_loses_once()
    {
        // The only space goes to a red car while all the guests are blue. Nobody can board, so the
        // space never frees and the level is lost.
        var level = Level(
            1,
            Guests((ObjectColor.Blue, 4)),
            [Car(ObjectColor.Red, -1, -2), Car(ObjectColor.Blue, 1, -2)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        game.Click(game.Cars[0]);

        Assert.True(game.Until(() => game.Losses == 1));
        Assert.Equal(GameResult.Lose, game.Gameplay.GameResult);
        // Two more seconds with the board still stuck must not report the loss again.
        game.Seconds(2);
        Assert.Equal(1, game.Losses);
    }

    [Fact]
    public void A_continue_opens_a_space_and_the_level_can_still_be_won()
    {
        var level = Level(
            1,
            Guests((ObjectColor.Blue, 4)),
            [Car(ObjectColor.Red, -1, -2), Car(ObjectColor.Blue, 1, -2)]
        );
        using var game = new PuzzleGame((1, level), (2, OneBlueCar()));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => game.Losses == 1));

        // The steps a continue takes: a second space is opened, then the result goes back from
        // Lose to None so that the level is in play. The red car keeps the first space, and the
        // blue one can win from the new one.
        game.Gameplay.UnLockAParkingSpace();
        game.Gameplay.SetGameResult(GameResult.None);
        // The lose popup stands over the board until the continue closes it.
        VekGameKit.UI.BaseUIManager.Instance!.GetExistPopup<VekGameKit.UI.PopupLose>()?.Hide();
        game.Seconds(1);
        game.Click(game.Cars.Find(c => c.CarColor == ObjectColor.Blue)!);

        Assert.True(game.Until(() => game.Wins == 1));
    }

    [Fact]
    public void A_blocked_car_bumps_the_car_in_its_way_and_stays()
    {
        // The blue car drives up from y = -3 and meets the red one, which lies across its way at y
        // = -1.
        var level = Level(
            3,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, 0, -3), Car(ObjectColor.Red, 0, -1, Directions.Right)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        var blocked = game.Cars[0];
        var blocker = game.Cars[1];
        var before = blocker.Node.Position;

        game.Click(blocked);
        // Eight frames in, the blue car is on its way to the bump. Without this check the test
        // would also pass if the click did nothing.
        game.Step(8);
        Assert.True(blocked.IsMoving);
        game.Settle();
        // A bump must leave no dust in the air over either car.
        Assert.Equal(0, Dust(blocked) + Dust(blocker));
        game.Seconds(0.5f);

        Assert.False(blocked.IsMoved);
        // The car has to be back where it started, to three decimals, and the one it hit must not
        // have shifted at all.
        Assert.Equal(-3, blocked.Node.Position.Y, 3);
        Assert.Equal(before, blocker.Node.Position);
        Assert.Empty(game.Board.CarsInParking);
    }

    [Fact]
    public void Replaying_a_level_ends_everything_the_last_one_had_in_flight()
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        // After three frames the car is still on its way to its space and is counted as entering.
        // That is the work the replay has to end.
        game.Step(3);
        Assert.Equal(1, game.Board.CarEnteringParkCount);

        GameManager.Instance.ReplayGame().Forget();
        // The old board is also built and also has one car, but that car has moved. IsMoved being
        // false is what tells the new board from the old.
        Assert.True(game.Until(() => game.Board.IsBuilt && game.Cars.Count == 1 && !game.Cars[0].IsMoved));
        // Three seconds would let a drive left over from the old board arrive and upset the counts
        // below.
        game.Seconds(3);

        Assert.Equal(0, game.Board.CarEnteringParkCount);
        Assert.Empty(game.Board.CarsInParking);
        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
        Assert.Equal(4, game.Board.GuestQueue!.Count);
        Assert.False(game.InputBlocked);
    }

    /// <summary>The puffs of dust a car has in the air.</summary>
    static int Dust(Car car) => car.m_DustFXObject.GetComponent<ParticleSystem>()!.ParticleCount;
}

/// <summary>
/// Covers work still under way when a level is won or started again, which must not change the
/// result or the new board.
/// </summary>
[Collection("engine")]
public sealed class LevelStartTests
{
    [Fact]
    public void A_car_arriving_after_the_last_guest_boarded_wins_no_second_time()
    {
        // Four blue guests fill the first car alone. The second starts farther off, at (3, -5), so
        // it is still driving when the level is won, and its arrival finds an empty queue.
        var level = Level(
            3,
            Guests((ObjectColor.Blue, 4)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Blue, 3, -5)]
        );
        using var game = new PuzzleGame((1, level), (2, OneBlueCar()));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        game.Click(game.Cars[1]);

        Assert.True(game.Until(() => game.Wins == 1));
        game.Seconds(3);
        Assert.Equal(1, game.Wins);
        Assert.Equal(GameResult.Win, game.Gameplay.GameResult);
    }

    [Fact]
    public void A_level_start_ends_a_pending_vip_choice_and_a_running_shuffle()
    {
        var level = Level(
            3,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Red, 1, -2)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        // The VIP choice is left open and a shuffle is started on top of it, so the replay finds
        // both unfinished.
        game.Gameplay.OnClickBooster(BoosterType.VipParking);
        Assert.True(game.Gameplay.IsChoosingVipCar);
        game.Gameplay.OnClickBooster(BoosterType.ShuffleCar);
        Assert.True(game.Board.IsShuffling);

        GameManager.Instance.ReplayGame().Forget();
        Assert.True(game.Until(() => game.Board.IsBuilt && !game.Cars[0].IsMoved));
        game.Seconds(2);

        Assert.False(game.Gameplay.IsChoosingVipCar);
        Assert.False(game.Board.IsShuffling);
        Assert.False(game.InputBlocked);
        // The cover over the lot and the VIP space must be hidden again, and the colours must
        // stand in the level's own order, blue then red.
        Assert.False(game.Board.m_parkingLotCover.ActiveSelf);
        Assert.False(game.Board.VipParkingSpace.Node.ActiveSelf);
        Assert.Equal([ObjectColor.Blue, ObjectColor.Red], game.Cars.Select(c => c.CarColor));
        game.Click(game.Cars[0]);
        // A plain click must send the car to the space at index 1, which shows that no VIP choice
        // is left to take the tap.
        Assert.True(game.Until(() => game.Cars[0].CurrentParkingSpace == game.Board.AllParkingSpaces[1]));
    }
}

/// <summary>
/// Covers the order and places of the waiting guests, the counter that shows how many are left, and
/// the progress kept after a win.
/// </summary>
[Collection("engine")]
public sealed class QueueTests
{
    [Fact]
    public void A_sort_during_the_first_line_up_leaves_every_guest_on_its_sorted_place()
    {
        // Red leads the queue as written, so blue at the front afterwards proves that the sort
        // changed the order.
        var level = Level(
            3,
            Guests((ObjectColor.Red, 3), (ObjectColor.Blue, 4), (ObjectColor.Red, 1)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Red, 1, -2)]
        );
        using var game = new PuzzleGame((1, level));
        // After 0.3 seconds the guests are still walking to their first places. The sort must
        // replace those targets, or a guest would end on the place it had before.
        game.Seconds(0.3f);

        game.Board.Sorter!.SortGuests();
        game.Seconds(2);

        var queue = game.Board.GuestQueue!;
        var i = 0;
        foreach (var guest in queue.GuestsQueue)
            Assert.Equal(queue.GetGuestPosition(i++), guest.Node.Position);
        Assert.Equal(ObjectColor.Blue, queue.GetNextGuestColor());
    }

    [Fact]
    public void The_guest_counter_follows_the_queue()
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        var counter = game.Board.Node.AddComponent<UIGuestCounter>();
        game.Board.AttachGuestCounter(counter);
        // The counter is attached to a board that already stands, so the level is replayed to fill
        // it from the start: 4 guests, then 0 once the car has taken them.
        GameManager.Instance.ReplayGame().Forget();
        Assert.True(game.Until(() => game.Board.IsBuilt && counter.Value == 4));

        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => counter.Value == 0));
    }

    [Fact]
    public void Closing_right_after_a_win_keeps_the_won_level()
    {
        using var game = new PuzzleGame((1, OneBlueCar()), (2, OneBlueCar()));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        // The wait ends as soon as the result is Win and does not look at game.Wins, so the game
        // is closed as early as it can be after the win.
        Assert.True(game.Until(() => game.Gameplay.GameResult == GameResult.Win));

        game.Restart();

        Assert.Equal(2, game.Player.CurrentLevel);
    }
}
