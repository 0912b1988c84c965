using Tarvo.Engine;
using VekTarvo.Game;
using VekTarvo.Offer;

namespace VekGameKit.UI;

/// <summary>The offers popup: a tab per offer above the chosen offer's panel.</summary>
public sealed partial class PopupIAPContainer : BasePopupContainer
{
    protected override void Create()
    {
        base.Create();
        m_EventIcons = [];
        foreach (var offer in OfferController.Instance!.Offers)
            if (Templates.Instantiate(offer.OfferIcon, m_IconHolderTF)?.GetComponent<IngameEventIcon>() is { } icon)
                m_EventIcons.Add(icon);
    }
}
