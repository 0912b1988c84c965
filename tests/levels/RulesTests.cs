/*
 * Plays small hand-built boards through `Game`, and in one test also through `GeometricGame`, to
 * pin the rules on blocking, parking, boarding, cones and garages. A test describes a level, wraps
 * it in a `Board` and then in a game, taps cars by their index in the level and reads the outcome.
 * `Tap` plays a move out before it returns, boarding and departures included, so state can be
 * checked right after it. The first argument of `Level` is the number of parking spaces.
 */
using Tarvo.Levels.Data;
using Tarvo.Levels.Rules;
using static Tarvo.Levels.Tests.Fixture;

namespace Tarvo.Levels.Tests;

public class RulesTests
{
    const ObjectColor Blue = ObjectColor.Blue,
        Red = ObjectColor.Red;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_behind_another_is_blocked_until_that_one_leaves(bool geometric)
    {
        // A car given no direction heads up, so the red car, 1.2 below the blue one, has it in its
        // way. Both kinds of game must give the same answers.
        var level = Level(3, Guests((Blue, 4), (Red, 4)), Car(Blue, 0, 0), Car(Red, 0, -1.2f));
        var board = new Board(Config, level);
        var game = geometric ? new GeometricGame(board) : new Game(board);

        Assert.Equal([0], game.FreeCars());
        Assert.False(game.Tap(1));
        Assert.True(game.Tap(0));
        Assert.Equal([1], game.FreeCars());
        Assert.True(game.Tap(1));
        Assert.Equal(GameResult.Win, game.Result);
    }

    [Theory]
    [InlineData(Directions.Right, false)]
    [InlineData(Directions.Left, true)]
    [InlineData(Directions.Top, true)]
    public void A_ray_from_a_front_corner_alone_is_enough_to_block(Directions dir, bool free)
    {
        // The other car overlaps only the upper quarter of a right-heading car's path, missing its middle ray.
        var level = Level(3, Guests((Blue, 8)), Car(Blue, -1f, 0, dir), Car(Blue, 0.3f, 0.5f));
        // Car 1 lies ahead of car 0 only when that heads right; the left and top cases show that
        // the same neighbour does no harm off the path.
        var game = new Game(new Board(Config, level));

        Assert.Equal(free, game.IsFree(0));
        Assert.True(game.IsFree(1));
    }

    [Fact]
    public void A_full_car_leaves_and_frees_its_space()
    {
        // With a single space, the red car can park only if the blue one has filled up with its
        // four guests and gone.
        var level = Level(1, Guests((Blue, 4), (Red, 4)), Car(Blue, -1, 0), Car(Red, 1, 0));
        var game = new Game(new Board(Config, level));

        Assert.True(game.Tap(0));
        Assert.Equal(0, game.Busy);
        Assert.Equal(CarState.Gone, game.State[0]);
        Assert.Equal(GameResult.None, game.Result);
        Assert.True(game.Tap(1));
        Assert.Equal(GameResult.Win, game.Result);
    }

    [Fact]
    public void Taking_the_last_space_with_a_car_no_head_guest_wants_loses()
    {
        // The red car takes the only space while blue guests head the queue, so nobody can board
        // and no space can come free.
        var level = Level(1, Guests((Blue, 4), (Red, 4)), Car(Blue, -1, 0), Car(Red, 1, 0));
        var game = new Game(new Board(Config, level));

        Assert.True(game.Tap(1));
        Assert.Equal(GameResult.Lose, game.Result);
        Assert.Equal(0, game.Head);
        // Car 0 has a clear way, so it is the finished game that refuses this tap.
        Assert.False(game.Tap(0));
    }

    [Fact]
    public void A_guest_behind_an_unserved_head_does_not_board()
    {
        // Red stands first, so the blue car waits empty. The tap on the red car then sets off the
        // whole chain: one red boards, four blues fill their car, and the last three reds fill the
        // other.
        var level = Level(3, [Red, Blue, Blue, Blue, Blue, Red, Red, Red], Car(Blue, -1, 0), Car(Red, 1, 0));
        var game = new Game(new Board(Config, level));

        game.Tap(0);
        Assert.Equal(0, game.Riders[0]);
        game.Tap(1);
        Assert.Equal(GameResult.Win, game.Result);
    }

    [Fact]
    public void A_cone_falls_once_enough_guests_of_its_colour_have_left()
    {
        // The cone at (0, 0) stands in the way of the blue car, which heads up from (0, -1.5). The
        // red cars stand aside and can leave at once.
        var level = Level(
            3,
            Guests((Red, 4), (Red, 4), (Blue, 4)),
            Car(Red, 1.5f, 0),
            Car(Red, 2.5f, 0),
            Car(Blue, 0, -1.5f)
        );
        level.ConeList.Add(
            new ConeInfo
            {
                conePosition = new Vec3(new Vector2(0, 0)),
                coneColor = Red,
                coneType = ConeType.Cross,
                coneValue = 6,
            }
        );
        var game = new Game(new Board(Config, level));

        Assert.DoesNotContain(2, game.FreeCars());
        game.Tap(0);
        // The first red car took 4 guests away, and 6 - 4 = 2.
        Assert.Equal(2, game.ConeValue[0]);
        Assert.DoesNotContain(2, game.FreeCars());
        game.Tap(1);
        // Four more guests against the 2 left: the value stops at 0 instead of going to -2.
        Assert.Equal(0, game.ConeValue[0]);
        Assert.Contains(2, game.FreeCars());
    }

    [Fact]
    public void A_garage_lets_out_one_car_per_move_and_only_onto_a_clear_exit()
    {
        var garagePos = new Vector2(0, -3);
        // This is where a car let out will stand. Car 0 is put 0.2 above it, close enough to cover
        // the exit.
        var exit = Config.GarageExit(garagePos, Directions.Top, CarSize.Small4Slots);
        var level = Level(
            5,
            Guests((Blue, 4), (Red, 4), (Red, 4), (Blue, 4)),
            Car(Blue, exit.X, exit.Y + 0.2f),
            Car(Blue, 3, 0)
        );
        level.GarageList.Add(
            new GarageInfo
            {
                garagePosition = new Vec3(garagePos),
                direction = Directions.Top,
                cars = [Car(Red, 0, 0), Car(Red, 0, 0)],
            }
        );
        var board = new Board(Config, level);
        var game = new Game(board);
        // Cars in a garage have indices of their own, which `State` and `Tap` take like any other.
        var (first, second) = (board.GarageCars[0][0], board.GarageCars[0][1]);

        Assert.Equal(CarState.Waiting, game.State[first]);
        // This move takes away a car that stands elsewhere, so the exit is still covered and
        // nothing comes out.
        game.Tap(1);
        Assert.Equal(CarState.Waiting, game.State[first]);
        game.Tap(0);
        Assert.Equal(CarState.Standing, game.State[first]);
        Assert.Equal(CarState.Waiting, game.State[second]);
        game.Tap(first);
        Assert.Equal(CarState.Standing, game.State[second]);
        // Car 0 has been parked since its tap, as its blue guests are last in the queue. Once this
        // red car fills, they board and the level is won.
        game.Tap(second);
        Assert.Equal(GameResult.Win, game.Result);
    }
}
