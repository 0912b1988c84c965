using Tarvo.Engine;
using Tarvo.Engine.Storage;
using Tarvo.Providers.Ads;
using Tarvo.Providers.Analytics;
using Tarvo.Providers.Attribution;
using Tarvo.Providers.Connectivity;
using Tarvo.Providers.Http;
using Tarvo.Providers.RemoteValues;

namespace Tarvo.Services;

/// <summary>
/// The outside services the game talks to, each made on first use from the settings and the data folder. A test
/// may put its own in place before the game starts; every one is dropped at the end of a run.
/// </summary>
public static class ServiceProviders
{
    static ServicesSettings? settings;
    static IHttp? http;
    static IAnalyticsPlatform? analytics;
    static IGameServices? gameServices;
    static IAttribution? attribution;
    static IRemoteValues? remoteValues;
    static IConnectivity? connectivity;
    static IAdNetwork? ads;

    static ServiceProviders() => Runtime.OnReset(Reset);

    /// <summary>The settings in force; the "Services" section of settings.json unless a test set others.</summary>
    public static ServicesSettings Settings
    {
        get => settings ??= Kit.Data.Settings.Current.Services;
        set => settings = value;
    }

    public static HttpLimits Limits => new(TimeSpan.FromSeconds(Settings.HttpTimeoutSeconds), Settings.HttpMaxBytes);

    public static IHttp Http
    {
        // Pacing a failing host is a matter of real time, whatever clock the game runs on.
        get => http ??= new WebHttp(Limits, TimeProvider.System);
        set => http = value;
    }

    public static IAnalyticsPlatform Analytics
    {
        get => analytics ??= new LocalAnalyticsPlatform(Files.Folder, Settings.EventFileMaxBytes, Runtime.Host.Clock);
        set => analytics = value;
    }

    public static IGameServices GameServices
    {
        get => gameServices ??= new LocalGameServices(Files.Folder, Settings.EventFileMaxBytes, Runtime.Host.Clock);
        set => gameServices = value;
    }

    public static IAttribution Attribution
    {
        get => attribution ??= new LocalAttribution(Files.Folder, Settings.EventFileMaxBytes, Runtime.Host.Clock);
        set => attribution = value;
    }

    public static IRemoteValues RemoteValues
    {
        get => remoteValues ??= new JsonRemoteValues(Settings.RemoteValues, Http, Limits, Runtime.Host.Clock);
        set => remoteValues = value;
    }

    public static IConnectivity Connectivity
    {
        get => connectivity ??= new OsConnectivity();
        set => connectivity = value;
    }

    public static IAdNetwork Ads
    {
        get =>
            ads ??= new PlaceholderAds
            {
                FullScreenOrder = VekGameKit.UI.SortOrders.FullScreenAd,
                ViewOrder = VekGameKit.UI.SortOrders.Banner,
                HouseAds = Tarvo.Services.Ads.GameHouseAds.All,
            };
        set => ads = value;
    }

    static void Reset()
    {
        connectivity?.Stop();
        foreach (var owned in new object?[] { http, analytics, gameServices, attribution })
            (owned as IDisposable)?.Dispose();
        settings = null;
        http = null;
        analytics = null;
        gameServices = null;
        attribution = null;
        remoteValues = null;
        connectivity = null;
        ads = null;
    }
}
