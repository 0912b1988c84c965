using Newtonsoft.Json;

namespace Tarvo.Kit.Data;

/// <summary>How the kit's assets and records are written as JSON: compact, keyed by field name, numbers for enumerations.</summary>
public static class AssetJson
{
    /// <summary>For reading and writing assets; lists in an object being overwritten are replaced, never appended to.</summary>
    public static readonly JsonSerializerSettings Settings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Formatting = Formatting.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };
}
