using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using Tarvo.Services.Ads;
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

    /// <summary>Whether the level was played for long enough that an ad before the replay is fair.</summary>
    bool LongEnough()
    {
        var threshold = (gameConfig ?? GameplayManager.Instance?.GameConfig)?.ReplayWatchAdTimeInSecond ?? 0;
        return (GameplayManager.Instance?.Timer?.Duration ?? 0) >= (float)threshold;
    }

    public void OnClickReplayButton() => Replay().Forget();

    async Task Replay()
    {
        if (IsHide)
            return;
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
        await RewardedAds.Interstitial(InterstitialAdFlow.Lose, LongEnough);
        await GameManager.Instance.ReplayGame();
    }
}
