/*
 * Plays small hand-built puzzle levels and checks what the shuffle, sort and VIP parking boosters
 * do to the cars, the waiting guests and the player's stock. Tests reach a booster through the
 * gameplay object, through its button on the booster bar, or directly to check its status, use and
 * purchase. Most then step the game until a state is reached, since cars and guests move over many
 * frames. Several press a booster at an awkward moment, such as while a full car is still driving
 * out, so the waits before the press matter as much as the assertions after it.
 */
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Data;
using Tarvo.Tests.Game.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game;

[Collection("engine")]
public sealed class BoosterTests
{
    [Fact]
    public void Shuffle_gives_unmoved_cars_of_a_size_a_permutation_of_their_colours_and_takes_one_from_stock()
    {
        // Two cars share a size and the green one is alone in its own, so red and blue may trade
        // colours while green has nothing to trade with.
        var level = Level(
            4,
            Guests((ObjectColor.Red, 4), (ObjectColor.Blue, 4)),
            [
                Car(ObjectColor.Red, -1, -2),
                Car(ObjectColor.Blue, 1, -2),
                Car(ObjectColor.Green, 0, -4, size: CarSize.Big10Slots),
            ]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        var stock = game.Player.GetAmountItem(ItemType.ShuffleCar);

        game.Gameplay.OnClickBooster(BoosterType.ShuffleCar);
        Assert.True(game.InputBlocked);
        // The blocker stands over the interface as well as the board: the screen's replay button does nothing.
        game.Press(Screens.InGame.replay!.Node);
        // Two frames give a replay popup the chance to open if the press had got through.
        game.Step(2);
        Assert.Null(Screens.Shown<PopupReplay>());
        Assert.True(game.Until(() => !game.Board.IsShuffling));

        // Sorting the colours accepts either result, swapped or unchanged, and still fails if a
        // colour is lost or doubled.
        Assert.Equal([ObjectColor.Blue, ObjectColor.Red], game.Cars.Take(2).Select(c => c.CarColor).Order().ToArray());
        Assert.Equal(ObjectColor.Green, game.Cars[2].CarColor);
        Assert.Equal(stock - 1, game.Player.GetAmountItem(ItemType.ShuffleCar));
        Assert.False(game.InputBlocked);
    }

    [Fact]
    public void Sort_brings_guests_who_fit_the_parked_cars_to_the_front()
    {
        // The green guest stands first and no car is green, so the blue car can park but its four
        // guests cannot reach it until the queue is sorted.
        var level = Level(
            4,
            Guests((ObjectColor.Green, 1), (ObjectColor.Red, 4), (ObjectColor.Blue, 4)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Red, 1, -2, Directions.Down)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        game.Settle();
        Assert.Equal(ObjectColor.Green, game.Board.RemainingGuestsInfo[0]);

        var stock = game.Player.GetAmountItem(ItemType.SortGuest);
        game.Gameplay.OnClickBooster(BoosterType.SortGuest);
        Assert.Equal(stock - 1, game.Player.GetAmountItem(ItemType.SortGuest));
        // The sorted blue guests need time to board the parked car, which is why none of them is
        // left in the queue below.
        game.Seconds(0.2f);
        game.Settle();

        Assert.DoesNotContain(ObjectColor.Blue, game.Board.RemainingGuestsInfo);
        // The movable red car gets its four, the green guest it passed over follows.
        Assert.Equal(
            [ObjectColor.Red, ObjectColor.Red, ObjectColor.Red, ObjectColor.Red, ObjectColor.Green],
            game.Board.RemainingGuestsInfo
        );
    }

    /// <summary>The level played as level 2, where the booster bar shows.</summary>
    static PuzzleGame WithBoosterBar(LevelSaveDataItem level)
    {
        // The same level is stored under both numbers, so moving to level 2 brings in the bar
        // without changing the board.
        var game = new PuzzleGame((1, level), (2, level));
        game.Player.CurrentLevel = 2;
        // The start is not awaited, so the wait below has to see both the new level text and a
        // built board; the board of level 1 could satisfy the second condition by itself.
        GameManager.Instance.PlayGame().Forget();
        Assert.True(game.Until(() => Screens.InGame.level!.Text == "Level 2" && game.Board.IsBuilt));
        game.Seconds(1);
        return game;
    }

    static void PressBooster(PuzzleGame game, BoosterType type) =>
        game.Press(Screens.InGame.boosterButtons.First(b => b.Type == type).Node);

    [Fact]
    public void Sort_counts_a_free_car_riding_a_belt_like_any_car_that_can_drive_off()
    {
        var belt = new ConveyorBeltInfo { conveyorBeltPosition = new(0, -4, 0), cars = [Car(ObjectColor.Blue, 0, 0)] };
        var level = Level(2, Guests((ObjectColor.Red, 1), (ObjectColor.Blue, 4)), [], belts: [belt]);
        using var game = WithBoosterBar(level);
        // Guards the setup: the car must be on the belt and free to move, or the sort would be
        // testing something else.
        Assert.True(game.Cars[0].IsInConveyorBelt && game.Cars[0].CanMove());

        PressBooster(game, BoosterType.SortGuest);
        game.Seconds(0.3f);

        // No car has parked, so all five guests are still waiting; the four blue ones pass the red
        // guest because the belt car could take them.
        Assert.Equal(
            [ObjectColor.Blue, ObjectColor.Blue, ObjectColor.Blue, ObjectColor.Blue, ObjectColor.Red],
            game.Board.RemainingGuestsInfo
        );
    }

    [Fact]
    public void Sort_leaves_a_full_car_driving_out_out_of_the_cars_that_could_drive_off()
    {
        // The blue car takes the first four guests and fills up. That leaves one orange guest,
        // whom no car matches, ahead of four violet ones, whose car is free to drive off.
        var level = Level(
            4,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Orange, 1), (ObjectColor.Violet, 4)),
            [
                Car(ObjectColor.Blue, -3, -2),
                Car(ObjectColor.Red, -1.5f, -2),
                Car(ObjectColor.Green, 0, -2),
                Car(ObjectColor.Yellow, 1.5f, -2),
                Car(ObjectColor.Violet, 3, -2),
            ]
        );
        using var game = WithBoosterBar(level);
        game.Click(game.Cars[0]);
        // The sort has to be pressed in the short stretch when the blue car is full and on its way
        // out but the guests have stopped boarding.
        Assert.True(game.Until(() => game.Board.CarLeavingParkCount == 1 && !game.Board.IsSendingGuestToCars));

        PressBooster(game, BoosterType.SortGuest);
        game.Seconds(0.3f);

        Assert.Equal(
            [ObjectColor.Violet, ObjectColor.Violet, ObjectColor.Violet, ObjectColor.Violet, ObjectColor.Orange],
            game.Board.RemainingGuestsInfo
        );
    }

