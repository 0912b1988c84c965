/*
 * Supplies the motion for the rotation that IngameIconSwitcher keeps; the base picks the icons and
 * this class moves, fades and activates them. Every tween is tied to its icon, so a new animation
 * first finishes whatever still runs on that icon. The start and end points must be set before the
 * first animation.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace VekTarvo.Game;

/// <summary>The in-game screen's offer column: the leaving icon slides out and fades, the next slides in from the left.</summary>
public sealed class LeftIngameIconSwitcher : IngameIconSwitcher
{
    /// <summary>
    /// In seconds; within this class the name hides the engine's Time.
    /// </summary>
    const float Time = 0.5f;
    const float EnterDelay = 0.15f;

    /// <summary>Where an arriving icon starts, left of the screen's edge.</summary>
    const float EnterX = -400;

    public UiRect m_StartPointRT = null!;
    public UiRect m_EndPointRT = null!;

    protected override void AnimateHideSingleIcon(IngameEventIcon icon)
    {
        Tweens.Kill(icon, complete: true);
        if (icon is IFadable fadable)
            fadable.FadeOut(Time, Ease.OutExpo).SetId(icon).OnComplete(() => icon.Node.SetActive(false));
        else
            icon.Node.SetActive(false);
    }

    protected override void AnimateShowSingleIcon(IngameEventIcon icon)
    {
        Tweens.Kill(icon, complete: true);
        // With a single active offer the base calls this at every interval, and an icon already on
        // screen must not be placed and faded in again.
        if (icon.Node.ActiveSelf)
            return;
        icon.BaseLayoutRect.AnchoredPosition = m_StartPointRT.AnchoredPosition;
        icon.Node.SetActive(true);
        if (icon is IFadable fadable)
            fadable.FadeIn(Time, Ease.InCubic).SetId(icon);
    }

    protected override void AnimateSwitchIcon(IngameEventIcon from, IngameEventIcon to)
    {
        Tweens.Kill(from, complete: true);
        Tweens.Kill(to, complete: true);

        var leave = Tweens.Sequence(from);
        leave.Append(Move(from, m_EndPointRT.AnchoredPosition));
        if (from is IFadable fadingOut)
            leave.Join(fadingOut.FadeOut(Time, Ease.OutExpo));
        // With two or more offers the first rotation leaves from an icon that was never shown, so
        // it is activated here.
        leave.OnStart(() => from.Node.SetActive(true));
        leave.OnComplete(() => from.Node.SetActive(false));

        to.BaseLayoutRect.AnchoredPosition = new Vector2(EnterX, m_StartPointRT.AnchoredPosition.Y);
        var enter = Tweens.Sequence(to);
        enter.Append(Move(to, m_StartPointRT.AnchoredPosition));
        if (to is IFadable fadingIn)
            enter.Join(fadingIn.FadeIn(Time, Ease.InCubic));
        // The moves overlap: one icon leaves from 0 to 0.5 s, the other enters from 0.15 to 0.65
        // s.
        enter.SetDelay(EnterDelay);
        enter.OnStart(() => to.Node.SetActive(true));
    }

    static Tween Move(IngameEventIcon icon, Vector2 target)
    {
        var rect = icon.BaseLayoutRect;
        return Tweens.Vector(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, target, Time);
    }
}
