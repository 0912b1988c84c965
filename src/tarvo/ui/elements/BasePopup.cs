using SkiaSharp;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekGameKit.UI;

/// <summary>The base of modal popups over a dimmed background, with optional show and hide animations.</summary>
public abstract class BasePopup : BaseUIElement
{
    /// <summary>The dim behind every popup.</summary>
    public static readonly SKColor Dim = new(0, 0, 0, 204);

    public SequencePlayer? showSequenceController;
    public SequencePlayer? hideSequenceController;
    public bool IgnoreBGColor;

    /// <summary>Raised on every hide request, also one that is ignored because the popup is already hiding.</summary>
    public event Action? OnPreHide;

    /// <summary>Still on screen while its hide animation plays; hidden once it ends, unless a show comes first.</summary>
    public bool IsHiding => !IsHide && hideSequenceController?.IsPlaying == true;

    public override void Init()
    {
        base.Init();
        uiType = UIType.Popup;
        LayoutRect.StretchOverParent();
        if (IgnoreBGColor || Node.GetComponent<Image>() is not { } background)
            return;
        background.Color = Dim;
        Node.AddComponent<FullScreenImage>();
    }

    public override void Show(object? data)
    {
        base.Show(data);
        canvasGroup.Interactable = true;
        Animations.PlayShow(showSequenceController, hideSequenceController);
    }

    public override void Hide()
    {
        OnPreHide?.Invoke();
        canvasGroup.Interactable = false;
        Animations.PlayHide(showSequenceController, hideSequenceController, base.Hide);
    }
}
