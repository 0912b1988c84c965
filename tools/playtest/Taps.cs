using System.Text.Json;
using Tarvo.Engine.Graphics;
using Tarvo.Headless;

namespace Tarvo.Playtest;

/// <summary>
/// A level's winning taps from the level tool's solutions, placed on the cars of the real board in a window of a
/// given size, so that a script can click them with the mouse.
/// </summary>
public static class Taps
{
    /// <summary>
    /// The winning taps of a level, in the level file's coordinates. A level won by taking a car off a belt has none:
    /// the belt carries the car, so no fixed point names it.
    /// </summary>
    public static List<Vector2> Solution(int level)
    {
        var file = Path.Combine(SolutionsFolder(), $"Level{level}.json");
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var taps = new List<Vector2>();
        foreach (var tap in json.RootElement.GetProperty("taps").EnumerateArray())
        {
            if (!tap.TryGetProperty("x", out var x) || !tap.TryGetProperty("y", out var y))
                throw new NotSupportedException(
                    $"level {level} is won by taking cars off a belt, which no fixed point can name"
                );
            taps.Add(new Vector2(x.GetSingle(), y.GetSingle()));
        }
        return taps;
    }

    /// <summary>The level tool's solutions in the repository, found upwards from the build folder.</summary>
    static string SolutionsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tools", "levels", "solutions");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("The level tool's solutions were not found above the build folder.");
    }

    /// <summary>
    /// Prints one "x y" line per tap: the screen pixel of the board point the tap names, as the level tool taps it.
    /// A tap on a garage's exit names no car of the start: the car it takes has not come out yet.
    /// </summary>
    public static int Print(int level, int width, int height)
    {
        List<Vector2> taps;
        try
        {
            taps = Solution(level);
        }
        catch (NotSupportedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        using var game = new PlayedGame(width: width, height: height);
        if (game.StartedLevel != level)
            game.GoTo(level);
        foreach (var tap in taps)
        {
            var at = Camera.WorldToScreen(tap);
            Console.WriteLine($"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");
        }
        return 0;
    }
}
