using Tarvo.Engine;
using Tarvo.Kit.Core;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>
/// Owner of the six offers: registers them by type once the shop is loaded, gives them the level starts and the
/// grants, and drives the ticks of the offers with an active window.
/// </summary>
public sealed class OfferController : SingletonComponent<OfferController>
{
    /// <summary>The offers in their fixed order; every per-offer walk follows it.</summary>
    public BaseOffer[] Offers { get; set; } = [];

    Dictionary<OfferType, BaseOffer> m_OfferDict = new(new OfferTypeComparer());

    /// <summary>The six shipped offers in the game's order.</summary>
    public static BaseOffer[] Shipped() =>
        [
            BaseOffer.Load<OfferRemoveAds>(),
            BaseOffer.Load<OfferOneParkingSpace>(),
            BaseOffer.Load<OfferMakeItRain>(),
            BaseOffer.Load<OfferVipForLife>(),
            BaseOffer.Load<OfferFreeOneHour>(),
            BaseOffer.Load<OfferUltimateParking>(),
        ];

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Offers.Length == 0)
            Offers = Shipped();
    }

    protected override async Task OnInited()
    {
        if (ShopManager.Instance is not { IsInited: true })
        {
            Log.Error("ShopManager is not inited, cannot init offers");
            return;
        }
        m_OfferDict = new Dictionary<OfferType, BaseOffer>(Offers.Length, new OfferTypeComparer());
        foreach (var offer in Offers)
        {
            m_OfferDict.Add(offer.Config.Type, offer);
            await offer.Init();
            IAPHandle.Instance!.OnPurchaseIAPSuccess += offer.OnPurchasedIAP;
            offer.OnOfferStartActive += OnOfferStartActive;
            offer.OnOfferEndActive += OnOfferEndActive;
            if (offer.Config.HasActiveDuration)
                GameUpdater.OnTick += offer.OnTick;
        }
        ListenerManager.Instance.Register(ListenType.StartGame, OnStartGame);
    }

    protected override void Destroyed()
    {
        ListenerManager.Instance.Unregister(ListenType.StartGame, OnStartGame);
        foreach (var offer in Offers)
        {
            if (IAPHandle.HasInstance)
                IAPHandle.Instance!.OnPurchaseIAPSuccess -= offer.OnPurchasedIAP;
            offer.OnOfferStartActive -= OnOfferStartActive;
            offer.OnOfferEndActive -= OnOfferEndActive;
            GameUpdater.OnTick -= offer.OnTick;
            offer.Dispose();
        }
    }

    public BaseOffer? GetOffer(OfferType type)
    {
        if (m_OfferDict.TryGetValue(type, out var offer))
            return offer;
        Log.Error("Cannot find offer with type: " + type);
        return null;
    }

    public void PurchaseOffer(OfferType type) => GetOffer(type)?.Purchase();

    /// <summary>Opens the offers popup for each visible offer whose panel has not yet opened by itself.</summary>
    public async Task CheckShowOffers()
    {
        foreach (var offer in Offers)
            await offer.CheckAndShowOffer();
    }

    public void OnStartGame(object? data)
    {
        foreach (var offer in Offers)
            offer.TryStartShowOffer(false);
    }

    public string GetRemainingCountdown(OfferType type) => GetOffer(type)?.GetRemainingVisibleTime() ?? "";

    public bool IsVisibleActive(OfferType type) => GetOffer(type)?.IsVisibleActive() ?? false;

    public bool IsActive(OfferType type) => GetOffer(type)?.IsActive() ?? false;

    public string GetOfferPanel(OfferType type) => GetOffer(type)?.OfferPanel ?? "";

    public BaseOffer[] GetAllOffers() => Offers;

    public void OnOfferStartActive(BaseOffer offer) => GameUpdater.OnTick += offer.OnTick;

    public void OnOfferEndActive(BaseOffer offer) => GameUpdater.OnTick -= offer.OnTick;
}
