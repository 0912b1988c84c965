using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace VekGameKit.Store;

/// <summary>
/// The one grant entry point. The game takes no payment: a package or offer is granted at once, its items
/// claimed, a one-time product recorded as owned, the removal of ads broadcast, the grant event raised, then
/// both records saved.
/// </summary>
public class IAPHandle : SingletonComponent<IAPHandle>
{
    /// <summary>Raised with the product id after its items were granted (a field-like event: lock-free combines).</summary>
    public event Action<string>? OnPurchaseIAPSuccess;

    /// <summary>The shop's saved record; the shop manager's unless the scene gave another.</summary>
    public ShopData shopData { get; set; } = null!;

    public ShopConfig shopConfig { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        shopData ??= DataAsset.Load<ShopData>(CONST.SHOP_USER_DATA_PATH);
        shopConfig ??= DataAsset.Load<ShopConfig>(CONST.SHOP_CONFIG_PATH);
    }

    protected override void Destroyed() => OnPurchaseIAPSuccess = null;

    public virtual List<ShopPackage> GetShopPackages() => ShopManager.Instance?.Packages ?? [];

    public ShopPackage? GetPackage(string productId) =>
        GetShopPackages().FirstOrDefault(package => package.productId == productId);

    public virtual void OnPurchaseProductComplete(IAPRequest request)
    {
        var id = request.ProductId;
        var user = UserDataManager.Instance!;
        if (ShopManager.Instance?.IsSoldOut(id) == true)
        {
            // Its views and offers are off sale already; a tap that got through anyway sells nothing twice.
            Log.Info($"\"{id}\" ({request.SourceName}) gives what the player holds for good; nothing was granted.");
            return;
        }
        var (type, items, removesAds) =
            GetPackage(id) is { } package ? (package.packageType, package.items, package.ContainRemoveAds())
            : ShopManager.Instance?.shopConfig.GetOfferConfig(id) is { } config
                ? (config.PackageType, config.Rewards, config.ContainRemoveAds())
            : default;
        if (items is null)
        {
            // Every take button reads its id from the catalogue, so this is a broken catalogue or remote value:
            // nothing is granted and nobody is told of a grant.
            Log.Error($"No package or offer has the product id \"{id}\" ({request.SourceName}); nothing was granted.");
            return;
        }
        var oneTime = type == PackageType.NonConsumable;
        if (oneTime)
            Own(id);
        user.Claim(items, false);
        // The player's record is written first, noting a one-time product: a kill before the shop's write leaves
        // the items given and the shop puts the ownership right at the next start; a kill before this write gives
        // nothing and owns nothing. Listeners of the grant may write the shop's record, so this comes before them.
        if (oneTime)
            user.NotePaid(ShopManager.PaidKind(id), id);
        user.Save();
        if (removesAds)
            ListenerManager.Instance.BroadCast(ListenType.PurchaseRemoveAds);
        OnPurchaseIAPSuccess?.Invoke(id);
        SaveUserData();
    }

    public void SaveUserData()
    {
        ShopManager.Instance?.SaveData();
        UserDataManager.Instance?.Save();
    }

    void Own(string id)
    {
        ListenerManager.Instance.BroadCast(ListenType.PurchaseNonConsumable, id);
        shopData.AddOwnedProductId(id);
    }
}
