using Newtonsoft.Json;
using Tarvo.Engine.Assets;

namespace Tarvo.Kit.Core;

/// <summary>Reads a typed object from a JSON file or from a text asset.</summary>
public class VekJsonFileReader
{
    /// <summary>The file's text deserialised with the default settings; read and parse errors reach the caller.</summary>
    public static T Read<T>(string filePath) => Parse<T>(File.ReadAllText(filePath), filePath);

    /// <summary>The text asset at a resource path (without extension) deserialised; a missing asset fails the task.</summary>
    public static async Task<T> ReadFromResourcePath<T>(string filePath)
    {
        var text =
            await Library.TextAsync(filePath + ".json")
            ?? await Library.TextAsync(filePath + ".txt")
            ?? throw new FileNotFoundException($"No text asset is stored at {filePath}.", filePath);
        return Parse<T>(text, filePath);
    }

    static T Parse<T>(string text, string source) =>
        JsonConvert.DeserializeObject<T>(text)
        ?? throw new JsonSerializationException($"{source} holds no {typeof(T).Name}.");
}
