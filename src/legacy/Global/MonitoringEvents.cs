/// <summary>The earlier build's analytics facade; every log call is dropped.</summary>
public static class MonitoringEvents
{
    public static bool _isInitialized;
    public static Dictionary<string, string>? AD_NETWORK_MAP;

    public static string? AdjustId => default;
    public static double TimeSinceInstall => default;
    public static bool IsFirstRun => default;
    public static long InstallTimeStamp => default;
    public static string? AdjustExternalId => default;

    public static void Initialize() { }

    public static void SetConsent(bool consent) { }

    public static void LogAdRequest() { }

    public static void LogAdShow() { }

    public static void LogAdIsReady() { }

    public static void LogAdDisplayTime() { }

    public static void LogGameStart() { }

    public static string? AlignAdapterClassName(string adapterClassName) => default;

    public static string? MapAdNetwork(string adNetwork) => default;

    public static void LogMissionStarted(MissionStartedParams data) { }

    public static void LogMissionCompleted(MissionCompletedParams data) { }

    public static void LogMissionFailed(MissionFailedParams data) { }

    public static void LogMissionRevive(MissionReviveParams data) { }

    public static void LogLiveOpsStart(LiveOpsStartParams data) { }

    public static void LogLiveOpsFinish(LiveOpsFinishParams data) { }

    public static void LogLiveOpsMilestone(LiveOpsMilestoneParams data) { }

    public static void Log(string eventName, EventParameter[] parameters) { }

    /// <summary>One entry of an ad waterfall report.</summary>
    public struct WaterfallItem;

    /// <summary>The counters sent when a level starts.</summary>
    public struct MissionStartedParams
    {
        public int missionId;
        public int levelId;
        public int missionAttempt;
        public int totalBuses;
        public int totalCharacters;
        public int totalTiles;
        public int totalColors;
        public int coinBalance;
        public string? featureInLevel;
    }

    /// <summary>The counters sent when a level is won.</summary>
    public struct MissionCompletedParams;

    /// <summary>The counters sent when a level is lost.</summary>
    public struct MissionFailedParams;

    /// <summary>The counters sent when a lost level is continued.</summary>
    public struct MissionReviveParams;

    /// <summary>The counters sent when a live operation starts.</summary>
    public struct LiveOpsStartParams;

    /// <summary>The counters sent when a live operation ends.</summary>
    public struct LiveOpsFinishParams;

    /// <summary>The counters sent when a live operation passes a milestone.</summary>
    public struct LiveOpsMilestoneParams;

    /// <summary>One named parameter of an event; it never keeps what it is given.</summary>
    public struct EventParameter
    {
        public string? name;
        public object? value;
        public Type? valueType;

        public EventParameter(string name, object value, Type valueType)
        {
            // The arguments are dropped on purpose: nothing downstream reads a parameter any more.
            this.name = null;
            this.value = null;
            this.valueType = null;
        }

        public static EventParameter Make<T>(string name, T value) => new();
    }
}
