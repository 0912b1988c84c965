namespace Tarvo.Kit.Data;

/// <summary>The player's stored record: runs started, the level to play next, the inventory and one offer flag.</summary>
public sealed class UserData : VekDataAsset<UserData>
{
    public int Session;

    /// <summary>The 1-based number of the level to play next.</summary>
    public int CurrentLevel = 1;

    /// <summary>The inventory; at most one item per type when changed only through the manager.</summary>
    public List<Item> Items = [];

    /// <summary>Nothing sets it; it can only be cleared.</summary>
    public bool ShouldShowIAPOneParkingSpacePopup;

    /// <summary>The latest claim of each kind paid into this record, for owners whose own record is written after it.</summary>
    public List<PaidClaim> Paid = [];

    /// <summary>Written only once something was paid, so that a record without claims keeps its plain fields.</summary>
    public bool ShouldSerializePaid() => Paid.Count > 0;

    protected override IReadOnlyList<string> RequiredFields => [nameof(Session), nameof(CurrentLevel), nameof(Items)];

    protected override string? Fault() =>
        Items is null || Items.Contains(null!) ? "The inventory is missing or holds an empty entry."
        : Paid is null || Paid.Contains(null!) ? "The paid claims are missing or hold an empty entry."
        : CurrentLevel < 1 ? $"The level {CurrentLevel} is no level."
        : null;

    public bool IsRemoveAds() => Items.FirstOrDefault(item => item.Type == ItemType.RemoveAds) is { Amount: > 0 };

    /// <summary>Back to a fresh player at level 1 with one empty item of every type, then uninitialised.</summary>
    public override void Reset()
    {
        Items.Clear();
        ShouldShowIAPOneParkingSpacePopup = false;
        Paid.Clear();
        Session = 0;
        CurrentLevel = 1;
        foreach (var type in Enum.GetValues<ItemType>().Order())
            Items.Add(new Item(type, 0));
        base.Reset();
    }
}
