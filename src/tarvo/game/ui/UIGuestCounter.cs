using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace VekTarvo.Game;

/// <summary>The number of guests still waiting, beside the queue.</summary>
public sealed class UIGuestCounter : Component
{
    public Label? m_CounterTxt;
    int m_GuestCounterValue;

    public int Value => m_GuestCounterValue;

    public void UpdateTotalGuest(int value)
    {
        m_GuestCounterValue = value;
        Show();
    }

    public void ReduceGuestCounter()
    {
        m_GuestCounterValue--;
        Show();
    }

    void Show()
    {
        if (m_CounterTxt is null)
            return;
        m_CounterTxt.Text = Format(m_GuestCounterValue);
        // Every boarding counts one down: the next count is painted meanwhile, so no boarding waits to paint it.
        if (m_GuestCounterValue > 0)
            m_CounterTxt.PaintAhead(Format(m_GuestCounterValue - 1));
    }

    static string Format(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
