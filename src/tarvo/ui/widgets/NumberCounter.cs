/*
 * Animates a number in a label. Count cancels the running count and starts Run, which works out a
 * whole-number step, writes each value through Show and waits one frame interval between steps.
 * After the end value and a short pause the callback runs; a cancelled count returns without it.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>How a counting number is written.</summary>
public enum CounterTextType
{
    Integer = 0,
    Percentage = 1,
    xFront = 2,
    PlusFront = 3,
}

/// <summary>A text that counts from one number to another in even steps.</summary>
public sealed class NumberCounter : Component
{
    /// <summary>The pause after the last step before the callback.</summary>
    public const float EndPause = 0.2f;

    public Label? Text;
    public int CountFPS = 30;
    public float Duration = 1;
    public string NumberFormat = "N0";
    public int value;
    CancellationTokenSource? counting;

    protected override void Create() => Text ??= Node.GetComponent<Label>();

    public void SetText(string newString)
    {
        if (Text is not null)
            Text.Text = newString;
    }

    /// <summary>Stops a running count and counts from start to end, then runs the callback.</summary>
    public void Count(int startValue, int endValue, CounterTextType type, Action? callback)
    {
        // Cancelling first keeps two counts from writing to the same label in turn.
        counting?.Cancel();
        counting = new CancellationTokenSource();
        Run(startValue, endValue, type, callback, counting.Token).Forget();
    }

    async Task Run(int start, int end, CounterTextType type, Action? callback, CancellationToken token)
    {
        var wait = 1f / CountFPS;
        var raw = (end - start) / (Duration * CountFPS);
        // Rounding away from zero keeps the step from becoming 0 when the range is small. With the
        // defaults, 0 to 70 gives 2.33 and a step of 3, while 100 to 0 gives -3.33 and a step of
        // -4.
        var step = (int)(end - start < 0 ? MathF.Floor(raw) : MathF.Ceiling(raw));
        var current = start;
        try
        {
            // Equal ends skip both loops: the label is not written, and the callback follows after
            // the pause alone.
            if (start < end)
                while (current < end)
                {
                    // The last step is cut to land exactly on the end: from 69 a step of 3 gives
                    // 70, not 72.
                    current = Math.Min(current + step, end);
                    Show(current, type);
                    await Wait.Seconds(wait, token);
                }
            else
                while (current > end)
                {
                    current = Math.Max(current + step, end);
                    Show(current, type);
                    await Wait.Seconds(wait, token);
                }
            await Wait.Seconds(EndPause, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        callback?.Invoke();
    }

    void Show(int number, CounterTextType type)
    {
        if (Text is null)
            return;
        var text = number.ToString(NumberFormat);
        // The sign or prefix is added after formatting; a type outside the enum leaves the label's
        // text as it was.
        Text.Text = type switch
        {
            CounterTextType.Integer => text,
            CounterTextType.Percentage => text + "%",
            CounterTextType.xFront => "x" + text,
            CounterTextType.PlusFront => "+" + text,
            _ => Text.Text,
        };
    }

    protected override void Destroyed() => counting?.Cancel();
}
