using System.Diagnostics;

namespace Tarvo.Playtest;

/// <summary>
/// The built program's window on the display, found by its process, and a level's winning taps placed on its cars
/// at the window's size, to be clicked with xdotool as a player's mouse would.
/// </summary>
public sealed class ProgramWindow
{
    const int WindowWaitMs = 10_000;

    static readonly Dictionary<(int, int, int), List<(int X, int Y)>> taps = [];

    ProgramWindow(string id, int width, int height) => (Id, Width, Height) = (id, width, height);

    public string Id { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The process's window once the display has it, or null when it has none in time.</summary>
    public static ProgramWindow? Find(Process process)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < WindowWaitMs && !process.HasExited)
        {
            var found = Xdotool($"search --pid {process.Id} --name ^Tarvo$")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                var size = Xdotool($"getwindowgeometry --shell {found[0]}");
                int Value(string key) => int.Parse(size.Split('\n').First(l => l.StartsWith(key + "=")).Split('=')[1]);
                return new ProgramWindow(found[0], Value("WIDTH"), Value("HEIGHT"));
            }
            Thread.Sleep(50);
        }
        return null;
    }

    /// <summary>The point at these shares of the window's width and height.</summary>
    public (int X, int Y) At((float X, float Y) share) => ((int)(share.X * Width), (int)(share.Y * Height));

    public void Click((int X, int Y) at) => Click(at.X, at.Y);

    public void Click(int x, int y) => Xdotool($"mousemove --window {Id} {x} {y} click 1");

    /// <summary>Where the level's winning taps fall in this window, worked out on the windowless host.</summary>
    public List<(int X, int Y)> TapsOf(int number) => TapsOf(number, Width, Height);

    /// <summary>Where a level's winning taps fall in a window of that size, worked out on the windowless host.</summary>
    public static List<(int X, int Y)> TapsOf(int number, int width, int height)
    {
        if (taps.TryGetValue((number, width, height), out var known))
            return known;
        var list = new List<(int, int)>();
        var folder = Directory.CreateTempSubdirectory("tarvo-taps-").FullName;
        try
        {
            using var game = new PlayedGame(folder, width, height);
            if (game.StartedLevel != number)
                game.GoTo(number);
            foreach (var tap in Taps.Solution(number))
                if (
                    game.Board.WaitingCars.MinBy(c =>
                        Vector2.Distance(new(c.CarInfo.carPosition.X, c.CarInfo.carPosition.Y), tap)
                    ) is
                    { } car
                )
                {
                    var at = Tarvo.Engine.Graphics.Camera.WorldToScreen(
                        new Vector2(car.Node.Position.X, car.Node.Position.Y)
                    );
                    list.Add(((int)at.X, (int)at.Y));
                }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return taps[(number, width, height)] = list;
    }

    static string Xdotool(string arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
