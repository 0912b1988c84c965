using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tarvo.Kit.Core;

/// <summary>Indented JSON text and JSON files written to a folder.</summary>
public static class JsonExtensions
{
    public static string ToJson<T>(this T instance) => JsonConvert.SerializeObject(instance, Formatting.Indented);

    /// <summary>Writes the text to path/fileName.json, replacing any earlier content.</summary>
    public static void ExportJson(string jsonContent, string path, string fileName) =>
        File.WriteAllText(path + Path.DirectorySeparatorChar + fileName + ".json", jsonContent);
}

/// <summary>Names every property in lower case.</summary>
public class LowercaseContractResolver : DefaultContractResolver
{
    protected override string ResolvePropertyName(string propertyName) => propertyName.ToLowerInvariant();
}

/// <summary>Keeps every property's name as it is.</summary>
public class PascalcaseContractResolver : DefaultContractResolver
{
    protected override string ResolvePropertyName(string propertyName) => propertyName;
}
