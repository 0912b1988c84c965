using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Audio;

namespace Tarvo.Kit.Extensions;

/// <summary>The shared button feedback and small switches for groups, buttons and images.</summary>
public static class UIExtensions
{
    /// <summary>The click sound, then the haptic pulse; every button handler plays this.</summary>
    public static void TriggerButtonClick(HapticPreset preset = HapticPreset.LightImpact)
    {
        if (AudioManager.HasInstance)
            AudioManager.Instance?.PlaySound(SoundType.UIClick);
        Haptics.Play(preset);
    }

    /// <summary>Shown: opaque and catching clicks. Hidden: transparent and letting them through.</summary>
    public static void SetActiveCanvasGroup(this CanvasGroup? group, bool value)
    {
        if (group is null)
            return;
        group.Alpha = value ? 1 : 0;
        group.BlocksRaycasts = value;
    }

    public static void SetActive(this Button button, bool value) => button.Interactable = value;

    /// <summary>White, opaque or clear: any tint is replaced.</summary>
    public static void SetActiveImage(this Image image, bool value) =>
        image.Color = SKColors.White.WithAlpha(value ? (byte)255 : (byte)0);

    /// <summary>Rewinds the node's running tweens, then punches its scale.</summary>
    public static Tween PunchScale(this Node node, float magnitude, float duration)
    {
        Tweens.Rewind(node);
        return node.PunchScale(Vector3.One * magnitude, duration, vibrato: 10, elasticity: 1);
    }

    /// <summary>Hides the group at once, then fades it in after the delay; it takes clicks again when the fade ends.</summary>
    public static Tween FadeOutCanvasGroup(this CanvasGroup group, float duration, float delay)
    {
        Tweens.Kill(group);
        group.SetActiveCanvasGroup(false);
        return Tweens
            .Float(() => group.Alpha, a => group.Alpha = a, 1, duration, group)
            .SetDelay(delay)
            .OnComplete(() => group.BlocksRaycasts = true);
    }

    /// <summary>Hides the group at once, then fades it up to full after the delay while still letting clicks through.</summary>
    public static Tween FadeInCanvasGroup(this CanvasGroup group, float duration, float delay)
    {
        Tweens.Kill(group);
        group.SetActiveCanvasGroup(false);
        return Tweens.Float(() => group.Alpha, a => group.Alpha = a, 1, duration, group).SetDelay(delay);
    }
}
