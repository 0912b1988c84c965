using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>The three boosters.</summary>
public enum BoosterType
{
    SortGuest = 0,
    ShuffleCar = 1,
    VipParking = 2,
}

/// <summary>Why a booster cannot be used now; none set means ready.</summary>
[Flags]
public enum BoosterStatus : byte
{
    Ready = 0,
    OutOfStock = 1,
    CannotUse = 2,
    NotEnoughCoin = 4,
    Lock = 8,
}

/// <summary>
/// A booster: a tap uses one from stock; with none in stock its popup offers one for coins or an ad. Each kind
/// says when it cannot be used and what it does.
/// </summary>
public abstract class GameBooster
{
    public const string DefaultMessage = "Tap any stack to clear it";

    /// <summary>Raised when a booster with an empty stock is tapped; its popup opens on it.</summary>
    public static event Action<GameBooster>? OnOutOfStock;

    /// <summary>Raised with a short message for the player, such as "CAN NOT SHUFFLE NOW"; the toast shows it.</summary>
    public static event Action<string>? OnNotify;

    /// <summary>Raised when a purchase needs more coins than the player has; the shop opens on it.</summary>
    public static event Action<GameBooster>? OnNeedCoins;

    static GameBooster() =>
        Runtime.OnReset(() =>
        {
            OnOutOfStock = null;
            OnNotify = null;
            OnNeedCoins = null;
        });

    public event Action? OnUpdateBoosterQuantity;

    protected GameBooster(GameplayManager manager)
    {
        gameplayManager = manager;
        manager.Boosters.Add(this);
        InitialUnlockAmount = 1;
    }

    protected readonly GameplayManager gameplayManager;

    public BoosterType Type { get; protected set; }
    public int Cost { get; protected set; }
    public int LevelUnlock { get; protected set; }
    public string Message { get; protected set; } = DefaultMessage;
    public int InitialUnlockAmount { get; protected set; }
    protected abstract ItemType Item { get; }

    public virtual int Count
    {
        get => Player.Data.GetAmountItem(Item);
        set => Player.Data.SetItem(Item, value);
    }

    protected static ParkingSpaceManager Board => GameplayManager.Instance!.Board;

    /// <summary>Neither lost nor won: a level whose last guest has boarded is won while its last car drives out.</summary>
    protected bool LevelUndecided => gameplayManager.GameResult == GameResult.None && !Board.IsWinning;

    /// <summary>The booster's own reasons it cannot be used now.</summary>
    protected abstract bool CannotUseNow();

    protected virtual bool IsLocked => Player.Data.CurrentLevel < LevelUnlock;

    public BoosterStatus CanUseBooster()
    {
        var status = BoosterStatus.Ready;
        if (Count <= 0)
            status |= BoosterStatus.OutOfStock;
        if (IsLocked)
            status |= BoosterStatus.Lock;
        if (CannotUseNow())
            status |= BoosterStatus.CannotUse;
        if (
            (status & BoosterStatus.CannotUse) == 0
            && (status & (BoosterStatus.OutOfStock | BoosterStatus.Lock)) != 0
            && Player.Coins < ActualCost()
        )
            status |= BoosterStatus.NotEnoughCoin;
        return status;
    }

    public bool Execute()
    {
        var status = CanUseBooster();
        if ((status & BoosterStatus.Lock) != 0)
        {
            HandleLock();
            return false;
        }
        if ((status & BoosterStatus.CannotUse) != 0)
            return false;
        if ((status & BoosterStatus.OutOfStock) != 0)
        {
            HandleOutOfStock();
            return false;
        }
        HandleExecute();
        return true;
    }

    /// <summary>The coin event, looked up once the event controller exists; none leaves prices whole.</summary>
    EventCoinBlitz? eventCoinBlitz;

    EventCoinBlitz? CoinBlitz =>
        eventCoinBlitz ??= EventController.HasInstance
            ? EventController.Instance!.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)
            : null;

    public bool IsCoinBlitzDiscount() => CoinBlitz?.IsActive() == true;

    /// <summary>The coin event's discount in percent, for the sale badge; none without the event.</summary>
    public int? CoinBlitzDiscountPercentage() => CoinBlitz?.DiscountPercentage;

    /// <summary>The price in coins: while the coin event runs, less its discount, in 32-bit floats and truncated.</summary>
    public int ActualCost() =>
        IsCoinBlitzDiscount() ? (int)(Cost + Cost * (CoinBlitz!.DiscountPercentage / -100f)) : Cost;

    protected abstract void HandleExecute();

    /// <summary>The popup's free button: uses the booster without taking from stock.</summary>
    public abstract void OnUseFreeBooster();

    protected virtual void HandleOutOfStock() => OnOutOfStock?.Invoke(this);

    protected virtual void HandleLock() =>
        Notify("UNLOCK AT LEVEL " + LevelUnlock.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected static void Notify(string message) => OnNotify?.Invoke(message);

    /// <summary>The popup's coin button: buys one into stock, or asks for the shop when coins are short. Coins never go below zero.</summary>
    public bool OnPurchaseBoosterByCoin()
    {
        if (Player.Coins < ActualCost())
        {
            HandleNotEnoughCoin();
            return false;
        }
        return HandleBuyBooster();
    }

    /// <summary>Too few coins for one more: the shop is the way on.</summary>
    protected virtual void HandleNotEnoughCoin() => OnNeedCoins?.Invoke(this);

    protected bool HandleBuyBooster()
    {
        if (!Player.Pay(ActualCost()))
            return false;
        Player.Data.Claim(Item, 1, false);
        Player.Data.Save();
        RaiseQuantity();
        return true;
    }

    /// <summary>The popup's ad button: one into stock once the rewarded ad was watched to its end.</summary>
    public void OnPurchaseBoosterByAds() => RewardedAds.Watch(OnRewardedAdEarned);

    void OnRewardedAdEarned()
    {
        Player.Data.Claim(Item, 1, false);
        Player.Data.Save();
        RaiseQuantity();
    }

    protected void TakeOne()
    {
        Player.Data.Reduce(Item, 1);
        RaiseQuantity();
    }

    protected void RaiseQuantity() => OnUpdateBoosterQuantity?.Invoke();
}
