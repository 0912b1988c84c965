/*
 * Plays one toast on a strip that NotifyMessage takes from its pool. Show writes the text, then
 * Play builds a single sequence on the node: fade and rise together, an optional hold, and a fade
 * out. The callback runs on completion, and NotifyMessage uses it to release the strip and accept
 * the next toast.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>One toast strip: it fades in while it rises, then fades out.</summary>
public sealed class UIMessage : Component
{
    public Label? message;
    public UiRect? panel;
    public CanvasGroup? canvasGroup;
    public float height = 120;
    public float duration = 0.8f;
    public Ease ease = Ease.OutCubic;
    public Vector2 initialPosition;

    /// <summary>Plays the strip with a text; <paramref name="hold"/> seconds keep it standing before it fades.</summary>
    public void Show(string text, Action? callback, float hold = 0)
    {
        if (message is not null)
            message.Text = text;
        Play(callback, hold);
    }

    void Play(Action? callback, float hold)
    {
        // A pooled strip still has the position and alpha of its last run, so old tweens are
        // stopped and both values reset before the new sequence.
        Tweens.Kill(Node);
        if (panel is not null)
            panel.AnchoredPosition = initialPosition;
        var group = canvasGroup ??= Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var sequence = Tweens.Sequence(Node);
        sequence.Append(Tweens.Float(() => group.Alpha, a => group.Alpha = a, 1, duration));
        if (panel is not null)
        {
            var rect = panel;
            sequence.Join(
                Tweens
                    .Float(
                        () => rect.AnchoredPosition.Y,
                        y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y),
                        initialPosition.Y + height,
                        duration
                    )
                    .SetEase(ease)
            );
        }
        if (hold > 0)
            sequence.AppendInterval(hold);
        // With the default duration a strip lasts 0.8 + hold + 0.4 seconds: a hold of 5 gives 6.2,
        // before NotifyMessage hides at 7.
        sequence.Append(Tweens.Float(() => group.Alpha, a => group.Alpha = a, 0, duration * 0.5f));
        sequence.SetUnscaled();
        if (callback is not null)
            sequence.OnComplete(callback);
    }
}
