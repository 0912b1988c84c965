using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tarvo.Engine;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>
/// Under X11, the window destroyed by another program or the connection to the display cut (as a window manager
/// may do at log-out) would end the process through the X library's default handlers, at once and with nothing
/// saved. These handlers close the game as a close of the window does instead.
/// </summary>
public static unsafe partial class WindowSystem
{
    const string X11 = "libX11.so.6";
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    static ulong window;
    static Action? windowGone;
    static Action? connectionLost;

    /// <summary>
    /// Watches the window's X errors once it is open: <paramref name="gone"/> runs when the window no longer exists;
    /// <paramref name="lost"/> when the display's connection is cut, and the process ends with it.
    /// </summary>
    public static void Watch(GameWindow game, Action gone, Action lost)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        window = (ulong)SDL_GetNumberProperty(
            SDL_GetWindowProperties(game.Handle),
            SDL_PROP_WINDOW_X11_WINDOW_NUMBER,
            0
        );
        windowGone = gone;
        connectionLost = lost;
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The window system's errors are not watched: {error.Message}");
        }
    }

    /// <summary>
    /// Any X error lands here. One about the game's own window, once it is destroyed, ends the run; the others are
    /// logged and play goes on, where the default handler would have ended the process.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, XErrorEvent* error)
    {
        var code = error->ErrorCode;
        if (code is BadWindow or BadDrawable && error->ResourceId == window && windowGone is { } gone)
        {
            windowGone = null;
            Log.Warning("The window was destroyed by the window system.");
            gone();
        }
        else if (windowGone is not null)
            Log.Warning($"The window system reported error {code} on request {error->RequestCode}.");
        return 0;
    }

    /// <summary>The display's connection is gone: nothing of the window can be used again, so save and end here.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(nint display)
    {
        Log.Warning("The connection to the window system was lost.");
        connectionLost?.Invoke();
        // The X library ends the process when this returns; the run is already closed and saved.
        Environment.Exit(0);
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
