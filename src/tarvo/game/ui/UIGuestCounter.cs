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
        if (m_CounterTxt is not null)
            m_CounterTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_GuestCounterValue);
    }
}
