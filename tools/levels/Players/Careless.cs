using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Players;

/// <summary>Taps any car that can move.</summary>
public sealed class Careless : IPlayer
{
    public string Name => "careless";

    public int Choose(Game game, List<int> free, Random rng) => free[rng.Next(free.Count)];
}
