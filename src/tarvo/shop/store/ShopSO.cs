using Tarvo.Engine.Graphics;
using Tarvo.Kit.Data;

namespace VekGameKit.Store;

/// <summary>The shop's pictures by the catalogue's visual enums, and the bundle views' heights.</summary>
public sealed class ShopSO : DataAsset
{
    public List<ShopCoinIcon> coinPackIcons = [];
    public List<ShopBundleIconSO> bundlePackIcons = [];
    public List<ShopBundlePanelSO> bundlePanels = [];
    public List<ShopBundleSizeSO> bundleTemplates = [];

    public Sprite? GetCoinPackSprite(ShopCoinPackageType type) =>
        ItemSO.Picture(coinPackIcons.FirstOrDefault(row => row.type == type)?.icon);

    public Sprite? GetBundleIconSprite(BundleUIIcon icon) =>
        ItemSO.Picture(bundlePackIcons.FirstOrDefault(row => row.type == icon)?.sprite);

    public Sprite? GetBundlePanelSprite(BundleUIColor color) =>
        ItemSO.Picture(bundlePanels.FirstOrDefault(row => row.panel == color)?.panelSprite);

    public Sprite? GetBundleButtonSprite(BundleUIColor color) =>
        ItemSO.Picture(bundlePanels.FirstOrDefault(row => row.panel == color)?.buttonSprite);

    public float GetShopBundleSize(BundleUISize size) =>
        bundleTemplates.FirstOrDefault(row => row.size == size)?.height ?? 0;
}

/// <summary>The picture of a coin pack.</summary>
[Serializable]
public sealed class ShopCoinIcon
{
    public ShopCoinPackageType type;
    public string icon = "";
}

/// <summary>The picture beside a bundle's title.</summary>
[Serializable]
public sealed class ShopBundleIconSO
{
    public BundleUIIcon type;
    public string sprite = "";
}

/// <summary>A bundle colour's background, and the background of its booster cells.</summary>
[Serializable]
public sealed class ShopBundlePanelSO
{
    public BundleUIColor panel;
    public string panelSprite = "";
    public string buttonSprite = "";
}

/// <summary>The height of a bundle view of one size, in interface units.</summary>
[Serializable]
public sealed class ShopBundleSizeSO
{
    public BundleUISize size;
    public float height;
}
