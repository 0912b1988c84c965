using Tarvo.Levels.Data;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Making;

/// <summary>
/// Deals colours and guests by playing the level once: it taps a movable car, gives it a colour that no car
/// waiting in a space has, queues the guest that will board it, then now and then queues guests for the cars
/// already parked. The queue so made is won by the same taps, and at most <c>Parked</c> cars wait at a time.
/// </summary>
public static class Planner
{
    /// <summary>Extra pull toward a cone's colour, so that cones fall in good time.</summary>
    const double ConeBias = 2.5;

    public sealed record Plan(ObjectColor[] Colors, List<ObjectColor> Guests, List<int> Taps);

    public sealed record Settings(ObjectColor[] Palette, int Open, int Parked, double More, int Seed);

    public static Plan? Make(Board board, Settings s)
    {
        var rng = new Random(s.Seed);
        var game = new Game(board, s.Open);
        Array.Fill(game.Colors, ObjectColor.None);
        game.Guests.Clear();
        var used = s.Palette.ToDictionary(c => c, _ => 0);
        var taps = new List<int>();
        var cars = board.Cars.Count;
        while (taps.Count < cars)
        {
            var free = game.FreeCars();
            if (free.Count == 0)
                return null;
            var car = free[rng.Next(free.Count)];
            var waiting = game.Parked.Select(c => game.Colors[c]).ToHashSet();
            var allowed = s.Palette.Where(c => !waiting.Contains(c)).ToList();
            if (allowed.Count == 0)
                return null;
            var color = Choose(game, allowed, used, rng);
            game.Colors[car] = color;
            used[color] += board.Cars[car].Seats;
            taps.Add(car);
            game.Guests.Add(color);
            game.Park(car);
            game.Serve();
            while (game.Parked.Count > 0 && (game.Parked.Count >= s.Parked || rng.NextDouble() < s.More))
                Seat(game, rng);
        }
        while (game.Parked.Count > 0)
            Seat(game, rng);
        return new Plan(game.Colors, game.Guests, taps);
    }

    static void Seat(Game game, Random rng)
    {
        var car = game.Parked[rng.Next(game.Parked.Count)];
        game.Guests.Add(game.Colors[car]);
        game.Serve();
    }

    static ObjectColor Choose(Game game, List<ObjectColor> allowed, Dictionary<ObjectColor, int> used, Random rng)
    {
        var cones = new HashSet<ObjectColor>();
        for (var i = 0; i < game.ConeValue.Length; i++)
            if (game.Present[game.Board.ConeStart + i])
                cones.Add(game.Board.Level.ConeList[i].coneColor);
        var weights = allowed.Select(c => (cones.Contains(c) ? ConeBias : 1.0) / (4.0 + used[c])).ToArray();
        var x = rng.NextDouble() * weights.Sum();
        for (var i = 0; i < allowed.Count; i++)
        {
            x -= weights[i];
            if (x < 0)
                return allowed[i];
        }
        return allowed[^1];
    }

    /// <summary>Writes the plan's colours and guests into the level's records.</summary>
    public static void Apply(Board board, Plan plan)
    {
        for (var c = 0; c < board.Cars.Count; c++)
            board.Cars[c].Info.carColor = plan.Colors[c];
        board.Level.GuestList = [.. plan.Guests];
    }
}
