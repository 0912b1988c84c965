using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Players;

/// <summary>A simulated player that picks the next car to tap.</summary>
public interface IPlayer
{
    string Name { get; }

    int Choose(Game game, List<int> free, Random rng);

    /// <summary>Plays one game to its end and tells whether it was won.</summary>
    static bool Play(IPlayer player, Game game, Random rng)
    {
        while (!game.Over)
        {
            var free = game.FreeCars();
            if (free.Count == 0 || !game.Tap(player.Choose(game, free, rng)))
                return false;
        }
        return game.Result == GameResult.Win;
    }

    /// <summary>Share of games won, each game on its own seed drawn from <paramref name="seed"/>.</summary>
    static double WinRate(IPlayer player, Board board, int games, int seed)
    {
        var wins = 0;
        for (var i = 0; i < games; i++)
            if (Play(player, new Game(board), new Random(unchecked(seed * 1_000_003 + i))))
                wins++;
        return wins / (double)games;
    }
}
