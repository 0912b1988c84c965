namespace VekGameKit.UI;

/// <summary>
/// Canvas orders of the interface. The layers draw inside the root canvas; an element that must stand above its
/// layer carries a canvas of its own at one of these orders.
/// </summary>
public static class SortOrders
{
    public const int Root = 0;

    /// <summary>The shop is a screen, yet stands above the lose popup.</summary>
    public const int Shop = 20;

    /// <summary>The reward popup stands above the shop.</summary>
    public const int Reward = 30;

    /// <summary>The banner stands above every screen and popup, in the room kept free for it.</summary>
    public const int Banner = 90;

    public const int Blocker = 100;

    /// <summary>The loading screen covers everything but a full-screen ad.</summary>
    public const int Loading = 105;

    public const int FullScreenAd = 110;
    public const int Spinner = 120;
    public const int Cheats = 130;
}
