using Tarvo.Levels.Checks;
using Tarvo.Levels.Making;
using static Tarvo.Levels.Tests.Fixture;

namespace Tarvo.Levels.Tests;

/// <summary>Shipped levels won in the real game by their stored taps, and a tampered solution caught there.</summary>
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
}
