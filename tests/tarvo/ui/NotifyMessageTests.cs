/*
 * Checks the toast's two clocks: the strip that shows the text, and the later hide of the toast
 * itself. A message during the strip is dropped; one after it plays and moves the hide. The last
 * test makes sure a toast does not take clicks.
 */
using Tarvo.UI.Notify;

namespace Tarvo.Tests.UI;

[Collection("engine")]
public sealed class NotifyMessageTests
{
    [Fact]
    public void AMessageThatComesWhileAnotherPlaysIsDroppedAndTheToastHidesTwoSecondsAfterTheFirst()
    {
        using var game = new UiGame();
        game.Run(game.Manager.ShowScreen<ScreenHome>());
        var toast = (NotifyMessage)game.Run(game.Manager.ShowNotify<NotifyMessage>("CAN NOT SHUFFLE NOW"))!;
        game.Seconds(0.3f);
        game.Run(game.Manager.ShowNotify<NotifyMessage>("No ads available!"));

        var strips = toast.Node.GetComponentsInChildren<VekGameKit.UI.UIMessage>();
        Assert.Single(strips);
        Assert.Equal("CAN NOT SHUFFLE NOW", strips[0].message!.Text);

        game.Seconds(0.5f);
        game.Shot("toast");
        // This reaches 1.9 seconds after the first message, and the next wait 2.1. Had the dropped
        // message restarted the two seconds at 0.3, the toast would still be up then.
        game.Seconds(1.1f);
        Assert.False(toast.IsHide);
        game.Seconds(0.2f);
        Assert.True(toast.IsHide);
    }

    [Fact]
    public void AMessageAfterTheStripEndedPlaysAndPushesTheHideBack()
    {
        using var game = new UiGame();
        var toast = (NotifyMessage)game.Run(game.Manager.ShowNotify<NotifyMessage>("first"))!;
        game.Seconds(1.5f);
        Assert.False(toast.IsShowing);

        // Sent at 1.5 seconds, this moves the hide from 2 to 3.5, so the toast is still up at 2.5
        // and gone at 3.6.
        game.Run(game.Manager.ShowNotify<NotifyMessage>("UNLOCK AT LEVEL 5"));
        Assert.True(toast.IsShowing);
        game.Seconds(1);
        Assert.False(toast.IsHide);
        game.Seconds(1.1f);
        Assert.True(toast.IsHide);
    }

    [Fact]
    public void ATapLandsOnWhatLiesUnderAToast()
    {
        using var game = new UiGame();
        var popup = (PopupReplay)game.Run(game.Manager.ShowPopup<PopupReplay>())!;
        game.Seconds(0.4f);
        game.Run(game.Manager.ShowNotify<NotifyMessage>("hello"));
        game.Seconds(0.2f);
        var replay = popup
            .Node.GetComponentsInChildren<Tarvo.Engine.Ui.Button>()
            .First(b => b.Node.Name == "Button Replay");
        game.Click(replay.Node);
        Assert.Equal(1, popup.Confirms);
    }
}
