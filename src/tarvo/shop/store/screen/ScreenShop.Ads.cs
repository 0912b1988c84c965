/*
 * Adds the banner's pixel height to the given height, or nothing without an AdsManager.
 */
using Tarvo.Services.Ads;

namespace VekGameKit.Store;

public sealed partial class ScreenShop
{
    static partial void AddBannerHeight(ref float height)
    {
        if (AdsManager.HasInstance)
            height += AdsManager.Instance!.GetBannerAdHeightInPixels();
    }
}
