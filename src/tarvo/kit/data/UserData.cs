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

    protected override IReadOnlyList<string> RequiredFields => [nameof(Session), nameof(CurrentLevel), nameof(Items)];

    protected override string? Fault() =>
        Items is null || Items.Contains(null!) ? "The inventory is missing or holds an empty entry."
        : CurrentLevel < 1 ? $"The level {CurrentLevel} is no level."
        : null;

    public bool IsRemoveAds() => Items.FirstOrDefault(item => item.Type == ItemType.RemoveAds) is { Amount: > 0 };

    /// <summary>Back to a fresh player at level 1 with one empty item of every type, then uninitialised.</summary>
    public override void Reset()
    {
        Items.Clear();
        ShouldShowIAPOneParkingSpacePopup = false;
        Session = 0;
        CurrentLevel = 1;
        foreach (var type in Enum.GetValues<ItemType>().Order())
            Items.Add(new Item(type, 0));
        base.Reset();
    }
}
