using VekGameKit.Store;
using VekGameKit.Store.Example;
using VekGameKit.UI;

namespace Tarvo.Shop;

/// <summary>Registers every template of the shop and the offers: screens, popups, panels, views and icons.</summary>
public static class ShopTemplates
{
    public static void Register()
    {
        ScreenShop.Register();
        PopupPurchaseIAPSuccess.Register();
        PopupIAPContainer.Register();
        ShopScreen.Register();
    }
}
