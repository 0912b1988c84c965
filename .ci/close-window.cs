// Asks an X11 window to close the way a window manager's close button does: a WM_DELETE_WINDOW message, which the
// program answers as a request to close. Destroying the window outright would kill the program instead.
// Usage: dotnet run .ci/close-window.cs -- WINDOW_ID
using System.Runtime.InteropServices;

if (args.Length != 1 || !ulong.TryParse(args[0], out var window))
{
    Console.Error.WriteLine("usage: close-window WINDOW_ID");
    return 2;
}
var display = X11.XOpenDisplay(null);
if (display == IntPtr.Zero)
{
    Console.Error.WriteLine("close-window: cannot open the display");
    return 1;
}
var message = new X11.ClientMessage
{
    Type = X11.ClientMessageType,
    Window = window,
    MessageType = X11.XInternAtom(display, "WM_PROTOCOLS", false),
    Format = 32,
    Data0 = (long)X11.XInternAtom(display, "WM_DELETE_WINDOW", false),
    Data1 = 0, // CurrentTime
};
var sent = X11.XSendEvent(display, window, false, 0, ref message);
X11.XFlush(display);
X11.XCloseDisplay(display);
return sent != 0 ? 0 : 1;

static class X11
{
    public const int ClientMessageType = 33;

    /// <summary>XClientMessageEvent laid out for 64-bit systems, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct ClientMessage
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(16)]
        public int SendEvent;

        [FieldOffset(24)]
        public IntPtr Display;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Data0;

        [FieldOffset(64)]
        public long Data1;
    }

    [DllImport("libX11.so.6")]
    public static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    public static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    public static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long mask, ref ClientMessage e);

    [DllImport("libX11.so.6")]
    public static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    public static extern int XCloseDisplay(IntPtr display);
}
