using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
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
                return current ??= Read(Places);
        }
    }

    /// <summary>The places looked at, in order.</summary>
    public static IEnumerable<string> Places =>
        [Path.Combine(AppContext.BaseDirectory, FileName), Library.PathOf(FileName)];

    /// <summary>
    /// The shipped values, then those of the first file that reads: a section or key the file lacks keeps its
    /// shipped value. An empty or unreadable file is passed over, loudly, so the game still reads its records.
    /// </summary>
    internal static Settings Read(IEnumerable<string> places)
    {
        var settings = Shipped();
        foreach (var path in places)
        {
            if (!File.Exists(path))
                continue;
            try
            {
                var text = File.ReadAllText(path);
                if (string.IsNullOrWhiteSpace(text) || JToken.Parse(text) is not JObject)
                    throw new JsonReaderException("the file holds no settings object");
                JsonConvert.PopulateObject(text, settings);
                return settings;
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"The settings in {path} could not be read ({error.Message}); they are passed over.");
                settings = Shipped();
            }
        }
        Log.Error(
            $"No readable {FileName} was found beside the program or in the assets folder: the shipped values are used."
        );
        return settings;
    }

    /// <summary>The settings the game was built with, kept inside it.</summary>
    static Settings Shipped()
    {
        using var stream = typeof(Settings).Assembly.GetManifestResourceStream("Tarvo." + FileName)!;
        using var reader = new StreamReader(stream);
        return JsonConvert.DeserializeObject<Settings>(reader.ReadToEnd())!;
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
