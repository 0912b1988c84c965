using System.Diagnostics;
using SDL;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>
/// Runs the engine's frames in the window: events in, one frame, the picture out, then sleep until the next frame
/// is due. A minimised window runs no frames and draws nothing; it only waits for the window to come back.
/// </summary>
public sealed unsafe class FrameLoop(DesktopHost host, GameWindow window)
{
    const int FallbackRate = 60;
    const int MinimisedWaitMs = 100;
    const double NanosPerSecond = 1e9;

    bool minimised;
    bool drawnOnce;
    bool keptAwake;

    public void Run()
    {
        var last = SDL_GetTicksNS();
        var due = last;
        while (!host.QuitRequested)
        {
            PumpEvents();
            if (host.QuitRequested)
                break;
            if (minimised)
            {
                SDL_WaitEventTimeout(null, MinimisedWaitMs);
                continue;
            }
            var now = SDL_GetTicksNS();
            Runtime.Frame((float)((now - last) / NanosPerSecond));
            last = now;
            KeepAwake();
            Draw();
            due = Pace(due);
        }
    }

    /// <summary>Keeps the screen from dimming or sleeping while the game asks for it.</summary>
    void KeepAwake()
    {
        if (Display.KeepAwake == keptAwake)
            return;
        keptAwake = Display.KeepAwake;
        if (keptAwake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (SdlInput.Handle(e, window))
                continue;
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    host.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    Runtime.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Runtime.SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    minimised = true;
                    Runtime.SetFocus(false);
                    Runtime.SetPause(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    if (minimised && !window.IsMinimised)
                    {
                        minimised = false;
                        Runtime.SetPause(false);
                        Runtime.SetFocus(window.HasFocus);
                    }
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    // Clicks that arrive before the next picture must already map onto the new size.
                    var (width, height) = window.PixelSize();
                    Camera.Resize(width, height);
                    break;
            }
        }
    }

    void Draw()
    {
        var (width, height) = window.PixelSize();
        var canvas = window.Surface.Begin(width, height);
        if (canvas is null)
            return;
        Renderer.Draw(canvas, width, height);
        window.Surface.Present();
        if (!drawnOnce)
        {
            drawnOnce = true;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"First picture after {since.TotalMilliseconds:0} ms.");
        }
    }

    /// <summary>
    /// Sleeps until the next frame is due, so the frame rate holds where vertical sync does nothing. A late frame
    /// moves the schedule on rather than hurrying to catch up.
    /// </summary>
    ulong Pace(ulong due)
    {
        // A vertical-sync count paces by the display, one frame every that many refreshes, over the target rate.
        double rate =
            Time.VSyncCount > 0 ? window.DisplayRate(FallbackRate) / (double)Time.VSyncCount
            : Time.TargetFrameRate > 0 ? Time.TargetFrameRate
            : window.DisplayRate(FallbackRate);
        var period = (ulong)(NanosPerSecond / rate);
        due += period;
        var now = SDL_GetTicksNS();
        if (due > now)
            SDL_DelayNS(due - now);
        else if (now - due > period)
            due = now;
        return due;
    }
}
