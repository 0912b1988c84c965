/*
 * Closes and restarts the game at moments when a level's result is still open. A restart during a
 * drive that would end in a loss must not declare one, while a restart after the win is certain
 * must keep it.
 */
using Tarvo.Engine;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game;

[Collection("engine")]
public sealed class CloseTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(20)]
    public void Closing_while_a_car_drives_into_the_last_space_decides_nothing(int framesOfDrive)
    {
        // A red car in the single space with blue guests waiting would be a loss once it has
        // parked.
        var level = Level(
            1,
            Guests((ObjectColor.Blue, 4)),
            [Car(ObjectColor.Red, -1, -2), Car(ObjectColor.Blue, 1, -2)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        game.Step(framesOfDrive);
        Assert.True(game.Cars[0].IsMoving);

        // Listening starts just before the restart, so the lines gathered come from closing and
        // starting again.
        var said = new List<string>();
        Log.Written += (_, line) => said.Add(line);
        game.Restart();

        Assert.DoesNotContain(said, line => line.Contains("you lost", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_while_the_win_waits_for_the_last_car_to_drive_out_keeps_the_won_level()
    {
        var second = Level(2, Guests((ObjectColor.Red, 4)), [Car(ObjectColor.Red, 0, -2)]);
        using var game = new PuzzleGame((1, OneBlueCar()), (2, second));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        Assert.True(
            game.Until(() =>
                game.InputBlocked && game.Board.CarLeavingParkCount == 1 && game.Gameplay.GameResult == GameResult.None
            )
        );

        game.Restart();

        // The first level's win was kept although its result had not been set, so the red car of
        // level 2 is on the board.
        Assert.Equal(2, game.Player.CurrentLevel);
        Assert.Equal(ObjectColor.Red, game.Cars.Single().CarColor);
    }
}
