namespace Tarvo.Levels.Grading;

/// <summary>How a simulated player picks the next car in the real game.</summary>
public enum Style
{
    /// <summary>Taps any car that can drive.</summary>
    Careless,

    /// <summary>Taps a car of the colour the queue needs next when one can drive, else any car that can drive.</summary>
    Sensible,

    /// <summary>
    /// Plays as the sensible player, but with two spaces or fewer left it first frees a car of the colour wanted
    /// next, then parks a car a later guest needs, and parks a car nobody needs only when neither can be done.
    /// </summary>
    Careful,
}

/// <summary>
/// A car that can drive out now, as the player sees it (a mystery car's colour is unknown); the id is its place in
/// the turn. <paramref name="Frees"/> holds the colours of the waiting cars that it is the first to stand in front of.
/// </summary>
public readonly record struct Drivable(int Id, int Color, bool Mystery, int[]? Frees = null);

/// <summary>
/// What the player reads before a tap: the cars that can drive, the queue from its head, the free seats of the parked
/// cars by colour, and the open spaces still empty.
/// </summary>
public sealed record Turn(
    IReadOnlyList<Drivable> Cars,
    IReadOnlyList<int> Queue,
    IReadOnlyDictionary<int, int> Seats,
    int FreeSpaces
);

public static class Choice
{
    /// <summary>Fewest spaces the careful player keeps empty after a move that gains nothing.</summary>
    public const int SpacesKept = 2;

    /// <summary>The car to tap; the turn must hold at least one.</summary>
    public static Drivable Pick(Style style, Turn turn, Random rng)
    {
        if (style != Style.Careless)
        {
            var wanted = Wanted(turn).ToList();
            if (wanted.Count > 0 && Of(turn, wanted[0]) is { Count: > 0 } next)
                return next[rng.Next(next.Count)];
            // A car nobody waits for would leave the row too short: the careful player frees a car of the colour
            // wanted next, or else parks one that a later guest can board.
            if (style == Style.Careful && turn.FreeSpaces - 1 < SpacesKept && wanted.Count > 0)
            {
                var freeing = turn.Cars.Where(c => c.Frees?.Contains(wanted[0]) == true).ToList();
                if (freeing.Count > 0)
                    return freeing[rng.Next(freeing.Count)];
                foreach (var color in wanted.Skip(1))
                    if (Of(turn, color) is { Count: > 0 } later)
                        return later[rng.Next(later.Count)];
            }
        }
        return turn.Cars[rng.Next(turn.Cars.Count)];
    }

    /// <summary>
    /// The colours of the queued guests that the parked cars' free seats do not cover, in the order they queue, each
    /// once: the first is the colour the queue needs next.
    /// </summary>
    public static IEnumerable<int> Wanted(Turn turn)
    {
        var seats = new Dictionary<int, int>(turn.Seats);
        var seen = new HashSet<int>();
        foreach (var color in turn.Queue)
        {
            if (seats.GetValueOrDefault(color) > 0)
                seats[color]--;
            else if (seen.Add(color))
                yield return color;
        }
    }

    static List<Drivable> Of(Turn turn, int color) => [.. turn.Cars.Where(c => !c.Mystery && c.Color == color)];
}
