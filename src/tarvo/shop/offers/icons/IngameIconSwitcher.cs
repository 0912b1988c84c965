using Tarvo.Engine;

namespace VekTarvo.Game;

/// <summary>
/// Shows one visible offer's icon at a time and rotates to the next every few seconds, and at once when an icon
/// leaves.
/// </summary>
public abstract class IngameIconSwitcher : Component
{
    public float m_SwitchInterval = 7;
    public IngameEventIcon[] m_OfferIcons = [];

    protected readonly List<IngameEventIcon> m_ActiveOffers = [];
    protected int m_CurrentActiveIconIdx;
    protected float m_Elapsed;

    public IReadOnlyList<IngameEventIcon> ActiveOffers => m_ActiveOffers;
    public int CurrentIndex => m_CurrentActiveIconIdx;

    protected abstract void AnimateSwitchIcon(IngameEventIcon from, IngameEventIcon to);

    protected abstract void AnimateShowSingleIcon(IngameEventIcon icon);

    protected abstract void AnimateHideSingleIcon(IngameEventIcon icon);

    /// <summary>Gathers the icons under the switcher when the template gave none.</summary>
    protected override void Create()
    {
        if (m_OfferIcons.Length == 0)
            m_OfferIcons = [.. Node.GetComponentsInChildren<IngameEventIcon>(includeInactive: true)];
    }

    protected override void Start()
    {
        foreach (var icon in m_OfferIcons)
        {
            icon.OnActivated += OnActivated_AddToActiveOffers;
            icon.OnDeactivated += OnDeactivated_RemoveFromActiveOffers;
        }
        CheckNextFrame().Forget();
    }

    async Task CheckNextFrame()
    {
        await Wait.NextFrame();
        if (!IsDestroyed)
            CheckToShowOffers();
    }

    protected override void Destroyed()
    {
        foreach (var icon in m_OfferIcons)
        {
            icon.OnActivated -= OnActivated_AddToActiveOffers;
            icon.OnDeactivated -= OnDeactivated_RemoveFromActiveOffers;
        }
    }

    public void CheckToShowOffers()
    {
        foreach (var icon in m_OfferIcons)
            icon.CheckToShow();
        SwitchActiveIcon(null);
    }

    protected override void LateUpdate()
    {
        m_Elapsed += Time.DeltaTime;
        if (m_SwitchInterval < m_Elapsed)
            SwitchActiveIcon(null);
    }

    public void OnActivated_AddToActiveOffers(IngameEventIcon icon)
    {
        if (!m_ActiveOffers.Contains(icon))
            m_ActiveOffers.Add(icon);
    }

    public void OnDeactivated_RemoveFromActiveOffers(IngameEventIcon icon)
    {
        var index = m_ActiveOffers.IndexOf(icon);
        if (index < 0)
            return;
        // Out of the list before another icon is shown: showing one asks for its countdown, which can end that one
        // too (after a jump of the clock), and an icon still listed would be shown again, for ever.
        m_ActiveOffers.RemoveAt(index);
        if (m_CurrentActiveIconIdx > index)
            m_CurrentActiveIconIdx--;
        AnimateHideSingleIcon(icon);
        m_Elapsed = 0;
        if (m_ActiveOffers.Count == 0)
            return;
        if (m_CurrentActiveIconIdx >= m_ActiveOffers.Count)
            m_CurrentActiveIconIdx = 0;
        AnimateShowSingleIcon(m_ActiveOffers[m_CurrentActiveIconIdx]);
    }

    /// <summary>Moves to the next icon; the one about to leave, if any, is hidden rather than shown.</summary>
    public void SwitchActiveIcon(IngameEventIcon? leaving)
    {
        m_Elapsed = 0;
        var n = m_ActiveOffers.Count;
        if (n == 0)
            return;
        if (n == 1)
        {
            m_CurrentActiveIconIdx = 0;
            var only = m_ActiveOffers[0];
            if (only == leaving)
                AnimateHideSingleIcon(only);
            else
                AnimateShowSingleIcon(only);
            return;
        }
        if (m_CurrentActiveIconIdx >= n)
            m_CurrentActiveIconIdx = n - 1;
        var from = m_ActiveOffers[m_CurrentActiveIconIdx];
        m_CurrentActiveIconIdx++;
        if (m_CurrentActiveIconIdx >= n)
            m_CurrentActiveIconIdx = 0;
        var to = m_ActiveOffers[m_CurrentActiveIconIdx];
        if (to == from)
            AnimateHideSingleIcon(from);
        else if (to == leaving)
        {
            AnimateHideSingleIcon(to);
            AnimateShowSingleIcon(from);
        }
        else
            AnimateSwitchIcon(from, to);
    }
}
