/*
 * Switches between offer panels inside one popup, keeping the panels it has built in a dictionary
 * by offer type for reuse. A subclass fills m_EventIcons before Start, which wires the icons'
 * events. ShowChildPopup retires the current panel, highlights the matching icon, then shows the
 * new panel and listens for its OnPreHide, so that closing the panel closes the popup too. Closing
 * also resets the current type to None, without which asking for the same offer again would return
 * early.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Helpers;
using VekTarvo.Game;
using VekTarvo.Offer;

namespace VekGameKit.UI;

/// <summary>
/// A popup of offer panels under a row of offer icons: shows the panel of the offer asked for, building it the
/// first time, and closes with whichever panel is closed.
/// </summary>
public abstract class BasePopupContainer : BasePopup, IPopupContainer
{
    public Node m_PopupHolderTF = null!;
    public Node m_IconHolderTF = null!;
    public ScrollView m_ScrollView = null!;

    protected List<IngameEventIcon> m_EventIcons = [];
    protected readonly Dictionary<OfferType, BaseOfferPanel> m_PopupDict = new(new OfferTypeComparer());
    protected BaseOfferPanel? m_CurrentPopup;
    protected OfferType m_CurrentOfferType = OfferType.None;
    protected bool m_FirstShow;

    public IReadOnlyList<IngameEventIcon> Icons => m_EventIcons;
    public BaseOfferPanel? CurrentPanel => m_CurrentPopup;
    public OfferType CurrentOfferType => m_CurrentOfferType;

    public override void Show(object? data)
    {
        base.Show(data);
        ShowOfferIcons();
        // Lets the next ShowChildPopup scroll to its icon; later tab changes in the same opening
        // leave the scroll position alone.
        m_FirstShow = true;
    }

    public override void Hide() => base.Hide();

    void IPopupContainer.ShowChildPopup(object offerType) => ShowChildPopup((OfferType)offerType);

    public void ShowChildPopup(OfferType type)
    {
        if (type == m_CurrentOfferType)
            return;
        if (m_CurrentPopup is { } current)
        {
            current.StopSequences();
            // The handlers come off before current.Hide, which raises OnPreHide: left on, a change
            // of tab would close the whole popup. m_CurrentPopup is kept after a close, so this
            // also frees a panel closed earlier, which would otherwise carry the handlers twice
            // when shown again.
            current.OnPreHide -= Hide;
            current.OnPreHide -= OnPreHide_ResetOffersIconVisibility;
            current.Hide();
        }
        DehighlightAllIcons();
        var icon = m_EventIcons.FirstOrDefault(icon => icon.GetOfferType() == type && icon is IHighlightable);
        if (icon is not null)
        {
            ((IHighlightable)icon).Highlight();
            if (m_FirstShow)
            {
                ScrollToOffer(icon.BaseLayoutRect);
                m_FirstShow = false;
            }
        }
        if (!m_PopupDict.TryGetValue(type, out var panel))
        {
            panel = SpawnPopup(GetTemplate(type));
            m_PopupDict[type] = panel;
        }
        // A reused panel may still be playing its hide sequence; ending that first keeps it from
        // hiding the panel after it is shown.
        panel.StopSequences();
        panel.Show(null);
        m_CurrentPopup = panel;
        panel.OnPreHide += Hide;
        panel.OnPreHide += OnPreHide_ResetOffersIconVisibility;
        m_CurrentOfferType = type;
    }

    public void DehighlightAllIcons()
    {
        foreach (var icon in m_EventIcons)
            if (icon is IHighlightable highlightable)
                highlightable.Dehighlight();
    }

    public void HighlightIcon(IngameEventIcon icon)
    {
        if (icon is IHighlightable highlightable)
            highlightable.Highlight();
    }

    public void ScrollToOffer(UiRect rect) => ScrollViewFocusFunctions.FocusOnItem(m_ScrollView, rect);

    public string GetTemplate(OfferType type) => OfferController.Instance!.GetOfferPanel(type);

    public BaseOfferPanel SpawnPopup(string template)
    {
        var panel = Templates.Instantiate(template, m_PopupHolderTF)!.GetComponent<BaseOfferPanel>()!;
        // Comes before the first Show: PanelFreeOneHour, for one, looks up in Init the offer that
        // its Show reads.
        panel.Init();
        return panel;
    }

    public void ShowOfferIcons() => m_IconHolderTF.SetActive(true);

    public void HideOfferIcons() => m_IconHolderTF.SetActive(false);

    public void OnActivated_ActivateOfferIcon(IngameEventIcon icon) => icon.Node.SetActive(true);

    public void OnDeactivated_DeactivateOfferIcon(IngameEventIcon icon) => icon.Node.SetActive(false);

    public void OnPreHide_ResetOffersIconVisibility()
    {
        HideOfferIcons();
        m_CurrentOfferType = OfferType.None;
    }

    protected override void Start()
    {
        foreach (var icon in m_EventIcons)
        {
            icon.OnActivated += OnActivated_ActivateOfferIcon;
            icon.OnDeactivated += OnDeactivated_DeactivateOfferIcon;
            icon.OnSelected += HighlightIcon;
        }
        // The icons are checked a frame later, with their handlers already attached; any destroyed
        // in the meantime are skipped.
        CheckIconsNextFrame().Forget();
    }

    async Task CheckIconsNextFrame()
    {
        await Wait.NextFrame();
        foreach (var icon in m_EventIcons)
            if (icon.Alive())
                icon.CheckToShow();
    }

    protected override void Destroyed()
    {
        foreach (var icon in m_EventIcons)
        {
            icon.OnActivated -= OnActivated_ActivateOfferIcon;
            icon.OnDeactivated -= OnDeactivated_DeactivateOfferIcon;
            icon.OnSelected -= HighlightIcon;
        }
    }
}
