using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.UI.Widgets;
using VekGameKit.UI;

/// <summary>
/// What the player has just received: the rewards pop in together, fade in one after another, then a glow,
/// particles and the close button; closing runs the grant's follow-up.
/// </summary>
public sealed partial class PopupPurchaseIAPSuccess : BasePopup
{
    /// <summary>Seconds between the icons' fades, and before the first.</summary>
    const float Step = 0.2f;
    const float PopTime = 0.5f;
    const float PulseScale = 1.1f;

    /// <summary>The glow's size behind the row, in reference pixels.</summary>
    public const float GlowSize = 550;

    public string itemRewardPf = "";
    public Node itemsRewardParent = null!;
    public LayoutGroup layoutGroup = null!;
    public UiParticles? glow;
    public List<UiParticles> particleEffects = [];
    public Button close = null!;
    public UiRect closeRect = null!;
    public float animTime = 0.7f;

    // Nullable entries, as the pulse helper takes them; the list itself is the pulse's tween id.
    List<UiRect?> items = [];
    PopupPurchaseIAPSuccessData? popupdata;

    public IReadOnlyList<UiRect?> Items => items;

    public override void Init()
    {
        base.Init();
        items = [];
        closeRect.Node.LocalScale = Vector3.Zero;
        layoutGroup.Enabled = false;
    }

    public override void RegisterButtons()
    {
        base.RegisterButtons();
        close.AddListener(HandleCloseButton);
    }

    public override void Show(object? data)
    {
        base.Show(data);
        popupdata = data as PopupPurchaseIAPSuccessData;
        ShowRewards(popupdata).Forget();
    }

    async Task ShowRewards(PopupPurchaseIAPSuccessData? data)
    {
        var rewards = data?.spritesIconReward ?? [];
        FitRow(rewards.Count);
        foreach (var (sprite, text) in rewards)
            InstatiateIcon(itemRewardPf, sprite, text).Forget();
        await Wait.Seconds(Step);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } icon)
                VekAnimation.Fade(icon, animTime);
            await Wait.Seconds(Step);
        }
        if (IsDestroyed)
            return;
        if (glow is not null)
            glow.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(GlowSize);
        PlayParticleEffects();
        VekAnimation.ScaleStarUpDown(items, PulseScale, Step, Step, 0);
        closeRect.Node.ScaleTo(1, Step);
    }

    /// <summary>A grant of many items shows them all in the row, smaller, rather than running out of the window.</summary>
    void FitRow(int count)
    {
        var needed = count * IconSize + Math.Max(0, count - 1) * RowSpacing;
        var scale = needed > RowWidth ? RowWidth / needed : 1;
        var rect = itemsRewardParent.GetComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(MathF.Max(RowWidth, needed), rect.SizeDelta.Y);
        itemsRewardParent.LocalScale = new Vector3(scale, scale, 1);
    }

    public async Task InstatiateIcon(string template, Sprite? sprite, string text)
    {
        layoutGroup.Enabled = false;
        var icon = Templates.Instantiate(template, itemsRewardParent)!.GetComponent<OfferItemReward>()!;
        icon.SetUp(sprite, text);
        var rect = icon.LayoutRect;
        items.Add(rect);
        rect.Node.LocalScale = Vector3.Zero;
        await rect.Node.ScaleTo(1, PopTime).SetEase(Ease.OutBack).Task;
        if (!IsDestroyed)
            layoutGroup.Enabled = true;
    }

    public void PlayParticleEffects()
    {
        glow?.Play();
        foreach (var effect in particleEffects)
            effect.Play();
    }

    public void HandleCloseButton()
    {
        Hide();
        popupdata?.onHideCallback?.Invoke();
    }

    public override void Hide()
    {
        Tweens.Kill(items);
        foreach (var item in items)
            item?.Node.Destroy();
        items.Clear();
        glow?.Stop(clear: true);
        foreach (var effect in particleEffects)
            effect.Stop(clear: true);
        closeRect.Node.LocalScale = Vector3.Zero;
        layoutGroup.Enabled = false;
        base.Hide();
    }
}
