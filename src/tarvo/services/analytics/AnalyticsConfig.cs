using Tarvo.Kit.Data;

namespace Tarvo.Services.Analytics;

/// <summary>The attribution keys per platform; empty turns attribution off.</summary>
public sealed class AnalyticsConfig : VekConfigAsset
{
    public const string Path = "Config/AnalyticsConfig";

    public string Tenjin_Android = "";
    public string Tenjin_IOS = "";

    public static AnalyticsConfig Shared => Load<AnalyticsConfig>(Path);
}
