using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Extensions;
using VekTarvo.Game;
using VekTarvo.LevelRace;

namespace VekGameKit.UI;

/// <summary>Celebrates a won level with confetti and starts the next one.</summary>
public sealed partial class PopupWin : BasePopup
{
    public Button? next;
    public UiParticles? confettiParticle;

    /// <summary>The level race's ticket; shown while the race runs.</summary>
    public Node? gTicket;

    /// <summary>The ticket's eye-catching effect; it runs only while the ticket is shown.</summary>
    public EffectTweener? winEffectTweener;

    bool leaving;

    public override void Show(object? data)
    {
        leaving = false;
        base.Show(data);
        confettiParticle?.Play();
        if (AudioManager.HasInstance)
            AudioManager.Instance!.PlaySound(SoundType.Win);
        var racing = LevelRaceManager.HasInstance && LevelRaceManager.Instance!.IsActive();
        gTicket?.SetActive(racing);
        if (winEffectTweener is not null)
            winEffectTweener.Enabled = racing;
    }

    public override void Hide()
    {
        base.Hide();
        confettiParticle?.Clear();
        if (winEffectTweener is not null)
            winEffectTweener.Enabled = false;
    }

    /// <summary>Plays the next level; the win has already stored it. A second click while leaving does nothing.</summary>
    public void OnClickNextButton() => Next().Forget();

    async Task Next()
    {
        if (leaving)
            return;
        leaving = true;
        Hide();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        await GameManager.Instance.PlayGame();
    }
}
