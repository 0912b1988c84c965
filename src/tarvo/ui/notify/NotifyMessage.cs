using VekGameKit.UI;

namespace Tarvo.UI.Notify;

/// <summary>The toast: one short message at a time; one that comes while another plays is dropped.</summary>
public sealed partial class NotifyMessage : BaseNotify
{
    public UIMessagePool? messagePool;
    public float hideAfterDuration = 2;
    CancellationTokenSource? hideTimer;
    bool isShowing;

    public bool IsShowing => isShowing;

    public override void Show(object? data)
    {
        base.Show(data);
        if (isShowing || messagePool is null)
            return;
        var (text, hold) = data is HeldText held ? (held.Text, held.Seconds) : ((string)data!, 0f);
        var strip = messagePool.Pool.Get();
        strip.Node.SetParent(Node, false);
        strip.Node.SetAsLastSibling();
        isShowing = true;
        strip.Show(
            text,
            () =>
            {
                isShowing = false;
                messagePool.Pool.Release(strip);
            },
            hold
        );
        hideTimer?.Cancel();
        hideTimer = new CancellationTokenSource();
        HideLater(hideAfterDuration + hold, hideTimer.Token).Forget();
    }

    async Task HideLater(float seconds, CancellationToken token)
    {
        try
        {
            await Wait.Seconds(seconds, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!IsDestroyed)
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        messagePool?.Pool.Clear();
    }

    protected override void Destroyed() => hideTimer?.Cancel();
}

/// <summary>A toast's text that stands for some seconds before it fades, for what the player must read.</summary>
public sealed record HeldText(string Text, float Seconds);
