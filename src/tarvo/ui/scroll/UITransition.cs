/*
 * Hides a screen change behind two sliding doors. Play starts Run without waiting for it; Run
 * turns the canvas group on, slides both doors to x 0, invokes the callback, waits, slides them
 * apart and turns the group off. DoorTo builds the tween for each door.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekGameKit.UI.Example;

/// <summary>A door transition: two panels close over the screen, the change happens behind them, and they open.</summary>
public class UITransition : Component
{
    public CanvasGroup? canvasGroup;
    public UiRect? leftDoorRect;
    public UiRect? rightDoorRect;
    public float waitTime = 1.5f;
    public float openDuration = 0.4f;
    public Ease openEase = Ease.InCubic;
    public float closeDuration = 0.4f;
    public Ease closeEase = Ease.OutCubic;
    public float halfHorizontalWidth = 540;

    public void Play(Action? callback) => Run(callback).Forget();

    async Task Run(Action? callback)
    {
        canvasGroup.SetActiveCanvasGroup(true);
        var close = Tweens.Sequence(this);
        close.Join(DoorTo(leftDoorRect, 0, closeDuration, closeEase));
        close.Join(DoorTo(rightDoorRect, 0, closeDuration, closeEase));
        close.AppendInterval(0);
        await close.Task;
        // The component may be destroyed during an await, so each of the three is followed by this
        // check before the fields are used again.
        if (IsDestroyed)
            return;
        // The doors are shut and still here, so a pause for collection does not interrupt their
        // movement.
        GC.Collect();
        callback?.Invoke();
        // This wait starts after the callback returns; the defaults add up to 0.4 + 1.5 + 0.4 =
        // 2.3 seconds.
        await Wait.Seconds(waitTime);
        if (IsDestroyed)
            return;
        var open = Tweens.Sequence(this);
        open.Join(DoorTo(leftDoorRect, -halfHorizontalWidth, openDuration, openEase));
        open.Join(DoorTo(rightDoorRect, halfHorizontalWidth, openDuration, openEase));
        open.AppendInterval(0);
        await open.Task;
        if (IsDestroyed)
            return;
        if (leftDoorRect is not null)
            leftDoorRect.AnchoredPosition = new Vector2(-halfHorizontalWidth, 0);
        if (rightDoorRect is not null)
            rightDoorRect.AnchoredPosition = new Vector2(halfHorizontalWidth, 0);
        canvasGroup.SetActiveCanvasGroup(false);
    }

    /// <summary>
    /// A missing door becomes an empty interval of the same length, so the sequence keeps its
    /// timing and the callback does not come early.
    /// </summary>
    static Tween DoorTo(UiRect? door, float x, float duration, Ease ease) =>
        door is null
            ? Tweens.Interval(duration)
            : Tweens
                .Float(
                    () => door.AnchoredPosition.X,
                    value => door.AnchoredPosition = new Vector2(value, door.AnchoredPosition.Y),
                    x,
                    duration
                )
                .SetEase(ease);
}
