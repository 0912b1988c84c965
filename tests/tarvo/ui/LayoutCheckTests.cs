using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

public sealed class ScreenCramped : BaseScreen;

public sealed class ScreenTidy : BaseScreen;

/// <summary>What the layout check finds on a screen put together badly, and that it finds nothing on a tidy one.</summary>
[Collection("engine")]
public sealed class LayoutCheckTests
{
    /// <summary>
    /// A count in a bare disc, two buttons on top of each other, one half out of the window, an amount on a button,
    /// confetti over a card's caption, a heading run into the line under it, two icons whose timers touch.
    /// </summary>
    static Node Cramped() =>
        Ui.Screen<ScreenCramped>(_ =>
            [
                Disc("12345").Pin(new(0.5f, 1), new(0, -200)),
                Ui.Button("First", Theme.Plain, () => { }).Pin(new(0.5f, 0.5f), new(0, 300)),
                Ui.Button("Second", Theme.Plain, () => { }).Pin(new(0.5f, 0.5f), new(200, 340)),
                Ui.Button("Out", Theme.Plain, () => { }).Pin(new(1, 0.5f), new(0, 0)),
                Ui.Button("Buy", Theme.Confirm, () => { }).Pin(new(0.5f, 0), new(0, 300)),
                Ui.Title("25,000", 90, 400).Pin(new(0.5f, 0), new(0, 360)),
                Card(keptAbove: false),
                Ui.Title("HEADING", 80, 500).Pin(new(0, 1), new(300, -400)),
                Ui.Title("the line under it", 44, 500).Pin(new(0, 1), new(300, -430)),
                TimedIcon("18h 59m").Pin(new(0, 0.5f), new(100, -300)),
                TimedIcon("04d 18h").Pin(new(0, 0.5f), new(264, -300)),
            ]
        );

    /// <summary>
    /// The same pieces laid out with room: a badge that grows to its count, buttons apart, the amount above its
    /// button, the confetti kept to the card's band above its caption, a line of room under the heading, the icons'
    /// timers apart.
    /// </summary>
    static Node Tidy() =>
        Ui.Screen<ScreenTidy>(_ =>
            [
                Ui.Badge("12345").Pin(new(0.5f, 1), new(0, -200)),
                Ui.Button("First", Theme.Plain, () => { }).Pin(new(0.5f, 0.5f), new(0, 300)),
                Ui.Button("Second", Theme.Plain, () => { }).Pin(new(0.5f, 0.5f), new(0, 100)),
                Ui.Button("Out", Theme.Plain, () => { }).Pin(new(1, 0.5f), new(-300, -100)),
                Ui.Button("Buy", Theme.Confirm, () => { }).Pin(new(0.5f, 0), new(0, 300)),
                Ui.Title("25,000", 90, 400).Pin(new(0.5f, 0), new(0, 460)),
                Card(keptAbove: true),
                Ui.Title("HEADING", 80, 500).Pin(new(0, 1), new(300, -400)),
                Ui.Title("the line under it", 44, 500).Pin(new(0, 1), new(300, -480)),
                TimedIcon("18h 59m").Pin(new(0, 0.5f), new(100, -300)),
                TimedIcon("04d 18h").Pin(new(0, 0.5f), new(300, -300)),
            ]
        );

    /// <summary>A paper card with a caption at its foot and confetti hanging still over the whole card.</summary>
    static Node Card(bool keptAbove)
    {
        var card = Ui.Box("Card", new Vector2(400, 300)).Pin(new(1, 1), new(-220, -330));
        Ui.Paint(card, null, Theme.PaperTop, 20);
        Ui.Text(Place(Ui.Box("Caption", new Vector2(360, 70), card), -100), "Well done!", 50);
        var band = card;
        if (keptAbove)
        {
            band = Place(Ui.Box("Band", new Vector2(400, 160), card), 60);
            band.AddComponent<Clip>();
        }
        var effect = Place(Ui.Box("Confetti", new Vector2(10), band), keptAbove ? -60 : 0).AddComponent<UiParticles>();
        effect.PlayOnEnable = true;
        effect.Settings = new()
        {
            MaxParticles = 200,
            Bursts = [new Burst(0, 200)],
            Lifetime = 60,
            Speed = 0,
            Radius = 190,
            StartSize = 24,
        };
        return card;
    }

    /// <summary>An icon button with its timer on a pill a little wider than the icon, across its foot.</summary>
    static Node TimedIcon(string time)
    {
        var icon = Ui.Box("Icon", new Vector2(120));
        icon.AddComponent<Button>();
        Ui.Paint(icon, null, Theme.PaperTop, 20);
        var pill = Place(Ui.Box("Timer", new Vector2(162, 44), icon), -60);
        Ui.Paint(pill, null, Theme.BadgeRed, 22);
        Ui.Text(Ui.Fill("Label", pill), time, 30);
        return icon;
    }

    static Node Place(Node node, float y)
    {
        node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, y);
        return node;
    }

    static Node Disc(string text)
    {
        var node = Ui.Box("Disc", new Vector2(64));
        Ui.Paint(node, Theme.BadgeRedPath, Theme.BadgeRed, 32);
        Ui.Text(Ui.Fill("Label", node), text, 36);
        return node;
    }

    static List<string> FaultsOf<T>(Func<Node> template)
        where T : BaseScreen
    {
        using var game = new UiGame();
        Templates.Register(BaseUIManager.SCREEN_RESOURCES_PATH + typeof(T).Name, template);
        game.Run(game.Manager.ShowScreen<T>());
        game.Seconds(0.5f);
        game.Host.Png();
        return LayoutCheck.Faults();
    }

    [Fact]
    public void A_spilt_count_overlapping_buttons_a_button_out_of_the_window_and_an_amount_on_a_button_are_each_found()
    {
        var faults = FaultsOf<ScreenCramped>(Cramped);
        Assert.Contains(faults, f => f.StartsWith("\"12345\" spills out of its shape") && f.Contains("Disc"));
        Assert.Contains(faults, f => f.Contains("Button First and") && f.Contains("Button Second overlap"));
        Assert.Contains(faults, f => f.Contains("Button Out") && f.Contains("leaves the window"));
        Assert.Contains(faults, f => f.StartsWith("\"25,000\" lies on the button") && f.Contains("Button Buy"));
        Assert.Contains(faults, f => f.Contains("Card/Confetti falls over \"Well done!\""));
        Assert.Contains(faults, f => f == "\"HEADING\" and \"the line under it\" run into each other");
        Assert.Contains(faults, f => f.StartsWith("\"18h 59m\" and \"04d 18h\" of two buttons stand"));
    }

    [Theory]
    [InlineData("7", 64, 64)]
    [InlineData("12", 72, 110)]
    [InlineData("104", 90, 140)]
    [InlineData("BEST VALUE WEEKEND", 192, 192)]
    public void A_badge_is_a_disc_for_one_digit_and_a_pill_as_wide_as_a_longer_text_up_to_three_heights(
        string text,
        float least,
        float most
    )
    {
        using var game = new UiGame();
        var badge = Ui.Badge("", size: 64);
        badge.SetParent(game.Manager.Node, false);
        game.Step();
        badge.Find("Label")!.GetComponent<Tarvo.Engine.Ui.Label>()!.Text = text;
        game.Step();
        Assert.InRange(badge.GetComponent<Tarvo.Engine.Ui.UiRect>()!.SizeDelta.X, least, most);
    }

    [Fact]
    public void The_same_pieces_with_room_have_no_fault() => Assert.Empty(FaultsOf<ScreenTidy>(Tidy));
}
