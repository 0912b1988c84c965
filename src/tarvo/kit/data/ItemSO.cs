using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace Tarvo.Kit.Data;

/// <summary>The item catalogue: each type's pictures and amount prefix, and the coin-pile pictures by size.</summary>
public sealed class ItemSO : DataAsset
{
    public List<ItemSOReference> items = [];
    public CoinStackSprite[] coinStackSprites = [];

    /// <summary>The first entry of a type; none and an error when the catalogue lacks it.</summary>
    public ItemSOReference? GetReference(ItemType type)
    {
        foreach (var item in items)
            if (item.type == type)
                return item;
        Log.Error($"Item of type {type} not found.");
        return null;
    }

    public Sprite? GetSprite(ItemType type) => Picture(GetReference(type)?.itemSprite);

    public Sprite? GetRewardSprite(ItemType type) => GetReference(type)?.RewardSprite;

    public string? GetPrefix(ItemType type) => GetReference(type)?.prefix;

    /// <summary>An amount as shown: the prefix and the number, or for coin-event time the minutes with "m".</summary>
    public string GetAmountItem(Item item) =>
        item.Type == ItemType.CoinBlitz ? $"{item.Amount}m" : $"{GetPrefix(item.Type)}{item.Amount}";

    /// <summary>The pile of a size, or the first pile when none has that size.</summary>
    public Sprite? GetCoinStackSprite(CoinStackSize size)
    {
        foreach (var stack in coinStackSprites)
            if (stack.Size == size)
                return Picture(stack.Sprite);
        return Picture(coinStackSprites[0].Sprite);
    }

    internal static Sprite? Picture(string? path) => string.IsNullOrEmpty(path) ? null : Library.Sprite(path);
}

/// <summary>One catalogue entry: a type with the paths of its pictures and the text put before its amounts.</summary>
[Serializable]
public sealed class ItemSOReference
{
    public ItemType type;
    public string itemSprite = "";
    public string rewardSprite = "";
    public string prefix = "";

    [Newtonsoft.Json.JsonIgnore]
    public Sprite? RewardSprite => ItemSO.Picture(rewardSprite);
}

/// <summary>The picture of a pile of coins of one size.</summary>
[Serializable]
public record struct CoinStackSprite(CoinStackSize Size, string Sprite);

/// <summary>How big a pile of coins looks.</summary>
public enum CoinStackSize
{
    Small = 10,
    Medium = 20,
    Large = 30,
    ExtraLarge = 40,
    Mega = 50,
    Gigantic = 60,
}
