using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Tests;

/// <summary>
/// The real game scene on a windowless host, playing levels written by the test. The assets are the shipped ones,
/// with the test's levels in place of the level files.
/// </summary>
public sealed class PuzzleGame : IDisposable
{
    readonly string assets;
    readonly string data;
    HeadlessHost host;
    readonly (int Width, int Height) window;

    public PuzzleGame(params (int Number, LevelSaveDataItem Level)[] levels)
        : this((540, 960), levels) { }

    /// <summary>The game in a window of the given size in pixels.</summary>
    public PuzzleGame((int Width, int Height) window, params (int Number, LevelSaveDataItem Level)[] levels)
    {
        this.window = window;
        assets = Directory.CreateTempSubdirectory("tarvo-assets-").FullName;
        data = Directory.CreateTempSubdirectory("tarvo-data-").FullName;
        var shipped = HeadlessHost.FindAssets();
        foreach (var folder in Directory.GetDirectories(shipped))
            if (Path.GetFileName(folder) != "Levels")
                Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(folder)), folder);
        var levelFolder = Directory.CreateDirectory(Path.Combine(assets, "Levels")).FullName;
        foreach (var (number, level) in levels)
            WriteLevel(number, LevelJson.Write(new LevelSaveData { LevelData = level }));
        host = Launch();
    }

    public void WriteLevel(int number, string json) =>
        File.WriteAllText(Path.Combine(assets, "Levels", $"Level{number}.json"), json);

    public HeadlessHost Host => host;
    public string DataFolder => data;
    public GameplayManager Gameplay => GameplayManager.Instance!;
    public ParkingSpaceManager Board => Gameplay.Board;
    public List<Car> Cars => Board.WaitingCars;
    public UserDataManager Player => UserDataManager.Instance!;
    public int Coins => Player.GetAmountItem(ItemType.Coin);

    /// <summary>Whether the interface's full-screen blocker is up and takes every press.</summary>
    public bool InputBlocked => BaseUIManager.Instance!.UIBlocker!.BlocksRaycasts;
    public List<string> Errors { get; } = [];
    public int Wins { get; private set; }
    public int Losses { get; private set; }

    HeadlessHost Launch(bool waitForBoard = true)
    {
        var next = new HeadlessHost(data, assets, window.Width, window.Height, seed: 7);
        next.Start();
        Log.Written += OnLog;
        WinHandler.OnShowWin += () => Wins++;
        LoseHandler.OnShowLose += () => Losses++;
        GameStart.Run().Forget();
        Assert.True(
            next.StepUntil(() => GameplayManager.HasInstance && Board.IsBuilt, 600),
            "The board was not built."
        );
        return next;
    }

    void OnLog(LogLevel level, string text)
    {
        if (level >= LogLevel.Error)
            Errors.Add(text);
    }

    /// <summary>Closes the game as a player would (the window loses focus first) and starts it again on the same data.</summary>
    public void Restart(bool waitForBoard = true)
    {
        Runtime.SetFocus(false);
        host.Stop();
        Wins = Losses = 0;
        host = Launch(waitForBoard);
    }

    public void Step(int frames = 1) => host.Step(frames);

    public void Seconds(float seconds) => host.Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameTime));

    public bool Until(Func<bool> condition, float seconds = 20) =>
        host.StepUntil(condition, (int)(seconds / HeadlessHost.FrameTime));

    /// <summary>Clicks a car in the middle of its body, as a player would.</summary>
    public void Click(Car car) => host.ClickWorld(new Vector2(car.Node.Position.X, car.Node.Position.Y));

    /// <summary>Waits until nothing drives, boards or leaves.</summary>
    public void Settle(float seconds = 10) =>
        Until(
            () =>
                !Board.IsSendingGuestToCars
                && Board.CarEnteringParkCount == 0
                && Board.CarLeavingParkCount == 0
                && !Cars.Exists(c => c.IsMoving),
            seconds
        );

    public void Dispose()
    {
        host.Dispose();
        foreach (var folder in (string[])[assets, data])
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException) { }
    }
}
