using Tarvo.Engine.Assets;

namespace VekTarvo.Game;

/// <summary>Fetches a level file from the addressable store and parses it; checks it before anything is built.</summary>
public sealed class LevelDataLoader(CarConfig? config = null)
{
    public const int LastLevel = 260;
    const string KeyFormat = "Level{0}";

    LevelSaveData? m_Data;
    string? m_LevelHandle;

    public LevelSaveData? Data => m_Data;

    /// <summary>Loads level min(level, 260). A missing, malformed or unbuildable level fails with one error naming it.</summary>
    public async Task<LevelSaveDataItem> LoadLevelDataAsync(int level)
    {
        level = Math.Min(level, LastLevel);
        ReleaseLevelHandle();
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, KeyFormat, level);
        m_LevelHandle = key;
        string text;
        try
        {
            text = await Library.KeyedTextAsync(key);
        }
        catch (Exception error) when (error is IOException or KeyNotFoundException or UnauthorizedAccessException)
        {
            throw new LevelLoadException(key, error.Message, error);
        }
        // Parsing and checking a full level takes longer than a frame; the worker does it while the frame goes on.
        var (data, fault) = await Wait.Worker(() =>
        {
            var parsed = Parse(key, text);
            return (parsed, LevelCheck.Find(parsed, config));
        });
        if (fault is not null)
            throw new LevelLoadException(key, fault);
        m_Data = data;
        return data.LevelData!;
    }

    static LevelSaveData Parse(string key, string text)
    {
        try
        {
            return LevelJson.Parse<LevelSaveData>(text) ?? throw new LevelLoadException(key, "the file is empty");
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            throw new LevelLoadException(key, "the file is not a valid level: " + error.Message, error);
        }
    }

    public void ReleaseLevelHandle()
    {
        if (m_LevelHandle is null)
            return;
        m_Data = null;
        m_LevelHandle = null;
    }
}

/// <summary>A level that cannot be loaded or built; the message names the level and the fault.</summary>
public sealed class LevelLoadException(string level, string fault, Exception? inner = null)
    : Exception($"{level} cannot be played: {fault}.", inner)
{
    public string Level { get; } = level;
}
