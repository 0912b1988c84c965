using Newtonsoft.Json;

namespace Tarvo.Engine.Storage;

/// <summary>Small key-value settings, kept in one JSON file of the data folder and written like every other file.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static Dictionary<string, object>? values;
    static readonly HashSet<string> unreadable = [];

    static Dictionary<string, object> Values => values ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The whole number stored under a key; the fallback when there is none or it is no 32-bit number.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var value) && AsDouble(value) is { } number
            ? number is >= int.MinValue and <= int.MaxValue
                ? (int)number
                : Unreadable(key, value, fallback)
            : fallback;

    /// <summary>The number stored under a key; the fallback when there is none or it is no finite 32-bit number.</summary>
    public static float GetFloat(string key, float fallback = 0) =>
        Values.TryGetValue(key, out var value) && AsDouble(value) is { } number
            ? float.IsFinite((float)number)
                ? (float)number
                : Unreadable(key, value, fallback)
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

    static double? AsDouble(object value) =>
        value switch
        {
            long whole => whole,
            int whole => whole,
            double real => real,
            float real => real,
            _ => null,
        };

    /// <summary>Says once per key that its value is out of reach, and answers the fallback.</summary>
    static T Unreadable<T>(string key, object value, T fallback)
    {
        if (unreadable.Add(key))
            Log.Error($"The preference {key} holds {value}, which cannot be read; {fallback} is used.");
        return fallback;
    }

    /// <summary>
    /// Keeps the values a setter could have stored (texts and numbers) and drops any other, so that one unreadable
    /// key takes its default and the others stay.
    /// </summary>
    static Dictionary<string, object> Kept(Dictionary<string, object> loaded)
    {
        foreach (var (key, value) in loaded.ToList())
            if (value is not (string or long or double))
            {
                loaded.Remove(key);
                Log.Error($"The preference {key} holds no text or number and is dropped; its default is used.");
            }
        return loaded;
    }

    static Dictionary<string, object> Load()
    {
        unreadable.Clear();
        foreach (var (text, source) in new[] { (Read(Files.Read), "file"), (Read(Files.ReadBackup), "backup") })
        {
            if (text is null)
                continue;
            try
            {
                var loaded = JsonConvert.DeserializeObject<Dictionary<string, object>>(text);
                if (loaded is not null)
                    return Kept(loaded);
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
