using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;

namespace Tarvo.Kit.Extensions;

/// <summary>Whether a screen point lies over the interface.</summary>
public static class InputExtensions
{
    /// <summary>Every interface node that takes clicks at a device pixel, topmost first.</summary>
    public static List<Node> GetEventSystemRaycastResults(Vector2 screenPosition) =>
        UiInput.HitTestAll(Camera.ScreenToCanvas(screenPosition));

    /// <summary>True when anything of the interface takes clicks at the pixel; taps there are not the board's.</summary>
    public static bool IsPointerOverUIElement(Vector2 screenPosition) =>
        GetEventSystemRaycastResults(screenPosition).Count > 0;
}
