/*
 * Builds one view per shop package and runs the page's show and hide animation. Init leads through
 * InitScrollViewContent to InitPackage for each package, then sorts the views and leaves them
 * hidden. OnBeforeShowScreen starts OnShowPackages under a cancellation token, and OnSwitchScreen
 * cancels that run and hides the views again. While the page is enabled, two listeners mark
 * purchased packages and refit the padding at the list's foot. The template's fields must be
 * filled before Init, which reads them.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace VekGameKit.Store.Example;

/// <summary>
/// The kit's example shop page among the scroll screens: the remove-ads package and the coin packs sorted by
/// order, scaling in one after another, a short or a full list, and owned marks that follow the one-time grants.
/// The game itself never opens it.
/// </summary>
public sealed partial class ShopScreen : BaseScrollScreen
{
    public const string ShowMoreText = "Show More";
    public const string ShowLessText = "Show Less";
    const float Stagger = 0.1f;
    const float ButtonTime = 0.3f;
    const float BottomDelay = 0.2f;

    public ScrollView scroller = null!;
    public SpriteAtlas shopAtlas = null!;
    public Node scrollViewContent = null!;
    public VerticalLayout scrollerVerticalLayout = null!;
    public string shopBundleUITemplate = "";
    public string shopRemoveAdsPackUITemplate = "";
    public string shopCoinPackUITemplate = "";
    public string shopWatchAdsUITemplate = "";
    public Button showMoreButton = null!;

    /// <summary>
    /// Replaced by a new list on each build and sort, so a list taken earlier from Views can be out
    /// of date.
    /// </summary>
    List<ShopPackageUIBase> uiPackages = [];
    readonly List<ShopPackageUIBase> prioritizedPackages = [];
    /// <summary>
    /// Belongs to the latest show run; OnHidePackages cancels it and sets it to null.
    /// </summary>
    CancellationTokenSource? showAnimationRoutine;
    bool expand;

    public IReadOnlyList<ShopPackageUIBase> Views => uiPackages;
    public bool Expanded => expand;

    public override void Init()
    {
        base.Init();
        uiType = UIType.ScrollScreen;
        InitScrollViewContent();
    }

    public void InitScrollViewContent()
    {
        var shop = ShopManager.Instance!;
        var owned = shop.ShopData.OwnedProductId;
        uiPackages = [];
        InitPackage(shop.RemoveAdsPackage, owned, shopRemoveAdsPackUITemplate);
        InitPackages(shop.CoinPackages, owned, shopCoinPackUITemplate);
        SetPackagesOrder();
        OnHidePackages();
        // Has to follow SetPackagesOrder, which moves the rows among the same siblings.
        showMoreButton.Node.SetAsLastSibling();
    }

    public void InitPackages<T>(List<T> packages, List<string> owned, string template)
        where T : ShopPackage
    {
        foreach (var package in packages.Where(package => package.active))
            InitPackage(package, owned, template);
    }

    public void InitPackage<T>(T? package, List<string> owned, string template)
        where T : ShopPackage
    {
        // A shop without this package simply gets no row for it.
        if (package is null)
            return;
        // The template must be registered and carry a view for exactly this package type T;
        // otherwise the lookup finds nothing and the Init call below fails.
        var view = Templates.Instantiate(template, scrollViewContent)!.GetComponent<ShopPackageUIBase<T>>()!;
        view.Init(package, shopAtlas, package.order, null);
        uiPackages.Add(view);
        // Comes after Init, which sets the view's price text in the remove-ads row. A package
        // without a product id is not looked up among the owned ones.
        if (!string.IsNullOrEmpty(package.productId) && owned.Contains(package.productId))
            view.UpdateRestorePurchaseUI();
    }

    /// <summary>Sorted by order, equal orders keeping their build order, each moved to the place its order names.</summary>
    public void SetPackagesOrder()
    {
        if (uiPackages.Count == 0)
            return;
        var sorted = uiPackages.OrderBy(view => view.order).ToList();
        foreach (var view in sorted)
            view.SetOrder();
        // Keeping the sorted list makes OnShowPackages follow the same order as the rows on the
        // page.
        uiPackages = sorted;
    }

    public async Task OnShowPackages(CancellationToken token)
    {
        // The choice is made once per run, so a change of expand while the rows appear does not
        // affect it. The loop walks a copy, so the list may change during the waits.
        var list = expand ? uiPackages : prioritizedPackages;
        foreach (var view in list.ToList())
        {
            view.OnShow();
            try
            {
                // The wait follows each view, the last one too: with five views they start at 0,
                // 0.1, 0.2, 0.3 and 0.4 seconds, and the button follows at about 0.5.
                await Wait.Seconds(Stagger, token);
            }
            catch (OperationCanceledException)
            {
                // The page was left or shown anew meanwhile.
                return;
            }
        }
        // Stops an earlier scale tween of the button, found by the same id, before a new one
        // starts.
        Tweens.Kill(showMoreButton);
        showMoreButton.Node.ScaleTo(1, ButtonTime).SetEase(Ease.OutQuad).SetId(showMoreButton);
    }

    public void OnHidePackages()
    {
        // Cancelled before the views are hidden, so that a run still waiting cannot show another
        // view afterwards.
        showAnimationRoutine?.Cancel();
        showAnimationRoutine = null;
        foreach (var view in uiPackages)
        {
            view.OnHide();
            showMoreButton.Node.LocalScale = Vector3.Zero;
        }
    }

    public override void OnBeforeShowScreen()
    {
        // Ends a run that is still going, so two runs never show views side by side.
        showAnimationRoutine?.Cancel();
        showAnimationRoutine = new CancellationTokenSource();
        OnShowPackages(showAnimationRoutine.Token).Forget();
        scroller.NormalizedPosition = new Vector2(0, 1);
        // Removing first keeps a single subscription however often the page is shown; removing a
        // handler that is not there does nothing.
        scroller.ValueChanged -= CheckUserScrollDown;
        scroller.ValueChanged += CheckUserScrollDown;
    }

    public override void OnSwitchScreen()
    {
        OnHidePackages();
        scroller.NormalizedPosition = new Vector2(0, 1);
    }

    public override void Hide() => base.Hide();

    public void UpdateNonConsumablePurchase(object? data)
    {
        // Data that is not a string, or an id without a view, is ignored; if several views share
        // the id, the first in order is marked.
        if (data is string id && uiPackages.FirstOrDefault(view => view.productId == id) is { } view)
            view.UpdateRestorePurchaseUI();
    }

    public void UpdateScrollerBottom(object? data) => UpdateScrollerBottomDelay(BottomDelay).Forget();

    public async Task UpdateScrollerBottomDelay(float delay)
    {
        await Wait.Seconds(delay);
        // The page may have been destroyed during the wait.
        if (!scrollerVerticalLayout.Alive())
            return;
        // Only the bottom padding changes. The height is cut to whole units, so 83.7 becomes 83,
        // and without a UI manager it is 0.
        scrollerVerticalLayout.Padding = scrollerVerticalLayout.Padding with
        {
            Bottom = (int)(BaseUIManager.Instance?.GetMenuBarHeight() ?? 0),
        };
        scrollerVerticalLayout.Arrange();
    }

    public void CheckUserScrollDown(Vector2 position)
    {
        // Stops listening once the expanded list is scrolled to its lower half, where 1 is the top
        // and 0.5 still counts. The next OnBeforeShowScreen subscribes again.
        if (position.Y <= 0.5f && expand)
            scroller.ValueChanged -= CheckUserScrollDown;
    }

    public void HandleShowMoreButton()
    {
        expand = !expand;
        showMoreButton.Node.GetComponentInChildren<Label>()!.Text = expand ? ShowLessText : ShowMoreText;
        AudioManager.Instance?.PlaySound(SoundType.UIClick);
    }

    public void UpdateCoinText(object? data) { }

    public void SetExpandScrollView(bool expand) { }

    protected override void Enable()
    {
        // Disable unregisters the same two pairs, so a handler added here has to be removed there
        // as well.
        ListenerManager.Instance.Register(ListenType.PurchaseNonConsumable, UpdateNonConsumablePurchase);
        ListenerManager.Instance.Register(ListenType.UpdateBannerViewHeight, UpdateScrollerBottom);
    }

    protected override void Disable()
    {
        ListenerManager.Instance.Unregister(ListenType.PurchaseNonConsumable, UpdateNonConsumablePurchase);
        ListenerManager.Instance.Unregister(ListenType.UpdateBannerViewHeight, UpdateScrollerBottom);
    }
}
