using Tarvo.Levels.Checks;
using Tarvo.Levels.Grading;
using Tarvo.Levels.Making;
using static Tarvo.Levels.Tests.Fixture;

namespace Tarvo.Levels.Tests;

/// <summary>
/// Shipped levels won in the real game by their stored taps, a tampered solution caught there, and the grader's games.
/// The engine runs once per process, so these tests share one class.
/// </summary>
public class GameTests
{
    static readonly string Solutions = Path.Combine(
        Path.GetDirectoryName(Fixture.Assets)!,
        "tools",
        "levels",
        "solutions"
    );

    [Theory]
    [InlineData(1)]
    [InlineData(LevelBrief.GarageIntro)]
    [InlineData(LevelBrief.BeltIntro)]
    [InlineData(30)]
    public void A_shipped_level_is_won_in_the_real_game_by_its_taps(int level)
    {
        using var game = new GamePlayer(Fixture.Assets, Config);
        Assert.Empty(Verbs.VerifyOne(Fixture.Assets, Solutions, Config, level, () => game));
    }

    [Fact]
    public void The_real_game_does_not_win_a_level_by_its_taps_in_another_order()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var solution = Solution.Load(Solutions, 30);
            solution.taps.Reverse();
            solution.Save(dir.FullName);
            using var game = new GamePlayer(Fixture.Assets, Config);
            Assert.Contains(
                Verbs.VerifyOne(Fixture.Assets, dir.FullName, Config, 30, () => game),
                p => p.Contains("solution ends in")
            );
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void Games_started_again_in_the_running_game_end_as_on_a_fresh_player()
    {
        // The level after the garage's first: enough cars that the players' games differ.
        const int level = 12;
        Outcome[] Play(bool fresh)
        {
            using var player = new GamePlayer(Assets, Config);
            var game = new RealGame(player, Config, fresh);
            return [.. Enumerable.Range(0, 4).Select(i => game.Play(level, Style.Careless, Grader.SeedOf(level, i)))];
        }
        var fresh = Play(fresh: true);
        Assert.All(fresh, o => Assert.False(o.Stuck));
        Assert.Equal(fresh, Play(fresh: false));
    }
}
