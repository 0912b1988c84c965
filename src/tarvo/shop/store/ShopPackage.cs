using Tarvo.Kit.Data;

namespace VekGameKit.Store;

/// <summary>One package of the catalogue: where it stands, whether the shop lists it, its id and what it grants.</summary>
[Serializable]
public class ShopPackage
{
    public int order;
    public bool active;
    public string productId = "";
    public PackageType packageType;
    public List<Item> items = [];

    public bool ContainRemoveAds() => items.Any(item => item.Type == ItemType.RemoveAds);

    public override string ToString() => productId;
}

/// <summary>A pack of coins with the picture of its pile.</summary>
[Serializable]
public class ShopCoinPackage : ShopPackage
{
    public ShopCoinPackageType type;
}

/// <summary>A bundle of several items with its title, discount badge and look.</summary>
[Serializable]
public class BundlePackage : ShopPackage
{
    public string name = "";

    /// <summary>The discount badge's text; empty for no badge.</summary>
    public string offerText = "";
    public BundleUISize packSize;
    public BundleUIColor panelColor;
    public BundleUIIcon icon;
}

/// <summary>A reward for watching an ad, with the minutes between two of them.</summary>
[Serializable]
public class WatchAdPackage : ShopPackage
{
    public int countdown;
}
