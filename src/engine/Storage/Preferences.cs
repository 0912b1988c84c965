using Newtonsoft.Json;

namespace Tarvo.Engine.Storage;

/// <summary>Small key-value settings, kept in one JSON file of the data folder and written like every other file.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static Dictionary<string, object>? values;

    static Dictionary<string, object> Values => values ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var value) && value is long or int or double ? Convert.ToInt32(value) : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.TryGetValue(key, out var value) && value is long or int or double or float
            ? Convert.ToSingle(value)
            : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var value) && value is string text ? text : fallback;

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetFloat(string key, float value) => Set(key, (double)value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Save();
    }

    /// <summary>Queues a write of the current values.</summary>
    public static void Save() => Files.Write(FileName, JsonConvert.SerializeObject(Values, Formatting.Indented));

    static void Set(string key, object value)
    {
        Values[key] = value;
        Save();
    }

    static Dictionary<string, object> Load()
    {
        foreach (var (text, source) in new[] { (Read(Files.Read), "file"), (Read(Files.ReadBackup), "backup") })
        {
            if (text is null)
                continue;
            try
            {
                var loaded = JsonConvert.DeserializeObject<Dictionary<string, object>>(text);
                if (loaded is not null)
                    return loaded;
            }
            catch (JsonException)
            {
                if (source == "file")
                {
                    var aside = Files.PutAside(FileName);
                    Log.Error($"The preferences could not be read and were moved to {Path.GetFileName(aside)}.");
                }
            }
        }
        return [];
    }

    static string? Read(Func<string, string?> reader)
    {
        try
        {
            return reader(FileName);
        }
        catch (IOException error)
        {
            Log.Error($"Could not read the preferences: {error.Message}");
            return null;
        }
    }

    internal static void Reset() => values = null;
}
