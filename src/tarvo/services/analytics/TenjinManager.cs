/*
 * Connects the game to the attribution service and passes ad events, impressions and conversion
 * values to it. OnCreated settles the two configs, then OnInited copies the key into SDK_KEY and
 * connects; later calls use that copy. Until then SDK_KEY is empty, so TenjinConnect and LogEvent
 * do nothing.
 */
using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace Tarvo.Services.Analytics;

/// <summary>
/// Install attribution: connects at start and at every return to the foreground, and in release builds sends the
/// ad events and watches the ad network's paid impressions. An empty key turns all of it off.
/// </summary>
public sealed class TenjinManager : SingletonComponent<TenjinManager>
{
    const string Store = "googleplay";

    public AnalyticsConfig analyticsConfig { get; set; } = null!;

    public BuildConfig buildConfig { get; set; } = null!;

    public string SDK_KEY { get; private set; } = "";

    protected override void OnCreated()
    {
        base.OnCreated();
        analyticsConfig ??= AnalyticsConfig.Shared;
        buildConfig ??= DataAsset.Load<BuildConfig>(AnalyticsManager.BuildConfigPath);
    }

    protected override async Task OnInited()
    {
        // The Android key goes with the Store constant: TenjinConnect passes the two together.
        SDK_KEY = analyticsConfig.Tenjin_Android;
        TenjinConnect();
        await Wait.NextFrame();
    }

    protected override void PauseChanged(bool paused)
    {
        if (!paused)
            TenjinConnect();
    }

    public void TenjinConnect()
    {
        if (string.IsNullOrEmpty(SDK_KEY))
            return;
        ServiceProviders.Attribution.Connect(SDK_KEY, Store);
    }

    public void LogEvent(string eventName, string? value = null)
    {
        // Connecting needs only a key, while events also need a release build, so a test build
        // with a key connects but sends no events.
        if (string.IsNullOrEmpty(SDK_KEY) || !buildConfig.isRelease)
            return;
        ServiceProviders.Attribution.SendEvent(SDK_KEY, eventName, string.IsNullOrEmpty(value) ? null : value);
    }

    public void SubscribeAppLovinImpressions()
    {
        if (!buildConfig.isRelease)
            return;
        // A failed subscription is logged and goes no further, so the caller carries on without
        // impression tracking.
        try
        {
            ServiceProviders.Attribution.SubscribeImpressions(SDK_KEY, ServiceProviders.Ads);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    /// <summary>
    /// This form sends no lock window and turns an empty coarse value into null; the overload below
    /// passes both as given.
    /// </summary>
    public void UpdatePostbackConversionValue(int conversionValue, string coarseValue) =>
        ServiceProviders.Attribution.UpdateConversionValue(
            SDK_KEY,
            conversionValue,
            string.IsNullOrEmpty(coarseValue) ? null : coarseValue,
            null
        );

    public void UpdatePostbackConversionValue(int conversionValue, string coarseValue, int lockWindow) =>
        ServiceProviders.Attribution.UpdateConversionValue(SDK_KEY, conversionValue, coarseValue, lockWindow);
}
