using Tarvo.Levels.Data;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Players;

/// <summary>
/// Reads the head of the queue, passes over guests that parked cars already have seats for, and taps a movable
/// car of the first remaining guest's colour for which there is one; with none in sight it taps any movable car. It cannot see under
/// a mystery cover.
/// </summary>
public sealed class Sensible : IPlayer
{
    /// <summary>How many guests at the head of the queue the player reads.</summary>
    public const int Lookahead = 20;

    public string Name => "sensible";

    public int Choose(Game game, List<int> free, Random rng)
    {
        var seats = new Dictionary<ObjectColor, int>();
        foreach (var c in game.Parked)
            seats[game.Colors[c]] = seats.GetValueOrDefault(game.Colors[c]) + game.Board.Cars[c].Seats - game.Riders[c];
        var end = Math.Min(game.Guests.Count, game.Head + Lookahead);
        for (var i = game.Head; i < end; i++)
        {
            var color = game.Guests[i];
            if (seats.GetValueOrDefault(color) > 0)
            {
                seats[color]--;
                continue;
            }
            var match = free.Where(c => !game.Mystery[c] && game.Colors[c] == color).ToList();
            if (match.Count > 0)
                return match[rng.Next(match.Count)];
        }
        return free[rng.Next(free.Count)];
    }
}
