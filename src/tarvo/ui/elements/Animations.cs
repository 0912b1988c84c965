using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>The show-and-hide rule the element bases share.</summary>
static class Animations
{
    /// <summary>With a show animation: the hide one is reset and the show one plays.</summary>
    public static void PlayShow(SequencePlayer? show, SequencePlayer? hide)
    {
        if (show is null)
            return;
        hide?.ResetToInitial();
        show.Play();
    }

    /// <summary>
    /// Without a hide animation the element hides at once. With one it stays visible until the animation ends; a
    /// hide while it plays is ignored.
    /// </summary>
    public static void PlayHide(SequencePlayer? show, SequencePlayer? hide, Action finish)
    {
        if (hide is null)
        {
            finish();
            return;
        }
        if (hide.IsPlaying)
            return;
        show?.ResetToInitial();
        hide.Play(finish);
    }
}
