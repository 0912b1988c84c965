using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekGameKit.UI;

/// <summary>
/// The base of modal popups over a dimmed background, with optional show and hide animations. A popup shown over
/// another lends it its dim: the screen is dimmed once, by the popup on top, however many stand beneath it.
/// </summary>
public abstract class BasePopup : BaseUIElement
{
    /// <summary>The dim behind every popup.</summary>
    public static readonly SKColor Dim = new(0, 0, 0, 204);

    public SequencePlayer? showSequenceController;
    public SequencePlayer? hideSequenceController;
    public bool IgnoreBGColor;

    /// <summary>This popup's own dim, unless it keeps the background as it is.</summary>
    Image? dim;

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
        dim = background;
        Node.AddComponent<FullScreenImage>();
    }

    /// <summary>Whether this popup is drawn now with a dim of its own.</summary>
    bool Dims => dim is not null && !IsHide && Node.ActiveSelf;

    protected override void LateUpdate()
    {
        if (dim is null || Node.Parent is not { } holder)
            return;
        // The dims above cover this one as far as they have faded in, so that one dim is seen throughout.
        var covered = 0f;
        for (var i = Node.SiblingIndex + 1; i < holder.Children.Count; i++)
            if (holder.Children[i].GetComponent<BasePopup>() is { Dims: true } above)
                covered = MathF.Max(covered, above.canvasGroup.Alpha);
        var alpha = (byte)MathF.Round(Dim.Alpha * (1 - covered));
        if (dim.Color.Alpha != alpha)
            dim.Color = Dim.WithAlpha(alpha);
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
