using Newtonsoft.Json;
using Tarvo.Engine;

namespace Tarvo.Kit.Data;

/// <summary>Base of the kit's configuration assets.</summary>
public abstract class VekConfigAsset : DataAsset
{
    /// <summary>The asset's JSON text, as it would be shipped.</summary>
    public virtual string ToJson() => JsonConvert.SerializeObject(this, GetType(), AssetJson.Settings);

    public virtual void LogToJson() => Log.Info(ToJson());
}
