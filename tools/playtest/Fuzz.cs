/*
 * Run has Prepare write a good folder, then takes the text of its player record and of its
 * preferences as the two originals that the cases mutate. Each case passes one mutated text to
 * Record or Preference, which writes it into a scratch copy of the good folder, has Start run the
 * game there and compares what the game read with what the text says. A null result is a pass, and
 * the first fault ends the run with 1. One random generator feeds the whole run, so a case depends
 * on the draws before it as well as on the seed.
 */
using System.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Spectre.Console;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Data;

namespace Tarvo.Playtest;

/// <summary>
/// Starts the whole game, windowless, on good saved files mutated at random from a seed: the player's deciphered
/// record, then the preferences. No start may fail or log an exception; a record put aside must leave the player
/// with the previous good copy, and one taken must be taken as it reads; preferences left readable keep their values.
/// </summary>
public sealed class Fuzz(int seed, int cases)
{
    /// <summary>
    /// Prepare stores these two values and Record expects them back whenever the mutated record was
    /// put aside.
    /// </summary>
    const int GoodLevel = 7;
    const int GoodCoins = 345;
    const int ProgressEvery = 250;

    // The session count is left out: every start counts itself in it.
    static readonly string[] PreferenceKeys = ["SoundToggle", "MusicToggle", "Vibrate"];

    /// <summary>
    /// Shared by both targets in turn: with the same seed but another number of cases, the record
    /// cases begin alike while the preference cases differ, since they draw after them.
    /// </summary>
    readonly Random chance = new(seed);

    public int Run()
    {
        var good = Directory.CreateTempSubdirectory("tarvo-fuzz-").FullName;
        try
        {
            Prepare(good);
            var record = new UserData { Name = "UserData" }.FileName;
            var json = Decipher(File.ReadAllBytes(Path.Combine(good, record)));
            var preferences = File.ReadAllText(Path.Combine(good, Preferences.FileName));
            var clock = Stopwatch.StartNew();
            var (damaged, unreadable) = (0, 0);
            foreach (var target in (string[])["record", "preferences"])
                for (var i = 1; i <= cases; i++)
                {
                    // Each case starts again from the good text, so damage does not pile up from
                    // case to case.
                    var text = Mutate(target == "record" ? json : preferences);
                    var fault =
                        target == "record"
                            ? Record(good, record, text, ref damaged)
                            : Preference(good, preferences, text, ref unreadable);
                    if (fault is not null)
                    {
                        AnsiConsole.MarkupLineInterpolated(
                            $"[red]{target} case {i} failed[/] (seed {seed}): {fault}\nthe mutated file: {text}"
                        );
                        return 1;
                    }
                    if (i % ProgressEvery == 0)
                        AnsiConsole.WriteLine($"{target}: {i} starts, {clock.Elapsed.TotalSeconds:0} s");
                }
            AnsiConsole.MarkupLine(
                $"[green]fuzz passed[/]: {cases} starts on mutated records ({damaged} put aside for the previous copy) "
                    + $"and {cases} on mutated preferences ({unreadable} unreadable as a whole), seed {seed}, "
                    + $"{clock.Elapsed.TotalSeconds:0} s"
            );
            return 0;
        }
        finally
        {
            Directory.Delete(good, recursive: true);
        }
    }

    /// <summary>A played folder: the player at a later level with coins and settings of their own, saved twice.</summary>
    static void Prepare(string folder)
    {
        // Level and coins are set before both the save and the restart, because Record counts on
        // the previous copy holding them too.
        using var game = new PlayedGame(folder);
        game.Player.CurrentLevel = GoodLevel;
        game.Player.SetItem(ItemType.Coin, GoodCoins);
        game.Player.Save();
        Preferences.SetInt("SoundToggle", 0);
        Preferences.SetInt("Vibrate", 0);
        game.Restart();
    }

