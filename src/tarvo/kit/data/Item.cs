namespace Tarvo.Kit.Data;

/// <summary>One inventory entry: a kind of item and how many. The amount may go below zero.</summary>
[Serializable]
public sealed class Item
{
    public ItemType Type;
    public int Amount;

    public Item() { }

    public Item(ItemType type, int amount)
    {
        Type = type;
        Amount = amount;
    }

    public Item Clone() => new(Type, Amount);

    public override string ToString() => $"{Type} x{Amount}";
}

/// <summary>The notice of an inventory change, broadcast on the item channel.</summary>
public readonly record struct ItemData(ItemType Type, int AddAmount, int Total, bool IsClaimUI);

/// <summary>An item's amount before and after a change.</summary>
public readonly record struct ItemUpdateData(ItemType type, int previousAmount, int currentAmount);
