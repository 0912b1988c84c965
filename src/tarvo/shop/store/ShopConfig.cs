using System.Runtime.Serialization;
using Newtonsoft.Json;
using Tarvo.Kit.Data;
using VekTarvo.Offer;

namespace VekGameKit.Store;

/// <summary>
/// The catalogue: coin packs, the remove-ads package, bundles, the two packages of the lose popup and the offers.
/// Every look-up by product id searches <see cref="Packages"/>, which is rebuilt from the other fields whenever a
/// read (the shipped file or a remote value) leaves it out, so what the views show and what is granted agree.
/// </summary>
public sealed class ShopConfig : VekConfigAsset
{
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

    [OnDeserializing]
    void BeforeRead(StreamingContext context) => packagesRead = false;

    [OnDeserialized]
    void AfterRead(StreamingContext context)
    {
        if (!packagesRead)
            RebuildPackages();
    }
}
