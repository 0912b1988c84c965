/*
 * Passes analytics events to two senders, FirebaseTrackingEvents and ServicesTrackingEvents.
 * OnCreated settles the build settings, then OnInited makes the senders and logs the session
 * count. The level and revenue methods put together a name and parameters and go through LogEvent,
 * which drops everything unless the build is a release. The first sender gets the parameters as a
 * typed list from Convert; the second records only events that have none. Until OnInited has set
 * the sender fields they are null, and events pass them by without an error.
 */
using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Providers.Ads;

namespace Tarvo.Services.Analytics;

/// <summary>
/// Sends the game's analytics events to both back ends, in release builds only: the first app sessions, the start
/// and end of each level, and the revenue of every paid ad impression.
/// </summary>
public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>
{
    public const string data_session_count_path = "data_session_count_path";

    /// <summary>Sessions past this many are not counted.</summary>
    const int CountedSessions = 7;

    public const string BuildConfigPath = "Config/BuildConfig";

    const string AdPlatform = "AppLovin";
    const string Currency = "USD";

    /// <summary>Why a level ended.</summary>
    public enum Qz_LevelEnd_Reason
    {
        /// <summary>
        /// LogEvent receives the member's name, not its number, so renaming a member changes the
        /// reported value.
        /// </summary>
        none = 0,
        win = 1,
        lose = 2,
        replay = 3,
    }

    public BuildConfig buildConfig { get; set; } = null!;

    ServicesTrackingEvents? services;
    FirebaseTrackingEvents? firebase;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A config assigned beforehand is kept; the asset is loaded only when there is none.
        // LogEvent reads it on every call, so it must be set first.
        buildConfig ??= DataAsset.Load<BuildConfig>(BuildConfigPath);
    }

    /// <summary>
    /// Makes the two senders, one after the other. A sender that cannot start is logged and left out, so analytics
    /// never stops the game from starting.
    /// </summary>
    protected override async Task OnInited()
    {
        try
        {
            var made = new ServicesTrackingEvents();
            await made.Init();
            // Stored only once Init has finished, because ServicesTrackingEvents.Log reports an
            // error until then. Events logged during the wait skip this sender.
            services = made;
        }
        catch (Exception error)
        {
            Log.Exception(error, "The game services' analytics did not start; going on without them");
        }
        try
        {
            var made = new FirebaseTrackingEvents();
            // Stored before Init, so events logged while it waits for the instance identifier
            // already go out if the dependency check has passed. A failure sets the field back to
            // null, and LogEvent then passes it by.
            firebase = made;
            await made.Init();
        }
        catch (Exception error)
        {
            firebase = null;
            Log.Exception(error, "The analytics platform's sender did not start; going on without it");
        }
        // Comes after both attempts, so that the session event can reach each sender that started.
        LogSessionCount();
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (!buildConfig.isRelease)
            return;
        firebase?.Log(eventName, parameters is null ? null : Convert(parameters));
        // This sender ignores events with parameters, so of the events built in this class only
        // the session counts are recorded there.
        services?.Log(eventName, parameters);
    }

    public void LogEvent(string eventName, string parameterName, object value) =>
        LogEvent(eventName, new Dictionary<string, object> { [parameterName] = value });

    /// <summary>Counts this start; each of the first seven is an event of its own.</summary>
    public void LogSessionCount()
    {
        var count = Preferences.GetInt(data_session_count_path, 0) + 1;
        // With 6 stored, the seventh start sends its event and stores 7; the next one computes 8
        // and returns, so the stored number stays at 7. The number also grows in builds that are
        // not releases, where LogEvent sends nothing.
        if (count > CountedSessions)
            return;
        LogEvent(EventNames.session_count + count.ToString(CultureInfo.InvariantCulture));
        Preferences.SetInt(data_session_count_path, count);
    }

    public void Qz_Log_LevelStart(int level) => LogEvent("level_start", "level", level);

    /// <summary>
    /// A win on level 5 sends the whole number 5 and the texts "True" and "win".
    /// </summary>
    public void Qz_Log_LevelEnd(int level, bool success, Qz_LevelEnd_Reason reason) =>
        LogEvent(
            "level_end",
            new Dictionary<string, object>
            {
                ["level"] = level,
                ["success"] = success.ToString(),
                ["reason"] = reason.ToString(),
            }
        );

    /// <summary>The three events of one paid impression, as the mediation reports it.</summary>
    public void Log_AppLovin_AdRevenue(AdInfo adInfo)
    {
        // Shared by the first and third events; Convert copies the entries for each send, so the
        // dictionary stays unchanged between them. The cost event in the middle has its own, with
        // the level as text and without the precision.
        var impression = new Dictionary<string, object>
        {
            [EventParameters.ad_platform] = AdPlatform,
            ["value"] = adInfo.Revenue,
            ["currency"] = Currency,
            [EventParameters.ad_format] = adInfo.Format,
            [EventParameters.ad_unit_name] = adInfo.AdUnit,
            [EventParameters.ad_source] = adInfo.Network,
            [EventParameters.precision] = adInfo.RevenuePrecision,
        };
        LogEvent(EventNames.admob_sdk, impression);
        LogEvent(
            EventNames.costcenter_ad_revenue_sdk,
            new Dictionary<string, object>
            {
                [EventParameters.level] = CurrentLevel().ToString(CultureInfo.InvariantCulture),
                [EventParameters.ad_platform] = AdPlatform,
                ["value"] = adInfo.Revenue,
                ["currency"] = Currency,
                [EventParameters.ad_format] = adInfo.Format ?? "",
                [EventParameters.ad_unit_name] = adInfo.AdUnit,
                [EventParameters.ad_source] = adInfo.Network,
            }
        );
        LogEvent(EventNames.ad_impression, impression);
    }

    /// <summary>
    /// Here the caller supplies the level, which stays a whole number, and the placement is sent
    /// along.
    /// </summary>
    public void Qz_Log_Ad_Revenue(int level, AdInfo adInfo) =>
        LogEvent(
            EventNames.costcenter_ad_revenue_sdk,
            new Dictionary<string, object>
            {
                [EventParameters.level] = level,
                [EventParameters.ad_format] = adInfo.Format,
                ["value"] = adInfo.Revenue,
                ["currency"] = Currency,
                [EventParameters.placement] = adInfo.Placement,
                [EventParameters.ad_network] = adInfo.Network,
                [EventParameters.ad_unit_name] = adInfo.AdUnit,
            }
        );

    public void Qz_Log_Resource_Source(int level, string levelMode, Item resource) { }

    public void Qz_Log_Resource_Sink(int level, string levelMode, Item item) { }

    public void Vek_Tracking_Ad_Interstitial() { }

    /// <summary>
    /// Without a UserDataManager the level is 0, so the revenue event can still be sent.
    /// </summary>
    static int CurrentLevel() => UserDataManager.HasInstance ? UserDataManager.Instance!.CurrentLevel : 0;

    /// <summary>Whole numbers stay whole, real numbers real, and everything else becomes its text.</summary>
    static List<KeyValuePair<string, object>> Convert(IReadOnlyDictionary<string, object> parameters)
    {
        // An int 5 becomes the long 5, a float 0.5 the double 0.5, true the text "True" and null
        // an empty text. A decimal falls under everything else, so 1.5m goes out as the text
        // "1.5".
        var converted = new List<KeyValuePair<string, object>>(parameters.Count);
        foreach (var (name, value) in parameters)
            converted.Add(
                new(
                    name,
                    value switch
                    {
                        int or long => System.Convert.ToInt64(value, CultureInfo.InvariantCulture),
                        float or double => System.Convert.ToDouble(value, CultureInfo.InvariantCulture),
                        _ => System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
                    }
                )
            );
        return converted;
    }
}
