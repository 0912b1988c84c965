using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Kit.Data;
using VekGameKit.UI;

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
    ScreenTutorial? screen;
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

    /// <summary>Shows the hand on the first car of this level's tutorial, if the level has one.</summary>
    public async Task ShowTutorial()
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
        var shown = BaseUIManager.Current is { } ui ? await ui.ShowScreen<ScreenTutorial>() : null;
        // The level may have ended or started again while the screen came up.
        if (ticket != showing)
            return;
        if (shown is null)
        {
            ResetValue();
            return;
        }
        screen = shown;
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
        if (!screen.Alive())
            return;
        // A step that names no car of the board shows no hand; the next tap still moves on.
        if (!currentCar.Alive())
        {
            if (!screen.IsHide)
                screen.Hide();
            return;
        }
        if (screen.IsHide)
            screen.Show(null);
        var at = currentCar.Node.Position;
        screen.SetHandPosition(new(at.X, at.Y));
    }

    public void FinishTutorial()
    {
        if (screen.Alive() && !screen.IsHide)
            screen.Hide();
        ResetValue();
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
