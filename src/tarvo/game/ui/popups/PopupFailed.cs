using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Extensions;
using Tarvo.Services.Ads;
using VekGameKit.UI;
using VekTarvo.Game;

/// <summary>The level is lost for good: play it again.</summary>
public sealed partial class PopupFailed : BasePopup
{
    bool replaying;

    public override void Show(object? data)
    {
        replaying = false;
        base.Show(data);
    }

    /// <summary>Replays the level once; clicks that come while the replay loads do nothing.</summary>
    public void OnClickReplayButton() => Replay().Forget();

    async Task Replay()
    {
        if (replaying)
            return;
        replaying = true;
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        await RewardedAds.Interstitial(InterstitialAdFlow.Lose);
        await GameManager.Instance.ReplayGame();
        Hide();
    }
}
