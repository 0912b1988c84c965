using System.Diagnostics;
using SkiaSharp;

namespace Tarvo.Playtest;

/// <summary>
/// The game's window as the X server has it: found by this process's id, its pixels read back with ImageMagick's
/// import and clicked with xdotool, as a player's mouse would.
/// </summary>
public sealed class XWindow(string id)
{
    const int ToolWaitMs = 10_000;

    public string Id => id;

    /// <summary>The window of this process titled so, or null when the X server has none yet.</summary>
    public static XWindow? Find(string title)
    {
        var found = Run("xdotool", "search", "--pid", Environment.ProcessId.ToString(), "--name", $"^{title}$");
        return found.Ok && found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..]
            ? new XWindow(first.Trim())
            : null;
    }

    /// <summary>Writes what the window shows to a PNG file and returns it decoded, or null when the grab failed.</summary>
    public SKBitmap? Grab(string path)
    {
        var grab = Run("import", "-window", id, "png:" + path);
        return grab.Ok && File.Exists(path) ? SKBitmap.Decode(path) : null;
    }

    /// <summary>Moves the pointer to a point of the window, in its own points, and presses and releases the left button.</summary>
    public bool Click(int x, int y) =>
        Run("xdotool", "mousemove", "--window", id, x.ToString(), y.ToString(), "click", "1").Ok;

    /// <summary>Whether the tools this needs are on the path.</summary>
    public static string? Missing() =>
        Run("xdotool", "version").Ok
            ? Run("import", "-version").Ok
                ? null
                : "import (ImageMagick)"
            : "xdotool";

    static (bool Ok, string Output) Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(ToolWaitMs))
            {
                process.Kill();
                return (false, "");
            }
            return (process.ExitCode == 0, output.Result);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (false, "");
        }
    }
}
