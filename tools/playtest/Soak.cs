using Spectre.Console;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Providers.Ads;
using Tarvo.Services;
using Tarvo.Services.Ads;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// Plays from a seed as a careless player would: taps on cars and anywhere, double taps, boosters, replays while cars
/// drive, focus losses, restarts and clock jumps; checks the rules at every quiet moment and stops at the first fault.
/// </summary>
public sealed class Soak(int seed, long frames, string? logFile = null)
{
    const int CheckEvery = 30;
    const int StuckSeconds = 90;
    const int ResultPauseFrames = 60;
    const int HistoryKept = 12;
    const double PopupAnswerChance = 0.3;
    const double CloseChance = 0.5;

    readonly Random chance = new(seed);
    readonly Queue<string> history = new();
    long frame;
    long lastProgress;
    (int Level, int Guests, int Moved, int Starts) progress;
    int announced;
    event Action<string>? Noted;
    int seenStarts;

    public int Run()
    {
        var data = Directory.CreateTempSubdirectory("tarvo-soak-").FullName;
        string? fault;
        PlayedGame? played = null;
        try
        {
            // Written through at once, so that a run the process cannot survive still leaves its log.
            using var log = logFile is null ? null : new StreamWriter(logFile) { AutoFlush = true };
            using var game = played = new PlayedGame(data, seed: seed);
            if (log is not null)
            {
                game.Logged += (level, text) => log.WriteLine($"{frame} [{level}] {text}");
                Noted += log.WriteLine;
            }
            fault = Play(game);
        }
        catch (InvalidOperationException error)
        {
            fault = error.Message;
        }
        if (fault is null && played is { } done)
        {
            AnsiConsole.MarkupLine(
                $"[green]soak passed[/]: seed {seed}, {frame:N0} frames, {done.Starts} level starts, "
                    + $"{done.Wins.Values.Sum()} wins, highest level won {done.Wins.Keys.DefaultIfEmpty().Max()}"
            );
            Directory.Delete(data, recursive: true);
            return 0;
        }
        AnsiConsole.MarkupLineInterpolated($"[red]soak failed[/] at frame {frame:N0} with seed {seed}: {fault}");
        foreach (var step in history)
            AnsiConsole.WriteLine("  after " + step);
        // Kept for a look: the game's files as they stood when the rule broke.
        AnsiConsole.WriteLine("the data folder is kept in " + data);
        return 1;
    }

    string? Play(PlayedGame game)
    {
        var errors = 0;
        while (frame < frames)
        {
            try
            {
                Act(game);
            }
            catch (InvalidOperationException error)
            {
                return error.Message + Tail(game);
            }
            if (game.Errors.Count > errors)
                return "an error was logged: " + game.Errors[errors];
            errors = game.Errors.Count;
            if (frame % CheckEvery == 0 && Check(game) is { } fault)
                return fault;
        }
        return null;
    }

    void Step(PlayedGame game, int count = 1)
    {
        game.Step(count);
        frame += count;
    }

    /// <summary>One thing a player does, then a short pause.</summary>
    void Act(PlayedGame game)
    {
        if (AnswerResult(game))
            return;
        if (PressPopupButton(game))
            return;
        var roll = chance.NextDouble();
        var cars = game.Board.WaitingCars.Where(c => !c.IsMoved && c.Alive()).ToList();
        switch (roll)
        {
            case < 0.40 when cars.Count > 0:
                // Mostly a car the head of the queue can board, as a player who looks would, so play goes deep.
                var head = game.Board.RemainingGuestsInfo.FirstOrDefault();
                var wanted = cars.Where(c => c.CarColor == head).ToList();
                var from = wanted.Count > 0 && chance.NextDouble() < 0.7 ? wanted : cars;
                var car = from[chance.Next(from.Count)];
                Note($"a tap on car {car.Id}");
                TapCar(game, car, twice: chance.NextDouble() < 0.15);
                break;
            case < 0.58:
                var (w, h) = game.Host.SurfaceSize;
                var pixel = new Vector2(chance.Next(w), chance.Next(h));
                var twice = chance.NextDouble() < 0.3;
                Note($"a {(twice ? "double " : "")}tap at {pixel}");
                Click(game, pixel);
                if (twice)
                    Click(game, pixel);
                break;
            case < 0.62:
                var type = (BoosterType)chance.Next(3);
                if (chance.NextDouble() < 0.5)
                    game.Player.Claim(StockOf(type), 1, false);
                Note($"the {type} booster");
                game.Gameplay.OnClickBooster(type);
                break;
            case < 0.625:
                Note("a replay" + (game.Board.WaitingCars.Exists(c => c.IsMoving) ? " while a car drives" : ""));
                GameManager.Instance.ReplayGame().Forget();
                break;
            case < 0.645:
                Note("a focus loss");
                Runtime.SetFocus(false);
                Step(game, chance.Next(1, 30));
                Runtime.SetFocus(true);
                break;
            case < 0.65:
                Note("a restart");
                game.Restart();
                break;
            case < 0.651:
                // As the cheat console's level jump does, so that a long soak meets every kind of board.
                var level = chance.Next(1, LevelDataLoader.LastLevel + 1);
                Note($"a jump to level {level}");
                game.Player.CurrentLevel = level;
                // From the level jumped to on, every level may be won once more, as the way leads through them again.
                foreach (var again in game.Wins.Keys.Where(k => k >= level).ToList())
                    game.Wins.Remove(again);
                GameManager.Instance.ReplayGame().Forget();
                break;
            case < 0.66:
                FailAds(game);
                break;
            case < 0.67:
                var jump = TimeSpan.FromMinutes(chance.Next(-3 * 24 * 60, 8 * 24 * 60));
                Note($"a clock jump of {jump}");
                game.Host.ManualClock.Advance(jump);
                break;
        }
        Step(game, chance.Next(1, 40));
    }

