using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Assets;

/// <summary>
/// Assets by path, relative to the assets folder and without extension: sprites under Sprites/, sounds under
/// Sounds/, JSON and text anywhere. Text assets keyed by name are found in the addressable folders.
/// </summary>
public static partial class Library
{
    static readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Audio.Clip?> clips = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> keyed = new(StringComparer.Ordinal);

    /// <summary>Folders searched for text assets by key.</summary>
    public static readonly string[] KeyedFolders = ["Levels", "Data", "Config"];

    public static string Root { get; set; } = "assets";

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>A sprite by its path under Sprites/ (cached); null and a logged error when it is missing.</summary>
    public static Sprite? Sprite(string path)
    {
        if (sprites.TryGetValue(path, out var cached))
            return cached;
        var file = PathOf(Path.Combine("Sprites", path + ".png"));
        Sprite? sprite = null;
        if (File.Exists(file))
        {
            var image = Decode(file);
            if (image is not null)
                sprite = new Sprite(path, image, ReadBorder(Path.ChangeExtension(file, ".json")), () => Decode(file));
        }
        if (sprite is null)
            Log.Error($"Sprite not found: {path}");
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>A picture file decoded into memory, or null when it cannot be read. Any thread may call it.</summary>
    static SKImage? Decode(string file)
    {
        // The encoded picture is let go of at once: left to the finalizer it would hold the file's bytes for long.
        using var encoded = File.Exists(file) ? SKImage.FromEncodedData(file) : null;
        return encoded?.ToRasterImage(true);
    }

    public static bool HasSprite(string path) => File.Exists(PathOf(Path.Combine("Sprites", path + ".png")));

    /// <summary>A sound by its path under Sounds/ (cached).</summary>
    public static Audio.Clip? Clip(string path)
    {
        if (clips.TryGetValue(path, out var cached))
            return cached;
        var file = PathOf(Path.Combine("Sounds", path + ".wav"));
        Audio.Clip? clip = null;
        if (File.Exists(file))
        {
            try
            {
                clip = Audio.Wav.Read(path, File.ReadAllBytes(file));
            }
            catch (InvalidDataException error)
            {
                Log.Error($"Sound {path} is not a readable WAV file: {error.Message}");
            }
        }
        else
            Log.Error($"Sound not found: {path}");
        clips[path] = clip;
        return clip;
    }

    /// <summary>The text of a file under the assets folder (path with its extension), or null.</summary>
    public static string? Text(string relativePath)
    {
        var file = PathOf(relativePath);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public static async Task<string?> TextAsync(string relativePath)
    {
        var file = PathOf(relativePath);
        return File.Exists(file) ? await ReadOnWorker(file) : null;
    }

    /// <summary>A text asset by key from the addressable store: a JSON or text file named so in a keyed folder.</summary>
    public static async Task<string> KeyedTextAsync(string key)
    {
        var path = FindKeyed(key) ?? throw new KeyNotFoundException($"No asset is stored under the key \"{key}\".");
        return await ReadOnWorker(path);
    }

    /// <summary>
    /// Reads on a counted worker, not through the platform's own asynchronous reads, whose continuations arrive when
    /// the thread pool gets to them: a windowless host would step past them and no longer replay exactly.
    /// </summary>
    static Task<string> ReadOnWorker(string path) => Tasks.Wait.Worker(() => File.ReadAllText(path));

    static string? FindKeyed(string key)
    {
        if (keyed.TryGetValue(key, out var found))
            return found;
        foreach (var folder in KeyedFolders)
        foreach (var extension in (string[])[".json", ".txt"])
        {
            var path = PathOf(Path.Combine(folder, key + extension));
            if (File.Exists(path))
                return keyed[key] = path;
        }
        return null;
    }

    /// <summary>A JSON asset by path without extension (as "Config/GameConfig"), read into a new object; null when missing.</summary>
    public static T? Json<T>(string path)
        where T : class
    {
        var text = Text(path + ".json");
        return text is null ? null : JsonConvert.DeserializeObject<T>(text);
    }

    public static string FontPath => PathOf(Path.Combine("Fonts", "LilitaOne-Regular.ttf"));

    static SKRectI ReadBorder(string file)
    {
        if (!File.Exists(file))
            return default;
        var border = JObject.Parse(File.ReadAllText(file))["border"] as JArray;
        if (border is not { Count: 4 })
            return default;
        return new SKRectI((int)border[0], (int)border[1], (int)border[2], (int)border[3]);
    }

    /// <summary>Drops every cached asset.</summary>
    public static void Unload()
    {
        sprites.Clear();
        clips.Clear();
    }

    internal static void Reset()
    {
        Unload();
        keyed.Clear();
    }
}
