/*
 * Tests `Invariants.Check` from two sides: on states written by hand, each breaking one rule at
 * most, and on states read from a running game. The second shows that a real board passes and that
 * damage done to it through the game's own objects is noticed.
 */
using Tarvo.Kit.Data;
using VekTarvo.Game;

namespace Tarvo.Playtest.Tests;

[Collection("engine")]
public sealed class InvariantsTests
{
    /// <summary>
    /// The defaults break no rule: four guests for four seats, coins above zero, one win. A case
    /// overrides just the value it is about.
    /// </summary>
    static GameState State(
        int coins = 10,
        int blueGuests = 4,
        int blueSeats = 4,
        int level3Wins = 1,
        int winsOfThisStart = 0
    ) =>
        new(
            new Dictionary<ItemType, int> { [ItemType.Coin] = coins },
            new Dictionary<ObjectColor, int> { [ObjectColor.Blue] = blueGuests },
            new Dictionary<ObjectColor, int> { [ObjectColor.Blue] = blueSeats },
            new Dictionary<int, int> { [3] = level3Wins },
            winsOfThisStart
        );

    /// <summary>
    /// The last entry is the full text of the fault, or null where none is expected.
    /// </summary>
    public static TheoryData<string, GameState, string?> Cases =>
        new()
        {
            { "a sound state", State(), null },
            { "coins below zero", State(coins: -1), "Coin stands at -1" },
            { "a guest without a seat", State(blueGuests: 5), "5 Blue guests wait for 4 Blue seats" },
            { "a seat nobody takes", State(blueGuests: 0), "0 Blue guests wait for 4 Blue seats" },
            { "a level won twice", State(level3Wins: 2), "level 3 was won 2 times" },
            { "one start won twice", State(winsOfThisStart: 2), "one start of a level was won 2 times" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_checker_names_each_broken_rule(string _, GameState state, string? fault)
    {
        var faults = Invariants.Check(state);
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Equal([fault], faults);
    }

    [Fact]
    public void A_real_board_holds_the_rules_and_a_recoloured_car_or_a_debt_breaks_them()
    {
        using var game = new PlayedGame();
        game.GoTo(12);
        game.Seconds(1);
        Assert.Empty(Invariants.Check(GameState.Read(game)));

        var car = game.Board.WaitingCars.First(c => !c.IsMoved);
        var other = car.CarColor == ObjectColor.Blue ? ObjectColor.Red : ObjectColor.Blue;
        // Moves the car's seats to another colour while the guests stay as they were, so the seats
        // of `other` outnumber its guests. Keeping the size keeps the number of seats.
        car.SetColor(game.Board.m_CarFactory.config.GetCarConfig(other, car.CarInfo.carSize), true);
        game.Player.SetItem(ItemType.Coin, -3);

        // The state is read again, as the damage was done after the first reading.
        var faults = Invariants.Check(GameState.Read(game));
        Assert.Contains("Coin stands at -3", faults);
        Assert.Contains(faults, f => f.Contains($"{other} guests wait for", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
