using Newtonsoft.Json;
using Tarvo.Engine;

namespace Tarvo.Kit.Extensions;

/// <summary>Copies of data assets.</summary>
public static class DataAssetExtension
{
    /// <summary>A deep copy through JSON; a missing asset logs an error and yields a new empty one.</summary>
    public static T Clone<T>(this T? asset)
        where T : class, new()
    {
        if (asset is null)
        {
            Log.Error("Clone: no asset of type " + typeof(T).Name);
            return new T();
        }
        var copy = JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(asset)) ?? new T();
        Log.Info("!clone " + typeof(T).Name);
        return copy;
    }
}
