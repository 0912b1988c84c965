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
        var text = (string)data!;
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
            }
        );
        hideTimer?.Cancel();
        hideTimer = new CancellationTokenSource();
        HideLater(hideTimer.Token).Forget();
    }

    async Task HideLater(CancellationToken token)
    {
        try
        {
            await Wait.Seconds(hideAfterDuration, token);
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
