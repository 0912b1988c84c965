/*
 * Holds the shop's saved state as plain lists and date texts, and converts the dates to and from
 * DateTime at the edge. An offer's visible window, active window and level counter share one
 * record, which Find looks up by type and the window setters create on first use. ShopManager
 * loads this asset before it reads ownership from it.
 */
using Newtonsoft.Json;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekTarvo.Offer;

namespace VekGameKit.Store;

/// <summary>
/// The player's saved shop: the one-time packages owned, the last watched ad and each offer's windows with its
/// level counter. Setters never save; the caller saves through the shop manager.
/// </summary>
public sealed class ShopData : VekDataAsset<ShopData>
{
    public List<string> OwnedProductId = [];
    public StoreItemWatchAdData? WatchAdItemData;
    public List<OfferTimeData> Offers = [];
    public string removeAdsOfferTimeStart = "";

    protected override IReadOnlyList<string> RequiredFields => [nameof(OwnedProductId), nameof(Offers)];

    /// <summary>
    /// Null means the data is sound. Find and the ownership checks use both lists and their entries
    /// without null checks, so a null there would throw.
    /// </summary>
    protected override string? Fault() =>
        OwnedProductId is null || OwnedProductId.Contains(null!) || Offers is null || Offers.Contains(null!)
            ? "The owned packages or the offers are missing or hold an empty entry."
            : null;

    [JsonIgnore]
    public DateTime StoreItemWatchAdDateTime
    {
        // Without a watch-ad record this gives DateTime.MinValue, so the last ad counts as long
        // past.
        get => WatchAdItemData?.dateTime.VekStringToDateTime() ?? DateTime.MinValue;
        // Creates the record when missing; an existing one keeps its reward.
        set => (WatchAdItemData ??= new StoreItemWatchAdData()).dateTime = value.VekDateTimeToString();
    }

    [JsonIgnore]
    public DateTime RemoveAdsOfferTimeStart
    {
        get => removeAdsOfferTimeStart.VekStringToDateTime();
        set => removeAdsOfferTimeStart = value.VekDateTimeToString();
    }

    public void AddOwnedProductId(string productId)
    {
        if (!OwnedProductId.Contains(productId))
            OwnedProductId.Add(productId);
    }

    public bool IsOwned(string productId) => OwnedProductId.Contains(productId);

    public OfferTime? GetOfferVisibleTime(OfferType type) => Find(type)?.VisibleTime();

    public OfferTime? GetOfferActiveTime(OfferType type) => Find(type)?.ActiveTime();

    public void SetOfferVisibleTime(OfferType type, OfferTime time)
    {
        // Reuses the type's record, so the active window and the counter stay as they were.
        var record = Find(type) ?? Add(type);
        record.StartTime = time.StartTime.VekDateTimeToString();
        record.ExpiredTime = time.ExpiredTime.VekDateTimeToString();
    }

    public void SetOfferActiveTime(OfferType type, OfferTime time)
    {
        var record = Find(type) ?? Add(type);
        record.StartActiveTime = time.StartTime.VekDateTimeToString();
        record.EndActiveTime = time.ExpiredTime.VekDateTimeToString();
    }

    public int GetLevelIntervalCount(OfferType type) => Find(type)?.LevelIntervalCount ?? 0;

    public void AddLevelIntervalCount(OfferType type)
    {
        // Creates no record: level starts before the offer's first window are not counted, and the
        // count stays 0.
        if (Find(type) is { } record)
            record.LevelIntervalCount++;
    }

    public void ResetLevelIntervalCount(OfferType type)
    {
        if (Find(type) is { } record)
            record.LevelIntervalCount = 0;
    }

    public override void Reset()
    {
        // Empties the lists in place, so a list handed out by GetOwnedProductIds empties too.
        OwnedProductId.Clear();
        Offers.Clear();
        WatchAdItemData = null;
        removeAdsOfferTimeStart = "";
        base.Reset();
    }

    OfferTimeData? Find(OfferType type)
    {
        // The first match wins; Add must run only after a failed search, or the later record would
        // never be found.
        foreach (var record in Offers)
            if (record.Type == type)
                return record;
        return null;
    }

    OfferTimeData Add(OfferType type)
    {
        var record = new OfferTimeData { Type = type };
        Offers.Add(record);
        return record;
    }
}
