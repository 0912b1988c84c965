using Tarvo.Engine.Ui;
using VekGameKit.UI;

namespace VekTarvo.Offer;

/// <summary>An offer's panel inside the offers popup, with optional show and hide sequences.</summary>
public class BaseOfferPanel : BaseUIElement
{
    /// <summary>Raised at the start of every hide.</summary>
    public Action? OnPreHide;

    public SequencePlayer? showSequenceController;
    public SequencePlayer? hideSequenceController;

    public override void Show(object? data)
    {
        base.Show(data);
        canvasGroup.Interactable = true;
        Animations.PlayShow(showSequenceController, hideSequenceController);
        Node.SetAsLastSibling();
    }

    public override void Hide()
    {
        OnPreHide?.Invoke();
        canvasGroup.Interactable = false;
        Animations.PlayHide(showSequenceController, hideSequenceController, base.Hide);
    }

    /// <summary>Ends both sequences where they are, before the panel is switched.</summary>
    public void StopSequences()
    {
        showSequenceController?.Kill(complete: true);
        hideSequenceController?.Kill(complete: true);
    }
}
