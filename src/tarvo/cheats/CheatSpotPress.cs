using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;

namespace Tarvo.Cheats;

/// <summary>
/// Binds the hidden spot to the pointer without taking part in the interface's clicks: a press that begins inside
/// the spot's rectangle is its press, whatever is drawn there, and the release anywhere is its release. So the spot
/// is never covered by the screens and never takes a click from them.
/// </summary>
public sealed class CheatSpotPress : Component
{
    public CheatActiveButton spot = null!;

    UiRect rect = null!;
    bool pressed;

    protected override void Create() => rect = Node.GetComponent<UiRect>()!;

    protected override void Update()
    {
        if (Pointer.Began && rect.Contains(Camera.ScreenToCanvas(Pointer.Position)))
        {
            pressed = true;
            spot.OnPointerDown(null);
        }
        if (pressed && (Pointer.Ended || !Pointer.IsDown))
        {
            pressed = false;
            spot.OnPointerUp(null);
        }
    }
}
