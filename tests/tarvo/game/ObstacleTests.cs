/*
 * Plays small levels that each hold one kind of obstacle: a garage, a cone, a conveyor belt or a
 * mystery car. Each test reads the obstacle's state at the start, clicks the car that should
 * change it, and lets Until run the game to the expected state. Cars are picked from game.Cars by
 * index, so the order of the cars in each level matters.
 */
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game;

[Collection("engine")]
public sealed class ObstacleTests
{
    [Fact]
    public void A_garage_releases_its_next_car_when_another_car_drives_off()
    {
        var garage = new GarageInfo
        {
            garagePosition = new(2, -3, 0),
            direction = Directions.Top,
            cars = [Car(ObjectColor.Red, 0, 0), Car(ObjectColor.Blue, 0, 0)],
        };
        var level = Level(
            4,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 8)),
            [Car(ObjectColor.Blue, -2, -2)],
            garages: [garage]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        // The garage's two cars are not in game.Cars while they wait inside; only the blue car on
        // the lot is.
        Assert.Single(game.Cars);

        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => game.Cars.Count == 2));
        // A released car is added at the end of the list, so it is found at index 1.
        var released = game.Cars[1];
        Assert.Equal(ObjectColor.Red, released.CarColor);
        // The car cannot be tapped while it comes out, so its collider is off at first and on
        // again within a second.
        Assert.False(released.touchCollider.Enabled);
        game.Seconds(1);
        Assert.True(released.touchCollider.Enabled);
        // Red is out and blue still waits. When red drives off in its turn, blue is let out and
        // the count falls to 0.
        Assert.Equal(1, game.Board.Garages[0].WaitingCount);

        game.Click(released);
        Assert.True(game.Until(() => game.Board.Garages[0].WaitingCount == 0));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_cone_counts_down_as_its_colour_leaves_and_then_lets_cars_through()
    {
        // The cone stands at x = 1, straight ahead of the red car. Its value of 4 matches the one
        // blue car with its four guests, so that car alone brings it to 0.
        var cone = new ConeInfo
        {
            conePosition = new(1, 0, 0),
            coneColor = ObjectColor.Blue,
            coneValue = 4,
        };
        var level = Level(
            4,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Red, 1, -2)],
            cones: [cone]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        var red = game.Cars[1];
        // The record is fetched while the cone is still on the board, since Cones is empty by the
        // end and could not be asked then.
        var record = game.Board.Cones[0].GetConeInfo();
        Assert.False(red.CanMove());

        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => record.coneValue == 0));
        // A count of 0 does not open the way yet: the cone goes on blocking until it has left the
        // Cones list.
        Assert.True(game.Board.Cones[0].IsBlocking);
        Assert.True(game.Until(() => game.Board.Cones.Count == 0));
        game.Step(2);
        Assert.True(red.CanMove());
        game.Click(red);
        Assert.True(game.Until(() => game.Wins == 1));
    }

    [Fact]
    public void A_belt_car_rides_and_can_be_tapped_off_the_belt_into_a_space()
    {
        var belt = new ConveyorBeltInfo { conveyorBeltPosition = new(0, -4, 0), cars = [Car(ObjectColor.Blue, 0, 0)] };
        // The lot itself is empty, so Cars[0] is the car on the belt.
        var level = Level(2, Guests((ObjectColor.Blue, 4)), [], belts: [belt]);
        using var game = new PuzzleGame((1, level));
        var car = game.Cars[0];
        Assert.Equal(CarArea.InConveyorBelt, car.Area);
        // The click has to land on a visible car, so the test waits until it has some size and has
        // ridden past x = -2.
        Assert.True(game.Until(() => car.Node.LocalScale.X > 0 && car.Node.Position.X > -2));

        game.Click(car);
        Assert.True(game.Until(() => car.IsMoved));
        // Both links must be cut, the car's to the belt and the belt's to the car, while the belt
        // runs on empty.
        Assert.Null(car.ConveyorBeltRef);
        Assert.Empty(game.Board.Belts[0].CarsInBelt);
        Assert.True(game.Board.Belts[0].IsRunning);
        Assert.True(game.Until(() => game.Wins == 1));
    }

    [Fact]
    public void A_mystery_car_shows_its_colour_once_its_way_is_free()
    {
        // The blue car stands two units behind the red one at the same x, so its way is free only
        // after red has left.
        var level = Level(
            4,
            Guests((ObjectColor.Red, 4), (ObjectColor.Blue, 4)),
            [Car(ObjectColor.Red, 0, -1), Car(ObjectColor.Blue, 0, -3, mystery: true)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        var mystery = game.Cars[1];
        Assert.True(mystery.CarInfo.isMysteryCar);

        game.Click(game.Cars[0]);
        // The flag in the car's record and the two pictures must change together, so that only the
        // coloured car is seen.
        Assert.True(game.Until(() => !mystery.CarInfo.isMysteryCar));
        Assert.True(mystery.carDisplay.Enabled);
        Assert.False(mystery.mysteryCarDisplay.Enabled);
    }
}
