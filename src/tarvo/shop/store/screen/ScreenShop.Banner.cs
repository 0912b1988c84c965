namespace VekGameKit.Store;

public sealed partial class ScreenShop
{
    /// <summary>The shown banner's height in interface units, else 0.</summary>
    static float BannerHeight()
    {
        var height = 0f;
        AddBannerHeight(ref height);
        return height;
    }

    static partial void AddBannerHeight(ref float height);
}
