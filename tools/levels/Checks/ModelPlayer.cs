/*
 * Plays levels on the rules model by turning taps into moves of a GeometricGame. Load builds that
 * game from the level file and must come first, since Current throws until then.
 */
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Checks;

/// <summary>Plays level files on the direct geometric rules model.</summary>
public sealed class ModelPlayer(string assets, GameConfig config) : ILevelPlayer
{
    Game? game;

    Game Current => game ?? throw new InvalidOperationException("no level loaded");

    public GameResult Result => Current.Result;

    public void Load(int level) => game = new GeometricGame(new Board(config, LevelFile.Load(assets, level)));

    public void TapAt(Vector2 point)
    {
        var g = Current;
        // Cars are tried in board order and the first standing one under the point takes the tap;
        // a point on no such car does nothing.
        for (var c = 0; c < g.Board.Cars.Count; c++)
            if (
                g.State[c] == CarState.Standing
                && g.Board.Cars[c].Kind != CarKind.Belt
                && g.Board.Cars[c].Body.Contains(point)
            )
            {
                g.Tap(c);
                return;
            }
    }

    public void TapBeltCar(int belt, int index)
    {
        var g = Current;
        // The index counts within this belt's cars in board order; one past the end gives null and
        // the tap is dropped.
        var car = g.Board.Cars.Where(c => c.Kind == CarKind.Belt && c.Owner == belt).ElementAtOrDefault(index);
        if (car is not null)
            g.Tap(car.Id);
    }

    public string Describe() =>
        $"parked {string.Join(",", Current.Parked.Select(c => Current.Colors[c]))}; {Current.GuestsLeft} guests";

    // Every tap of the model runs to rest at once.
    public void StepUntilIdle() { }
}
