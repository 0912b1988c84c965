/*
 * Follows single popups and screens through their life: made hidden, shown, hiding, hidden.
 * Visibility is read from IsHide and the CanvasGroup, and the hide events are counted to see when
 * each is raised. The later tests look at the backdrop a popup gets and at which element takes a
 * click when a screen lies over a popup.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

[Collection("engine")]
public sealed class ElementTests
{
    [Fact]
    public void AFreshElementIsHiddenWithoutRaisingItsHide()
    {
        using var game = new UiGame();
        // GetNewPopup makes and initialises the popup without showing it.
        var popup = (PopupReplay)game.Run(game.Manager.GetNewPopup<PopupReplay>());
        var hides = 0;
        popup.OnHide += () => hides++;

        Assert.True(popup.IsInited);
        Assert.True(popup.IsHide);
        Assert.Equal(0, popup.CanvasGroup.Alpha);
        Assert.False(popup.CanvasGroup.BlocksRaycasts);
        // Hiding works through the CanvasGroup alone; the node itself stays active.
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(0, hides);
        Assert.Equal(UIType.Popup, popup.UIType);
    }

    [Fact]
    public void APopupStaysVisibleWhileItsHideAnimationPlaysAndIgnoresASecondHide()
    {
        using var game = new UiGame();
        var popup = game.Run(game.Manager.ShowPopup<PopupReplay>())!;
        game.Seconds(0.4f);
        int preHides = 0,
            hides = 0;
        popup.OnPreHide += () => preHides++;
        popup.OnHide += () => hides++;

        popup.Hide();
        game.Step(3);
        game.Shot("popup-hiding");
        popup.Hide();
        Assert.False(popup.IsHide);
        Assert.False(popup.CanvasGroup.Interactable);
        // Each Hide call raises OnPreHide, even the one made during the animation, so its
        // listeners must bear repeats. OnHide comes once, when the animation ends.
        Assert.Equal((2, 0), (preHides, hides));

        game.Seconds(0.3f);
        Assert.True(popup.IsHide);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void ShowingDuringTheHideAnimationBringsThePopupBackAtOnce()
    {
        using var game = new UiGame();
        var popup = game.Run(game.Manager.ShowPopup<PopupReplay>())!;
        game.Seconds(0.4f);
        popup.Hide();
        game.Step(2);
        // Until its animation ends the popup still counts as visible, so this unforced show
        // returns it without running its show, and Shows stays at 1. The direct Show call below is
        // what brings it back.
        Assert.Same(popup, game.Run(game.Manager.ShowPopup<PopupReplay>()));
        Assert.Equal(1, ((PopupReplay)popup).Shows);
        popup.Show(null);
        Assert.False(popup.IsHide);
        // Half a second outlasts the hide animation, so a hide left running would show up in the
        // state, alpha or scale checked next.
        game.Seconds(0.5f);

        Assert.False(popup.IsHide);
        Assert.Equal(1, popup.CanvasGroup.Alpha);
        Assert.True(popup.CanvasGroup.Interactable);
        Assert.Equal(Vector3.One, popup.Node.Find("Panel")!.LocalScale);
    }

    [Fact]
    public void APopupWithoutAnimationsHidesAtOnceAndItsDimCoversTheScreen()
    {
        using var game = new UiGame();
        var popup = game.Run(game.Manager.ShowPopup<PopupPlain>())!;
        game.Step();
        // The default backdrop is an image in the Dim colour with a FullScreenImage; a popup that
        // ignores the dim has no FullScreenImage.
        Assert.NotNull(popup.GetComponent<FullScreenImage>());
        Assert.Equal(BasePopup.Dim, popup.GetComponent<Tarvo.Engine.Ui.Image>()!.Color);
        Assert.True(popup.LayoutRect.Width >= 1080 && popup.LayoutRect.Height >= 1920);

        popup.Hide();
        Assert.True(popup.IsHide);
    }

    [Fact]
    public void APopupThatIgnoresTheDimKeepsItsOwnColour()
    {
        using var game = new UiGame();
        var popup = game.Run(game.Manager.ShowPopup<PopupOwnBackdrop>())!;
        Assert.Equal(Theme.PaperTop, popup.GetComponent<Image>()!.Color);
        Assert.Null(popup.GetComponent<FullScreenImage>());
    }

    [Fact]
    public void TheShopScreenStandsAboveAnOpenPopupAndTakesItsClicks()
    {
        using var game = new UiGame();
        var popup = (PopupReplay)game.Run(game.Manager.ShowPopup<PopupReplay>())!;
        game.Seconds(0.4f);
        var shop = game.Run(game.Manager.ShowScreen<ScreenShop>())!;
        game.Step();
        game.Shot("shop-over-popup");

        var buy = shop.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == "Button Buy").Node;
        game.Click(buy);
        Assert.Equal(1, ((ScreenShop)shop).Buys);
        var replay = popup.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == "Button Replay").Node;
        // The same click is made twice: under the shop it must not reach the button, and once the
        // shop hides it must.
        game.Click(replay);
        Assert.Equal(0, popup.Confirms);

        shop.Hide();
        game.Click(replay);
        Assert.Equal(1, popup.Confirms);
    }
}
