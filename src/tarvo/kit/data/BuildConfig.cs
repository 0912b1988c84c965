namespace Tarvo.Kit.Data;

/// <summary>The build's release flag: analytics and attribution report only while it is set.</summary>
public sealed class BuildConfig : DataAsset
{
    public bool isRelease = true;
}
