/*
 * Checks the VekAnimation helpers by starting them in a windowless game and reading a node's
 * position or scale after set stretches of game time. Every test starts its own UiGame, and the
 * shared "engine" collection keeps xUnit from running these tests beside others of that
 * collection.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

[Collection("engine")]
public sealed class VekAnimationTests
{
    static UiRect Rect(UiGame game, string name = "Icon") =>
        Ui.Box(name, new(100, 100), game.Manager.cScreen).GetComponent<UiRect>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FloatingGoesToTheTargetAndBackAndKeepsGoingWhenLooped(bool loop)
    {
        using var game = new UiGame();
        var rect = Rect(game);
        rect.AnchoredPosition = new(0, 10);
        // The 30 is an absolute height, not a distance: the icon goes from 10 to 30 in the first
        // second and is back at 10 after the second. Half a second later only a looped run has
        // climbed above 15 again.
        VekAnimation.VerticalFloating(rect, 30, 1, loop);
        game.Seconds(1);
        Assert.Equal(30, rect.AnchoredPosition.Y, 0);
        game.Seconds(1);
        Assert.Equal(10, rect.AnchoredPosition.Y, 0);
        game.Seconds(0.5f);
        Assert.Equal(loop, rect.AnchoredPosition.Y > 15);
    }

    [Fact]
    public void StarsPulseOneAfterAnotherAndACallAgainReplacesTheLoop()
    {
        using var game = new UiGame();
        List<UiRect?> stars = [Rect(game, "a"), Rect(game, "b"), Rect(game, "c")];
        VekAnimation.ScaleStarUpDown(stars, 1.5f, 0.25f, 0.5f);
        // Star a peaks at 0.25 s while star b still rests; b peaks at 0.75 s, half a second later.
        game.Seconds(0.25f);
        Assert.Equal(1.5f, stars[0]!.Node.LocalScale.X, 1);
        Assert.Equal(1, stars[1]!.Node.LocalScale.X, 2);
        game.Seconds(0.5f);
        Assert.Equal(1.5f, stars[1]!.Node.LocalScale.X, 1);

        VekAnimation.ScaleStarUpDown(stars, 1.2f, 0.25f, 0.5f, number: 1);
        game.Seconds(2);
        Assert.Equal(1, stars[2]!.Node.LocalScale.X, 2);
    }

    [Fact]
    public void AMissingStarStopsEveryPulseAndAnUnfadedScreenIsLeftAlone()
    {
        using var game = new UiGame();
        List<UiRect?> stars = [Rect(game, "a"), null];
        // One null entry is enough to keep star a at its normal scale.
        VekAnimation.ScaleStarUpDown(stars, 1.5f, 0.25f, 0.5f);
        game.Seconds(0.2f);
        Assert.Equal(Vector3.One, stars[0]!.Node.LocalScale);

        var screen = Rect(game, "screen");
        var called = false;
        VekAnimation.ShowScreen(screen, 0.2f, fade: false, () => called = true);
        game.Seconds(0.4f);
        Assert.False(called);
        Assert.Null(screen.Node.GetComponent<CanvasGroup>());
    }
}
