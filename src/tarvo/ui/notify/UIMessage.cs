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

    public void Show(string text, Action? callback)
    {
        if (message is not null)
            message.Text = text;
        Play(callback);
    }

    void Play(Action? callback)
    {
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
        sequence.Append(Tweens.Float(() => group.Alpha, a => group.Alpha = a, 0, duration * 0.5f));
        sequence.SetUnscaled();
        if (callback is not null)
            sequence.OnComplete(callback);
    }
}
