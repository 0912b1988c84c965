using VekGameKit.UI;

namespace VekTarvo.Game;

/// <summary>Joins the three boosters to their popups: an empty stock opens the popup, its buttons buy or use.</summary>
public static class BoosterLinks
{
    public static void Link()
    {
        GameBooster.OnOutOfStock += Open;
        PopupBoosterShuffle.OnClickPurchaseByCoin += () =>
            BuyByCoin<PopupBoosterShuffle>(GameplayManager.BoosterShuffleVehicle);
        PopupBoosterShuffle.OnClickPurchaseByAds += () =>
            BuyByAd<PopupBoosterShuffle>(GameplayManager.BoosterShuffleVehicle);
        PopupBoosterShuffle.OnUseFreeBooster += () =>
            UseFree<PopupBoosterShuffle>(GameplayManager.BoosterShuffleVehicle);
        PopupSortGuest.OnClickPurchaseByCoin += () => BuyByCoin<PopupSortGuest>(GameplayManager.BoosterSortGuest);
        PopupSortGuest.OnClickPurchaseByAds += () => BuyByAd<PopupSortGuest>(GameplayManager.BoosterSortGuest);
        PopupSortGuest.OnUseFreeBooster += () => UseFree<PopupSortGuest>(GameplayManager.BoosterSortGuest);
        PopupVipParking.OnClickPurchaseByCoin += () => BuyByCoin<PopupVipParking>(GameplayManager.BoosterVipParking);
        PopupVipParking.OnClickPurchaseByAds += () => BuyByAd<PopupVipParking>(GameplayManager.BoosterVipParking);
        PopupVipParking.OnClickFree += () => UseFree<PopupVipParking>(GameplayManager.BoosterVipParking);
    }

    static void Open(GameBooster booster)
    {
        var ui = BaseUIManager.Current;
        if (ui is null)
            return;
        switch (booster.Type)
        {
            case BoosterType.ShuffleCar:
                ui.ShowPopup<PopupBoosterShuffle>(null, false).Forget();
                break;
            case BoosterType.SortGuest:
                ui.ShowPopup<PopupSortGuest>(null, false).Forget();
                break;
            default:
                ui.ShowPopup<PopupVipParking>(null, false).Forget();
                break;
        }
    }

    /// <summary>One more into stock for coins; with too few coins nothing is bought and the shop is the way on.</summary>
    static void BuyByCoin<T>(GameBooster? booster)
        where T : BoosterPopup
    {
        booster?.OnPurchaseBoosterByCoin();
        BoosterPopup.HideExisting<T>();
    }

    /// <summary>The popup goes at once; the booster comes only when the ad was watched to its end.</summary>
    static void BuyByAd<T>(GameBooster? booster)
        where T : BoosterPopup
    {
        if (booster is null)
            return;
        booster.OnPurchaseBoosterByAds();
        BoosterPopup.HideExisting<T>();
    }

    /// <summary>A free use takes nothing from stock; once the level is decided it does nothing and the popup stays.</summary>
    static void UseFree<T>(GameBooster? booster)
        where T : BoosterPopup
    {
        if (booster is null || GameplayManager.Instance?.GameResult != GameResult.None)
            return;
        booster.OnUseFreeBooster();
        BoosterPopup.HideExisting<T>();
    }
}
