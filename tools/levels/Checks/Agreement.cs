using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Making;
using Tarvo.Levels.Players;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Checks;

/// <summary>
/// Plays sample games of simulated players on the fast rules model, then the same taps in the real game, and
/// tells whether both end alike: the grades that choose levels stand on the model.
/// </summary>
public static class Agreement
{
    /// <summary>Every how many levels one is sampled, and games per sampled level (careless and sensible in turn).</summary>
    public const int Stride = 13,
        Games = 4;

    /// <summary>Seed of the sample games, apart from those that chose and graded the levels.</summary>
    const int Seed = 9_200_000;

    public static bool Sampled(int level) => level % Stride == 1;

    /// <summary>One line per game: level, game, the model's result and the real game's.</summary>
    public static IEnumerable<string> Play(string assets, GameConfig config, GamePlayer game, int level)
    {
        var board = new Board(config, LevelFile.Load(assets, level));
        for (var g = 0; g < Games; g++)
        {
            IPlayer player = g % 2 == 0 ? new Careless() : new Sensible();
            var model = new Game(board);
            var rng = new Random(Seed + level * Games + g);
            var taps = new List<Tap>();
            while (!model.Over)
            {
                var free = model.FreeCars();
                if (free.Count == 0)
                    break;
                var car = player.Choose(model, free, rng);
                taps.Add(Generator.TapOf(board, board.Cars[car]));
                model.Tap(car);
            }
            game.Load(level);
            foreach (var tap in taps)
            {
                if (game.Result != GameResult.None)
                    break;
                if (tap.belt is { } belt)
                    game.TapBeltCar(belt, tap.index ?? 0);
                else
                    game.TapAt(new Vector2(tap.x ?? 0, tap.y ?? 0));
                game.StepUntilIdle();
            }
            yield return $"agreement {level} {g} {model.Result} {game.Result}";
        }
    }
}
