using Newtonsoft.Json;
using Tarvo.Engine.Assets;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Pictures looked up by a short name: a JSON object in the assets that maps each name to a sprite path. A name
/// that is not listed gives none.
/// </summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, string> paths;

    public SpriteAtlas(Dictionary<string, string> paths) => this.paths = new(paths, StringComparer.Ordinal);

    public string Name { get; init; } = "";

    public int Count => paths.Count;

    /// <summary>The atlas listed at an asset path without extension; an empty one with an error when it is missing.</summary>
    public static SpriteAtlas Load(string path)
    {
        var text = Library.Text(path + ".json");
        if (text is null)
        {
            Log.Error($"The atlas {path} was not found.");
            return new SpriteAtlas([]) { Name = path };
        }
        var map = JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? [];
        return new SpriteAtlas(map) { Name = path };
    }

    public Sprite? GetSprite(string name) =>
        paths.TryGetValue(name, out var path) && Library.HasSprite(path) ? Library.Sprite(path) : null;
}