    /// <summary>Does what the result's popup offers once the game has announced it: the next level, a continue or a replay.</summary>
    bool AnswerResult(PlayedGame game)
    {
        if (game.Starts != seenStarts)
        {
            seenStarts = game.Starts;
            announced = 0;
        }
        var answered = game.WinsOfThisStart + game.LossesOfThisStart;
        if (answered == announced)
            return false;
        announced = answered;
        Step(game, ResultPauseFrames);
        if (game.Gameplay.GameResult == GameResult.Win)
        {
            Note("the next level");
            GameManager.Instance.PlayGame().Forget();
        }
        else if (chance.NextDouble() < 0.5 && game.Board.UnlockAParkingSpace())
        {
            Note("a continue");
            game.Board.ClearLossDecision();
            game.Gameplay.SetGameResult(GameResult.None);
            game.Gameplay.SortGuest().Forget();
        }
        else
        {
            Note("a replay after the loss");
            GameManager.Instance.ReplayGame().Forget();
        }
        return true;
    }

    void TapCar(PlayedGame game, Car car, bool twice)
    {
        var at = Camera.WorldToScreen(new Vector2(car.Node.Position.X, car.Node.Position.Y));
        Click(game, at);
        if (twice)
            Click(game, at);
    }

    void Click(PlayedGame game, Vector2 pixel)
    {
        game.Host.Click(pixel);
        frame += 2;
    }

    /// <summary>The rules at a quiet moment, and the check that a level in play keeps moving.</summary>
    string? Check(PlayedGame game)
    {
        if (!game.Ready)
            return game.Host.StepUntil(() => game.Ready, 600) ? null : "the board did not come back";
        var board = game.Board;
        var now = (
            game.StartedLevel,
            board.RemainingGuestsInfo.Count,
            board.WaitingCars.Count(c => c.IsMoved),
            game.Starts
        );
        if (now != progress || game.Gameplay.GameResult != GameResult.None)
        {
            progress = now;
            lastProgress = frame;
        }
        else if (frame - lastProgress > StuckSeconds * 60)
            return $"level {game.StartedLevel} stood still for {StuckSeconds} s with {now.Item2} guests waiting\n"
                + StillBoard(game);
        if (!game.Quiet || board.IsShuffling || board.IsVipDriving || game.Gameplay.GameResult != GameResult.None)
            return null;
        var faults = Invariants.Check(GameState.Read(game));
        return faults.Count == 0 ? null : string.Join("; ", faults) + $" (level {game.StartedLevel})";
    }

