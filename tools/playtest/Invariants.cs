using Tarvo.Kit.Data;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// What the soak reads of the game at a quiet moment: the player's amounts, the guests and seats per colour, the wins
/// of each level below the last (which repeats once reached) and of the level's latest start.
/// </summary>
public sealed record GameState(
    IReadOnlyDictionary<ItemType, int> Amounts,
    IReadOnlyDictionary<ObjectColor, int> Guests,
    IReadOnlyDictionary<ObjectColor, int> Seats,
    IReadOnlyDictionary<int, int> Wins,
    int WinsOfThisStart
)
{
    /// <summary>Reads the state of the game in play: every queued guest against every free seat, garages included.</summary>
    public static GameState Read(PlayedGame game)
    {
        var board = game.Board;
        // Read from the record itself: asking the manager for an amount would add a missing item.
        var amounts = game
            .Player.userData.Items.GroupBy(i => i.Type)
            .ToDictionary(g => g.Key, g => g.Min(i => i.Amount));
        var guests = board.RemainingGuestsInfo.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        var seats = new Dictionary<ObjectColor, int>();
        foreach (var car in board.WaitingCars)
            Add(seats, car.CarColor, car.RemainingSeat);
        foreach (var garage in board.Garages)
        foreach (var car in garage.GetUpdatedGarageInfo().cars ?? [])
            Add(seats, car.carColor, SeatsOf(car.carSize));
        var wins = game.Wins.Where(w => w.Key < LevelDataLoader.LastLevel).ToDictionary();
        return new(amounts, guests, seats, wins, game.WinsOfThisStart);
    }

    static void Add(Dictionary<ObjectColor, int> into, ObjectColor colour, int count)
    {
        if (count > 0)
            into[colour] = into.GetValueOrDefault(colour) + count;
    }

    static int SeatsOf(CarSize size) =>
        size switch
        {
            CarSize.Small4Slots => 4,
            CarSize.Medium6Slots => 6,
            _ => 10,
        };
}

/// <summary>The rules no play may break; each broken one is told in a line.</summary>
public static class Invariants
{
    public static List<string> Check(GameState state)
    {
        var faults = new List<string>();
        foreach (var (type, amount) in state.Amounts)
            if (amount < 0)
                faults.Add($"{type} stands at {amount}");
        foreach (var colour in state.Guests.Keys.Union(state.Seats.Keys))
        {
            var guests = state.Guests.GetValueOrDefault(colour);
            var seats = state.Seats.GetValueOrDefault(colour);
            if (guests != seats)
                faults.Add($"{guests} {colour} guests wait for {seats} {colour} seats");
        }
        foreach (var (level, wins) in state.Wins)
            if (wins > 1)
                faults.Add($"level {level} was won {wins} times");
        if (state.WinsOfThisStart > 1)
            faults.Add($"one start of a level was won {state.WinsOfThisStart} times");
        return faults;
    }
}
