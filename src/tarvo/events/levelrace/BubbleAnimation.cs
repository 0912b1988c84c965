using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using VekGameKit.UI;

/// <summary>A prize's bubble: its items, popping up over the prize for a moment when the prize is tapped.</summary>
public sealed class BubbleAnimation : Component
{
    const float GrowSeconds = 0.5f;
    const float StaySeconds = 0.5f;

    public UiRect m_BubbleRT = null!;

    /// <summary>The template of one item cell.</summary>
    public Template itemTemplate;

    /// <summary>The parent of the item cells; the bubble itself unless the template sets one.</summary>
    public Node? itemsParent;

    public ItemSO itemSO = null!;

    public void CreateRewards(Item[] items)
    {
        foreach (var item in items)
            itemTemplate
                .Instantiate(itemsParent ?? Node)
                ?.GetComponent<ItemUI>()
                ?.Init(itemSO.GetRewardSprite(item.Type), $"x{item.Amount}", null);
    }

    public void AnimateShowBubble()
    {
        Haptics.Play(HapticPreset.Failure);
        var bubble = m_BubbleRT.Node;
        Tweens.Rewind(bubble);
        var grow = bubble.ScaleTo(Vector3.One, GrowSeconds).SetEase(Ease.OutBack);
        bubble.SetActive(true);
        grow.OnComplete(() =>
            bubble
                .ScaleTo(Vector3.Zero, GrowSeconds)
                .SetDelay(StaySeconds)
                .SetEase(Ease.InBack)
                .OnComplete(() => bubble.SetActive(false))
        );
    }
}
