/*
 * Builds one full screen from the shared interface pieces and clicks through it to see which layer
 * receives the input. Each button in the template appends a word to the screen's Pressed list, so
 * the list shows which clicks arrived and in what order. The test registers the template under the
 * screen path before it shows the screen, then opens a popup above it, closes that popup and
 * clicks the same button at each stage.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

/// <summary>A screen put together from the shared pieces, as the in-game screen will be.</summary>
public sealed class ScreenShowcase : BaseScreen
{
    public List<string> Pressed { get; } = [];

    public void Press(string what) => Pressed.Add(what);
}

[Collection("engine")]
public sealed class ShowcaseTests
{
    static Node Template() =>
        Ui.Screen<ScreenShowcase>(
            screen =>
                [
                    Ui.TopButton("Settings", () => screen.Press("settings")).Pin(new(0, 1), new(100, -90)),
                    Ui.TopButton("Replay", () => screen.Press("replay")).Pin(new(0, 1), new(250, -90)),
                    Ui.Title("Level 87", width: 380).Pin(new(0.5f, 1), new(0, -90)),
                    Ui.CoinCounter(() => screen.Press("coins"), width: 320).Pin(new(1, 1), new(-186, -90)),
                    Booster("Shuffle", "3", () => screen.Press("shuffle")).Pin(new(0.5f, 0), new(-240, 300)),
                    Booster("Crown", "+", () => screen.Press("vip"), green: true).Pin(new(0.5f, 0), new(0, 300)),
                    Booster("Sort", "1", () => screen.Press("sort")).Pin(new(0.5f, 0), new(240, 300)),
                ],
            Theme.Tint(Theme.Plain.Color, 0.6f)
        );

    static Node Booster(string icon, string count, Action onClick, bool green = false)
    {
        // The badge becomes a child of the button, pinned 12 units in from its top right corner,
        // so it follows wherever the caller pins the returned node.
        var button = Ui.IconButton(icon, Theme.Plain, onClick, 190);
        Ui.Badge(count, green).Pin(new(1, 1), new(-12, -12)).SetParent(button, false);
        return button;
    }

    [Fact]
    public void APopupOverTheScreenTakesTheClicksAndTheScreenWorksAgainOnceItHasGone()
    {
        using var game = new UiGame();
        Templates.Register(BaseUIManager.SCREEN_RESOURCES_PATH + nameof(ScreenShowcase), Template);
        var screen = (ScreenShowcase)game.Run(game.Manager.ShowScreen<ScreenShowcase>())!;
        game.Step();
        game.Shot("screen");
        // The button is found by its node name, "Button " followed by the icon's name; First
        // throws if the template no longer yields such a node.
        var shuffle = screen.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == "Button Shuffle").Node;
        game.Click(shuffle);
        Assert.Equal(["shuffle"], screen.Pressed);

        var popup = (PopupQuit)game.Run(game.Manager.ShowPopup<PopupQuit>())!;
        game.Seconds(0.4f);
        game.Shot("screen-popup");
        // The list must still hold one entry: the popup is up, so this click may not reach the
        // button below.
        game.Click(shuffle);
        Assert.Equal(["shuffle"], screen.Pressed);

        game.Click(popup.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == "Button Close").Node);
        // The close button only starts the hiding, so frames have to pass before the screen is
        // expected to react again.
        game.Seconds(0.3f);
        game.Click(shuffle);
        Assert.Equal(["shuffle", "shuffle"], screen.Pressed);
    }
}
