using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekGameKit.UI;

namespace Tarvo.Services.Ads;

/// <summary>
/// The strip at the bottom of the interface root that keeps the banner's room free, the height of the banner
/// plus the safe area's bottom, and carries the banner's close button. It goes when the player removes ads.
/// </summary>
public sealed partial class BannerAdContainer : Component
{
    public Button? closeButton;
    public CanvasGroup canvasGroup = null!;
    public UiRect holderLayoutRect = null!;

    public void Init()
    {
        if (UserDataManager.HasInstance && UserDataManager.Instance!.IsRemoveAds)
        {
            Node.Destroy();
            return;
        }
        closeButton?.AddListener(HandleCloseButton);
        ListenerManager.Instance.Register(ListenType.UpdateBannerViewHeight, UpdateContainerSize);
        ListenerManager.Instance.Register(ListenType.PurchaseRemoveAds, DestroySelf);
        UpdateContainerSize(null);
    }

    protected override void Destroyed()
    {
        ListenerManager.Instance.Unregister(ListenType.UpdateBannerViewHeight, UpdateContainerSize);
        ListenerManager.Instance.Unregister(ListenType.PurchaseRemoveAds, DestroySelf);
        closeButton?.RemoveAllListeners();
    }

    public void UpdateContainerSize(object? data)
    {
        var height =
            data is float given ? given
            : AdsManager.HasInstance ? AdsManager.Instance!.GetBannerAdHeightInPixels()
            : 0;
        holderLayoutRect.SetSize(new(holderLayoutRect.Width, height + VekGameView.SafeArea.OffsetFromBottom));
    }

    public void DestroySelf(object? data) => Node.Destroy();

    public void SetActive(bool value)
    {
        canvasGroup.Alpha = value ? 1 : 0;
        canvasGroup.BlocksRaycasts = value;
    }

    /// <summary>
    /// Offers the way to remove ads: the remove-ads offer while it runs, else the shop's remove-ads package. Those
    /// belong to the shop and the offers; until they exist the button stays out of sight.
    /// </summary>
    public void HandleCloseButton() { }
}
