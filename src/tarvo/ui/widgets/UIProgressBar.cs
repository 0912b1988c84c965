using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace Tarvo.UI.Widgets;

/// <summary>A horizontal bar whose fill grows from the left.</summary>
public sealed class UIProgressBar : Component
{
    /// <summary>How long the animated form takes.</summary>
    public const float AnimationTime = 0.3f;

    public float fillMaxWidth;
    public UiRect? fillRect;

    public event Action? OnUpdateAnimationComplete;

    protected override void Create()
    {
        if (fillMaxWidth <= 0 && fillRect is not null)
            fillMaxWidth = fillRect.Width;
    }

    /// <summary>The fill becomes that share of the full width; values are not clamped.</summary>
    public void SetProgress(float progress)
    {
        if (fillRect is not null)
            fillRect.SetSize(new Vector2(fillMaxWidth * progress, fillRect.Height));
    }

    public void SetProgress(int current, int total) => SetProgress((float)current / total);

    /// <summary>Grows or shrinks the fill to the progress (at most full) over a short tween.</summary>
    public void UpdateProgress(float progress)
    {
        if (fillRect is null)
            return;
        var fill = fillRect;
        Tweens.Kill(fill);
        Tweens
            .Float(
                () => fill.Width,
                width =>
                {
                    fill.SetSize(new Vector2(width, fill.Height));
                    OnUpdateAnimationComplete?.Invoke();
                },
                MathF.Min(progress, 1) * fillMaxWidth,
                AnimationTime,
                fill
            )
            .SetUnscaled();
    }

    public void UpdateProgress(int current, int total) => UpdateProgress((float)current / total);
}
