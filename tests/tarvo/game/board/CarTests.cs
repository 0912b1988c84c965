using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.Board;

[Collection("engine")]
public sealed class CarTests
{
    /// <summary>
    /// The pictures are drawn from above and in front, so a car's roof stands above its footprint's centre whatever
    /// its heading: the arrow and a mystery car's question mark stand there, upright, and never at the nose, where
    /// they would reach over the car ahead.
    /// </summary>
    [Fact]
    public void Every_heading_shows_its_arrow_upright_on_the_roof()
    {
        var headings = Enum.GetValues<Directions>();
        var cars = headings
            .Select(
                (heading, i) =>
                    Car(ObjectColor.Blue, -3.5f + i % 4 * 2.3f, -1 - i / 4 * 2.5f, heading, mystery: i % 2 == 1)
            )
            .ToList();
        using var game = new PuzzleGame((1, Level(7, Guests((ObjectColor.Blue, 4 * cars.Count)), cars)));
        game.Seconds(1);

        Assert.Equal(headings.Length, game.Cars.Count);
        foreach (var car in game.Cars)
        {
            var arrow = car.arrowDisplay.Node;
            var offset = arrow.Position - car.Node.Position;
            Assert.True(
                Math.Abs(offset.X) < 1e-4f && Math.Abs(offset.Y - 0.27f) < 1e-4f,
                $"the {car.CarInfo.carDirection} car's arrow stands at {offset}"
            );
            Assert.Equal(0, arrow.Rotation, 3);
        }
        Assert.Empty(game.Errors);
    }
}
