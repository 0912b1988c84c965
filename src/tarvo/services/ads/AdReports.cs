using Tarvo.Kit.Data;
using Tarvo.Providers.Ads;
using Tarvo.Services.Analytics;

namespace Tarvo.Services.Ads;

/// <summary>What the ad formats report to analytics and attribution; nothing when those managers are absent.</summary>
static class AdReports
{
    public static void Attribution(string eventName)
    {
        if (TenjinManager.HasInstance)
            TenjinManager.Instance!.LogEvent(eventName);
    }

    /// <summary>The three events of a paid impression, as the mediation describes it.</summary>
    public static void Revenue(AdInfo info)
    {
        if (AnalyticsManager.HasInstance)
            AnalyticsManager.Instance!.Log_AppLovin_AdRevenue(info);
    }

    /// <summary>The revenue event that carries the level being played.</summary>
    public static void LevelRevenue(AdInfo info)
    {
        if (AnalyticsManager.HasInstance)
            AnalyticsManager.Instance!.Qz_Log_Ad_Revenue(CurrentLevel, info);
    }

    public static int CurrentLevel => UserDataManager.HasInstance ? UserDataManager.Instance!.CurrentLevel : 0;
}
