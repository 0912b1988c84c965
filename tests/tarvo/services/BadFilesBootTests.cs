/*
 * Boots the whole game on a data folder holding damaged or blocked files and checks that it still
 * reaches a level. Boot starts the real scene and steps frames until the board is built; the tests
 * then look at managers, log lines, toasts and the files themselves. The folder comes from a
 * Scratch declared before the run, so the run is disposed first and the folder outlives it.
 */
using Newtonsoft.Json.Linq;
using Tarvo.Engine;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Data;
using Tarvo.Services.Boot;
using Tarvo.Tests.Kit.Data;
using Tarvo.UI.Notify;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Tests.Services;

/// <summary>Files of the data folder that the game did not write as it writes them, met through the real start.</summary>
[Collection("engine")]
public sealed class BadFilesBootTests
{
    static void Boot(ServicesRun run)
    {
        BootScene.Start();
        Assert.True(
            run.RunUntil(() => GameplayManager.HasInstance && GameplayManager.Instance!.Board.IsBuilt, 20),
            "no level started"
        );
    }

    /// <summary>
    /// Counts only strips that are active in the scene, so a hidden strip that still holds the text
    /// is left out.
    /// </summary>
    static int ToastsReading(string text) =>
        Scenes.FindAll<UIMessage>().Count(strip => strip.Node.ActiveInHierarchy && strip.message?.Text == text);

    /// <summary>
    /// The values are valid JSON but no usable int: too large, an object, or far too small.
    /// 4294967296 is 2 to the power 32, which would turn into 0 if it were merely cut to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("SoundToggle", "1e20")]
    [InlineData("SoundToggle", "{\"on\": 1}")]
    [InlineData("data_session_count_path", "4294967296")]
    [InlineData("data_session_count_path", "-1e300")]
    public void AnUnreadablePreferenceTakesItsDefaultAndTheOthersStay(string key, string value)
    {
        using var scratch = new Scratch();
        // Written before the run is created. MusicToggle is the healthy neighbour: music being off
        // below proves that its stored 0 was still read.
        File.WriteAllText(scratch["preferences.json"], $"{{\"MusicToggle\": 0, \"{key}\": {value}}}");
        using var run = new ServicesRun(dataFolder: scratch.Folder);

        Boot(run);

        Assert.False(AudioManager.Instance!.IsMusicOn);
        Assert.True(AudioManager.Instance!.IsSoundOn);
        Assert.Contains(run.Lines, line => line.Contains($"The preference {key}"));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenKeepsTheLastGoodCopyTellsThePlayerOnceAndIsTriedAgain()
    {
        using var scratch = new Scratch();
        using var run = new ServicesRun(dataFolder: scratch.Folder);
        Boot(run);
        var player = UserDataManager.Instance!;
        var record = scratch[player.userData.FileName];
        // The first save has to exist before its bytes can serve as the last good copy.
        Assert.True(run.RunUntil(() => File.Exists(record)));
        var good = File.ReadAllBytes(record);
        // A folder where the writer wants its temporary file refuses the write, as a full disk does.
        Directory.CreateDirectory(record + ".tmp");

        player.ClaimCoin(500);
        player.Save();
        Assert.True(run.RunUntil(() => ToastsReading(SaveFailureNotice.Text) == 1, 10), "the player was not told");
        // A second failing save, with a second of frames after it, gives a repeated notice the
        // chance to appear; the log must still hold just one.
        player.Save();
        run.RunFor(1);

        Assert.True(player.userData.LastWrite.IsFaulted);
        Assert.Equal(good, File.ReadAllBytes(record));
        Assert.Single(run.Lines, line => line.Contains("told that progress is not being saved"));

        Directory.Delete(record + ".tmp");
        player.Save();
        Assert.True(run.RunUntil(() => player.userData.LastWrite.IsCompletedSuccessfully));
        var saved = JObject.Parse(
            VekFileSecurity.Decrypt(File.ReadAllBytes(record), CONST.GetSecretKey(), CONST.IV_KEY)
        );
        // The 500 coins claimed while saving failed were kept in memory: 600 is those 500 on top
        // of the 100 held before.
        Assert.Equal(600, (int)saved["Items"]!.First(item => (int)item["Type"]! == 1)["Amount"]!);
        Assert.Contains(run.Lines, line => line.Contains("record is saved again"));
    }
}
