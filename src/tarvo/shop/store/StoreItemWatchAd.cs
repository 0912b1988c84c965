using Newtonsoft.Json;
using Tarvo.Engine;
using Tarvo.Kit.Data;

namespace VekGameKit.Store;

/// <summary>A shop item given for a watched ad: one of its items, picked at random, every so many minutes.</summary>
[Serializable]
public sealed class StoreItemWatchAd
{
    public bool active;
    public int countdown;
    public List<Item> items = [];

    public string ToJson() => JsonConvert.SerializeObject(this, AssetJson.Settings);

    public Item GetRandomReward() => items[Chance.Range(0, items.Count)];
}

/// <summary>The last watched ad's time as saved date text, and the reward it gave.</summary>
[Serializable]
public sealed class StoreItemWatchAdData
{
    public string dateTime = "";
    public Item? reward;
}
