/*
 * Checks how a level file becomes a board, and what a car's path test costs. The loading tests
 * call Gameplay.StartGame while level 1 already stands, then look at the returned task or at the
 * cars on the board. The last test leaves loading aside: it calls TryMove directly and compares
 * the bytes allocated on the thread with those of one list.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game;

[Collection("engine")]
public sealed class LevelTests
{
    /// <summary>
    /// The second value is the part of the message that must point at the fault: the missing field,
    /// the bad colour number, or the index of the cone, so a wrong coneType in the first cone gives
    /// "cone 0".
    /// </summary>
    [Theory]
    [InlineData("{\"LevelData\":{\"ParkingSpaceInit\":2,\"CarInfo\":[]}}", "GuestColor")]
    [InlineData("{\"LevelData\":{\"ParkingSpaceInit\":2,\"GuestColor\":[1]}}", "CarInfo")]
    [InlineData("{\"Nothing\":1}", "LevelData")]
    [InlineData("{\"LevelData\":{\"GuestColor\":[1],\"CarInfo\":[{\"carColor\":42}]}}", "unknown colour 42")]
    [InlineData(
        "{\"LevelData\":{\"GuestColor\":[1],\"CarInfo\":[],\"ConeInfo\":[{\"coneColor\":1,\"coneType\":7}]}}",
        "cone 0"
    )]
    [InlineData("{\"LevelData\":", "not a valid level")]
    public void A_level_that_cannot_be_built_fails_before_anything_is_built_with_one_error_naming_it(
        string json,
        string fault
    )
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        game.WriteLevel(2, json);
        // The list is copied, so the last check compares the board with how it stood before the
        // bad level and not with itself.
        var cars = game.Cars.ToList();

        var start = game.Gameplay.StartGame(2);
        Assert.True(game.Until(() => start.IsCompleted, 2));

        // A task wraps its failure in an AggregateException, so the error itself is the inner one.
        var error = Assert.IsType<LevelLoadException>(start.Exception?.InnerException);
        Assert.Contains("Level2", error.Message);
        Assert.Contains(fault, error.Message);
        Assert.Equal(cars, game.Cars);
    }

    [Fact]
    public void Levels_above_the_last_load_the_last()
    {
        using var game = new PuzzleGame(
            (1, OneBlueCar()),
            (260, Level(3, Guests((ObjectColor.Red, 4)), [Car(ObjectColor.Red, 0, -2)]))
        );
        // Level 1 has one car too, so only the colour tells the two boards apart: red shows that
        // asking for 1000 loaded level 260.
        game.Gameplay.StartGame(1000).Forget();
        Assert.True(
            game.Until(() => game.Board.IsBuilt && game.Cars.Count == 1 && game.Cars[0].CarColor == ObjectColor.Red)
        );
    }

    [Fact]
    public void The_path_test_allocates_only_its_result_list()
    {
        // Both cars stand at y = -2, and the red one at x = 2 faces left towards the blue one at x
        // = 0. That gives one free path and one blocked path on the same board.
        using var game = new PuzzleGame(
            (
                1,
                Level(
                    2,
                    Guests((ObjectColor.Blue, 4)),
                    [Car(ObjectColor.Blue, 0, -2), Car(ObjectColor.Red, 2, -2, Directions.Left)]
                )
            )
        );
        var free = game.Cars[0];
        var blocked = game.Cars[1];
        // Each car is tried once before measuring, so that anything set up on first use is not
        // counted.
        free.TryMove(out _);
        blocked.TryMove(out _);

        var before = GC.GetAllocatedBytesForCurrentThread();
        free.TryMove(out var result);
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        var list = GC.GetAllocatedBytesForCurrentThread();
        // An empty list of the same capacity is the yardstick. The limit adds 64 bytes to it, too
        // little to hide a second list of that size or boxing at every step of a long path.
        _ = new List<Vector2>(result.MovePath.Capacity);
        var oneList = GC.GetAllocatedBytesForCurrentThread() - list;

        Assert.True(result.CanMove);
        Assert.True(used <= oneList + 64, $"The path test allocated {used} bytes; its list alone takes {oneList}.");

        before = GC.GetAllocatedBytesForCurrentThread();
        blocked.TryMove(out var bump);
        used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(bump.CanMove);
        Assert.Same(free, bump.Block);
        Assert.True(used <= oneList + 64, $"A blocked test allocated {used} bytes.");
    }
}
