using Tarvo.Engine;
using VekTarvo.Game.Character;
using VekTarvo.Game.Obstacle;

namespace VekTarvo.Game;

/// <summary>
/// The board of the level in play: the parking row, every car, guest, cone, garage and belt, the rules of parking,
/// boarding and the result, and the companions that serve it (queue, emoji timer, sorter, interim save, tutorial).
/// </summary>
public sealed partial class ParkingSpaceManager : Component
{
    const float EmojiMinimum = 2f;
    const float EmojiMaximum = 5f;

    public static event Action<Car>? OnCarMove;
    public static event Action<Cone>? OnConeDeactivate;
    public static event Action<ObjectColor, int>? OnGuestsLeft;
    public static event Action<GameResult>? OnGameStateChanged;
    public static event Action? OnSwitchToSelectCarVipSlot;

    static ParkingSpaceManager() =>
        Runtime.OnReset(() =>
        {
            OnCarMove = null;
            OnConeDeactivate = null;
            OnGuestsLeft = null;
            OnGameStateChanged = null;
            OnSwitchToSelectCarVipSlot = null;
            OnInGameScreenShown = null;
        });

    public bool IsSendingGuestToCars { get; private set; }

    public UIGuestCounter? m_GuestCounterUI { get; private set; }

    // Set by the scene.
    public ParkingSpace[] m_parkingSpaces { get; set; } = [];
    public Node m_ParkingEntrance { get; set; } = null!;
    public Node[] m_GuestEntrance { get; set; } = [];
    public Node m_GuestEntranceBaseAnchoredTF { get; set; } = null!;
    public CarFactory m_CarFactory { get; set; } = null!;
    public GuestConcreteFactory m_GuestFactory { get; set; } = null!;
    public ConeConcreteFactory m_ConeFactory { get; set; } = null!;
    public GarageFactory m_GarageFactory { get; set; } = null!;
    public ConveyorBeltConcreteFactory m_ConveyorBeltFactory { get; set; } = null!;
    public Node m_parkingLotCover { get; set; } = null!;

    /// <summary>The paved lot, fitted to each level's content; nothing on a board built without one.</summary>
    public LotGround? m_Lot { get; set; }

    /// <summary>The edge that cars drive along out of the lot, fitted with it.</summary>
    public LotEdge? m_LotEdge { get; set; }

    /// <summary>The trees and bushes beside the lot, shown where the fitted lot leaves them room.</summary>
    public LotScenery? m_LotScenery { get; set; }

    public BoardLayout? m_Layout { get; set; }

    /// <summary>How the window frames the board, told of each level's lot as it is built.</summary>
    public BoardFraming? m_Framing { get; set; }

    readonly List<Guest> m_GuestInstances = [];
    readonly List<Car> m_CarInstances = [];
    readonly List<Garage> m_GarageInstances = [];
    readonly List<Cone> m_ConeInstances = [];
    readonly List<ConveyorBelt> m_ConveyorBeltInstances = [];
    readonly List<Car> m_CarsInParking = [];

    GuestsQueueManager? m_GuestQueueManager;
    GuestEmojiBehaviourController? m_GuestEmojiController;
    InterimSaveManager? m_InterimSaveManager;
    SpecialFunctions? m_SpecialFunction;
    TutorialManager? m_TutorialManager;
    VekTarvo.Offer.OfferUltimateParking? m_OfferUltimateParking;

    int m_CarEnteringParkCount;
    int m_CarLeavingParkCount;
    bool isInited;

    /// <summary>Counts level starts; a step begun for one level does nothing once the next has started.</summary>
    int m_Run;
    bool m_WinFlowStarted;
    bool m_WinDeclared;
    bool m_Built;

    public List<Car> CarsInParking => m_CarsInParking;
    public List<Car> WaitingCars => m_CarInstances;
    public ParkingSpace[] AllParkingSpaces => m_parkingSpaces;
    public ParkingSpace VipParkingSpace => m_parkingSpaces[0];
    public List<ObjectColor> RemainingGuestsInfo => m_GuestQueueManager?.GetRemainingGuestsData() ?? [];
    public IReadOnlyList<Guest> Guests => m_GuestInstances;
    public IReadOnlyList<Cone> Cones => m_ConeInstances;
    public IReadOnlyList<Garage> Garages => m_GarageInstances;
    public IReadOnlyList<ConveyorBelt> Belts => m_ConveyorBeltInstances;
    public GuestsQueueManager? GuestQueue => m_GuestQueueManager;
    public InterimSaveManager? InterimSave => m_InterimSaveManager;
    public TutorialManager? Tutorial => m_TutorialManager;
    public SpecialFunctions? Sorter => m_SpecialFunction;
    public int CarEnteringParkCount => m_CarEnteringParkCount;
    public int CarLeavingParkCount => m_CarLeavingParkCount;
    public bool IsInited => isInited;

