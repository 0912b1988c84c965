using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Physics;
using Tarvo.Levels.Checks;
using Tarvo.Levels.Geometry;
using Game = VekTarvo.Game;

namespace Tarvo.Levels.Grading;

/// <summary>How one graded game ended: won or not, the taps it took, and whether it stopped with the level undecided.</summary>
public readonly record struct Outcome(bool Won, int Taps, bool Stuck);

/// <summary>
/// Plays whole games of a level in the real game as a simulated player: it reads the board as the player sees it,
/// picks a car by its style, and taps it where it shows, by the same click a player makes.
/// A game starts again in the running game unless every game is asked to boot a fresh player.
/// </summary>
public sealed class RealGame(GamePlayer game, GameConfig config, bool fresh = false)
{
    /// <summary>Longest wait, in seconds of game time, for a belt to bring a car that can drive.</summary>
    const float BeltWait = 60;

    /// <summary>Longest wait, in seconds, for the interface to leave the point of a tap.</summary>
    const float PopupWait = 5;

    /// <summary>Taps after which a game that has not ended counts as stuck.</summary>
    const int MaxTaps = 600;

    /// <summary>How far inside the lot's sides a riding car must be before it is tapped, so the tap lands on it.</summary>
    const float BeltInset = 1f;

    /// <summary>Points of a car, in its own units along and across its heading, that a tap may aim at.</summary>
    static readonly (float Along, float Across)[] Aims =
    [
        (0, 0),
        (0.3f, 0),
        (-0.3f, 0),
        (0, 0.2f),
        (0, -0.2f),
        (0.6f, 0),
        (-0.6f, 0),
    ];

    readonly List<Collider> hits = [];

    Game.ParkingSpaceManager Board => game.Board;

    /// <summary>Taps that hit another car than the one aimed at, because no point of it showed.</summary>
    public int Missed { get; set; }

    /// <summary>Taps on a car that could drive after which it had not driven: something took the tap from the board.</summary>
    public int Unanswered { get; set; }

    public Outcome Play(int level, Style style, int seed)
    {
        var rng = new Random(seed);
        if (fresh)
            game.Load(level, seed);
        else
            game.Replay(level, seed);
        var taps = 0;
        while (game.Result == Rules.GameResult.None)
        {
            if (taps >= MaxTaps || Next() is not { } turn)
                return new(false, taps, true);
            var car = turn.Cars[Choice.Pick(style, turn.Turn, rng).Id];
            Tap(car);
            taps++;
            game.StepUntilIdle();
            if (!car.IsMoved)
                Unanswered++;
        }
        return new(game.Result == Rules.GameResult.Win, taps, false);
    }

    /// <summary>The board as the player reads it, waiting for a belt to bring a car when none can drive.</summary>
    (Turn Turn, List<Game.Car> Cars)? Next()
    {
        (Turn, List<Game.Car>)? found = null;
        game.Host.StepUntil(
            () => game.Result != Rules.GameResult.None || (found = Read()) is not null,
            game.Frames(BeltWait)
        );
        return found;
    }

    (Turn, List<Game.Car>)? Read()
    {
        var cars = new List<Game.Car>();
        var drivable = new List<Drivable>();
        var spaces = Board.AllParkingSpaces.Count(s => s.IsShown && s.CurrentStatus == Game.ParkingSpaceStatus.Empty);
        var frees = new Dictionary<Game.Car, List<int>>();
        var free = new List<Game.Car>();
        foreach (var car in Board.WaitingCars)
        {
            if (car.IsMoved || car.IsMoving || !car.Node.ActiveInHierarchy || !InView(car))
                continue;
            if (car.TryMove(out var move) && move.CanMove)
            {
                // A belt car drives off only while a space is empty.
                if (!car.IsInConveyorBelt || spaces > 0)
                    free.Add(car);
            }
            else if (move.Block is Game.Car blocker && !car.CarInfo.isMysteryCar && !car.IsInConveyorBelt)
            {
                if (!frees.TryGetValue(blocker, out var list))
                    frees[blocker] = list = [];
                list.Add((int)car.CarColor);
            }
        }
        foreach (var car in free)
        {
            drivable.Add(
                new(cars.Count, (int)car.CarColor, car.CarInfo.isMysteryCar, frees.GetValueOrDefault(car)?.ToArray())
            );
            cars.Add(car);
        }
        if (drivable.Count == 0)
            return null;
        var seats = new Dictionary<int, int>();
        foreach (var car in Board.CarsInParking)
            seats[(int)car.CarColor] = seats.GetValueOrDefault((int)car.CarColor) + car.RemainingSeat;
        var queue = Board.RemainingGuestsInfo.Select(c => (int)c).ToList();
        return (new Turn(drivable, queue, seats, spaces), cars);
    }

    bool InView(Game.Car car) =>
        !car.IsInConveyorBelt
        || car.Node.LocalScale.X > 0
            && car.Node.Position.X > config.LotMin.X + BeltInset
            && car.Node.Position.X < config.LotMax.X - BeltInset;

    /// <summary>Clicks the first point of the car where a tap reaches it rather than a neighbour.</summary>
    void Tap(Game.Car car)
    {
        var centre = new Vector2(car.Node.Position.X, car.Node.Position.Y);
        var along = car.Heading;
        var across = new Vector2(-along.Y, along.X);
        var mask = Game.PlayerInput.Instance!.touchLayer;
        foreach (var (a, c) in Aims)
        {
            var point = centre + a * along + c * across;
            World2D.OverlapPoint(point, mask, hits);
            var first = hits.Select(h => h.BodyNode.GetComponent<Game.Car>()).FirstOrDefault(h => h is not null);
            if (ReferenceEquals(first, car))
            {
                // A popup of the last game may still be closing over the board: the player waits it out.
                game.Host.StepUntil(() => !Pointer.IsOverUi(Camera.WorldToScreen(point)), game.Frames(PopupWait));
                game.TapAt(point);
                return;
            }
        }
        Missed++;
        game.TapAt(centre);
    }
}
