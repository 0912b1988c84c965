using VekGameKit.Store;
using VekGameKit.UI;

/// <summary>The lose popup's two packages; once either is granted the lose popup closes and the level goes on.</summary>
public sealed partial class IAPLoseController : Tarvo.Engine.Component
{
    public ShopBundleUI starterPack = null!;
    public ShopBundleUI coinContinuePack = null!;

    /// <summary>Builds both views; the lose popup runs it once, when it is made.</summary>
    public void Init()
    {
        var shop = ShopManager.Instance!;
        if (shop.StarterPackage is { } starter)
            starterPack.Init(starter);
        if (shop.CoinContinuePackage is { } continuePackage)
            coinContinuePack.Init(continuePackage);
        IAPHandle.Instance!.OnPurchaseIAPSuccess += OnPurchaseIAPSuccess;
    }

    protected override void Destroyed()
    {
        if (IAPHandle.HasInstance)
            IAPHandle.Instance!.OnPurchaseIAPSuccess -= OnPurchaseIAPSuccess;
    }

    /// <summary>Closes the lose popup this stands in once one of its packages is granted; the level goes on after the rewards.</summary>
    public void OnPurchaseIAPSuccess(string productId)
    {
        if (
            ShopManager.Instance!.IsLevelFailedIAPProduct(productId)
            && Node.GetComponentInParent<BasePopup>() is { IsHide: false } lose
        )
            lose.Hide();
    }
}
