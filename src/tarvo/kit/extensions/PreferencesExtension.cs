using Tarvo.Engine.Storage;

namespace Tarvo.Kit.Extensions;

/// <summary>Switches kept in the preferences as 1 or 0.</summary>
public static class PreferencesExtension
{
    public static bool GetBool(string key, bool fallback) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
