/*
 * Shows and switches the sound, music and vibration settings, and leads to the daily reward. Init
 * sets the three off marks from the current settings; after that each click toggles one setting
 * and reads it back to refresh its own mark.
 */
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Extensions;
using Tarvo.Kit.Vfx;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;

/// <summary>Switches sound, music and vibration; each switch's off mark shows while its setting is off.</summary>
public sealed partial class PopupSettings : BasePopup
{
    public Node? m_DeactivateSoundObject;
    public Node? m_DeactivateMusicObject;
    public Node? m_DeactivateVibrateObject;

    /// <summary>
    /// Null when there is no audio manager: sound and music then count as on, and their buttons
    /// toggle nothing.
    /// </summary>
    static AudioManager? Audio => AudioManager.HasInstance ? AudioManager.Instance : null;

    public override void Init()
    {
        base.Init();
        // The mark is the inverse of the setting: sound off gives false, which turns the mark on.
        m_DeactivateSoundObject?.SetActive(!(Audio?.IsSoundOn ?? true));
        m_DeactivateMusicObject?.SetActive(!(Audio?.IsMusicOn ?? true));
        m_DeactivateVibrateObject?.SetActive(!Vibrate.IsVibrate());
    }

    /// <summary>The setting changes first, so the click that follows sounds under the new one.</summary>
    public void OnClickSoundButton()
    {
        Audio?.Toggle(AudioType.Sound);
        m_DeactivateSoundObject?.SetActive(!(Audio?.IsSoundOn ?? true));
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public void OnClickMusicButton()
    {
        Audio?.Toggle(AudioType.Music);
        // Read back rather than flipped, so the mark follows the real setting even when nothing
        // was toggled.
        m_DeactivateMusicObject?.SetActive(!(Audio?.IsMusicOn ?? true));
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public void OnClickVibrateButton()
    {
        Vibrate.Toggle();
        m_DeactivateVibrateObject?.SetActive(!Vibrate.IsVibrate());
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public void OnClickDailyReward()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        // Not awaited, and the settings popup is not hidden here.
        BaseUIManager.Current?.ShowPopup<PopupDailyReward>(null, false).Forget();
    }

    public void OnClickClose()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }
}
