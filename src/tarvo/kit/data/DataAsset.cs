using Newtonsoft.Json;
using Tarvo.Engine;
using Tarvo.Engine.Assets;

namespace Tarvo.Kit.Data;

/// <summary>
/// A shipped asset read from a JSON file keyed by field name. Each path is read once per run, so everyone who
/// asks for one path shares the same object, as with assets assigned in a scene.
/// </summary>
public abstract class DataAsset
{
    static readonly Dictionary<string, DataAsset> loaded = new(StringComparer.Ordinal);

    static DataAsset() => Runtime.OnReset(loaded.Clear);

    /// <summary>The asset's name: the last part of its path. Stored records name their files after it.</summary>
    [JsonIgnore]
    public string Name { get; set; } = "";

    /// <summary>
    /// The asset at a path without extension (as "Data/UserData"). A missing file gives an asset of the type's
    /// defaults with an error; a file that does not parse throws, naming the file.
    /// </summary>
    public static T Load<T>(string path)
        where T : DataAsset, new()
    {
        if (loaded.TryGetValue(path, out var cached))
            return (T)cached;
        var asset = Read<T>(path);
        loaded[path] = asset;
        return asset;
    }

    static T Read<T>(string path)
        where T : DataAsset, new()
    {
        var name = Path.GetFileName(path);
        var text = Library.Text(path + ".json");
        if (text is null)
        {
            Log.Error($"The asset {path} was not found.");
            return new T { Name = name };
        }
        T? asset;
        try
        {
            asset = JsonConvert.DeserializeObject<T>(text, AssetJson.Settings);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The asset {path} could not be read: {error.Message}", error);
        }
        asset ??= new T();
        asset.Name = name;
        return asset;
    }

    public override string ToString() => Name;
}
