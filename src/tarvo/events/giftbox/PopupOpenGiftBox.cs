using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.UI.Widgets;
using VekGameKit.UI;

namespace VekTarvo.GiftBox;

/// <summary>
/// Presents a prize: the box pops up and its lid lifts, the items come out one by one, a glow and particles start
/// and the close button grows in. Closing runs the caller's action, which grants the prize.
/// </summary>
public sealed partial class PopupOpenGiftBox : BasePopup
{
    const float PopSeconds = 0.5f;
    const int StepMilliseconds = 200;
    const float LidRise = 150;

    public GiftBoxesSO giftBoxesSO = null!;
    public ItemSO itemSO = null!;
    public UiRect giftBoxRect = null!;
    public Image giftBox = null!;

    /// <summary>The lid that lifts off the box as it opens.</summary>
    public Image? lid;

    public Template itemTemplate;
    public Node itemsParent = null!;
    public LayoutGroup layoutGroup = null!;

    /// <summary>The fade-in time of each item.</summary>
    public float animTime = 0.7f;

    public UiParticles glow = null!;
    public List<UiParticles> particleEffects = [];
    public UiRect closeRect = null!;

    List<UiRect?> items = [];
    PopupOpenGiftBoxData? popupData;

    public IReadOnlyList<UiRect?> Items => items;

    public override void Init()
    {
        base.Init();
        items = [];
    }

    public override void Show(object? data)
    {
        base.Show(data);
        popupData = data as PopupOpenGiftBoxData;
        ShowRewards().Forget();
    }

    public async Task ShowRewards()
    {
        layoutGroup.Enabled = false;
        var color = popupData?.color ?? GiftBoxColor.Purble;
        giftBox.Sprite = giftBoxesSO.GetOpenSprite(color);
        giftBoxRect.Node.LocalScale = Vector3.Zero;
        giftBoxRect.Node.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        LiftLid(color);
        foreach (var item in popupData?.items ?? [])
            InstatiateIcon(itemTemplate, itemSO.GetRewardSprite(item.Type), $"x{item.Amount}").Forget();
        await Wait.NextFrame();
        layoutGroup.Enabled = true;
        layoutGroup.Arrange();
        await Wait.Milliseconds(StepMilliseconds);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } icon && icon.Alive())
                VekAnimation.Fade(icon, animTime);
            await Wait.Milliseconds(StepMilliseconds);
        }
        // Sized in reference pixels already, the glow only needs to come out of hiding at its full size.
        glow.Node.LocalScale = Vector3.One;
        PlayParticleEffects(true);
        if (items.Count > 0)
            VekAnimation.ScaleStarUpDown(items, 1.1f, 0.2f, 0.2f, 0);
        closeRect.Node.ScaleTo(Vector3.One, 0.2f);
    }

    /// <summary>The lid sits on the box, then lifts off and hangs tilted above it.</summary>
    void LiftLid(GiftBoxColor color)
    {
        if (lid is null)
            return;
        lid.Sprite = giftBoxesSO.GetLidSprite(color);
        lid.Enabled = lid.Sprite is not null;
        var rect = lid.Node.GetComponent<UiRect>()!;
        var home = rect.AnchoredPosition with { Y = 0 };
        rect.AnchoredPosition = home;
        lid.Node.LocalRotation = 0;
        Tweens
            .Float(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = home with { Y = y }, LidRise, 0.6f, rect)
            .SetEase(Ease.OutCubic)
            .SetDelay(PopSeconds * 0.8f);
        Tweens
            .Float(() => lid.Node.LocalRotation, r => lid.Node.LocalRotation = r, 18, 0.6f, lid)
            .SetDelay(PopSeconds * 0.8f);
    }

    public async Task InstatiateIcon(Template template, Sprite? picture, string text)
    {
        var node = template.Instantiate(itemsParent);
        if (node?.GetComponent<OfferItemReward>() is not { } icon)
            return;
        icon.SetUp(picture, text);
        var rect = icon.LayoutRect;
        items.Add(rect);
        rect.Node.LocalScale = Vector3.Zero;
        await rect.Node.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack).Task;
    }

    public override void Hide()
    {
        base.Hide();
        Tweens.Kill(items);
        foreach (var icon in items)
            if (icon.Alive())
                icon.Node.Destroy();
        items.Clear();
        PlayParticleEffects(false);
        closeRect.Node.LocalScale = Vector3.Zero;
        layoutGroup.Enabled = false;
        var action = popupData?.onHidePopup;
        popupData = null;
        action?.Invoke();
    }

    public void PlayParticleEffects(bool play)
    {
        foreach (var effect in particleEffects)
            if (play)
                effect.Play();
            else
                effect.Stop(clear: true);
    }
}
