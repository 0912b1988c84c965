using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;
using VekGameKit.Store;
using VekTarvo.Offer;

namespace VekTarvo;

/// <summary>
/// The free hour's panel. While the hour runs there is nothing to take: the take button goes and the close button
/// moves up to the top.
/// </summary>
public sealed class PanelFreeOneHour : BaseDiscountedPanelOffer
{
    public UiParticles m_ConfettiShowerParticle = null!;
    public UiRect buttonCloseRect = null!;
    public BaseOffer? offerFreeOneHour;

    public override OfferConfig? GetOfferConfig() => ShopManager.Instance!.GetOfferConfig(OfferType.OneFreeHour);

    public override void Init()
    {
        // The base set-up as every panel has it: hidden at first, with its group and buttons ready.
        base.Init();
        offerFreeOneHour = OfferController.Instance!.GetOffer(OfferType.OneFreeHour);
    }

    public override void UpdateDynamicRewards() { }

    protected override void Start()
    {
        base.Start();
        OfferFreeOneHour.OnPurchased += OnPurchased_PlayCoinShowerParticle;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        OfferFreeOneHour.OnPurchased -= OnPurchased_PlayCoinShowerParticle;
    }

    public override void Show(object? data)
    {
        if (offerFreeOneHour is not null)
        {
            var canTake = !offerFreeOneHour.IsActive();
            m_PurchaseBtn.Node.SetActive(canTake);
            PlaceClose(canTake);
            buttonCloseRect.AnchoredPosition = Vector2.Zero;
        }
        base.Show(data);
    }

    public void OnPurchased_PlayCoinShowerParticle()
    {
        m_ConfettiShowerParticle.Play();
        m_PurchaseBtn.Node.SetActive(false);
        PlaceClose(canTake: false);
    }

    /// <summary>Under the take button while there is one, else at the top.</summary>
    void PlaceClose(bool canTake)
    {
        buttonCloseRect.SetAnchor(canTake ? AnchorPresets.BottonCenter : AnchorPresets.TopCenter);
        buttonCloseRect.SetPivot(canTake ? PivotPresets.BottomCenter : PivotPresets.TopCenter);
    }
}
