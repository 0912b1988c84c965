using Tarvo.Kit.Core;

namespace Tarvo.Kit.Data;

/// <summary>
/// Owner of the player's record and the only way to change the inventory: claims add and broadcast, reductions
/// also save, and every change of an amount is announced on the item channel.
/// </summary>
public sealed class UserDataManager : SingletonComponent<UserDataManager>
{
    /// <summary>The record; the shipped one unless the scene gave another.</summary>
    public UserData userData { get; set; } = null!;

    /// <summary>Raised by <see cref="ClaimCoin"/> with the coin amounts before and after.</summary>
    public event Action<int, int>? OnClaimedCoin;

    protected override void OnCreated()
    {
        base.OnCreated();
        userData ??= DataAsset.Load<UserData>(CONST.USER_DATA_PATH);
    }

    /// <summary>Reads the saved record and counts this run.</summary>
    protected override async Task OnInited()
    {
        userData.Init();
        await userData.Load();
        userData.Session += 1;
        Save();
    }

    protected override void Destroyed() => OnClaimedCoin = null;

    /// <summary>The first item of a type; one of amount 0 is added when there is none.</summary>
    public Item GetItem(ItemType type)
    {
        foreach (var item in userData.Items)
            if (item.Type == type)
                return item;
        var added = new Item(type, 0);
        userData.Items.Add(added);
        return added;
    }

    public int GetAmountItem(ItemType type) => GetItem(type).Amount;

    /// <summary>Adds to an item and broadcasts the change; the caller saves. A balance stops at the bounds of its number.</summary>
    public void Claim(ItemType type, int amount, bool isClaimUI)
    {
        var item = GetItem(type);
        item.Amount = Bounded((long)item.Amount + amount);
        ListenerManager.Instance.BroadCast(
            ListenType.UpdateItemData,
            new ItemData(type, amount, item.Amount, isClaimUI)
        );
        if (type == ItemType.InfiniteHeart)
            ListenerManager.Instance.BroadCast(ListenType.BuyInfiniteHeart, amount);
    }

    public void Claim(Item item, bool isClaimUI) => Claim(item.Type, item.Amount, isClaimUI);

    public void Claim(List<Item> items, bool isClaimUI)
    {
        foreach (var item in items)
            Claim(item, isClaimUI);
    }

    public void ClaimCoin(int amount)
    {
        var previous = GetAmountItem(ItemType.Coin);
        Claim(ItemType.Coin, amount, false);
        OnClaimedCoin?.Invoke(previous, GetAmountItem(ItemType.Coin));
    }

    /// <summary>Takes from an item, with no lower bound (callers check the balance), broadcasts, then saves.</summary>
    public void Reduce(ItemType type, int amount)
    {
        var item = GetItem(type);
        item.Amount = Bounded((long)item.Amount - amount);
        ListenerManager.Instance.BroadCast(ListenType.UpdateItemData, new ItemData(type, -amount, item.Amount, false));
        Save();
    }

    /// <summary>A sum held at the bounds of a balance, so that a huge amount never turns a balance over.</summary>
    static int Bounded(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);

    /// <summary>Sets an amount directly, without a broadcast.</summary>
    public void SetItem(ItemType type, int amount) => GetItem(type).Amount = amount;

    public void Save() => userData.Save();

    /// <summary>
    /// Notes that a claim was paid into the record, in place of the last one of its kind; the caller saves the record
    /// before it writes the claim's own record.
    /// </summary>
    public void NotePaid(string kind, string key, string at = "")
    {
        userData.Paid.RemoveAll(claim => claim.Kind == kind);
        userData.Paid.Add(
            new PaidClaim
            {
                Kind = kind,
                Key = key,
                At = at,
            }
        );
    }

    /// <summary>The last claim of a kind paid into the record, or null.</summary>
    public PaidClaim? LastPaid(string kind) => userData.Paid.FirstOrDefault(claim => claim.Kind == kind);

    /// <summary>Every claim noted, of whatever kind.</summary>
    public IReadOnlyList<PaidClaim> Paid => userData.Paid;

    /// <summary>The level to play next; writers save themselves.</summary>
    public int CurrentLevel
    {
        get => userData.CurrentLevel;
        set => userData.CurrentLevel = value;
    }

    public int Session => userData.Session;

    public int GetTotalWins() => CurrentLevel - 1;

    public int AdditionalParkingSpace => Find(ItemType.AdditionalParkingSpace)?.Amount ?? 0;

    public bool IsRemoveAds => userData.IsRemoveAds();

    public bool IsVipForLife() => Find(ItemType.VipForLife) is { Amount: > 0 };

    /// <summary>Whether any of the items is an entitlement the player holds already, from whichever product.</summary>
    public bool HoldsEntitlementIn(IEnumerable<Item> items) =>
        items.Any(item => item.Type.IsEntitlement() && Find(item.Type) is { Amount: > 0 });

    public bool ShouldShowIAPOneParkingSpacePopup() => userData.ShouldShowIAPOneParkingSpacePopup;

    public void UpdateHasShowIAPOneParkingSpacePopup()
    {
        userData.ShouldShowIAPOneParkingSpacePopup = false;
        Save();
    }

    /// <summary>The first item of a type without adding one.</summary>
    Item? Find(ItemType type) => userData.Items.FirstOrDefault(item => item.Type == type);
}
