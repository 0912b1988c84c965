using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>The levels that show the car-tap tutorial and, for each, the cars to tap in order.</summary>
public sealed class TutorialConfig
{
    public const string Path = "Config/TutorialConfig";

    public List<TutorialSteps> levels = [];
}

/// <summary>One tutorial: a level and the indices of its cars to tap, in order.</summary>
public sealed class TutorialSteps
{
    public int level;
    public int[] steps = [];
}

/// <summary>Points the hand at the car to tap, step by step; never blocks play, only watches the taps.</summary>
public sealed class TutorialManager : IDisposable
{
    TutorialConfig? config;
    readonly ParkingSpaceManager parkingSpaceManager;
    TutorialSteps? tutorialSteps;
    int index;
    Car? currentCar;
    readonly List<Car> cars = [];
    bool subscribed;
    int showing;

    public TutorialManager(ParkingSpaceManager board)
    {
        parkingSpaceManager = board;
        Init();
    }

    public bool IsShowing => tutorialSteps is not null;
    public Car? CurrentCar => currentCar;
    public int Index => index;

    public void Init() => config = LoadConfig();

    static TutorialConfig? LoadConfig()
    {
        var text = Library.Text(TutorialConfig.Path + ".json");
        return text is null ? null : LevelJson.Parse<TutorialConfig>(text);
    }

    public void ShowTutorial()
    {
        var ticket = ++showing;
        ResetValue();
        if (config is null)
            return;
        var entry = config.levels.Find(l => l.level == Player.Data.CurrentLevel);
        if (entry is null || entry.steps.Length == 0)
            return;
        tutorialSteps = entry;
        cars.AddRange(parkingSpaceManager.WaitingCars);
        if (ticket != showing)
            return;
        SetHandPosition();
        PlayerInput.OnClickCar += OnClickCar;
        subscribed = true;
    }

    public void OnClickCar(Car car)
    {
        if (tutorialSteps is null)
            return;
        index++;
        if (index >= tutorialSteps.steps.Length || (currentCar is not null && car != currentCar))
            FinishTutorial();
        else
            SetHandPosition();
    }

    public void SetHandPosition()
    {
        if (tutorialSteps is null)
            return;
        var step = tutorialSteps.steps[index];
        currentCar = step >= 0 && step < cars.Count ? cars[step] : null;
        TutorialHand.Instance?.PointAt(currentCar);
    }

    public void FinishTutorial()
    {
        ResetValue();
        TutorialHand.Instance?.PointAt(null);
    }

    /// <summary>Ends a tutorial that the last level still showed.</summary>
    public void HideTutorial()
    {
        showing++;
        FinishTutorial();
    }

    public void ResetValue()
    {
        tutorialSteps = null;
        index = 0;
        cars.Clear();
        currentCar = null;
        if (subscribed)
            PlayerInput.OnClickCar -= OnClickCar;
        subscribed = false;
    }

    public void Dispose() => ResetValue();
}
