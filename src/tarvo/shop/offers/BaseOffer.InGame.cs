/*
 * Implements the hook behind RefreshBoosters; without an in-game screen nothing happens.
 */
using VekGameKit.UI;

namespace VekTarvo.Offer;

public abstract partial class BaseOffer
{
    static partial void RefreshInGameBoosters() =>
        BaseUIManager.Current?.GetExistScreen<ScreenInGame>()?.UpdateBoosterInfo();
}
