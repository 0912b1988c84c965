using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekTarvo.Offer;

namespace VekGameKit.Store;

/// <summary>
/// Owner of the catalogue and the saved shop: loads the record at start, answers the views' look-ups, and shows
/// what was received after every grant.
/// </summary>
public sealed partial class ShopManager : SingletonComponent<ShopManager>
{
    public ShopConfig shopConfig { get; set; } = null!;
    public ShopData shopData { get; set; } = null!;
    public ItemSO itemSO { get; set; } = null!;
    public ShopSO shopSO { get; set; } = null!;

    /// <summary>False until the saved shop has been read.</summary>
    public bool IsInited { get; private set; }

    /// <summary>Run once the saved shop has been read; views that start earlier wait on it.</summary>
    public Action? OnInitedSuccess;

    /// <summary>
    /// Every package, read from the catalogue each time: a remote catalogue that arrives later replaces the list,
    /// and the grant must find what the views show.
    /// </summary>
    public List<ShopPackage> Packages => shopConfig.Packages;

    protected override void OnCreated()
    {
        base.OnCreated();
        shopConfig ??= DataAsset.Load<ShopConfig>(CONST.SHOP_CONFIG_PATH);
        shopData ??= DataAsset.Load<ShopData>(CONST.SHOP_USER_DATA_PATH);
        itemSO ??= DataAsset.Load<ItemSO>(CONST.ITEM_SO_PATH);
        shopSO ??= DataAsset.Load<ShopSO>(ShopSOPath);
    }

    /// <summary>Where the shop's pictures are listed.</summary>
    public const string ShopSOPath = "Config/ShopSO";

    protected override async Task OnInited()
    {
        await shopData.Load();
        // The player's record may be read after the shop's (the start-up reads the shop first).
        if (UserDataManager.HasInstance)
        {
            var player = UserDataManager.Instance!;
            if (player.IsInitedSingleton)
                OwnPaidProducts();
            else
                player.userData.OnCompleteLoadData += OwnPaidProducts;
        }
        IsInited = true;
        OnInitedSuccess?.Invoke();
        IAPHandle.Instance!.OnPurchaseIAPSuccess += OnPurchaseIAPSuccess;
        await Wait.NextFrame();
    }

    /// <summary>The kind under which the player's record notes a one-time product it was paid for.</summary>
    public static string PaidKind(string productId) => "product " + productId;

    /// <summary>
    /// Owns every one-time product that the player's record was paid for: a grant writes that record first, and a
    /// kill before the shop's write would leave the product's items given and the product for sale again.
    /// </summary>
    void OwnPaidProducts()
    {
        var player = UserDataManager.Instance!;
        player.userData.OnCompleteLoadData -= OwnPaidProducts;
        var missing = player
            .Paid.Where(claim => claim.Kind == PaidKind(claim.Key) && !shopData.IsOwned(claim.Key))
            .Select(claim => claim.Key)
            .ToList();
        if (missing.Count == 0)
            return;
        foreach (var id in missing)
            shopData.AddOwnedProductId(id);
        Log.Info("Owned again after an interrupted grant: " + string.Join(", ", missing));
        SaveData();
    }

    protected override void Destroyed()
    {
        if (UserDataManager.HasInstance)
            UserDataManager.Instance!.userData.OnCompleteLoadData -= OwnPaidProducts;
        if (IAPHandle.HasInstance)
            IAPHandle.Instance!.OnPurchaseIAPSuccess -= OnPurchaseIAPSuccess;
    }

    public ShopPackage? RemoveAdsPackage => shopConfig.removeAdsPackage;
    public List<ShopCoinPackage> CoinPackages => shopConfig.coinPackages;
    public List<BundlePackage> BundlePackages => shopConfig.bundlePackages;
    public BundlePackage? CoinContinuePackage => shopConfig.coinContinuePackage;
    public BundlePackage? StarterPackage => shopConfig.starterPackage;
    public ShopData ShopData => shopData;

    public List<string> GetOwnedProductIds() => shopData.OwnedProductId;

    public ShopPackage? GetShopPackage(string productId) =>
        Packages.FirstOrDefault(package => package.productId == productId);

    public OfferConfig? GetOfferConfig(string productId) => shopConfig.GetOfferConfig(productId);

    public OfferConfig? GetOfferConfig(OfferType type) => shopConfig.GetOfferConfig(type);

    public float GetBundleSize(BundlePackage bundle) => shopSO.GetShopBundleSize(bundle.packSize);

    public Sprite? GetBundlePackIconSprite(BundlePackage bundle) => shopSO.GetBundleIconSprite(bundle.icon);

    public Sprite? GetBundlePackBackgroundSprite(BundlePackage bundle) =>
        shopSO.GetBundlePanelSprite(bundle.panelColor);

    public Sprite? GetBundleButtonSprite(BundlePackage bundle) => shopSO.GetBundleButtonSprite(bundle.panelColor);

    public Sprite? GetCoinPackIconSprite(ShopCoinPackageType type) => shopSO.GetCoinPackSprite(type);

    public Sprite? GetItemSprite(ItemType type) => itemSO.GetRewardSprite(type);

    public void SaveData() => shopData.Save();

    /// <summary>
    /// Whether a product can no longer be taken: it gives an entitlement the player holds, whichever product
    /// granted it (ads removed by the shop's package, an offer or a bundle).
    /// </summary>
    public bool IsSoldOut(string productId) =>
        (GetShopPackage(productId)?.items ?? GetOfferConfig(productId)?.Rewards) is { } items
        && UserDataManager.Instance!.HoldsEntitlementIn(items);

    /// <summary>Whether a package's view shows it as owned: a one-time package taken, or one that is sold out.</summary>
    public bool ShowsOwned(string productId) =>
        !string.IsNullOrEmpty(productId) && (shopData.IsOwned(productId) || IsSoldOut(productId));

    /// <summary>Whether a product is one of the lose popup's two packages, whose grant continues the lost level.</summary>
    public bool IsLevelFailedIAPProduct(string productId) =>
        productId == CoinContinuePackage?.productId || productId == StarterPackage?.productId;

    /// <summary>The picture and amount text of each item a package gives; a coin pack shows its own pile.</summary>
    public List<(Sprite? sprite, string text)> GetSpritesReward(ShopPackage package)
    {
        var pairs = package.items.Select(Pair).ToList();
        if (package is ShopCoinPackage coins)
            pairs = pairs.Select(pair => (shopSO.GetCoinPackSprite(coins.type), pair.text)).ToList();
        return pairs;
    }

    /// <summary>The picture and amount text of each reward of an offer; coins and boosters show the largest pile.</summary>
    public List<(Sprite? sprite, string text)> GetSpritesReward(List<Item> items) =>
        items
            .Select(item =>
                item.Type is ItemType.Coin or ItemType.SortGuest or ItemType.ShuffleCar or ItemType.VipParking
                    ? (itemSO.GetCoinStackSprite(CoinStackSize.Gigantic), Pair(item).text)
                    : Pair(item)
            )
            .ToList();

    (Sprite? sprite, string text) Pair(Item item) =>
        (itemSO.GetRewardSprite(item.Type), item.Type == ItemType.RemoveAds ? "" : $"x{item.Amount:N0}");
}
