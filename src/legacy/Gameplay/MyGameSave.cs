/*
 * Accepts typed key-value saves and loads through static overloads, without keeping any data.
 * Loads therefore give the type's default whatever was saved before, and LoadData need not come
 * first.
 */
namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's key-value save; it stores nothing and finds no key.</summary>
public class MyGameSave
{
    /// <summary>
    /// No method here sets this flag, so LoadData leaves it as it was.
    /// </summary>
    public static bool isLoaded;

    public static void LoadData() { }

    public static void ForceLoadData() { }

    public static void SaveData() { }

    public static void Save(string key, string value, bool saveImmediate) { }

    public static void Save(string key, int value, bool saveImmediate) { }

    public static void Save(string key, float value, bool saveImmediate) { }

    public static void Save(string key, bool value, bool saveImmediate) { }

    public static void Save(string key, long value, bool saveImmediate) { }

    /// <summary>
    /// Save("k", "a", true) followed by this call yields null; the out argument is overwritten, so
    /// a caller's preset fallback is lost.
    /// </summary>
    public static void Load(string key, out string? value) => value = default;

    public static void Load(string key, out int value) => value = default;

    public static void Load(string key, out float value) => value = default;

    public static void Load(string key, out bool value) => value = default;

    public static void Load(string key, out long value) => value = default;

    public static bool HasKey(string key) => default;

    public static void DeleteKey(string key) { }
}
