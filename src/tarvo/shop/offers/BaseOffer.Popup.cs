using Tarvo.Kit.Audio;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace VekTarvo.Offer;

public abstract partial class BaseOffer
{
    /// <summary>Opens the offers popup on this offer's panel the first time the offer is visible on this device.</summary>
    public virtual async Task CheckAndShowOffer()
    {
        var key = PanelKey;
        if (!IsVisibleActive() || PreferencesExtension.GetBool(key, false))
            return;
        await BaseUIManager.Instance!.ShowPopupContainer<PopupIAPContainer>(Config.Type, null, false);
        PreferencesExtension.SetBool(key, true);
    }

    /// <summary>Closes the offers popup after a grant taken from its panel.</summary>
    protected static void HideOffersPopup() => BaseUIManager.Current?.GetExistPopup<PopupIAPContainer>()?.Hide();

    /// <summary>Lets the in-game screen's booster buttons read the offers again.</summary>
    protected static void RefreshBoosters() => RefreshInGameBoosters();

    static partial void RefreshInGameBoosters();

    protected static void PlayWin() => AudioManager.Instance?.PlaySound(SoundType.Win);
}
