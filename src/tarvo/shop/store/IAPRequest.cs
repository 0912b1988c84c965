namespace VekGameKit.Store;

/// <summary>A package or offer the player takes, and where the request started; the grant ignores the source.</summary>
public sealed class IAPRequest(string id, string sourceName)
{
    public string ProductId { get; } = id;
    public string SourceName { get; } = sourceName;

    public override string ToString() => $"{ProductId} from {SourceName}";
}

/// <summary>The names of the places a package can be taken from.</summary>
public static class IAPSource
{
    public const string source_null = "null";
    public const string shop_screen = "shop_screen";
    public const string banner_container = "banner_container";
    public const string offer_remove_ads = "offer_remove_ads";
    public const string offer_one_parking_space = "offer_one_parking_space";
    public const string offer_make_it_rain = "Offer_make_it_rain";
    public const string offer_vip_for_life = "offer_vip_for_life";
    public const string offer_one_free_hour = "offer_one_free_hour";
    public const string offer_ultimate_parking = "offer_ultimate_parking";
}
