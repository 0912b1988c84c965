using Newtonsoft.Json;
using Tarvo.Engine;
using Tarvo.Engine.Assets;

namespace Tarvo.Kit.Data;

/// <summary>
/// The program's settings from settings.json, in named sections: beside the program first, then in the assets
/// folder. Read once per run.
/// </summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    static readonly Lock gate = new();
    static Settings? current;

    static Settings() => Runtime.OnReset(() => current = null);

    /// <summary>The values from which the stored records' key and IV are made.</summary>
    public CipherSettings Cipher { get; init; } = new();

    /// <summary>Where the outside services reach; empty addresses keep everything on this machine.</summary>
    public global::Tarvo.Services.ServicesSettings Services { get; init; } = new();

    public static Settings Current
    {
        get
        {
            lock (gate)
                return current ??= Read();
        }
    }

    /// <summary>The places looked at, in order.</summary>
    public static IEnumerable<string> Places =>
        [Path.Combine(AppContext.BaseDirectory, FileName), Library.PathOf(FileName)];

    static Settings Read()
    {
        foreach (var path in Places)
        {
            if (!File.Exists(path))
                continue;
            try
            {
                return JsonConvert.DeserializeObject<Settings>(File.ReadAllText(path)) ?? new Settings();
            }
            catch (JsonException error)
            {
                Log.Error($"The settings in {path} could not be read: {error.Message}");
            }
        }
        Log.Error($"No readable {FileName} was found beside the program or in the assets folder.");
        return new Settings();
    }
}

/// <summary>
/// The cipher's stored values: the records' key, enciphered and in Base64; the 32-character key text that
/// deciphers it; and the 16-character IV of every record file.
/// </summary>
public sealed record CipherSettings
{
    public string StoredKey { get; init; } = "";
    public string KeyText { get; init; } = "";
    public string IV { get; init; } = "";
}
