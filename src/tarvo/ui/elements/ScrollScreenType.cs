namespace VekGameKit.UI;

/// <summary>The side-by-side scroll screens; the type is also the screen's place in the row.</summary>
public enum ScrollScreenType
{
    ShopScreen = 0,
    HomeScreen = 1,
    DailyChallengeScreen = 2,
    CollectionScreen = 3,
}
