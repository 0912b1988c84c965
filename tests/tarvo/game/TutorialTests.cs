/*
 * Checks the tutorial hand over the first level: it points at each car in turn, lets the taps
 * through, and goes away when it is done, passed over or not wanted. The tests look up the
 * tutorial screen with Hand and compare the hand's place with the car's through the camera. Every
 * test starts with a second of play, which gives the screen time to appear.
 */
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Tests.Game.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game;

/// <summary>The first level ships with a tutorial over its cars 0, 1 and 2, in that order.</summary>
[Collection("engine")]
public sealed class TutorialTests
{
    [Fact]
    public void The_hand_walks_the_cars_in_order_lets_each_tap_through_and_leaves_after_the_last()
    {
        using var game = new PuzzleGame((1, ThreeCars()));
        game.Seconds(1);
        // Cars that drive off leave game.Cars, which would shift the indexes, so the order is kept
        // in a copy.
        var cars = game.Cars.ToList();
        var screen = Hand();
        Assert.NotNull(screen);

        for (var step = 0; step < 3; step++)
        {
            game.Shot("tutorial-" + step);
            AssertHandOn(screen, cars[step]);
            // The hand lies over the car, yet that point must not count as interface, or the tap
            // would stop at the screen and never reach the car.
            Assert.False(Pointer.IsOverUi(Camera.WorldToScreen(Middle(cars[step]))));
            game.Click(cars[step]);
            game.Seconds(0.2f);
            // A fifth of a second after the tap the car may be moving, entering a space or already
            // gone from the list; each of these proves the tap arrived.
            Assert.True(cars[step].IsMoving || game.Board.CarEnteringParkCount > 0 || !game.Cars.Contains(cars[step]));
        }
        Assert.True(screen.IsHide);
        Assert.False(game.Board.Tutorial!.IsShowing);
    }

    [Fact]
    public void Tapping_another_car_ends_the_tutorial_and_still_moves_that_car()
    {
        using var game = new PuzzleGame((1, ThreeCars()));
        game.Seconds(1);
        // The hand points at car 0 first, so a tap on car 2 breaks the order.
        var other = game.Cars[2];
        game.Click(other);
        game.Seconds(0.2f);

        Assert.True(Hand() is null);
        Assert.False(game.Board.Tutorial!.IsShowing);
        // This holds if the car is moving or has left the list, and fails only if it still stands
        // there.
        Assert.DoesNotContain(other, game.Cars.Where(c => !c.IsMoving));
    }

    [Fact]
    public void A_level_resumed_from_the_interim_save_shows_no_hand()
    {
        using var game = new PuzzleGame((1, ThreeCars()));
        game.Seconds(1);
        Assert.NotNull(Hand());
        game.Click(game.Cars[0]);
        game.Settle();
        game.Restart();
        game.Seconds(1);
        Assert.True(Hand() is null);
    }

    /// <summary>
    /// A screen that exists but is hidden counts as no hand, so callers need only test for null.
    /// </summary>
    static ScreenTutorial? Hand() =>
        Screens.Ui.GetExistScreen<ScreenTutorial>() is { IsHide: false } screen ? screen : null;

    static void AssertHandOn(ScreenTutorial screen, Car car)
    {
        var hand = screen.hand.Node.Position;
        // The car's place is turned into canvas units, in which the hand is placed. Up to 60 of
        // them are allowed, as the hand need not sit exactly on the middle.
        var target = Camera.WorldToCanvas(Middle(car));
        Assert.InRange(Vector2.Distance(new(hand.X, hand.Y), target), 0, 60);
    }

    static Vector2 Middle(Car car) => new(car.Node.Position.X, car.Node.Position.Y);

    static LevelSaveDataItem ThreeCars() =>
        Level(
            4,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4), (ObjectColor.Green, 4)),
            [Car(ObjectColor.Blue, -1.5f, -2), Car(ObjectColor.Red, 0, -2), Car(ObjectColor.Green, 1.5f, -2)]
        );
}
