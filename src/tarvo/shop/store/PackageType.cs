namespace VekGameKit.Store;

/// <summary>How a package is sold; only one-time packages change anything: they are recorded as owned.</summary>
public enum PackageType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
    WatchAds = 3,
}
