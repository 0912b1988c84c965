using Tarvo.Engine.Ui;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>
/// The ultimate-parking offer's panel. Once the offer is owned the take button goes, so it can never be taken
/// twice; confetti marks the moment.
/// </summary>
public sealed class PanelUltimateParking : BaseDiscountedPanelOffer
{
    public UiParticles confettiShowerParticle = null!;

    public override OfferConfig? GetOfferConfig() => ShopManager.Instance!.GetOfferConfig(OfferType.UltimateParking);

    protected override void Start()
    {
        base.Start();
        OfferUltimateParking.OnPurchased += OnPurchased_PlayCoinShowerParticle;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        OfferUltimateParking.OnPurchased -= OnPurchased_PlayCoinShowerParticle;
    }

    public override void UpdateDynamicRewards() { }

    public override void Show(object? data)
    {
        m_PurchaseBtn.Node.SetActive(!OfferController.Instance!.IsActive(OfferType.UltimateParking));
        base.Show(data);
    }

    public void OnPurchased_PlayCoinShowerParticle()
    {
        confettiShowerParticle.Play();
        m_PurchaseBtn.Node.SetActive(false);
    }
}
