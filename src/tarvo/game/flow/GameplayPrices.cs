namespace VekTarvo.Game;

/// <summary>
/// What boosters and a continue cost: a booster about what a middle level pays (one coin a guest), a continue about
/// two levels.
/// </summary>
public static class GameplayPrices
{
    public const int SortGuestCoin = 100;
    public const int ShuffleCoin = 100;
    public const int VipParkingCoin = 100;
    public const int ContinuePlayGameCoin = 200;

    /// <summary>Seconds of play after which a replay may show an interstitial.</summary>
    public const int ReplayWatchAdTimeInSecond = 60;
}
