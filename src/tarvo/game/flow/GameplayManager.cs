using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Services.Analytics;
using VekGameKit.DailyReward;

namespace VekTarvo.Game;

/// <summary>Owns the level in play: starts it, turns taps into moves, routes boosters, keeps the result and starts its handler.</summary>
public sealed partial class GameplayManager : SingletonComponent<GameplayManager>
{
    const int SortDelayMs = 100;
    const int ChecksDelayMs = 1000;

    public static BoosterSortGuest? BoosterSortGuest { get; private set; }
    public static BoosterShuffleVehicle? BoosterShuffleVehicle { get; private set; }
    public static BoosterVipParking? BoosterVipParking { get; private set; }

    static GameplayManager() =>
        Runtime.OnReset(() =>
        {
            BoosterSortGuest = null;
            BoosterShuffleVehicle = null;
            BoosterVipParking = null;
        });

    public GameResult GameResult { get; set; }
    public GameConfig gameConfig { get; set; } = null!;
    public GameConfig GameConfig => gameConfig;
    public ParkingSpaceManager m_parkingSpaceManager { get; set; } = null!;
    public List<GameBooster> Boosters { get; } = [];

    LevelDataLoader? m_LevelLoader;
    WinHandler? m_WinHandler;
    LoseHandler? m_LoseHandler;
    VekTimer? timer;
    bool routedToVip;
    int m_Start;

    public VekTimer? Timer => timer;
    public LevelSaveData? CurrentLevelSaveData => m_LevelLoader?.Data;
    public ParkingSpaceManager Board => m_parkingSpaceManager;

    /// <summary>The level number asked for at the last start, before capping.</summary>
    public int CurrentLevelNumber { get; private set; }

    /// <summary>Whether the next tap goes to the VIP space.</summary>
    public bool IsChoosingVipCar => routedToVip;

    protected override async Task OnInited()
    {
        m_LevelLoader = new LevelDataLoader(m_parkingSpaceManager.m_CarFactory.config);
        m_WinHandler = new WinHandler();
        m_LoseHandler = new LoseHandler();
        BoosterSortGuest = new BoosterSortGuest(this);
        BoosterShuffleVehicle = new BoosterShuffleVehicle(this);
        BoosterVipParking = new BoosterVipParking(this);
        if (PlayerInput.Instance is { } input)
            await input.Init(false);
        PlayerInput.OnClickCar += OnClickCar;
        m_parkingSpaceManager.Init();
        ParkingSpaceManager.OnSwitchToSelectCarVipSlot += SwitchInputHandleToCarVipSlot;
        ParkingSpaceManager.OnGameStateChanged += SetGameResult;
        timer = VekTimer.Create(false);
        await Wait.NextFrame();
    }

    /// <summary>Loads a level and builds it, or resumes it from the interim save. A level that cannot be loaded builds nothing.</summary>
    public async Task StartGame(int level)
    {
        var start = ++m_Start;
        CurrentLevelNumber = level;
        var levelData = await m_LevelLoader!.LoadLevelDataAsync(level);
        if (start != m_Start)
            return;
        RouteTapsNormally();
        m_parkingSpaceManager.BeginLevel();
        GameResult = GameResult.None;
        if (m_parkingSpaceManager.HasInterimSave())
        {
            // Said in the log so that one can tell a resumed level from a fresh one.
            if (await m_parkingSpaceManager.StartGameFromInterim(levelData))
                Log.Info($"Level {level} resumed from the saved board");
        }
        else
            m_parkingSpaceManager.StartGame(levelData);
        // The board stands in this frame and the screen, the race and the offers answer its start in the next, so
        // that the fullest board's first frame is not also the one that opens offers and repaints the screen.
        await Wait.NextFrame();
        if (start != m_Start)
            return;
        ListenerManager.Instance.BroadCast(ListenType.StartGame);
        timer?.Reset();
        timer?.SetCount(true);
        await Wait.NextFrame();
        Log.Info($"Level {level} started");
        if (AnalyticsManager.HasInstance)
            AnalyticsManager.Instance!.Qz_Log_LevelStart(level);
        await Wait.Milliseconds(ChecksDelayMs);
        // Each check holds the sequence while its popup is up, so the popups come one after another.
        if (start == m_Start && BaseDailyRewardManager.HasInstance)
            await BaseDailyRewardManager.Instance!.CheckShowDailyReward();
        if (start == m_Start && EventController.HasInstance)
            await EventController.Instance!.CheckShowEvents();
        if (start == m_Start && VekTarvo.Offer.OfferController.HasInstance)
            await VekTarvo.Offer.OfferController.Instance!.CheckShowOffers();
    }

    public void SetGameResult(GameResult result)
    {
        GameResult = result;
        switch (result)
        {
            case GameResult.Lose:
                m_LoseHandler?.Execute().Forget();
                break;
            case GameResult.Win:
                m_WinHandler?.Execute().Forget();
                break;
        }
    }

    /// <summary>A continue after a loss: one more space, the loss forgotten, and 100 ms later a free sort and boarding.</summary>
    public void UnLockAParkingSpace()
    {
        m_parkingSpaceManager.UnlockAParkingSpace();
        m_parkingSpaceManager.ClearLossDecision();
        SortGuest().Forget();
    }

    public async Task SortGuest()
    {
        var run = m_parkingSpaceManager.Run;
        await Wait.Milliseconds(SortDelayMs);
        if (run == m_parkingSpaceManager.Run)
            m_parkingSpaceManager.SortGuests();
    }

    /// <summary>The run's booster of a type, or none before the gameplay has started.</summary>
    public static GameBooster? Booster(BoosterType type) =>
        type switch
        {
            BoosterType.SortGuest => BoosterSortGuest,
            BoosterType.ShuffleCar => BoosterShuffleVehicle,
            _ => BoosterVipParking,
        };

    public void OnClickBooster(BoosterType type) => Boosters.Find(b => b.Type == type)?.Execute();

    public bool IsVipSlotUnlock() => m_parkingSpaceManager.IsVipSlotUnlock();

    public Task<bool> ShuffleVehicles() => m_parkingSpaceManager.ShuffleVehicles();

    public void UnlockVipParkingSlot() => m_parkingSpaceManager.UnlockVipSlotAndMoveCar();

    protected override void Destroyed()
    {
        PlayerInput.OnClickCar -= OnClickCar;
        PlayerInput.OnClickCar -= OnClickCarBypass;
        ParkingSpaceManager.OnSwitchToSelectCarVipSlot -= SwitchInputHandleToCarVipSlot;
        ParkingSpaceManager.OnGameStateChanged -= SetGameResult;
        timer?.Dispose();
    }
}
