using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekGameKit.UI;

/// <summary>The base of the side-by-side scroll screens; one can also be viewed on its own as an overlay.</summary>
public abstract class BaseScrollScreen : BaseUIElement
{
    public ScrollScreenType scrollScreenType;
    public SequencePlayer? showSequenceController;
    public SequencePlayer? hideSequenceController;
    public SequencePlayer? showOverlaySequenceController;
    public SequencePlayer? hideOverlaySequenceController;
    protected bool isShowOverlay;

    public bool IsShowOverlay => isShowOverlay;

    public override void Show(object? data)
    {
        base.Show(data);
        Animations.PlayShow(showSequenceController, hideSequenceController);
    }

    public override void Hide()
    {
        if (isShowOverlay)
        {
            HideOverlay();
            return;
        }
        Animations.PlayHide(showSequenceController, hideSequenceController, base.Hide);
    }

    /// <summary>Called by the manager when the row leaves this screen.</summary>
    public virtual void OnSwitchScreen() { }

    /// <summary>Called by the manager before this screen is shown.</summary>
    public virtual void OnBeforeShowScreen() { }

    public virtual void ShowOverlay()
    {
        isShowOverlay = true;
        Animations.PlayShow(showOverlaySequenceController, hideOverlaySequenceController);
    }

    public virtual void HideOverlay()
    {
        isShowOverlay = false;
        Animations.PlayHide(showOverlaySequenceController, hideOverlaySequenceController, FinishOverlay);
    }

    void FinishOverlay()
    {
        base.Hide();
        BaseUIManager.Instance?.AttachToScrollScreen(this);
    }

    /// <summary>Visible and catching clicks, without events.</summary>
    public virtual void ShowCanvas() => canvasGroup.SetActiveCanvasGroup(true);

    public void SetBlockRaycasts(bool value) => canvasGroup.BlocksRaycasts = value;
}