    /// <summary>
    /// Judges one mutated record. A file named after the record with ".damaged-" tells that the
    /// game put it aside; without one, the level and coins must match what the mutated text
    /// deserialises to.
    /// </summary>
    string? Record(string good, string record, string text, ref int damaged)
    {
        using var scratch = Copy(good);
        // Enciphered again after the mutation, so that the damage reaches the JSON reading and
        // does not stop at the deciphering.
        File.WriteAllBytes(Path.Combine(scratch.Folder, record), Encipher(text));
        var (fault, level, coins) = Start(scratch.Folder, game => (game.Player.CurrentLevel, Coins(game)));
        if (fault is not null)
            return fault;
        if (Directory.GetFiles(scratch.Folder, record + ".damaged-*").Length > 0)
        {
            damaged++;
            return (level, coins) == (GoodLevel, GoodCoins)
                ? null
                : $"put aside, yet the player stands at level {level} with {coins} coins, not the previous copy's";
        }
        // Taken: as the file reads it.
        var read = new UserData { Items = [] };
        JsonConvert.PopulateObject(text, read, AssetJson.Settings);
        // The item list began empty, so a text without a coin item gives a null amount and only
        // the level is compared: a record read as level 12 without coins passes with whatever
        // coins the game shows.
        var wanted = (read.CurrentLevel, read.Items.FirstOrDefault(i => i.Type == ItemType.Coin)?.Amount);
        return level == wanted.Item1 && (wanted.Item2 is null || coins == wanted.Item2)
            ? null
            : $"taken, yet read as level {level} with {coins} coins where the file says {wanted}";
    }

    string? Preference(string good, string original, string text, ref int unreadable)
    {
        using var scratch = Copy(good);
        File.WriteAllText(Path.Combine(scratch.Folder, Preferences.FileName), text);
        // The fallback -7 differs from the 0 that Prepare stores, so a lost setting shows up as a
        // difference. The second value only fills the pair that Start returns.
        var (fault, values, _) = Start(
            scratch.Folder,
            _ => (PreferenceKeys.Select(key => Preferences.GetInt(key, -7)).ToArray(), 0)
        );
        if (fault is not null)
            return fault;
        JObject? mutated = null;
        try
        {
            mutated = JToken.Parse(text) as JObject;
        }
        catch (JsonException) { }
        // Valid JSON that is not an object, such as [] or 5, counts as unreadable along with text
        // that does not parse; for both, a start without fault is enough.
        if (mutated is null)
        {
            unreadable++;
            return null;
        }
        var before = JObject.Parse(original);
        for (var k = 0; k < PreferenceKeys.Length; k++)
        {
            var key = PreferenceKeys[k];
            // Holds the game only to integers the mutation left alone: a SoundToggle that was
            // removed, renamed or turned into 2.5 is skipped, while a Vibrate still at 0 must be
            // read as 0.
            if (before[key] is JValue { Type: JTokenType.Integer } was && JToken.DeepEquals(was, mutated[key]))
                if (values[k] != (int)was)
                    return $"{key} stood unchanged at {was} in the file and was read as {values[k]}";
        }
        return null;
    }

    /// <summary>Starts the game on the folder; a start that builds no board or logs an exception is the fault.</summary>
    static (string? Fault, T1, T2) Start<T1, T2>(string folder, Func<PlayedGame, (T1, T2)> read)
    {
        PlayedGame game;
        try
        {
            game = new PlayedGame(folder);
        }
        catch (Exception error)
        {
            // The values are defaults here, so callers must look at the fault before using them.
            return ($"the start failed: {error.Message}", default!, default!);
        }
        using (game)
        {
            game.Seconds(0.5f);
            // Read while the game is still running, before the using block disposes of it.
            var (a, b) = read(game);
            // An exception is recognised by its stack trace, a new line followed by three spaces
            // and "at"; an error logged without one is no fault.
            var exception = game.Errors.FirstOrDefault(line => line.Contains("\n   at ", StringComparison.Ordinal));
            return (exception is null ? null : $"an exception was logged: {exception}", a, b);
        }
    }

    static int Coins(PlayedGame game) => game.Player.GetAmountItem(ItemType.Coin);

    /// <summary>One to three mutations: most change one node of the JSON, some cut or change its text.</summary>
    string Mutate(string text)
    {
        // The upper bound is exclusive, so n is 1, 2 or 3. Each round works on the result of the
        // last, and about one in five edits the raw text.
        for (var n = chance.Next(1, 4); n > 0; n--)
            text = chance.Next(5) == 0 ? MutateText(text) : MutateTree(text);
        return text;
    }

