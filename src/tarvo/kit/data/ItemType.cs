namespace Tarvo.Kit.Data;

/// <summary>The kinds of item the player can hold; stored by number.</summary>
public enum ItemType
{
    Coin = 1,
    RemoveAds = 2,
    SortGuest = 3,
    ShuffleCar = 4,
    VipParking = 5,
    Revive = 6,
    InfiniteHeart = 3000,
    AdditionalParkingSpace = 4000,

    /// <summary>Minutes of the coin event.</summary>
    CoinBlitz = 5000,
    VipForLife = 20000,
}

public static class ItemTypes
{
    /// <summary>Kept for good once held: ad removal and VIP for life. A second one is worth nothing.</summary>
    public static bool IsEntitlement(this ItemType type) => type is ItemType.RemoveAds or ItemType.VipForLife;
}
