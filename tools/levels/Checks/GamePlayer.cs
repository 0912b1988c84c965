using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Tweens;
using Tarvo.Headless;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Rules;
using Game = VekTarvo.Game;

namespace Tarvo.Levels.Checks;

/// <summary>
/// Plays level files in the real game without a window: each level starts through the game's own level start on a
/// fresh player, taps are clicks at screen positions, and a tap runs until nothing drives, boards or leaves.
/// The engine is one per process, so one player plays one level at a time. Frames are a sixtieth of a second unless
/// a longer step is asked for.
/// </summary>
public sealed class GamePlayer(string assets, GameConfig config, float stepTime = HeadlessHost.FrameTime)
    : ILevelPlayer,
        IDisposable
{
    /// <summary>Small window: the path tests and the taps do not depend on its size.</summary>
    const int Width = 540,
        Height = 960;

    /// <summary>Longest waits, in seconds of game time, before a stuck board counts as idle.</summary>
    const float BuildSeconds = 120,
        SettleSeconds = 30,
        BeltSeconds = 120;

    /// <summary>Seconds after a game's end in which its result's popup comes up.</summary>
    const float ResultSeconds = 2;

    /// <summary>How far inside the lot's sides a riding car must be before it is tapped, so the tap lands on it.</summary>
    const float BeltInset = 1f;

    /// <summary>Seconds without motion after which the board is idle.</summary>
    const float QuietSeconds = 0.5f;

    HeadlessHost? host;
    List<List<Game.Car>> beltCars = [];

    Game.GameplayManager Gameplay => Game.GameplayManager.Instance!;

    public Game.ParkingSpaceManager Board => Gameplay.Board;

    // The board marks a loss as soon as the last space is taken and undoes it when guests then board; only the
    // result it announces counts.
    GameResult decided;

    public GameResult Result => decided;

    void OnDecided(Game.GameResult result) =>
        decided = result switch
        {
            Game.GameResult.Win => GameResult.Win,
            Game.GameResult.Lose => GameResult.Lose,
            _ => decided,
        };

    public void Load(int level) => Load(level, level);

    /// <summary>
    /// Starts the level again in the running game, as a player who chose it from the last one's popup: every popup
    /// closes and chance is seeded anew. The first level starts on a fresh player.
    /// </summary>
    public void Replay(int level, int seed)
    {
        if (host is null || !Runtime.IsRunning || !Game.GameplayManager.HasInstance)
        {
            Load(level, seed);
            return;
        }
        // The last game's popup comes up after a pause, then everything over the lot is closed.
        Host.Step(Frames(ResultSeconds));
        var ui = VekGameKit.UI.BaseUIManager.Instance!;
        var lot = Camera.WorldToScreen((config.LotMin + config.LotMax) / 2);
        Require(
            Host.StepUntil(
                () =>
                {
                    ui.HideAllPopups();
                    ui.HideAllNotify();
                    ui.HideAllOverlay();
                    return !Pointer.IsOverUi(lot) && ui.UIBlocker?.BlocksRaycasts != true;
                },
                Frames(BuildSeconds)
            ),
            "clear of the last game's popups"
        );
        decided = GameResult.None;
        Chance.Seed(seed);
        Start(level);
    }

    /// <summary>Starts the level on a fresh player whose chance is seeded as given.</summary>
    public void Load(int level, int seed)
    {
        host?.Dispose();
        decided = GameResult.None;
        Game.ParkingSpaceManager.OnGameStateChanged -= OnDecided;
        Game.ParkingSpaceManager.OnGameStateChanged += OnDecided;
        host = new HeadlessHost(null, Path.GetFullPath(assets), Width, Height, seed) { StepTime = stepTime };
        host.Start();
        Game.GameStart.Run().Forget();
        Require(host.StepUntil(() => Game.GameplayManager.HasInstance && Board.IsBuilt, Frames(BuildSeconds)), "built");
        Start(level);
    }

    void Start(int level)
    {
        var host = Host;
        var start = Gameplay.StartGame(level);
        Require(
            host.StepUntil(() => start.IsCompleted && Board.IsBuilt, Frames(BuildSeconds)),
            $"level {level} started"
        );
        if (start.Exception is { } e)
            throw new InvalidDataException($"level {level} did not start: {e.InnerException?.Message}");
        // Cars leave a belt's list as they drive off, so taps name them by their place in the level's list.
        beltCars = [.. Board.Belts.Select(b => b.CarsInBelt.ToList())];
        StepUntilIdle();
    }

    public void TapAt(Vector2 point) => Host.ClickWorld(point);

    public void TapBeltCar(int belt, int index)
    {
        var car = beltCars.ElementAtOrDefault(belt)?.ElementAtOrDefault(index);
        if (car is null)
            return;
        // A belt car can be tapped once it rides in view and its way off the belt is clear.
        var ready = Host.StepUntil(
            () =>
                car.Node.LocalScale.X > 0
                && car.IsInConveyorBelt
                && car.Node.Position.X > config.LotMin.X + BeltInset
                && car.Node.Position.X < config.LotMax.X - BeltInset
                && car.TryMove(out var move)
                && move.CanMove,
            Frames(BeltSeconds)
        );
        if (ready)
            Host.ClickWorld(new Vector2(car.Node.Position.X, car.Node.Position.Y));
    }

    public void StepUntilIdle()
    {
        // A tap starts moving a frame or more after the click, so the board must stay quiet a while to count as idle.
        var quiet = 0;
        var enough = Frames(QuietSeconds);
        Host.StepUntil(
            () =>
            {
                if (decided != GameResult.None)
                    return true;
                quiet = Busy() ? 0 : quiet + 1;
                return quiet >= enough;
            },
            Frames(SettleSeconds)
        );
    }

    bool Busy() =>
        Board.IsSendingGuestToCars
        || Board.CarEnteringParkCount > 0
        || Board.CarLeavingParkCount > 0
        || Board.WaitingCars.Exists(c => c.IsMoving)
        // A cone counts its guests down one by one before it falls, and blocks until it has.
        || Board.Cones.Any(c => c.Alive() && Tweens.IsTweening(c));

    public string Describe() =>
        $"parked {string.Join(",", Board.CarsInParking.Select(c => c.CarColor))}; {Board.RemainingGuestsInfo.Count} guests";

    public void Dispose()
    {
        Game.ParkingSpaceManager.OnGameStateChanged -= OnDecided;
        host?.Dispose();
    }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("no level loaded");

    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / stepTime);

    static void Require(bool done, string what)
    {
        if (!done)
            throw new TimeoutException($"the game was not {what} in time");
    }
}
