namespace VekGameKit.Store;

/// <summary>Which coin-pack picture a coin package shows.</summary>
public enum ShopCoinPackageType
{
    Pack_1 = 0,
    Pack_2 = 1,
    Pack_3 = 2,
    Pack_4 = 3,
    Pack_5 = 4,
    Pack_6 = 5,
}

/// <summary>How tall a bundle's view is.</summary>
public enum BundleUISize
{
    Small = 0,
    Large = 1,
}

/// <summary>The colour of a bundle's background.</summary>
public enum BundleUIColor
{
    Green = 0,
    Red = 1,
    Purple = 2,
    Orange = 3,
    LightBlue = 4,
    Blue = 5,
}

/// <summary>The picture beside a bundle's title.</summary>
public enum BundleUIIcon
{
    None = 0,
    Icon_1 = 1,
    Icon_2 = 2,
    Icon_3 = 3,
    Icon_4 = 4,
}
