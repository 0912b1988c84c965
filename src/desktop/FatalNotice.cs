using SDL;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>
/// A fatal error told as desktop programs tell one: a message box of the system over the window, with where the
/// log is, besides the line on standard error. It waits for the player's OK.
/// </summary>
public static unsafe class FatalNotice
{
    public const string Title = "Tarvo";

    /// <summary>The box's text: what happened and where the log is, or that there is none.</summary>
    public static string Text(string what, string? logPath) =>
        logPath is null ? $"{what}\n\nNo log could be written." : $"{what}\n\nThe log, with the details, is {logPath}";

    /// <summary>Writes the error to standard error and shows it in a message box; false when no box could be shown.</summary>
    public static bool Show(string what, string? logPath, GameWindow? over = null)
    {
        var text = Text(what, logPath);
        Console.Error.WriteLine($"Tarvo: {text.Replace("\n\n", " ")}");
        return SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            Title,
            text,
            over is null ? null : over.Handle
        );
    }
}
