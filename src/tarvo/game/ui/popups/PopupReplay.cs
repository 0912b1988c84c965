using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;
using VekTarvo.Game;

/// <summary>Asks before the level starts over.</summary>
public sealed partial class PopupReplay : BasePopup
{
    public GameConfig? gameConfig;

    public void OnClickClose()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }

    public void OnClickReplayButton() => Replay().Forget();

    async Task Replay()
    {
        if (IsHide)
            return;
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
        // An interstitial may play here first after a long enough play, once the ads manager exists.
        await GameManager.Instance.ReplayGame();
    }
}
