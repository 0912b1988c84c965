/*
 * Checks which interface element receives a click, and whether the pointer counts as over the
 * interface, when groups, labels and nested canvases overlap. The helpers build canvases with a
 * sort order and centred square buttons. Tests count clicks through the handlers they pass in, and
 * ask Pointer about the same points converted to screen pixels.
 */
using SkiaSharp;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class UiTests
{
    /// <summary>
    /// The middle of the 1080 × 1920 canvas, in canvas units, where each button stands.
    /// </summary>
    static readonly Vector2 Centre = new(540, 960);

    static Node Canvas(int order, Node? parent = null, bool overrideSorting = false)
    {
        var node = parent is null ? new Node($"canvas {order}") : new Node($"canvas {order}", parent);
        var canvas = node.AddComponent<UiCanvas>();
        canvas.SortOrder = order;
        canvas.OverrideSorting = overrideSorting;
        node.AddComponent<UiRect>().Stretch();
        return node;
    }

    static Button Button(Node parent, SKColor color, Action clicked, float size = 300)
    {
        var node = new Node("button", parent);
        var image = node.AddComponent<Image>();
        image.Color = color;
        // No UiRect is added here: the image supplies its own through Rect.
        image.Rect.SizeDelta = new(size, size);
        var button = node.AddComponent<Button>();
        button.Clicked += clicked;
        return button;
    }

    static Vector2 Pixel(Vector2 canvasPoint) => Camera.CanvasToScreen(canvasPoint);

    [Fact]
    public void AGroupThatIsNotInteractableDisablesItsButtonsAndStillKeepsClicksFromTheBoard()
    {
        using var run = new EngineRun();
        var canvas = Canvas(0);
        var group = canvas.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var clicks = 0;
        var button = Button(canvas, SKColors.Blue, () => clicks++);
        run.Step();

        run.Host.ClickCanvas(Centre);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable);
        // A disabled group stops the button but not the hit: the point still counts as interface.
        Assert.True(Pointer.IsOverUi(Pixel(Centre)));

        group.Interactable = true;
        run.Host.ClickCanvas(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AGroupThatBlocksNoRaysLetsClicksThrough()
    {
        using var run = new EngineRun();
        var canvas = Canvas(0);
        // Unlike a group that is not interactable, this one leaves the point free, as if nothing
        // were there.
        canvas.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var clicks = 0;
        Button(canvas, SKColors.Blue, () => clicks++);
        run.Step();
        run.Host.ClickCanvas(Centre);
        Assert.Equal(0, clicks);
        Assert.False(Pointer.IsOverUi(Pixel(Centre)));
    }

    [Fact]
    public void LabelsAndEmptyAreasLetClicksThrough()
    {
        using var run = new EngineRun();
        var canvas = Canvas(0);
        var clicks = 0;
        Button(canvas, SKColors.Blue, () => clicks++);
        var caption = new Node("caption", canvas).AddComponent<Label>();
        caption.Text = "Play";
        caption.Rect.SizeDelta = new(900, 900);
        run.Step();

        // The label reaches 450 from the centre and the button only 150, so a point 400 up lies on
        // the label alone.
        var aboveButton = Centre + new Vector2(0, 400);
        Assert.False(Pointer.IsOverUi(Pixel(aboveButton)));
        Assert.False(Pointer.IsOverUi(Pixel(new(50, 50))));
        run.Host.ClickCanvas(aboveButton);
        Assert.False(Pointer.BeganOverUi);

        run.Host.ClickCanvas(Centre);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The inner canvas has order 20 inside a screen of order 0, against a cover of 10. With the
    /// override its own 20 counts and it wins; without it the screen's 0 counts and the cover wins.
    /// </summary>
    [Theory]
    [InlineData(true, "inner")]
    [InlineData(false, "cover")]
    public void AnElementCanOverrideItsLayersOrder(bool overrideSorting, string expected)
    {
        using var run = new EngineRun();
        var clicked = new List<string>();
        var cover = Canvas(10);
        Button(cover, SKColors.Red, () => clicked.Add("cover"), size: 1080);
        var screen = Canvas(0);
        var inner = Canvas(20, screen, overrideSorting);
        Button(inner, SKColors.Lime, () => clicked.Add("inner"));
        run.Step();

        run.Host.ClickCanvas(Centre);
        Assert.Equal([expected], clicked);
        using var frame = SKBitmap.Decode(run.Host.Png());
        // The pixel shows that drawing order agrees with click order.
        var shown = frame.GetPixel(frame.Width / 2, frame.Height / 2);
        Assert.Equal(expected == "inner" ? SKColors.Lime : SKColors.Red, shown);
    }
}
