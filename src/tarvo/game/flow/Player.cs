using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>The puzzle's short way to the player's store, and the coin checks that keep a balance from going below zero.</summary>
public static class Player
{
    public static UserDataManager Data => UserDataManager.Instance!;

    public static int Coins => Data.GetAmountItem(ItemType.Coin);

    /// <summary>Takes coins only when the player holds them; false leaves everything as it was.</summary>
    public static bool Pay(int amount)
    {
        if (amount < 0 || Coins < amount)
            return false;
        Data.Reduce(ItemType.Coin, amount);
        return true;
    }
}
