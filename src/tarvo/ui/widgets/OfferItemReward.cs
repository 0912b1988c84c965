using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;

namespace Tarvo.UI.Widgets;

/// <summary>A reward icon with its amount, as the reward popups list them.</summary>
public class OfferItemReward : Component
{
    public Image? icon;
    public Label? amount;

    public UiRect LayoutRect => Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    public virtual void SetUp(Sprite? sp2, string number)
    {
        if (icon is not null)
            icon.Sprite = sp2;
        if (amount is not null)
            amount.Text = number;
    }
}