    [Theory]
    [InlineData(BoosterType.SortGuest, ItemType.SortGuest)]
    [InlineData(BoosterType.ShuffleCar, ItemType.ShuffleCar)]
    [InlineData(BoosterType.VipParking, ItemType.VipParking)]
    public void A_booster_pressed_while_the_win_waits_for_the_last_car_is_not_spent(BoosterType type, ItemType item)
    {
        // The blue car takes all the guests, which decides the win. Two more cars stay on the
        // board, so shuffle and VIP parking are not refused merely for lack of a car.
        var level = Level(
            2,
            Guests((ObjectColor.Blue, 4)),
            [Car(ObjectColor.Blue, 0, -2), Car(ObjectColor.Red, -2, -4), Car(ObjectColor.Green, 2, -4)]
        );
        using var game = WithBoosterBar(level);
        var stock = game.Player.GetAmountItem(item);
        game.Click(game.Cars[0]);
        // Input is already blocked and the last car is leaving, but no result has been set yet;
        // this is the gap in which the press is made.
        Assert.True(
            game.Until(() =>
                game.InputBlocked && game.Board.CarLeavingParkCount == 1 && game.Gameplay.GameResult == GameResult.None
            )
        );

        PressBooster(game, type);
        Assert.True(game.Until(() => game.Wins == 1));

        Assert.Equal(stock, game.Player.GetAmountItem(item));
        // An unchanged stock is not enough, as the booster could still have begun its work for
        // free.
        Assert.False(game.Board.IsShuffling || game.Gameplay.IsChoosingVipCar);
    }

