/*
 * Registers how the three booster popups are built, each under the popup resources path plus its
 * class name. The parameterless Register supplies the wording, picture and click methods of each
 * popup, and the generic one wraps them in a factory. When that factory runs, Buttons and Sale
 * create the nodes and also store them in the popup's own members. BoosterPopup later switches and
 * fills those members, and skips any that are null.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;

namespace VekGameKit.UI;

/// <summary>The booster popups' look: the booster's picture, what it does, and the coin and ad buttons side by side.</summary>
public static class BoosterPopups
{
    const float PictureSize = 300;
    const float PriceWidth = 350;
    const float SaleSize = 150;

    public static void Register()
    {
        Register<PopupBoosterShuffle>(
            "SHUFFLE",
            "ShuffleCar",
            "Mix up the colours of\nthe cars still waiting",
            p => (p.OnClickShuffleByCoin, p.OnClickShuffleByAds, p.OnClickFree)
        );
        Register<PopupVipParking>(
            "VIP",
            "VipParking",
            "Send any car you choose\nstraight to the VIP space",
            p => (p.UseCoin, p.WatchAds, p.Free)
        );
        Register<PopupSortGuest>(
            "SORT",
            "SortGuest",
            "Bring the guests who fit\nyour cars to the front",
            p => (p.UseCoin, p.WatchAds, p.OnClickFree)
        );
    }

    /// <summary>
    /// The click methods have different names in each popup class, so handlers picks them from the
    /// new instance as coin, ad and free, in that order.
    /// </summary>
    static void Register<T>(
        string title,
        string picture,
        string text,
        Func<T, (Action Coin, Action Ad, Action Free)> handlers
    )
        where T : BoosterPopup, new() =>
        Templates.Register(
            BaseUIManager.POPUP_RESOURCES_PATH + typeof(T).Name,
            () =>
                Ui.Popup<T>(
                    title,
                    popup =>
                    {
                        var (coin, ad, free) = handlers(popup);
                        return
                        [
                            Ui.CloseButton(popup.OnClickClose),
                            Ui.Picture("Icons/Boosters/" + picture, PictureSize),
                            Ui.Paragraph(text),
                            Buttons(popup, coin, ad, free),
                            Sale(popup),
                        ];
                    }
                )
        );

    /// <summary>Coins and an ad side by side; the free button stands in their place while the booster is free.</summary>
    static Node Buttons(BoosterPopup popup, Action coin, Action ad, Action free)
    {
        // The "000" only holds the place until SetActiveEventCoinBlitzUI writes the price.
        var pay = Ui.Button("000", Theme.Confirm, coin, icon: "Coin", width: PriceWidth);
        pay.Name = "Button Coins";
        popup.PayCoinButton = pay;
        // The path must match the nodes that Ui.Button makes, as a missing one throws here.
        popup.m_AmountTxt = pay.Find("Face/Label")!.GetComponent<Label>();
        popup.m_AmountTxt!.LineSpacing = 0.9f;
        var watch = Ui.Button("FREE", Theme.Ad, ad, icon: "Ad", width: PriceWidth);
        watch.Name = "Button Ad";
        popup.WatchAdsButton = watch;
        var row = Ui.Row(40, pay, watch);
        // As wide as the pair it replaces: 350 + 350 and the row's gap of 40 make 740.
        var use = Ui.Button("USE FREE", Theme.Confirm, free, width: PriceWidth * 2 + 40);
        use.Name = "Button Free";
        // It shares the row with the paid pair; HandleUIForEvents shows either the pair or this
        // one.
        use.SetParent(row, false);
        popup.FreeButton = use;
        return row;
    }

    /// <summary>The round sale badge on the frame's top-left corner.</summary>
    static Node Sale(BoosterPopup popup)
    {
        var badge = Ui.Seal(SaleSize, out var label).Pin(new(0, 1), new(40, -40));
        badge.Name = "Sale";
        popup.gSale = badge;
        popup.textSale = label;
        // Hidden until SetActiveEventCoinBlitzUI turns the sale on.
        badge.SetActive(false);
        return badge;
    }
}
