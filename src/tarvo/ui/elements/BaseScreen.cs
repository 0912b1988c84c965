/*
 * Show runs the base show first, so the screen is active and visible before its show sequence is
 * played.
 */
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>The base of full screens, with optional show and hide animations.</summary>
public abstract class BaseScreen : BaseUIElement
{
    public SequencePlayer? showSequenceController;
    public SequencePlayer? hideSequenceController;

    public override void Init()
    {
        base.Init();
        uiType = UIType.Screen;
    }

    public override void Show(object? data)
    {
        base.Show(data);
        Animations.PlayShow(showSequenceController, hideSequenceController);
    }

    /// <summary>
    /// Passes base.Hide as a callback, so the hidden state and OnHide wait until PlayHide invokes
    /// it.
    /// </summary>
    public override void Hide() => Animations.PlayHide(showSequenceController, hideSequenceController, base.Hide);
}
