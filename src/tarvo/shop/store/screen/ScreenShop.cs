using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace VekGameKit.Store;

/// <summary>
/// The shop: one scrolling list of the remove-ads package, the coin packs and the bundles. Taking a package grants
/// it at once; after every grant the views of owned packages are marked. The list's foot clears the banner.
/// </summary>
public sealed partial class ScreenShop : BaseScreen
{
    /// <summary>Room below the last view, over the banner and the safe area.</summary>
    const float FootRoom = 100;

    public ShopSO shopSO = null!;
    public ScrollView scrollView = null!;
    public VerticalLayout contentLayoutGroup = null!;
    public string coinPackTemplate = "";
    public string removeAdsPackTemplate = "";
    public string bundlePackTemplate = "";
    public UiRect removeAdsPackParents = null!;
    public UiRect coinsPackParents = null!;
    public UiRect bundlePackParents = null!;

    List<ShopPackageUIBase> uiPackages = [];

    public IReadOnlyList<ShopPackageUIBase> Views => uiPackages;

    public override void Init()
    {
        base.Init();
        uiType = UIType.Screen;
        var shop = ShopManager.Instance!;
        if (shop.IsInited)
            InitScrollViewContent();
        else
            shop.OnInitedSuccess += InitScrollViewContent;
        SetPaddingBottom().Forget();
        ListenerManager.Instance.Register(ListenType.UpdateBannerViewHeight, OnGetBannerAdHeightInPixels);
        IAPHandle.Instance!.OnPurchaseIAPSuccess += OnPurchaseIAPSuccess;
    }

    protected override void Destroyed()
    {
        // The screen lives as long as the interface keeps it; a destroyed one must not be called again.
        ListenerManager.Instance.Unregister(ListenType.UpdateBannerViewHeight, OnGetBannerAdHeightInPixels);
        if (IAPHandle.HasInstance)
            IAPHandle.Instance!.OnPurchaseIAPSuccess -= OnPurchaseIAPSuccess;
        if (ShopManager.HasInstance)
            ShopManager.Instance!.OnInitedSuccess -= InitScrollViewContent;
    }

    public void InitScrollViewContent()
    {
        var shop = ShopManager.Instance!;
        shop.OnInitedSuccess -= InitScrollViewContent;
        var owned = shop.ShopData.OwnedProductId;
        uiPackages = [];
        InitPackage(shop.RemoveAdsPackage, owned, removeAdsPackTemplate, removeAdsPackParents);
        InitPackages(shop.CoinPackages, owned, coinPackTemplate, coinsPackParents);
        InitPackages(shop.BundlePackages, owned, bundlePackTemplate, bundlePackParents);
    }

    public void InitPackages<T>(List<T> packages, List<string> owned, string template, UiRect parent)
        where T : ShopPackage
    {
        foreach (var package in packages.Where(package => package.active))
            InitPackage(package, owned, template, parent);
    }

    public void InitPackage<T>(T? package, List<string> owned, string template, UiRect parent)
        where T : ShopPackage
    {
        if (package is null)
            return;
        var view = Templates.Instantiate(template, parent.Node)!.GetComponent<ShopPackageUIBase<T>>()!;
        view.Init(package);
        uiPackages.Add(view);
        if (
            !string.IsNullOrEmpty(package.productId)
            && (owned.Contains(package.productId) || ShopManager.Instance!.IsSoldOut(package.productId))
        )
            view.UpdateOwnedPurchaseUI();
    }

    public async Task SetPaddingBottom()
    {
        var padding = contentLayoutGroup.Padding;
        contentLayoutGroup.Padding = padding with
        {
            Bottom = (int)(BannerHeight() + VekGameView.SafeArea.OffsetFromBottom + FootRoom),
        };
        contentLayoutGroup.Enabled = false;
        await Wait.NextFrame();
        if (contentLayoutGroup.Alive())
            contentLayoutGroup.Enabled = true;
    }

    public void OnGetBannerAdHeightInPixels(object? data) => SetPaddingBottom().Forget();

    public void OnPurchaseIAPSuccess(string productId)
    {
        // Every owned view is marked, and so is every other view of an entitlement this grant gave.
        var shop = ShopManager.Instance!;
        foreach (var view in uiPackages)
            if (shop.ShowsOwned(view.ProductId))
                view.UpdateOwnedPurchaseUI();
    }

    public void OnClickClose()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }
}
