/*
 * Translates one SDL event at a time into entries on the engine's Pointer and Keyboard queues.
 * Handle picks the case by event type, and pointer cases pass their position through ToPixels
 * first, so the engine receives pixels. The result tells the caller whether the event was taken as
 * input; nothing is kept between calls.
 */
using System.Runtime.InteropServices;
using SDL;
using Tarvo.Engine.Input;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Turns SDL's mouse and keyboard events into the engine's: the left button is the touch, in pixels.</summary>
public static unsafe class SdlInput
{
    /// <summary>Hands one event to the engine; true when it was an input event.</summary>
    public static bool Handle(in SDL_Event e, GameWindow window)
    {
        switch ((SDL_EventType)e.type)
        {
            // Other buttons fail this guard and drop to the default case, which returns false.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                Pointer.Queue(PointerAction.Down, ToPixels(window, e.button.x, e.button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                Pointer.Queue(PointerAction.Up, ToPixels(window, e.button.x, e.button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Queue(PointerAction.Move, ToPixels(window, e.motion.x, e.motion.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its amount negated, so negating it again gives both
                // kinds one sign.
                var amount =
                    e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                Pointer.Queue(PointerAction.Wheel, ToPixels(window, e.wheel.mouse_x, e.wheel.mouse_y), amount);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // A key without a name queues nothing, yet still counts as handled.
                if (SDL_GetKeyName(e.key.key) is { Length: > 0 } name)
                    Keyboard.QueueKey(name);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (Marshal.PtrToStringUTF8((IntPtr)e.text.text) is { Length: > 0 } text)
                    Keyboard.QueueText(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// At 2 pixels per point, (10, 20) becomes (20, 40).
    /// </summary>
    static Vector2 ToPixels(GameWindow window, float x, float y) => new Vector2(x, y) * window.PixelsPerPoint();
}
