using Newtonsoft.Json;
using Tarvo.Kit.Data;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>One offer's tuning: unlock level, windows, reopening interval, product id, shown discount and rewards.</summary>
public sealed class OfferConfig : VekConfigAsset
{
    /// <summary>Where the offers' configuration assets are shipped, each named after its type.</summary>
    public const string Folder = "Config/Offers";

    public OfferType Type;
    public int LevelUnlock;
    public bool HasVisibleDuration;
    public int VisibleDurationInMinutes;
    public int LevelShowInterval;
    public bool HasActiveDuration;
    public int ActiveDurationInMinutes;
    public string ProductId = "";
    public PackageType PackageType;
    public float OriginalPriceMultiplier = 1.5f;
    public List<Item> Rewards = [];

    public bool ContainRemoveAds() => Rewards.Any(item => item.Type == ItemType.RemoveAds);

    /// <summary>The shipped configuration of an offer, shared with everyone who refers to it by name.</summary>
    public static OfferConfig Load(string name) => DataAsset.Load<OfferConfig>(Folder + "/" + name);

    /// <summary>
    /// Whether a name is that of an offer's configuration: the name of an offer type, in letters only, as the
    /// shipped catalogue writes them. Any other name, from a path to another asset of the offers' folder, is none.
    /// </summary>
    public static bool IsConfigName(string name) =>
        name.Length > 0
        && name.All(char.IsAsciiLetter)
        && Enum.TryParse<OfferType>(name, ignoreCase: false, out var type)
        && type != OfferType.None
        && type.ToString() == name;
}

/// <summary>
/// Writes a reference to an offer's configuration asset as its name, and reads it back as the shared asset; a name
/// that is not an offer's configuration reads as nothing.
/// </summary>
public sealed class OfferConfigReference : JsonConverter<OfferConfig>
{
    public override void WriteJson(JsonWriter writer, OfferConfig? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Name);

    public override OfferConfig? ReadJson(
        JsonReader reader,
        Type objectType,
        OfferConfig? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => reader.Value is string name && OfferConfig.IsConfigName(name) ? OfferConfig.Load(name) : null;
}
