/*
 * Builds tweens that fade, move, scale and turn interface rectangles. Small private builders make
 * one tween each, and the public helpers combine them. Targets matter when stopping them: fades
 * are keyed by the CanvasGroup, moves and sequences by the rect, and turns by the node. Floating
 * and the pulsing helpers clear earlier tweens first; the others start on top of whatever is
 * running, so a caller that restarts one should use KillTween before it.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>Where an element floats in from.</summary>
public enum AnimationDirection
{
    /// <summary>
    /// FloatIn has no case for this value and starts no tween.
    /// </summary>
    Unknown = 0,
    Top = 1,
    Bottom = 2,
    Left = 3,
    Right = 4,
}

/// <summary>
/// Ready-made tweens for interface rectangles. Helpers that replace an animation kill the tweens registered under
/// their target first and register their own sequence under it.
/// </summary>
public static class VekAnimation
{
    /// <summary>
    /// Adds the group when the rect has none, so Popup, HidePopup and the screen fades work on any
    /// rect.
    /// </summary>
    static CanvasGroup Group(UiRect rect) =>
        rect.Node.GetComponent<CanvasGroup>() ?? rect.Node.AddComponent<CanvasGroup>();

    /// <summary>
    /// Starts from the group's present alpha, so a fade that is interrupted carries on from where
    /// it stood.
    /// </summary>
    static Tween FadeTo(CanvasGroup group, float alpha, float duration) =>
        Tweens.Float(() => group.Alpha, a => group.Alpha = a, alpha, duration, group);

    /// <summary>
    /// Each step reads the other coordinate afresh, so a MoveX and a MoveY can run on one rect
    /// together.
    /// </summary>
    static Tween MoveX(UiRect rect, float x, float duration) =>
        Tweens.Float(
            () => rect.AnchoredPosition.X,
            v => rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y),
            x,
            duration,
            rect
        );

    static Tween MoveY(UiRect rect, float y, float duration) =>
        Tweens.Float(
            () => rect.AnchoredPosition.Y,
            v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v),
            y,
            duration,
            rect
        );

    static Tween ScaleTo(UiRect rect, float value, float duration) =>
        rect.Node.ScaleTo(new Vector3(value, value, value), duration);

    public static void Popup(UiRect rect, float duration = 0.3f, bool fade = true, Ease ease = Ease.OutBack)
    {
        rect.Node.LocalScale = Vector3.Zero;
        // OutBack grows slightly past full size and settles back. Unscaled time lets the popup
        // open while game time is stopped.
        ScaleTo(rect, 1, duration).SetEase(ease).SetUnscaled();
        // Unlike the scale, alpha is not reset first: after HidePopup it rises from 0, but a group
        // already at 1 shows no fade.
        if (fade)
            FadeTo(Group(rect), 1, duration).SetUnscaled();
    }

    /// <summary>Shrinks the rect away; the callback runs when the fade ends, so only with fade.</summary>
    public static void HidePopup(
        UiRect rect,
        float duration = 0.2f,
        bool fade = true,
        Action? callback = null,
        Ease ease = Ease.InBack
    )
    {
        // Shrinking starts at full size, even if an opening animation was cut short.
        rect.Node.LocalScale = Vector3.One;
        ScaleTo(rect, 0, duration).SetEase(ease).SetUnscaled();
        if (!fade)
            return;
        var tween = FadeTo(Group(rect), 0, duration).SetUnscaled();
        if (callback is not null)
            tween.OnComplete(callback);
    }

    public static void ShowScreen(
        UiRect rect,
        float duration = 0.3f,
        bool fade = true,
        Action? callback = null,
        Ease ease = Ease.Linear
    ) => FadeScreen(rect, 1, duration, fade, callback);

    public static void HideScreen(
        UiRect rect,
        float duration = 0.3f,
        bool fade = true,
        Action? callback = null,
        Ease ease = Ease.Linear
    ) => FadeScreen(rect, 0, duration, fade, callback);

    static void FadeScreen(UiRect rect, float alpha, float duration, bool fade, Action? callback)
    {
        // Without fade neither the alpha nor the callback is touched, so a caller must not wait
        // for the callback then.
        if (!fade)
            return;
        var tween = FadeTo(Group(rect), alpha, duration).SetUnscaled();
        if (callback is not null)
            tween.OnComplete(callback);
    }

    /// <summary>
    /// The present position becomes the home end of the float, so call this while the rect is at
    /// rest. Called at 12 on the way from 0 to 20, it would float between 12 and 20.
    /// </summary>
    public static void VerticalFloating(UiRect rect, float targetPosition, float duration, bool loop = true) =>
        Floating(rect, rect.AnchoredPosition.Y, targetPosition, duration, loop, MoveY);

    public static void HorizontalFloating(UiRect rect, float targetPosition, float duration, bool loop = true) =>
        Floating(rect, rect.AnchoredPosition.X, targetPosition, duration, loop, MoveX);

    static void Floating(
        UiRect rect,
        float home,
        float target,
        float duration,
        bool loop,
        Func<UiRect, float, float, Tween> move
    )
    {
        Tweens.Kill(rect);
        var sequence = Tweens.Sequence(rect);
        sequence.Append(move(rect, target, duration));
        sequence.Append(move(rect, home, duration));
        // Loops until killed; one round trip takes twice the duration.
        if (loop)
            sequence.SetLoops(-1);
    }

    public static void FloatIn(
        UiRect rect,
        AnimationDirection direction,
        float targetPosition,
        float duration,
        Ease ease = Ease.OutCubic
    )
    {
        // The direction only selects the axis. The rect travels from where it stands, so the
        // caller places it at its starting point first.
        switch (direction)
        {
            case AnimationDirection.Top or AnimationDirection.Bottom:
                MoveY(rect, targetPosition, duration).SetEase(ease);
                break;
            case AnimationDirection.Left or AnimationDirection.Right:
                MoveX(rect, targetPosition, duration).SetEase(ease);
                break;
        }
    }

    /// <summary>Spins the rect by whole turns from where it stands while it fades and grows in; then the callback.</summary>
    public static void RotateScaleUp(UiRect rect, int direction, float rotateDuration, Action? callback)
    {
        var node = rect.Node;
        var from = node.LocalRotation;
        // Relative turn: from 30 degrees, direction 1 ends at 390 and -1 at -330, so the rect
        // looks as it did at the start.
        var turn = Tweens.Progress(rotateDuration, t => node.LocalRotation = from + direction * 360 * t, node);
        if (callback is not null)
            turn.OnComplete(callback);
        GrowIn(rect, rotateDuration);
    }

    /// <summary>Spins the rect to the absolute angle of whole turns while it fades and grows in.</summary>
    public static void RotateScaleUp(UiRect rect, int direction, float rotateDuration)
    {
        var node = rect.Node;
        var from = node.LocalRotation;
        // Absolute turn: from 30 degrees, direction 1 ends at 360, leaving the rect upright.
        // Passing a callback, even null, selects the relative overload instead.
        var to = direction * 360f;
        Tweens.Progress(rotateDuration, t => node.LocalRotation = from + (to - from) * t, node);
        GrowIn(rect, rotateDuration);
    }

    /// <summary>
    /// Grows from the present scale, so the caller shrinks the rect beforehand. A rect without a
    /// CanvasGroup only grows, as none is added.
    /// </summary>
    static void GrowIn(UiRect rect, float duration)
    {
        if (rect.Node.GetComponent<CanvasGroup>() is { } group)
            FadeTo(group, 1, duration);
        ScaleTo(rect, 1, duration);
    }

    public static Sequence ScaleUpDown(
        UiRect rect,
        float scaleValue,
        float duration,
        bool loop = true,
        float loopDelay = 0,
        LoopType loopType = LoopType.Restart
    )
    {
        Tweens.Kill(rect);
        // Plain scale tweens run on the node and not under the rect, so both targets are cleared;
        // otherwise two tweens would fight over the scale.
        Tweens.Kill(rect.Node);
        var sequence = Tweens.Sequence(rect);
        sequence.Append(ScaleTo(rect, scaleValue, duration));
        sequence.Append(ScaleTo(rect, 1, duration));
        if (loop)
        {
            // The rest is part of each loop: with a duration of 0.5 and a delay of 1, a cycle
            // lasts 2 seconds. A single pulse ignores the delay.
            sequence.AppendInterval(loopDelay);
            sequence.SetLoops(-1, loopType);
        }
        return sequence;
    }

    /// <summary>Pulses the stars one after another, rests, and starts again; a missing star stops it all.</summary>
    public static Sequence ScaleStarUpDown(
        List<UiRect?> star,
        float scaleValue,
        float duration,
        float loopDelay,
        int number = 0
    )
    {
        // The list object itself is the key, so keep the same list to stop the pulsing later
        // through KillTween.
        Tweens.Kill(star);
        var sequence = Tweens.Sequence(star);
        // Zero means the whole list; any other number takes that many from the front and must not
        // exceed the list's length.
        var count = number == 0 ? star.Count : number;
        for (var i = 0; i < count; i++)
        {
            var entry = star[i];
            if (entry is null || !entry.Alive())
            {
                // The caller still receives the sequence, but it has already been killed.
                Tweens.Kill(star);
                return sequence;
            }
            Tweens.Kill(entry);
            Tweens.Kill(entry.Node);
            var pulse = Tweens.Sequence(entry);
            pulse.Append(ScaleTo(entry, scaleValue, duration));
            pulse.Append(ScaleTo(entry, 1, duration));
            sequence.Append(pulse);
        }
        // Three stars with a duration of 0.2 and a delay of 1 give a cycle of 3 × 0.4 + 1 = 2.2
        // seconds.
        sequence.AppendInterval(loopDelay);
        sequence.SetLoops(-1, LoopType.Restart);
        return sequence;
    }

    public static void VekMove(UiRect coin, Vector2 startPosition, Vector2 endPosition, float duration, Action? action)
    {
        var sequence = Tweens.Sequence(coin);
        // The move starts from where the coin stands, and KillTween with the same rect stops it.
        sequence.Append(coin.Node.MoveTo(new Vector3(endPosition.X, endPosition.Y, 0), duration));
        if (action is not null)
            sequence.OnComplete(action);
    }

    public static void KillTween(object target) => Tweens.Kill(target);

    /// <summary>Fades the rect's group up to full from the alpha it has.</summary>
    public static void Fade(UiRect rect, float rotateDuration)
    {
        // A rect without a CanvasGroup is left as it is.
        if (rect.Node.GetComponent<CanvasGroup>() is { } group)
            FadeTo(group, 1, rotateDuration);
    }
}