    [Fact]
    public void The_vip_booster_sends_even_a_blocked_car_to_the_vip_space_and_then_taps_go_back_to_normal()
    {
        // The red car stands across the blue car's way, so an ordinary tap could not send the blue
        // one out.
        var level = Level(
            1,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, 0, -3), Car(ObjectColor.Red, 0, -1, Directions.Right)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        var blocked = game.Cars[0];

        game.Gameplay.OnClickBooster(BoosterType.VipParking);
        Assert.True(game.Gameplay.IsChoosingVipCar);
        // Masking with Lock checks that one flag and ignores whatever other status is set with it.
        Assert.Equal(BoosterStatus.Lock, game.Gameplay.Boosters[2].CanUseBooster() & BoosterStatus.Lock);
        game.Click(blocked);

        Assert.True(game.Until(() => blocked.CurrentParkingSpace == game.Board.VipParkingSpace && !blocked.IsMoving));
        Assert.False(game.Gameplay.IsChoosingVipCar);
        // The blue guests are first in the queue, so the car fills in the VIP space and drives
        // off, which frees the space again.
        Assert.True(game.Until(() => game.Board.VipParkingSpace.CurrentStatus == ParkingSpaceStatus.Empty));
    }

    [Fact]
    public void The_vip_booster_cannot_be_spent_when_the_only_cars_left_are_driving_out()
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => game.Board.CarLeavingParkCount == 1));

        var vip = game.Gameplay.Boosters.Find(b => b.Type == BoosterType.VipParking)!;
        // The board still holds a car at this point, but one that is leaving does not count as a
        // choice for VIP parking.
        Assert.True(vip.CanUseBooster().HasFlag(BoosterStatus.CannotUse));
        var stock = game.Player.GetAmountItem(ItemType.VipParking);
        Assert.False(vip.Execute());
        Assert.Equal(stock, game.Player.GetAmountItem(ItemType.VipParking));
    }

    [Fact]
    public void Buying_a_booster_with_too_few_coins_takes_nothing()
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        // One coin short of the price is the nearest amount that must be refused.
        game.Player.SetItem(ItemType.Coin, game.Gameplay.GameConfig.ShuffleCoin - 1);
        var shuffle = game.Gameplay.Boosters.Find(b => b.Type == BoosterType.ShuffleCar)!;

        Assert.False(shuffle.OnPurchaseBoosterByCoin());
        Assert.Equal(game.Gameplay.GameConfig.ShuffleCoin - 1, game.Coins);

        // The exact price is enough: the coins drop to 0 and the stock grows by one.
        game.Player.SetItem(ItemType.Coin, game.Gameplay.GameConfig.ShuffleCoin);
        var stock = shuffle.Count;
        Assert.True(shuffle.OnPurchaseBoosterByCoin());
        Assert.Equal(0, game.Coins);
        Assert.Equal(stock + 1, shuffle.Count);
    }
}

[Collection("engine")]
public sealed class VipDriveTests
{
    [Fact]
    public void No_loss_is_declared_while_the_vip_car_is_still_driving_in()
    {
        var level = Level(1, Guests((ObjectColor.Blue, 4)), [Car(ObjectColor.Blue, 4, -5), Car(ObjectColor.Red, 0, 1)]);
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        game.Gameplay.OnClickBooster(BoosterType.VipParking);
        game.Click(game.Cars[0]);
        // The red car is sent off straight after the blue one, with no frame between. It matches
        // no guest, so once parked it looks like a lost board unless the blue car still on its way
        // to the VIP space is taken into account.
        game.Click(game.Cars[1]);

        Assert.True(game.Until(() => game.Wins == 1));
        Assert.Equal(0, game.Losses);
    }
}
