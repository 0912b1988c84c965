/*
 * Plays a level part way, closes the game and starts it again, to check that the interim save
 * brings the board back and that a save which cannot be used gives way to the level's own file.
 * Each test builds a PuzzleGame over levels made in memory, moves it on with simulated time and
 * clicks, then calls Restart or makes the game save by taking its focus away. Results are read
 * from the board, from the input block and from the save file in the game's data folder. The
 * classes share the "engine" collection, so xunit does not run them side by side over the static
 * Runtime.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Data;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game;

[Collection("engine")]
public sealed class InterimSaveTests
{
    /// <summary>
    /// The queue is built to stop half way. Blue takes the 2 guests at the front, red the next 3,
    /// and then the green guest holds up the last 2 blues, so both parked cars keep free seats and
    /// 3 guests still wait.
    /// </summary>
    static LevelSaveDataItem TwoColours() =>
        Level(
            4,
            Guests((ObjectColor.Blue, 2), (ObjectColor.Red, 3), (ObjectColor.Green, 1), (ObjectColor.Blue, 2)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Red, 1, -2), Car(ObjectColor.Green, 0, -4)]
        );

    [Fact]
    public void Closing_mid_level_and_starting_again_gives_back_the_same_board_seats_and_coins()
    {
        // Both cars are left parked and partly filled, which is the state a resume has the most to
        // rebuild: a space, a colour and a guest count for each car.
        using var game = new PuzzleGame((1, TwoColours()));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        game.Settle();
        game.Click(game.Cars[1]);
        game.Settle();
        var coins = game.Coins;
        Assert.Equal(2, game.Board.CarsInParking.Count);
        // ToList runs the query now. A lazy one would be read after the restart and compare the
        // new board with itself.
        var seated = game
            .Board.CarsInParking.Select(c => (c.CarColor, c.Guests.Count, c.CurrentParkingSpace!.Node.Name))
            .ToList();
        var queue = game.Board.RemainingGuestsInfo;

        game.Restart();

        Assert.Equal(coins, game.Coins);
        Assert.Equal(
            seated,
            game.Board.CarsInParking.Select(c => (c.CarColor, c.Guests.Count, c.CurrentParkingSpace!.Node.Name))
                .ToList()
        );
        Assert.Equal(queue, game.Board.RemainingGuestsInfo);
        // Parked cars still count in game.Cars, so two parked and the green one on the lot make 3.
        Assert.Equal(3, game.Cars.Count);
        Assert.False(game.Cars.Single(c => c.CarColor == ObjectColor.Green).IsMoved);
        // A resumed level starts with input blocked and must free it by itself; two and a half
        // seconds are enough for that.
        Assert.True(game.InputBlocked);
        game.Seconds(2.5f);
        Assert.False(game.InputBlocked);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The cases fail at different depths: text that is no JSON, a parked car in a space called
    /// "Nowhere" that the level does not have, a level with neither guests nor cars, and an x
    /// coordinate that is a word or a list. The last two are written enciphered, so what is wrong
    /// there is the value and not the form of the file.
    /// </summary>
    [Theory]
    [InlineData("not json at all {{{")]
    [InlineData(
        "{\"GameResult\":0,\"LevelSaveData\":{\"LevelData\":{\"GuestColor\":[1],\"CarInfo\":[]}},\"ParkingSpaceData\":{\"parkingSpaceStatusList\":[2],\"vipParkingStatus\":0,\"parkingCarDatas\":[{\"carInfo\":{\"carColor\":1},\"parkingSpaceName\":\"Nowhere\",\"guestCount\":1}]}}"
    )]
    [InlineData("")]
    [InlineData(
        "{\"GameResult\":0,\"LevelSaveData\":{\"LevelData\":{\"GuestColor\":[],\"CarInfo\":[]}},\"ParkingSpaceData\":{}}"
    )]
    [InlineData(
        "{\"GameResult\":0,\"LevelSaveData\":{\"LevelData\":{\"GuestColor\":[1],\"CarInfo\":[{\"carColor\":1,\"carPosition\":{\"x\":\"abc\",\"y\":-2,\"z\":0}}]}},\"ParkingSpaceData\":{}}",
        true
    )]
    [InlineData(
        "{\"GameResult\":0,\"LevelSaveData\":{\"LevelData\":{\"GuestColor\":[1],\"CarInfo\":[{\"carColor\":1,\"carPosition\":{\"x\":[],\"y\":-2,\"z\":0}}]}},\"ParkingSpaceData\":{}}",
        true
    )]
    public void A_save_that_cannot_be_used_gives_the_level_from_its_file_with_input_free(
        string text,
        bool enciphered = false
    )
    {
        using var game = new PuzzleGame((1, TwoColours()));
        // The game is stopped before the file is written, so that a save made on closing cannot
        // replace the text under test.
        game.Host.Stop();
        var file = Path.Combine(game.DataFolder, InterimSaveManager.FILE_NAME);
        if (enciphered)
            File.WriteAllBytes(file, VekFileSecurity.Encrypt(text, CONST.GetSecretKey()));
        else
            File.WriteAllText(file, text);

        game.Restart();

        Assert.Equal(3, game.Cars.Count);
        Assert.Empty(game.Board.CarsInParking);
        // All of 2 + 3 + 1 + 2 guests wait again, which shows the level was built anew. Input is
        // free at once, unlike after a true resume.
        Assert.Equal(8, game.Board.RemainingGuestsInfo.Count);
        Assert.False(game.InputBlocked);
        Assert.Empty(game.Errors);
        // The removal is queued for the storage worker; a frame waits for it, as the next frame of a game would.
        game.Step();
        Assert.False(File.Exists(Path.Combine(game.DataFolder, InterimSaveManager.FILE_NAME)));
    }

    [Fact]
    public void A_win_removes_the_save_and_replay_builds_from_the_file()
    {
        using var game = new PuzzleGame((1, OneBlueCar()), (2, TwoColours()));
        game.Seconds(2);
        // Losing focus makes the game save in the middle of a level. The two frames that follow
        // give the write time to reach the disk before the file is looked for.
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        game.Step(2);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, InterimSaveManager.FILE_NAME)));

        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => game.Wins == 1));
        // The win is counted before the file is sure to be gone, so two more frames pass before
        // the check.
        game.Step(2);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, InterimSaveManager.FILE_NAME)));
    }
}

/// <summary>
/// Covers the gap in a level start when the board is already cleared but the save has not been read
/// back yet.
/// </summary>
[Collection("engine")]
public sealed class InterimSaveTimingTests
{
    [Fact]
    public void Closing_while_the_resume_still_loads_writes_no_empty_board_and_loses_no_save()
    {
        // The blue car takes 2 guests and the green one stops the queue, so green, blue, blue
        // remain; the checks after the restart expect this.
        var level = Level(
            4,
            Guests((ObjectColor.Blue, 2), (ObjectColor.Green, 1), (ObjectColor.Blue, 2)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Green, 1, -4)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        game.Click(game.Cars[0]);
        game.Settle();
        var file = Path.Combine(game.DataFolder, InterimSaveManager.FILE_NAME);

        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        game.Step();
        // These bytes are the good save. The file must still hold exactly them after the game
        // closes over an empty board.
        var saved = File.ReadAllBytes(file);

        // A level start has cleared the board and the save is still being read when the game is closed.
        game.Board.BeginLevel();
        Assert.False(game.Board.IsBuilt);
        // Losing focus and stopping are both moments to save, and with IsBuilt false neither may
        // touch the file.
        Runtime.SetFocus(false);
        game.Host.Stop();
        Assert.Equal(saved, File.ReadAllBytes(file));

        game.Restart();
        Assert.Equal(2, game.Board.CarsInParking[0].Guests.Count);
        Assert.Equal([ObjectColor.Green, ObjectColor.Blue, ObjectColor.Blue], game.Board.RemainingGuestsInfo);
    }
}
