using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace Tarvo.UI.Safearea;

/// <summary>Keeps a panel's top edge below the notch and its bottom edge above the banner ad.</summary>
public sealed class SafeAreaPanel : Component
{
    /// <summary>The gap kept between the banner and the panel, in interface units.</summary>
    public const float BannerGap = 72;

    public bool topSafeAreaEnable;
    public bool bottomSafeAreaEnable;
    public float defaultTopSafeHeight = 50;
    public float defaultBottomSafeHeight;
    public UiRect? rect;

    /// <summary>The banner's height in interface units, 0 while none shows; the ads manager supplies it.</summary>
    public static Func<float> BannerHeight { get; set; } = () => 0;

    static SafeAreaPanel() => Runtime.OnReset(() => BannerHeight = () => 0);

    protected override void Create()
    {
        rect ??= Node.GetComponent<UiRect>();
        if (rect is null)
            return;
        if (topSafeAreaEnable)
            rect.SetTop(MathF.Max(defaultTopSafeHeight, VekGameView.SafeArea.OffsetFromTop));
        if (!bottomSafeAreaEnable)
            return;
        ApplyBottom(null);
        ListenerManager.Instance.Register(ListenType.UpdateBannerViewHeight, ApplyBottom);
    }

    void ApplyBottom(object? _) =>
        // The safe-area offset is in screen pixels and is added as it stands.
        rect?.SetBottom(
            MathF.Max(defaultBottomSafeHeight, BannerHeight() + BannerGap + VekGameView.SafeArea.OffsetFromBottom)
        );

    protected override void Destroyed() =>
        ListenerManager.Instance.Unregister(ListenType.UpdateBannerViewHeight, ApplyBottom);
}
