using System.Runtime.Serialization;
using Newtonsoft.Json;
using Tarvo.Kit.Data;
using Tarvo.Services;
using VekTarvo.Offer;

namespace VekGameKit.Store;

/// <summary>
/// The catalogue: coin packs, the remove-ads package, bundles, the two packages of the lose popup and the offers.
/// Every look-up by product id searches <see cref="Packages"/>, which is rebuilt from the other fields whenever a
/// read (the shipped file or a remote value) leaves it out, so what the views show and what is granted agree.
/// A served catalogue loses its unusable entries before use: empty places, and packages with an item of no known
/// type or with an amount that is negative or beyond any pack the game would sell.
/// </summary>
public sealed class ShopConfig : VekConfigAsset, IRemoteChecked
{
    /// <summary>The most of one item a package may grant; a million coins is far beyond the largest pack.</summary>
    public const int MostOfAnItem = 1_000_000;

    public List<ShopCoinPackage> coinPackages = [];
    public ShopPackage? removeAdsPackage;
    public List<BundlePackage> bundlePackages = [];
    public BundlePackage? coinContinuePackage;
    public BundlePackage? starterPackage;

    /// <summary>References to the offers' configuration assets, written by name.</summary>
    [JsonProperty(ItemConverterType = typeof(OfferConfigReference))]
    public List<OfferConfig> Offers = [];

    List<ShopPackage> packages = [];
    bool packagesRead;

    public List<ShopPackage> Packages
    {
        get => packages;
        set
        {
            packages = value;
            packagesRead = true;
        }
    }

    public OfferConfig? GetOfferConfig(OfferType type) => Offers.FirstOrDefault(offer => offer?.Type == type);

    public OfferConfig? GetOfferConfig(string productId) =>
        Offers.FirstOrDefault(offer => string.Equals(offer?.ProductId, productId, StringComparison.Ordinal));

    public void LogJson() => LogToJson();

    /// <summary>
    /// Every package in one list: the coin packs in order, the remove-ads package, the bundles in order, then the
    /// coin-continue and starter packages; a package met twice is listed once, and a missing one not at all.
    /// </summary>
    public void RebuildPackages()
    {
        var list = new List<ShopPackage>();
        void Add(ShopPackage? package)
        {
            if (package is not null && !list.Any(listed => ReferenceEquals(listed, package)))
                list.Add(package);
        }
        coinPackages.ForEach(Add);
        Add(removeAdsPackage);
        bundlePackages.ForEach(Add);
        Add(coinContinuePackage);
        Add(starterPackage);
        packages = list;
    }

    public string? Problem() => null;

    public IReadOnlyList<string> DropUnusable()
    {
        var dropped = new List<string>();
        var left = new HashSet<ShopPackage>(ReferenceEqualityComparer.Instance);
        bool Drops(string place, ShopPackage? package)
        {
            if (package is null)
            {
                dropped.Add($"{place}: an empty place left out");
                return true;
            }
            package.items ??= [];
            if (package.items.RemoveAll(item => item is null) is > 0 and var empty)
                dropped.Add($"{place}: {empty} empty item place(s) of {package.productId} left out");
            if (package.items.FirstOrDefault(item => !Enum.IsDefined(item.Type)) is { } unknown)
                dropped.Add($"{place}: {package.productId} left out, its item type {(int)unknown.Type} is unknown");
            else if (package.items.FirstOrDefault(item => item.Amount is < 0 or > MostOfAnItem) is { } bad)
                dropped.Add(
                    $"{place}: {package.productId} left out, its {bad.Type} amount {bad.Amount} is out of bounds"
                );
            else
                return false;
            left.Add(package);
            return true;
        }
        (coinPackages ??= []).RemoveAll(package => Drops(nameof(coinPackages), package));
        (bundlePackages ??= []).RemoveAll(package => Drops(nameof(bundlePackages), package));
        if (removeAdsPackage is not null && Drops(nameof(removeAdsPackage), removeAdsPackage))
            removeAdsPackage = null;
        if (coinContinuePackage is not null && Drops(nameof(coinContinuePackage), coinContinuePackage))
            coinContinuePackage = null;
        if (starterPackage is not null && Drops(nameof(starterPackage), starterPackage))
            starterPackage = null;
        // The list of every package holds the same packages: one left out above goes from it too, unannounced.
        (packages ??= []).RemoveAll(package =>
            package is null || left.Contains(package) || Drops(nameof(Packages), package)
        );
        if ((Offers ??= []).RemoveAll(offer => offer is null) is > 0 and var offers)
            dropped.Add($"{nameof(Offers)}: {offers} unknown or empty offer name(s) left out");
        return dropped;
    }

    [OnDeserializing]
    void BeforeRead(StreamingContext context) => packagesRead = false;

    [OnDeserialized]
    void AfterRead(StreamingContext context)
    {
        if (!packagesRead)
            RebuildPackages();
    }
}
