/*
 * Drives the UI manager through a new UiGame in each test. Run carries a show call to its result,
 * while Step and Seconds let the game go on so that animations can play and end. Calls that finish
 * only at a hide are kept as tasks and checked between steps instead. The tests hold the manager
 * to its rules on stacking, reuse, removal, waiting, failed loads and blocked input.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

[Collection("engine")]
public sealed class BaseUIManagerTests
{
    /// <summary>
    /// Buttons are found by node name, "Button " and the caption. First throws when there is none,
    /// so a renamed button fails the test at this point.
    /// </summary>
    static Button ButtonOf(BaseUIElement element, string text) =>
        element.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == "Button " + text);

    [Fact]
    public void ASecondPopupStandsOverTheFirstWhichStaysVisibleUnlessItIsOnTheRemoveList()
    {
        using var game = new UiGame();
        var replay = game.Run(game.Manager.ShowPopup<PopupReplay>());
        var quit = game.Run(game.Manager.ShowPopup<PopupQuit>());
        game.Seconds(0.5f);
        game.Shot("popups-stacked");

        Assert.False(replay!.IsHide);
        Assert.Same(replay, game.Manager.PreviousPopup);
        Assert.Same(quit, game.Manager.CurPopup);
        Assert.True(quit!.Node.SiblingIndex > replay.Node.SiblingIndex);

        // The list holds type names. The quit popup is already open when it is added, so the next
        // show of another popup has to take it away.
        game.Manager.rmPopups.Add(nameof(PopupQuit));
        game.Run(game.Manager.ShowPopup<PopupReplay>(null, forceShowData: true));
        game.Step();
        Assert.False(quit.Alive());
        Assert.Null(game.Manager.GetExistPopup<PopupQuit>());
    }

    /// <summary>
    /// Unforced, the second call returns the visible popup untouched: one show, data still "first".
    /// Forced, the same popup runs its show again: two shows, data "second".
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ShowingAVisiblePopupAgainRunsItsShowOnlyWhenForced(bool force, int shows)
    {
        using var game = new UiGame();
        var popup = (PopupReplay)game.Run(game.Manager.ShowPopup<PopupReplay>("first"))!;
        // Another popup now lies on top, so the replay popup is shown again while visible but no
        // longer the current one.
        game.Run(game.Manager.ShowPopup<PopupQuit>());
        var again = game.Run(game.Manager.ShowPopup<PopupReplay>("second", force));

        Assert.Same(popup, again);
        Assert.Equal(shows, popup.Shows);
        Assert.Equal(force ? "second" : "first", popup.LastData);
    }

    [Fact]
    public void APopupOnTheRemoveListIsDestroyedWhenItHidesAndMadeAnewOnTheNextShow()
    {
        using var game = new UiGame();
        // Listed before its first show, since a new element starts out hidden and that first
        // hiding must not destroy it.
        game.Manager.rmPopups.Add(nameof(PopupReplay));
        var first = game.Run(game.Manager.ShowPopup<PopupReplay>())!;
        game.Seconds(0.4f);
        Assert.True(first.Alive(), "a first Init never destroys");

        game.Click(ButtonOf(first, "Close").Node);
        // The destroy comes with the end of the hide, so the animation needs time to play out
        // before the popup is checked.
        game.Seconds(0.4f);
        Assert.False(first.Alive());
        Assert.Null(game.Manager.GetExistPopup<PopupReplay>());

        var second = game.Run(game.Manager.ShowPopup<PopupReplay>());
        Assert.NotSame(first, second);
        Assert.False(second!.IsHide);
    }

    [Fact]
    public void WaitingForAPopupEndsWhenThePlayerClosesIt()
    {
        using var game = new UiGame();
        // Run is not used here, because this task ends only when the popup hides, and the test has
        // to close it first.
        var wait = game.Manager.ShowPopupAndWaitForHideAsync<PopupReplay>();
        game.Seconds(0.4f);
        var popup = game.Manager.GetExistPopup<PopupReplay>()!;

        // The Replay button confirms without closing the popup, so the wait must go on.
        game.Click(ButtonOf(popup, "Replay").Node);
        Assert.Equal(1, popup.Confirms);
        Assert.False(wait.IsCompleted);

        game.Click(ButtonOf(popup, "Close").Node);
        Assert.False(wait.IsCompleted, "the hide animation still plays");
        game.Seconds(0.3f);
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.True(popup.IsHide);
    }

    [Fact]
    public void WaitingForAScreenGivesItTheDataAndEndsAtItsHide()
    {
        using var game = new UiGame();
        var wait = game.Manager.ShowScreenAndWaitForHideAsync<ScreenHome>("data");
        game.Step();
        var screen = game.Manager.GetExistScreen<ScreenHome>()!;
        Assert.False(screen.IsHide);
        // A screen hides at once here, so the task is complete when Hide returns and no step is
        // needed.
        screen.Hide();
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void AMissingTemplateOrOneWithoutItsElementFailsAndRegistersNothing()
    {
        using var game = new UiGame();
        // Neither call is passed to Run. The failure stays in the task, and GetResult below
        // rethrows it as it is, with no AggregateException around it.
        var missing = game.Manager.ShowScreen<ScreenMissing>();
        var empty = game.Manager.ShowPopup<PopupWithoutTemplate>();

        Assert.Equal(
            "Cant found ScreenMissing screen. !!!",
            Assert.Throws<MissingReferenceException>(() => missing.GetAwaiter().GetResult()).Message
        );
        Assert.Equal(
            "Cant found PopupWithoutTemplate popup. !!!",
            Assert.Throws<MissingReferenceException>(() => empty.GetAwaiter().GetResult()).Message
        );
        Assert.Empty(game.Manager.Popups);
        Assert.Null(game.Manager.GetExistScreen<ScreenMissing>());
    }

    /// <summary>
    /// Exists only to ask the manager for a screen that has no template.
    /// </summary>
    sealed class ScreenMissing : BaseScreen;

    [Fact]
    public void AScreenGivenAsDataBecomesThePreviousScreen()
    {
        using var game = new UiGame();
        var home = game.Run(game.Manager.ShowScreen<ScreenHome>())!;
        // The data argument decides PreviousScreen: a screen passed as data is stored, null leaves
        // the stored one alone, and data of another kind clears it.
        game.Run(game.Manager.ShowScreen<ScreenShop>(home));
        Assert.Same(home, game.Manager.PreviousScreen);

        game.Run(game.Manager.ShowScreen<ScreenHome>(null, true));
        Assert.Same(home, game.Manager.PreviousScreen);

        game.Run(game.Manager.ShowScreen<ScreenShop>("no screen", true));
        Assert.Null(game.Manager.PreviousScreen);

        game.Manager.HideAllScreens();
        Assert.All(game.Manager.Screens.Values, screen => Assert.True(screen.IsHide));
    }

    [Fact]
    public void TheBlockerKeepsClicksFromButtonsAndTheLastCallWins()
    {
        using var game = new UiGame();
        var popup = (PopupReplay)game.Run(game.Manager.ShowPopup<PopupReplay>())!;
        game.Seconds(0.4f);
        var replay = ButtonOf(popup, "Replay").Node;

        // Blocking is a switch, not a count: two calls with true are undone by a single false.
        game.Manager.Block(true);
        game.Manager.Block(true);
        game.Click(replay);
        Assert.Equal(0, popup.Confirms);

        game.Manager.Block(false);
        game.Click(replay);
        Assert.Equal(1, popup.Confirms);
        Assert.Contains("Block: True", game.Logs);
    }

    [Fact]
    public void TheSpinnerComesOnlyAfterItsFirstLoad()
    {
        using var game = new UiGame();
        // Unloading before the first load must neither fail nor create the spinner node.
        game.Manager.UnloadSpinner();
        Assert.Null(game.Manager.Node.Find("Spinner"));

        game.Manager.LoadSpinner();
        game.Step(10);
        game.Shot("spinner");
        var spinner = game.Manager.Node.Find("Spinner")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1, spinner.Alpha);
        // Unloading hides the spinner through its CanvasGroup. It must also stop blocking
        // raycasts, or an invisible spinner would go on swallowing clicks.
        game.Manager.UnloadSpinner();
        Assert.Equal(0, spinner.Alpha);
        Assert.False(spinner.BlocksRaycasts);
    }
}
