using Tarvo.Engine;
using VekGameKit.Store;
using VekGameKit.UI;

namespace VekTarvo.Game;

/// <summary>The way from the puzzle's screens into the shop, for more coins.</summary>
public static class ShopDoor
{
    /// <summary>Whether the shop can open: its look is registered with the start-up.</summary>
    public static bool IsOpen => Templates.Has(ScreenShop.Path);

    /// <summary>Shows the shop over what stands; nothing when there is no shop in this run.</summary>
    public static async Task Open()
    {
        if (IsOpen && BaseUIManager.Current is { } ui)
            await ui.ShowScreen<ScreenShop>(null, false);
    }
}
