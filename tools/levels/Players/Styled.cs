/*
 * Feeds the grader's Choice.Pick from the rules model. Each call rebuilds a Turn from the Game:
 * seats left by colour, the free cars with the colours each would release, the guests from the
 * head on and the empty spaces. The ids in it are positions in free, not car numbers, so the
 * picked id is looked up there.
 */
using Tarvo.Levels.Grading;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Players;

/// <summary>The grader's players on the rules model: the same choice, read from the model's board.</summary>
public sealed class Styled(Style style) : IPlayer
{
    public string Name => style.ToString().ToLowerInvariant();

    public int Choose(Game game, List<int> free, Random rng)
    {
        var seats = new Dictionary<int, int>();
        foreach (var c in game.Parked)
            seats[(int)game.Colors[c]] =
                seats.GetValueOrDefault((int)game.Colors[c]) + game.Board.Cars[c].Seats - game.Riders[c];
        var frees = new Dictionary<int, List<int>>();
        for (var c = 0; c < game.State.Length; c++)
        {
            if (
                game.State[c] != CarState.Standing
                || game.Mystery[c]
                || game.Board.Cars[c].Kind == CarKind.Belt
                || free.Contains(c)
            )
                continue;
            // Hits run nearest first, so a blocked car counts only for its nearest present
            // blocker: with 4 and then 7 in the way, it is listed under 4 alone.
            foreach (var t in game.Board.Cars[c].Hits)
                if (game.Present[t])
                {
                    if (!frees.TryGetValue(t, out var list))
                        frees[t] = list = [];
                    list.Add((int)game.Colors[c]);
                    break;
                }
        }
        var cars = free.Select(
                (c, i) => new Drivable(i, (int)game.Colors[c], game.Mystery[c], frees.GetValueOrDefault(c)?.ToArray())
            )
            .ToList();
        var queue = game.Guests.Skip(game.Head).Select(g => (int)g).ToList();
        var turn = new Turn(cars, queue, seats, game.Open - game.Busy);
        return free[Choice.Pick(style, turn, rng).Id];
    }
}
