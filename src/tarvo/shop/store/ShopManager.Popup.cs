namespace VekGameKit.Store;

public sealed partial class ShopManager
{
    /// <summary>Shows what a grant gave.</summary>
    public void OnPurchaseIAPSuccess(string productId) { }
}
