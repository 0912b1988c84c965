/*
 * Tests the row of scroll screens, which lie side by side 1080 apart and slide together so that
 * the current one stands at 0. Row registers a template for each screen and has the manager spawn
 * them around home; the tests then slide the row, take a screen out of it or ask for an unknown
 * one. The last test needs no row and checks the door transition.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;
using VekGameKit.UI.Example;

namespace Tarvo.Tests.UI;

public sealed class ScrollShop : BaseScrollScreen;

public sealed class ScrollHome : BaseScrollScreen;

public sealed class ScrollChallenge : BaseScrollScreen;

public sealed class ScrollCollection : BaseScrollScreen;

[Collection("engine")]
public sealed class ScrollScreenTests
{
    /// <summary>
    /// The template path ends in the type's name, so each screen needs its own class even though
    /// the classes are empty.
    /// </summary>
    static void Register<T>(ScrollScreenType type)
        where T : BaseScrollScreen, new() =>
        Templates.Register(
            BaseUIManager.SCROLL_SCREEN_RESOURCES_PATH + typeof(T).Name,
            () =>
            {
                var root = new Node(typeof(T).Name);
                root.AddComponent<UiRect>().Stretch();
                root.AddComponent<T>().scrollScreenType = type;
                return root;
            }
        );

    /// <summary>
    /// The caller owns the returned game and must dispose it. The templates have to be registered
    /// before the manager spawns the row.
    /// </summary>
    static UiGame Row()
    {
        var game = new UiGame();
        // Registered out of order: the row sorts them by type.
        Register<ScrollCollection>(ScrollScreenType.CollectionScreen);
        Register<ScrollShop>(ScrollScreenType.ShopScreen);
        Register<ScrollChallenge>(ScrollScreenType.DailyChallengeScreen);
        Register<ScrollHome>(ScrollScreenType.HomeScreen);
        game.Manager.SpawnScrollScreens(ScrollScreenType.HomeScreen);
        return game;
    }

    /// <summary>
    /// Positions come in row order: shop, home, challenge, collection.
    /// </summary>
    static float[] Xs(UiGame game) =>
        [.. game.Manager.ScrollScreens.Values.Select(s => s.LayoutRect.AnchoredPosition.X)];

    [Fact]
    public void TheRowCentresHomeAndSlidesToTheShopThenHidesTheOthers()
    {
        using var game = Row();
        // Home is second in the row, so the shop lies one width to its left, and the other two one
        // and two widths to its right.
        Assert.Equal([-1080f, 0, 1080, 2160], Xs(game));
        Assert.IsType<ScrollHome>(game.Manager.CurScrollScreen);

        var shop = game.Manager.ShowScrollScreen<ScrollShop>();
        Assert.IsType<ScrollShop>(shop);
        // The others are hidden once the slide is over, so it has to play out first.
        game.Seconds(1);

        Assert.Equal([0f, 1080, 2160, 3240], Xs(game));
        Assert.False(shop!.IsHide);
        Assert.All(game.Manager.ScrollScreens.Values.Where(s => s != shop), s => Assert.True(s.IsHide));
        Assert.IsType<ScrollHome>(game.Manager.PreviousScrollScreen);
    }

    [Fact]
    public void ASecondSlideSnapsTheRowToTheFirstTargetAndGoesOnToTheNew()
    {
        using var game = Row();
        game.Manager.ShowScrollScreen<ScrollCollection>();
        // Three steps leave the first slide unfinished when the second is asked for.
        game.Step(3);
        game.Manager.ShowScrollScreen<ScrollShop>();
        game.Step();
        // With home centred the shop stands at -1080, with the collection centred at -3240. At
        // -1960 or less after one step, it has set out from near the collection's layout.
        Assert.True(Xs(game)[0] <= -2160 + 200, "snapped to the collection's layout first");
        game.Seconds(1.5f);
        Assert.Equal([0f, 1080, 2160, 3240], Xs(game));
    }

    [Fact]
    public void ViewingAScrollScreenOnItsOwnPutsItOverEverythingAndItsHideReturnsItToTheRow()
    {
        using var game = Row();
        // The task ends when the screen hides, so it is kept and checked after Hide.
        var task = game.Manager.ViewScrollScreenAsIndividualView<ScrollChallenge>();
        game.Step();
        var challenge = game.Manager.GetExistScrollScreen<ScrollChallenge>()!;
        Assert.Equal(game.Manager.cOverlay, challenge.Node.Parent);
        Assert.True(challenge.IsShowOverlay);

        // One Hide does it all at once: it puts the screen back under the row's parent, clears the
        // overlay flag and completes the task.
        challenge.Hide();
        Assert.Equal(game.Manager.cScrollScreen, challenge.Node.Parent);
        Assert.False(challenge.IsShowOverlay);
        Assert.True(challenge.IsHide);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void AnUnknownScrollScreenIsReportedAndNothingMoves()
    {
        using var game = Row();
        // An unknown type is no exception: the call logs a message and returns the current screen.
        var current = game.Manager.ShowScrollScreen<ScrollNever>();
        Assert.IsType<ScrollHome>(current);
        Assert.Contains("Cannot find scroll screen ScrollNever in scroll screen dictionary!", game.Logs);
    }

    /// <summary>
    /// Not registered by Row, so the manager has no entry for it.
    /// </summary>
    sealed class ScrollNever : BaseScrollScreen;

    [Fact]
    public void TheDoorsCloseCallBackOnceAndOpenAfterTheWait()
    {
        using var game = new UiGame();
        var node = Ui.Fill("Transition", game.Manager.cOverlay);
        var transition = node.AddComponent<UITransition>();
        transition.canvasGroup = node.AddComponent<CanvasGroup>();
        transition.leftDoorRect = Ui.Box("Left", new(540, 1920), node).GetComponent<UiRect>();
        transition.rightDoorRect = Ui.Box("Right", new(540, 1920), node).GetComponent<UiRect>();
        // Each door is half of 1080 wide. At -540 and 540 they stand open, and at 0 they are
        // closed.
        transition.leftDoorRect!.AnchoredPosition = new(-540, 0);
        transition.rightDoorRect!.AnchoredPosition = new(540, 0);
        var calls = 0;
        game.Manager.transition = transition;

        game.Manager.Transition(() => calls++);
        // By 0.5 seconds the doors are shut and the callback has run. At 1.7 they are still shut,
        // and by 2.5 they are open with the overlay at alpha 0, with no second callback.
        game.Seconds(0.5f);
        Assert.Equal(1, calls);
        Assert.Equal(0, transition.leftDoorRect.AnchoredPosition.X);
        game.Seconds(1.2f);
        Assert.Equal(0, transition.rightDoorRect.AnchoredPosition.X);
        game.Seconds(0.8f);
        Assert.Equal(-540, transition.leftDoorRect.AnchoredPosition.X);
        Assert.Equal(0, transition.canvasGroup.Alpha);
        Assert.Equal(1, calls);
    }
}
