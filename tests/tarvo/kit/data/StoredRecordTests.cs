/*
 * Follows the player's encrypted record through saving, restarting, damage and failed writes. A
 * Scratch folder outlives each PlayerRun, so a second run on it acts as a restart and loads what
 * the first one left. Saves are queued, so tests settle the host before looking at the disk. Files
 * are checked by decrypting them independently or by swapping in prepared bytes before the next
 * start.
 */
using Newtonsoft.Json.Linq;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Kit.Data;

[Collection("engine")]
public sealed class StoredRecordTests
{
    [Fact]
    public void TheRecordSurvivesARestartAndItsFileOpensWithAPlainAesTool()
    {
        using var scratch = new Scratch();
        // Taken while the run is live and kept to open the file after it has ended.
        string key,
            iv;
        using (var run = PlayerRun.Start(scratch.Folder))
        {
            Assert.Equal(1, run.Player.Session);
            run.Player.Claim(ItemType.Coin, 50, false);
            run.Player.CurrentLevel = 7;
            run.Player.Save();
            run.Settle();
            (key, iv) = (CONST.GetSecretKey(), CONST.IV_KEY);
        }

        var record = JObject.Parse(OpenSsl.Decrypt(scratch[PlayerRun.RecordName], key, iv));
        // The names are compared in order, so adding, renaming or moving a stored field fails
        // here.
        Assert.Equal(
            ["IsInited", "Session", "CurrentLevel", "Items", "ShouldShowIAPOneParkingSpacePopup"],
            record.Properties().Select(field => field.Name)
        );
        Assert.Equal(7, (int)record["CurrentLevel"]!);

        using (var run = PlayerRun.Start(scratch.Folder))
        {
            Assert.Equal(7, run.Player.CurrentLevel);
            // Each load adds one to Session: 1 in the first run, 2 after the restart.
            Assert.Equal(2, run.Player.Session);
            // The shipped record holds 100 coins and 50 were claimed.
            Assert.Equal(150, run.Player.GetAmountItem(ItemType.Coin));
            // Loading replaces the shipped list rather than adding to it.
            Assert.Single(run.Player.userData.Items, item => item.Type == ItemType.Coin);
            Assert.Empty(run.Errors);
        }
    }

    /// <summary>
    /// The flag says whether the .bak copy is left beside the damaged file.
    /// </summary>
    public static TheoryData<string, bool> Damage =>
        new()
        {
            { "empty", true },
            { "empty", false },
            { "truncated", true },
            { "truncated", false },
            { "garbage", true },
            { "garbage", false },
            { "not a record", true },
            { "not a record", false },
            { "an empty object", true },
            { "an empty object", false },
            { "another record", true },
            { "no inventory", true },
            { "a hole in the inventory", true },
            { "level 0", true },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsPutAsideAndThePreviousCopyOrTheShippedRecordTaken(string damage, bool withBackup)
    {
        using var scratch = new Scratch();
        using (var run = PlayerRun.Start(scratch.Folder))
        {
            // Two saves are needed: the second puts level 5 in the main file and leaves level 3 in
            // the backup, which is why recovery below expects 3.
            foreach (var level in (int[])[3, 5])
            {
                run.Player.CurrentLevel = level;
                run.Player.Save();
                run.Settle();
            }
        }
        var file = scratch[PlayerRun.RecordName];
        if (!withBackup)
            File.Delete(file + ".bak");
        var good = File.ReadAllBytes(file);
        // Truncation removes 16 bytes, one AES block, and the garbage is 64 bytes, so in both
        // cases the length still fits whole blocks. The enciphered cases decrypt properly and must
        // be refused for their content: broken JSON, missing level or items, a null item, or level
        // 0.
        byte[] bad = damage switch
        {
            "empty" => [],
            "truncated" => good[..^16],
            "garbage" => [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37 + 11))],
            "not a record" => Enciphered("{\"CurrentLevel\": 9, \"Items\": ["),
            "an empty object" => Enciphered("{}"),
            "another record" => Enciphered("{\"IsInited\":true,\"Day\":4,\"DayTimeRef\":\"\"}"),
            "no inventory" => Enciphered("{\"Session\":4,\"CurrentLevel\":9,\"Items\":null}"),
            "a hole in the inventory" => Enciphered("{\"Session\":4,\"CurrentLevel\":9,\"Items\":[null]}"),
            _ => Enciphered("{\"Session\":4,\"CurrentLevel\":0,\"Items\":[]}"),
        };
        File.WriteAllBytes(file, bad);

        using var restarted = PlayerRun.Start(scratch.Folder);

        Assert.Equal(withBackup ? 3 : 1, restarted.Player.CurrentLevel);
        // The backup was saved in session 1, so loading it gives 2, while the shipped record
        // starts again at 1.
        Assert.Equal(withBackup ? 2 : 1, restarted.Player.Session);
        Assert.Equal(100, restarted.Player.GetAmountItem(ItemType.Coin));
        var aside = Assert.Single(Directory.GetFiles(scratch.Folder, PlayerRun.RecordName + ".damaged-*"));
        // The damaged bytes must survive unchanged under the new name, in exactly one file.
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Contains(restarted.Errors, line => line.Contains(PlayerRun.RecordName) && line.Contains("damaged"));
    }

    /// <summary>
    /// Uses the game's own key and IV, so a prepared record can fail only on what it contains.
    /// </summary>
    static byte[] Enciphered(string json) => VekFileSecurity.Encrypt(json, CONST.GetSecretKey(), CONST.IV_KEY);

    [Fact]
    public void AnOptionalFieldMissingFromTheFileKeepsItsShippedValue()
    {
        using var scratch = new Scratch();
        // IsInited and the popup flag are left out, yet the record loads without an error, unlike
        // one lacking its level or items.
        File.WriteAllBytes(
            scratch[PlayerRun.RecordName],
            Enciphered("{\"Session\":2,\"CurrentLevel\":12,\"Items\":[{\"Type\":1,\"Amount\":40}]}")
        );
        using var run = PlayerRun.Start(scratch.Folder);
        Assert.Equal(12, run.Player.CurrentLevel);
        Assert.Equal(40, run.Player.GetAmountItem(ItemType.Coin));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheLastGoodFileAndLaterWritesGoOn()
    {
        using var scratch = new Scratch();
        using var run = PlayerRun.Start(scratch.Folder);
        // Start-up itself queues a write, which must land first so that there is a good file to
        // compare with.
        run.Settle();
        var file = run.RecordFile;
        var good = File.ReadAllBytes(file);
        // A folder where the writer wants its temporary file makes the write fail.
        Directory.CreateDirectory(file + ".tmp");

        // The claim stays in memory although its write fails, so the later save stores 100 + 500 =
        // 600.
        run.Player.ClaimCoin(500);
        run.Player.Save();
        run.Settle();

        Assert.Equal(good, File.ReadAllBytes(file));
        Assert.Contains(run.Errors, line => line.Contains("Could not write") && line.Contains(Path.GetFileName(file)));

        // With the obstacle gone, the same run must be able to write again without a restart.
        Directory.Delete(file + ".tmp");
        run.Player.Save();
        run.Settle();
        var saved = JObject.Parse(OpenSsl.Decrypt(file, CONST.GetSecretKey(), CONST.IV_KEY));
        Assert.Equal(600, (int)saved["Items"]!.First(item => (int)item["Type"]! == 1)["Amount"]!);
    }
}
