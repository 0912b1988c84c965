/*
 * Opens one parking space, then clears the lost result; does nothing without a gameplay instance.
 */
using VekTarvo.Game;

namespace VekGameKit.Store;

public sealed partial class ShopManager
{
    partial void ContinueLostLevel()
    {
        if (GameplayManager.Instance is not { } gameplay)
            return;
        gameplay.UnLockAParkingSpace();
        gameplay.SetGameResult(GameResult.None);
    }
}