    /// <summary>What a board that stands still looks like from inside: what takes taps, what is in flight, what is up.</summary>
    static string StillBoard(PlayedGame game)
    {
        var board = game.Board;
        var waiting = board.WaitingCars.Where(c => !c.IsMoved).ToList();
        var covered = waiting.Count(c =>
            Pointer.IsOverUi(Camera.WorldToScreen(new Vector2(c.Node.Position.X, c.Node.Position.Y)))
        );
        var above = waiting
            .Select(c => UiInput.HitTest(Camera.WorldToCanvas(new Vector2(c.Node.Position.X, c.Node.Position.Y))))
            .Where(n => n is not null)
            .Select(n => n!.Name)
            .Distinct()
            .Take(4);
        var popups = Scenes
            .FindAll<BasePopup>()
            .Where(p => !p.IsHide && p.Node.ActiveInHierarchy)
            .Select(p => p.GetType().Name);
        return $"  input blocked {BaseUIManager.HasInstance && BaseUIManager.Instance!.UIBlocker?.BlocksRaycasts == true}; {covered} of {waiting.Count} waiting cars under the interface"
            + $" ({string.Join(", ", above)}); popups up: {string.Join(", ", popups)}\n"
            + $"  shuffling {board.IsShuffling}, VIP driving {board.IsVipDriving}, entering {board.CarEnteringParkCount},"
            + $" leaving {board.CarLeavingParkCount}, boarding {board.IsSendingGuestToCars},"
            + $" moving {board.WaitingCars.Count(c => c.IsMoving)}, result {game.Gameplay.GameResult},"
            + $" empty space {board.HasEmptySpace()}";
    }

    /// <summary>
    /// Now and then, with a popup over the board, one of its buttons is pressed, as a player would answer it; the rest
    /// of the time taps go anywhere, the popup's own included.
    /// </summary>
    bool PressPopupButton(PlayedGame game)
    {
        if (chance.NextDouble() >= PopupAnswerChance)
            return false;
        // A full-screen ad is closed as a player closes it, once it lets itself be.
        if (ServiceProviders.Ads is PlaceholderAds { Showing: { CanClose: true, CloseButton: { } close } })
        {
            Note("the close button of a full-screen ad");
            close.Click();
            Step(game, chance.Next(10, 40));
            return true;
        }
        // A popup, or a screen that has taken the board's place (the shop): a player answers it or closes it.
        var over = Scenes
            .FindAll<BaseUIElement>()
            .Where(e => e is BasePopup || e is BaseScreen and not ScreenInGame)
            .Where(e => !e.IsHide && e.Node.ActiveInHierarchy)
            .ToList();
        var buttons = over.SelectMany(e => e.Node.GetComponentsInChildren<Button>())
            .Where(b => b.Interactable && b.IsActiveAndEnabled)
            .ToList();
        if (buttons.Count == 0)
            return false;
        // Half the time the way out, if there is one, as a player who has seen enough.
        var closes = buttons.Where(b => b.Node.Name.Contains("Close", StringComparison.OrdinalIgnoreCase)).ToList();
        var button =
            closes.Count > 0 && chance.NextDouble() < CloseChance
                ? closes[chance.Next(closes.Count)]
                : buttons[chance.Next(buttons.Count)];
        var owner = over.First(e => Within(button.Node, e.Node)).GetType().Name;
        Note($"the button {button.Node.Name} of {owner}");
        button.Click();
        Step(game, chance.Next(10, 40));
        return true;
    }

    static bool Within(Node node, Node root)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n == root)
                return true;
        return false;
    }

    /// <summary>Ads that fail to load or to show, sometimes all of them for a while, and a rewarded ad asked for meanwhile.</summary>
    void FailAds(PlayedGame game)
    {
        if (ServiceProviders.Ads is not PlaceholderAds ads)
            return;
        var loads = chance.Next(0, 4);
        var shows = chance.Next(0, 3);
        ads.FailNextLoads(loads);
        ads.FailNextShows(shows);
        if (chance.NextDouble() < 0.2)
            ads.FailAllLoads = !ads.FailAllLoads;
        Note($"ads failing: {loads} loads, {shows} shows, all loads {ads.FailAllLoads}");
        if (AdsManager.HasInstance && chance.NextDouble() < 0.5)
        {
            Note("a rewarded ad");
            AdsManager.Instance!.WatchRewardedAds(() => { });
        }
        Step(game, chance.Next(1, 30));
    }

    /// <summary>The last lines the game logged, for a fault that the state alone does not explain.</summary>
    static string Tail(PlayedGame game) =>
        game.Recent.Count == 0 ? "" : "; the log ended:\n    " + string.Join("\n    ", game.Recent);

    static ItemType StockOf(BoosterType type) =>
        type switch
        {
            BoosterType.SortGuest => ItemType.SortGuest,
            BoosterType.ShuffleCar => ItemType.ShuffleCar,
            _ => ItemType.VipParking,
        };

    void Note(string step)
    {
        Noted?.Invoke($"{frame} [step] {step}");
        history.Enqueue($"frame {frame:N0}: {step}");
        while (history.Count > HistoryKept)
            history.Dequeue();
    }
}