    string MutateText(string text)
    {
        // An empty text, which a cut at position 0 leaves, has no character to pick, so it becomes
        // an opening brace.
        if (text.Length == 0)
            return "{";
        var at = chance.Next(text.Length);
        // With "abcdef" and position 2, the cut gives "ab", removing three characters gives "abf",
        // and the other two insert or overwrite one printable ASCII character there.
        return chance.Next(4) switch
        {
            0 => text[..at],
            1 => text.Remove(at, Math.Min(text.Length - at, chance.Next(1, 8))),
            2 => text.Insert(at, ((char)chance.Next(32, 127)).ToString()),
            _ => text[..at] + (char)chance.Next(32, 127) + text[(at + 1)..],
        };
    }

    /// <summary>
    /// Factories, so that each use builds a new token. Among them are the limits of int, 4294967296
    /// just past 32 bits, 1e20 beyond a long, and arrays nested 40 deep.
    /// </summary>
    static readonly Func<Random, JToken>[] Values =
    [
        _ => JValue.CreateNull(),
        _ => new JValue(true),
        _ => new JValue(""),
        _ => new JValue("x"),
        _ => new JValue(0),
        _ => new JValue(-1),
        _ => new JValue(int.MaxValue),
        _ => new JValue(int.MinValue),
        _ => new JValue(4294967296L),
        _ => new JValue(1e20),
        _ => new JValue(-1e300),
        _ => new JValue(2.5),
        _ => new JArray(),
        _ => new JObject(),
        _ => new JArray(JValue.CreateNull()),
        r => new JValue(r.Next(-1000, 1000)),
        _ => JToken.Parse(string.Concat(Enumerable.Repeat("[", 40)) + string.Concat(Enumerable.Repeat("]", 40))),
    ];

    /// <summary>
    /// Text that an earlier round left unparsable goes to MutateText instead.
    /// </summary>
    string MutateTree(string text)
    {
        JToken root;
        try
        {
            root = JToken.Parse(text);
        }
        catch (JsonException)
        {
            return MutateText(text);
        }
        // Properties are left out so that a pick lands on a value; the edits below reach the
        // property through the value's parent.
        var nodes = root is JContainer tree
            ? tree.DescendantsAndSelf().Where(t => t is not JProperty).ToList()
            : [root];
        var node = nodes[chance.Next(nodes.Count)];
        // A draw whose guard fails falls to the default. A property's value is thus removed or
        // renamed one time in four each and replaced otherwise, an array element is duplicated one
        // time in four, and the root is always replaced.
        switch (chance.Next(4))
        {
            case 0 when node.Parent is JProperty property:
                property.Remove();
                break;
            case 1 when node.Parent is JArray array:
                array.Add(node.DeepClone());
                break;
            case 2 when node.Parent is JProperty property:
                property.Replace(new JProperty(property.Name + "x", property.Value));
                break;
            default:
                var value = Values[chance.Next(Values.Length)](chance);
                // The root has no parent to be replaced in, so the new value becomes the whole
                // text.
                if (node == root)
                    return value.ToString(Formatting.None);
                node.Replace(value);
                break;
        }
        return root.ToString(Formatting.None);
    }

    /// <summary>
    /// The caller owns the result and disposes of it, which deletes the folder; Start has disposed
    /// of the game by then.
    /// </summary>
    static Scratch Copy(string good)
    {
        var scratch = new Scratch();
        foreach (var file in Directory.GetFiles(good))
            if (Path.GetFileName(file) is not ("tarvo.lock" or "tarvo.log"))
                File.Copy(file, Path.Combine(scratch.Folder, Path.GetFileName(file)));
        return scratch;
    }

    static string Decipher(byte[] bytes) => VekFileSecurity.Decrypt(bytes, CONST.GetSecretKey(), CONST.IV_KEY);

    /// <summary>
    /// An empty text becomes a file of zero bytes, not an enciphered empty string.
    /// </summary>
    static byte[] Encipher(string json) =>
        json.Length == 0 ? [] : VekFileSecurity.Encrypt(json, CONST.GetSecretKey(), CONST.IV_KEY);

    sealed class Scratch : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("tarvo-fuzz-case-").FullName;

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