    /// <summary>Whether the last guest has boarded: the level is won, though the win may still wait for the last car.</summary>
    public bool IsWinning => m_WinFlowStarted;

    /// <summary>Whether a level's board stands (built or resumed), so a snapshot of it means something.</summary>
    public bool IsBuilt => m_Built;

    static GameplayManager? Gameplay => GameplayManager.HasInstance ? GameplayManager.Instance : null;

    static GameResult Result
    {
        get => Gameplay?.GameResult ?? GameResult.None;
        set
        {
            if (Gameplay is { } gameplay)
                gameplay.GameResult = value;
        }
    }

    /// <summary>Hooks the in-game screen's guest counter to the queue: the total at each line-up, one less per boarding.</summary>
    public void AttachGuestCounter(UIGuestCounter counter)
    {
        DetachGuestCounter();
        m_GuestCounterUI = counter;
        if (m_GuestQueueManager is null)
            return;
        m_GuestQueueManager.OnGuestsSpawned += counter.UpdateTotalGuest;
        m_GuestQueueManager.OnGuestMovedToVehicle += counter.ReduceGuestCounter;
    }

    void DetachGuestCounter()
    {
        if (m_GuestCounterUI is not { } counter || m_GuestQueueManager is null)
            return;
        m_GuestQueueManager.OnGuestsSpawned -= counter.UpdateTotalGuest;
        m_GuestQueueManager.OnGuestMovedToVehicle -= counter.ReduceGuestCounter;
    }

    public void Init()
    {
        if (isInited)
            return;
        m_GuestQueueManager = new GuestsQueueManager(m_GuestEntranceBaseAnchoredTF);
        m_GuestEmojiController = new GuestEmojiBehaviourController(m_GuestQueueManager, EmojiMinimum, EmojiMaximum);
        m_CarFactory.Init(false).Forget();
        m_GuestFactory.Init(false).Forget();
        m_SpecialFunction = new SpecialFunctions(this, m_GuestQueueManager);
        m_InterimSaveManager = new InterimSaveManager(this);
        m_TutorialManager = new TutorialManager(this);
        // A space bought in the middle of a level opens at once; the offers open them for later levels too.
        VekTarvo.Offer.OfferOneParkingSpace.OnPurchased += UnlockAParkingSpaceAlt;
        VekTarvo.Offer.OfferUltimateParking.OnPurchased += UnlockAllParkingSpaces;
        m_OfferUltimateParking = FindUltimateParking();
        isInited = true;
    }

    protected override void Update()
    {
        if (isInited)
            m_GuestEmojiController?.Tick(Result);
    }

    /// <summary>Losing focus may be the game closing: a level whose last guest has boarded is won now, any other is saved.</summary>
    protected override void FocusChanged(bool focused)
    {
        if (focused)
            return;
        if (m_WinFlowStarted && !m_WinDeclared)
            DeclareWin();
        else
            SaveInterim();
    }

    /// <summary>Writes the level in progress, if one stands and is undecided or lost.</summary>
    public void SaveInterim()
    {
        if (Result is GameResult.None or GameResult.Lose && m_InterimSaveManager is not null && m_Built)
            m_InterimSaveManager.Save();
    }

    protected override void Destroyed()
    {
        VekTarvo.Offer.OfferOneParkingSpace.OnPurchased -= UnlockAParkingSpaceAlt;
        VekTarvo.Offer.OfferUltimateParking.OnPurchased -= UnlockAllParkingSpaces;
        DetachGuestCounter();
        m_GuestQueueManager?.Dispose();
        m_InterimSaveManager?.Dispose();
        m_SpecialFunction?.Dispose();
    }

    static void Raise(GameResult result) => OnGameStateChanged?.Invoke(result);

    static void RaiseCarMove(Car car) => OnCarMove?.Invoke(car);
}
