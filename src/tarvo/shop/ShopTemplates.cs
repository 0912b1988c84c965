using VekGameKit.Store;
using VekGameKit.UI;

namespace Tarvo.Shop;

/// <summary>
/// Registers every template of the shop and the offers that the game shows: the shop, the reward popup, the
/// offers popup with its panels and icons. The example shop page registers on its own, for whoever wants it.
/// </summary>
public static class ShopTemplates
{
    public static void Register()
    {
        ScreenShop.Register();
        PopupPurchaseIAPSuccess.Register();
        PopupIAPContainer.Register();
    }
}
