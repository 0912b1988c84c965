using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;

namespace VekTarvo.Game;

/// <summary>A reward picture with its amount, as an offer's panel shows its coins.</summary>
public sealed class DynamicRewardUI : Component
{
    public Image m_RewardImg = null!;
    public Label m_RewardAmountTxt = null!;

    public void UpdateReward(Sprite? picture, int amount)
    {
        m_RewardImg.Sprite = picture;
        m_RewardAmountTxt.Text = amount.ToStringWithThousandsSeparator();
    }
}
