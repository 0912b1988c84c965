using System.Text.RegularExpressions;
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// The whole game on a windowless host, as the program starts it, with what its log says: the levels started and
/// won, and every error. A restart keeps the data folder, as a player who quits and comes back.
/// </summary>
public sealed partial class PlayedGame : IDisposable
{
    const int BoardFrames = 1200;
    const int RecentKept = 16;

    HeadlessHost host;

    /// <param name="beforeBoot">Runs at every start once the engine is up and before the game boots, as to put
    /// an outside service of the caller's in place.</param>
    public PlayedGame(
        string? dataFolder = null,
        int width = 540,
        int height = 960,
        int seed = 1,
        Action? beforeBoot = null
    )
    {
        this.beforeBoot = beforeBoot;
        host = new HeadlessHost(dataFolder, null, width, height, seed);
        Launch(host);
    }

    readonly Action? beforeBoot;

    public HeadlessHost Host => host;
    public GameplayManager Gameplay => GameplayManager.Instance!;
    public ParkingSpaceManager Board => Gameplay.Board;
    public UserDataManager Player => UserDataManager.Instance!;

    /// <summary>Errors and exceptions logged since the start, in order.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The last level whose start the log announced, or 0 before the first.</summary>
    public int StartedLevel { get; private set; }

    /// <summary>How many starts the log announced, over every run.</summary>
    public int Starts { get; private set; }

    /// <summary>Wins by level number over every run, as the log tells them.</summary>
    public Dictionary<int, int> Wins { get; } = [];

    /// <summary>Wins the log announced since the latest level start.</summary>
    public int WinsOfThisStart { get; private set; }

    /// <summary>Losses the log announced since the latest level start.</summary>
    public int LossesOfThisStart { get; private set; }

    /// <summary>Raised for every line the game logs, with its level.</summary>
    public event Action<LogLevel, string>? Logged;

    public bool Ready => GameplayManager.HasInstance && Board.IsBuilt && StartedLevel > 0;

    void Launch(HeadlessHost next)
    {
        next.Start();
        Log.Written += OnLog;
        beforeBoot?.Invoke();
        Bootstrap.Start();
        if (!next.StepUntil(() => Ready, BoardFrames))
            throw new InvalidOperationException("The game did not build its first board.");
    }

    /// <summary>The latest lines of the log, oldest first.</summary>
    public Queue<string> Recent { get; } = new();

    void OnLog(LogLevel level, string text)
    {
        Recent.Enqueue($"[{level}] {text}");
        if (Recent.Count > RecentKept)
            Recent.Dequeue();
        if (level >= LogLevel.Error)
            Errors.Add(text);
        if (Started().Match(text) is { Success: true } start)
        {
            StartedLevel = int.Parse(start.Groups[1].Value);
            Starts++;
            WinsOfThisStart = LossesOfThisStart = 0;
        }
        else if (Won().Match(text) is { Success: true } won)
        {
            var number = int.Parse(won.Groups[1].Value);
            Wins[number] = Wins.GetValueOrDefault(number) + 1;
            WinsOfThisStart++;
        }
        else if (Lost().IsMatch(text))
            LossesOfThisStart++;
        Logged?.Invoke(level, text);
    }

    /// <summary>Closes as the program does (focus goes first, so the level in progress is saved) and starts again.</summary>
    public void Restart()
    {
        Runtime.SetFocus(false);
        StartedLevel = 0;
        host = host.Restart(startGame: false);
        Log.Written += OnLog;
        Recent.Enqueue("[restart]");
        beforeBoot?.Invoke();
        Bootstrap.Start();
        if (!host.StepUntil(() => Ready, BoardFrames))
            throw new InvalidOperationException(
                "The game did not build its board after a restart "
                    + $"(gameplay {GameplayManager.HasInstance}, built {GameplayManager.HasInstance && Board.IsBuilt}, "
                    + $"level started {StartedLevel}, worker jobs {Wait.Outstanding}, waits {Wait.Pending}, "
                    + $"posted work {MainContext.HasWork})."
            );
    }

    /// <summary>Plays a level from its file, as the player whose record stands at that level.</summary>
    public void GoTo(int level)
    {
        Player.CurrentLevel = level;
        StartedLevel = 0;
        GameManager.Instance.ReplayGame().Forget();
        if (!host.StepUntil(() => Ready && StartedLevel == level, BoardFrames))
            throw new InvalidOperationException($"Level {level} did not start.");
    }

    public void Step(int frames = 1) => host.Step(frames);

    /// <summary>
    /// Closes what the game shows over a board at its start (the day's reward, an event, an offer), as a player does
    /// before sending cars off, and waits until no popup stands.
    /// </summary>
    public void ClosePopups()
    {
        for (var tries = 0; tries < 20 && OpenPopups().Any(); tries++)
        {
            BaseUIManager.Instance!.HideAllPopups();
            Seconds(0.5f);
        }
    }

    /// <summary>The popups standing now.</summary>
    public static IEnumerable<BasePopup> OpenPopups() =>
        Scenes.FindAll<BasePopup>().Where(p => !p.IsHide && p.Node.ActiveInHierarchy);

    public void Seconds(float seconds) => host.Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameTime));

    /// <summary>Clicks a car in the middle of its body, as a player would.</summary>
    public void Click(Car car) => host.ClickWorld(new Vector2(car.Node.Position.X, car.Node.Position.Y));

    /// <summary>True when nothing drives, boards or leaves.</summary>
    public bool Quiet =>
        !Board.IsSendingGuestToCars
        && Board.CarEnteringParkCount == 0
        && Board.CarLeavingParkCount == 0
        && !Board.WaitingCars.Exists(c => c.IsMoving);

    public void Dispose()
    {
        host.Dispose();
        Log.Written -= OnLog;
    }

    [GeneratedRegex(@"^Level (\d+) started")]
    private static partial Regex Started();

    [GeneratedRegex(@"^Level (\d+) won")]
    private static partial Regex Won();

    [GeneratedRegex(@"^Level (\d+) lost")]
    private static partial Regex Lost();
}
