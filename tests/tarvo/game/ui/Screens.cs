using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using VekGameKit.UI;

namespace Tarvo.Tests.Game.UI;

/// <summary>The puzzle with its screens: finds the interface's pieces by name and clicks them as a player would.</summary>
public static class Screens
{
    public static BaseUIManager Ui => BaseUIManager.Current!;

    public static ScreenInGame InGame => Ui.GetExistScreen<ScreenInGame>()!;

    /// <summary>The popup of a class when it is up, else null.</summary>
    public static T? Shown<T>()
        where T : BasePopup => Ui.GetExistPopup<T>() is { IsHide: false } popup ? popup : null;

    /// <summary>The first button under a node whose name starts with the text, as "Button NEXT".</summary>
    public static Node ButtonIn(Component element, string name)
    {
        var buttons = element.Node.GetComponentsInChildren<Button>();
        return buttons.FirstOrDefault(b => b.Node.Name.StartsWith(name))?.Node
            ?? throw new InvalidOperationException(
                $"No {name} in {element.Node.Name}: {string.Join(", ", buttons.Select(b => b.Node.Name))}"
            );
    }

    /// <summary>Clicks the middle of a piece of the interface with the pointer.</summary>
    public static void Press(this PuzzleGame game, Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var (min, size) = rect.Rect;
        game.Host.Click(Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }

    public static void Press(this PuzzleGame game, Component element, string button) =>
        game.Press(ButtonIn(element, button));

    /// <summary>Saves the window as a picture when a folder for them is given.</summary>
    public static void Shot(this PuzzleGame game, string name)
    {
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            game.Host.SavePng(Path.Combine(folder, name + ".png"));
    }
}
