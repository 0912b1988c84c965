/*
 * Drives a dropdown and a toggle with pointer clicks on a running headless engine, then checks
 * their events, values and nodes. Each test starts an EngineRun before it makes any node and keeps
 * it until the end, since the canvas, the clicks and the scene search all depend on it. The
 * helpers build a dropdown with four fixed options and find an option of the open list by its node
 * name.
 */
using Tarvo.Engine.Tests.Ui;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class ChoiceTests
{
    static Dropdown Dropdown(Node canvas, Vector2 centre)
    {
        var box = UiKit.Box("Dropdown", canvas, new(400, 80), centre);
        var caption = UiKit.Box("Caption", box.Node, new(360, 60), picture: false).AddComponent<Label>();
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.Caption = caption;
        dropdown.SetOptions(["Blue", "Red", "Green", "Yellow"]);
        return dropdown;
    }

    /// <summary>
    /// Works only while a list is open: Single throws if no button, or more than one, bears the
    /// name. Indexes start at 0, so 2 is "Green".
    /// </summary>
    static UiRect Option(int index) =>
        Scenes.FindAll<Button>().Single(button => button.Node.Name == $"Option {index}").Node.GetComponent<UiRect>()!;

    [Fact]
    public void ADropdownOpensOverEverythingAndAClickOnAnOptionPicksIt()
    {
        using var run = new EngineRun();
        var canvas = UiKit.Canvas();
        var dropdown = Dropdown(canvas, Vector2.Zero);
        // Something drawn later, and so on top, where the list opens.
        var cover = UiKit.Box("Cover", canvas, new(1080, 400), new(0, -300));
        var covered = 0;
        cover.AddComponent<Button>().Clicked += () => covered++;
        var picked = new List<int>();
        dropdown.ValueChanged += picked.Add;

        UiKit.Click(run, dropdown.Node.GetComponent<UiRect>()!);
        Assert.True(dropdown.IsOpen);
        UiKit.Click(run, Option(2));
        Assert.Equal([2], picked);
        Assert.Equal("Green", dropdown.Caption!.Text);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, covered);
        // The option nodes need to be gone only after one more frame, not at the moment the list
        // closes.
        run.Step();
        Assert.DoesNotContain(Scenes.FindAll<Button>(), button => button.Node.Name.StartsWith("Option"));
    }

    [Fact]
    public void AClickBesideAnOpenListClosesItAndKeepsTheChoice()
    {
        using var run = new EngineRun();
        // The canvas centre is at y 960, so the box's centre is at 160 and its lower edge at 120,
        // too low for a list beneath it.
        var dropdown = Dropdown(UiKit.Canvas(), new(0, -800));
        dropdown.Value = 1;
        UiKit.Click(run, dropdown.Node.GetComponent<UiRect>()!);
        // No room below the box near the bottom edge: the list opens above it.
        Assert.True(UiKit.Centre(Option(0)).Y > UiKit.Centre(dropdown.Node.GetComponent<UiRect>()!).Y);
        run.Host.ClickCanvas(new(1000, 1800));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void AToggleFlipsOnAClickShowsItsStateAndObeysItsGroup()
    {
        using var run = new EngineRun();
        var canvas = UiKit.Canvas();
        var box = UiKit.Box("Toggle", canvas, new(100, 100));
        var check = UiKit.Box("Check", box.Node, new(60, 60));
        var toggle = box.AddComponent<Toggle>();
        toggle.OnGraphic = check.Node;
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        run.Step();
        Assert.False(check.Node.ActiveSelf);

        UiKit.Click(run, box);
        UiKit.Click(run, box);
        UiKit.Click(run, box);
        Assert.Equal([true, false, true], changes);
        Assert.True(check.Node.ActiveSelf);

        // The count stays at 3 because this setter raises no event. It also leaves the toggle off,
        // so a click that got past the disabled group would show as on.
        toggle.SetWithoutNotify(false);
        Assert.Equal(3, changes.Count);
        canvas.AddComponent<CanvasGroup>().Interactable = false;
        UiKit.Click(run, box);
        Assert.False(toggle.IsOn);
    }
}
