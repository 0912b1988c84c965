using Newtonsoft.Json;
using Tarvo.Engine;
using Tarvo.Engine.Storage;

namespace VekTarvo.Game;

/// <summary>The kinds of the player's stock that the puzzle reads and changes.</summary>
public enum PlayerItem
{
    Coin = 1,
    SortGuest = 3,
    ShuffleCar = 4,
    VipParking = 5,
    AdditionalParkingSpace = 4000,
    VipForLife = 20000,
}

/// <summary>
/// The player's level, coins and booster stock as the puzzle sees them, kept in the data folder. It stands in the
/// place of the kit's player store until that lands; every change goes through these few operations.
/// </summary>
public sealed class PlayerProgress
{
    public const string FileName = "progress.json";
    const int StartingCoins = 100;
    const int StartingBoosters = 1;

    static PlayerProgress? instance;

    static PlayerProgress() => Runtime.OnReset(() => instance = null);

    public static PlayerProgress Instance => instance ??= Load();

    /// <summary>Raised with the coins before and after every change.</summary>
    public event Action<int, int>? OnCoinsChanged;

    /// <summary>Raised with the kind whenever any amount changes.</summary>
    public event Action<PlayerItem>? OnItemChanged;

    [JsonProperty]
    int level = 1;

    [JsonProperty]
    Dictionary<PlayerItem, int> items = new()
    {
        [PlayerItem.Coin] = StartingCoins,
        [PlayerItem.SortGuest] = StartingBoosters,
        [PlayerItem.ShuffleCar] = StartingBoosters,
        [PlayerItem.VipParking] = StartingBoosters,
    };

    [JsonIgnore]
    public int CurrentLevel
    {
        get => level;
        set => level = Math.Max(1, value);
    }

    [JsonIgnore]
    public int Coins => GetAmount(PlayerItem.Coin);

    [JsonIgnore]
    public int AdditionalParkingSpace => GetAmount(PlayerItem.AdditionalParkingSpace);

    [JsonIgnore]
    public bool IsVipForLife => GetAmount(PlayerItem.VipForLife) > 0;

    public int GetAmount(PlayerItem item) => items.GetValueOrDefault(item);

    public void Claim(PlayerItem item, int amount)
    {
        var before = GetAmount(item);
        items[item] = before + amount;
        Changed(item, before);
    }

    /// <summary>One coin per guest of a car that leaves; saved by the next save.</summary>
    public void ClaimCoin(int amount) => Claim(PlayerItem.Coin, amount);

    /// <summary>Takes an amount and saves; refuses, and says so, when the player holds less.</summary>
    public bool Reduce(PlayerItem item, int amount)
    {
        var before = GetAmount(item);
        if (amount < 0 || before < amount)
            return false;
        items[item] = before - amount;
        Changed(item, before);
        Save();
        return true;
    }

    public void SetItem(PlayerItem item, int amount)
    {
        var before = GetAmount(item);
        items[item] = amount;
        Changed(item, before);
    }

    void Changed(PlayerItem item, int before)
    {
        OnItemChanged?.Invoke(item);
        if (item == PlayerItem.Coin)
            OnCoinsChanged?.Invoke(before, GetAmount(item));
    }

    public void Save() => Files.Write(FileName, JsonConvert.SerializeObject(this));

    static PlayerProgress Load()
    {
        try
        {
            var text = Files.Read(FileName) ?? Files.ReadBackup(FileName);
            if (text is not null && JsonConvert.DeserializeObject<PlayerProgress>(text) is { } stored)
                return stored;
        }
        catch (JsonException error)
        {
            Log.Warning($"The player's progress could not be read ({error.Message}); it was put aside.");
            Files.PutAside(FileName);
        }
        return new PlayerProgress();
    }
}
