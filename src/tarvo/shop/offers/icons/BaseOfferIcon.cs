/*
 * Ties a label to one offer's visible window. Init looks the offer up by type and lets its window
 * events turn the countdown on and off, while Update rewrites the label. Call Init after
 * OfferController has registered its offers, since an unknown type leaves the icon hidden and
 * unsubscribed.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace VekTarvo.Offer;

/// <summary>A simpler offer icon of the kit: shows itself with its offer's window and counts it down; a tap takes the offer.</summary>
public abstract class BaseOfferIcon<T> : Component
    where T : BaseOffer
{
    public OfferType type;
    public Label textCount = null!;
    public BaseOffer? Offer;
    public int interval = BaseOffer.TickFrames;
    public bool IsCountDownActive;

    public void Init()
    {
        Node.SetActive(false);
        Offer = OfferController.Instance!.GetOffer(type);
        if (Offer is null)
            return;
        // A window opened before the subscription below would otherwise go unnoticed until its
        // next start event.
        if (Offer.IsVisibleActive())
            StartCountdown();
        Offer.OnOfferStartVisible += StartCountdown;
        Offer.OnOfferEndVisible += StopCountdown;
    }

    protected override void Destroyed()
    {
        if (Offer is null)
            return;
        Offer.OnOfferStartVisible -= StartCountdown;
        Offer.OnOfferEndVisible -= StopCountdown;
    }

    void StartCountdown()
    {
        Node.SetActive(true);
        IsCountDownActive = true;
    }

    void StopCountdown() => IsCountDownActive = false;

    protected override void Update()
    {
        // Rewrites the label only on frames divisible by interval, which therefore must not be
        // zero.
        if (IsCountDownActive && Offer is not null && Time.FrameCount % interval == 0)
            textCount.Text = Offer.GetRemainingVisibleTime();
    }

    public void OnClickPurchase() => OfferController.Instance!.PurchaseOffer(type);
}
