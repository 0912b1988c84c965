/*
 * Blocks repeated clicks by turning off raycasts on the button's graphic in OnClick, then turning
 * them on again in Release once the duration has passed.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>After a click the button's picture stops taking clicks for a while, so a double tap acts once.</summary>
public sealed class ButtonThrottle : Component
{
    public float duration = 0.5f;
    Button? button;
    CancellationTokenSource? timer;

    protected override void Create()
    {
        button = Node.GetComponent<Button>();
        button?.AddListener(OnClick);
    }

    UiGraphic? Target => button?.Target ?? Node.GetComponent<UiGraphic>();

    void OnClick()
    {
        if (Target is { } target)
            target.RaycastTarget = false;
        // A newer click drops the older wait, so the block runs its full duration from the latest
        // click.
        timer?.Cancel();
        timer = new CancellationTokenSource();
        Release(timer.Token).Forget();
    }

    async Task Release(CancellationToken token)
    {
        try
        {
            await Wait.Seconds(duration, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (Target is { } target)
            target.RaycastTarget = true;
    }

    protected override void Enable()
    {
        // Disable cancels the pending release, which then returns without restoring clicks, so
        // they are restored here when the component is enabled again.
        if (Target is { } target)
            target.RaycastTarget = true;
    }

    protected override void Disable()
    {
        timer?.Cancel();
        timer = null;
    }
}
