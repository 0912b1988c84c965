namespace Tarvo.Kit.Data;

/// <summary>The gameplay's tuning: continue and booster prices, the replay-ad threshold, sort pairs, spaces and the horn.</summary>
public sealed class GameConfig : VekConfigAsset
{
    /// <summary>Coins charged to continue a lost level.</summary>
    public int ContinuePlayGameCoin;

    /// <summary>Seconds of play after which a replay may show an interstitial.</summary>
    public int ReplayWatchAdTimeInSecond;

    public int SortGuestCoin;
    public int ShuffleCoin;
    public int VipParkingCoin;
    public int MaxSortGuestsPair = 4;
    public int MaxPurchasableParkingSpace = 3;
    public int PurchasableParkingSpaceDaysActive = 2;

    /// <summary>The chance, 0 to 1, that a car sounds its horn when it moves.</summary>
    public float CarHonkOnMoveOdd;
}
