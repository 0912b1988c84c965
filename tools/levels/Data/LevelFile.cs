/*
 * Maps level numbers to files in the Levels folder under the assets and converts them to and from
 * JSON. Load and Save hide the LevelSaveData root, so callers handle only the item inside it.
 */
using Newtonsoft.Json;

namespace Tarvo.Levels.Data;

/// <summary>Reads and writes level files in the game's JSON form.</summary>
public static class LevelFile
{
    public const int Count = 260;

    /// <summary>
    /// DefaultValue writes NaN or infinity as 0.0, which keeps the output valid JSON.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
    };

    public static string Name(int level) => $"Level{level}.json";

    public static string PathOf(string assets, int level) => Path.Combine(assets, "Levels", Name(level));

    public static string ToJson(LevelSaveData data) => JsonConvert.SerializeObject(data, Settings) + "\n";

    /// <summary>
    /// Empty text or a bare null deserializes to null and ends in the exception.
    /// </summary>
    public static LevelSaveData FromJson(string json) =>
        JsonConvert.DeserializeObject<LevelSaveData>(json) ?? throw new InvalidDataException("empty level file");

    public static LevelSaveDataItem Load(string assets, int level) =>
        FromJson(File.ReadAllText(PathOf(assets, level))).LevelData;

    public static void Save(string assets, int level, LevelSaveDataItem item)
    {
        Directory.CreateDirectory(Path.Combine(assets, "Levels"));
        File.WriteAllText(PathOf(assets, level), ToJson(new LevelSaveData { LevelData = item }));
    }
}
