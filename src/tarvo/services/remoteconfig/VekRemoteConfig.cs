using Newtonsoft.Json;
using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Providers.Analytics;
using Tarvo.Providers.RemoteValues;
using Tarvo.Services.Ads;
using Tarvo.Services.Analytics;
using VekGameKit.Store;

namespace Tarvo.Services.RemoteConfig;

/// <summary>
/// Remote configuration: the game's tuning sent as defaults, a fetch and activation in the background, then the
/// assets overwritten from their keys and readiness announced once. Never holds up the start.
/// </summary>
public sealed class VekRemoteConfig : SingletonComponent<VekRemoteConfig>
{
    static VekRemoteConfig() => Runtime.OnReset(() => OnCompleteFetchData = null);

    /// <summary>Raised once, when the values are ready (fetched and activated, or given up on).</summary>
    public static event Action? OnCompleteFetchData;

    public bool IsInitialized { get; private set; }

    public AdsConfig adConfig { get; set; } = null!;

    public ShopConfig shopConfig { get; set; } = null!;

    IRemoteValues Values => ServiceProviders.RemoteValues;

    protected override void OnCreated()
    {
        base.OnCreated();
        adConfig ??= AdsConfig.Shared;
        shopConfig ??= DataAsset.Load<ShopConfig>(CONST.SHOP_CONFIG_PATH);
    }

    protected override async Task OnInited()
    {
        GetValues();
        if (FirebaseInitializer.IsInitialized || FirebaseInitializer.Checks > 0)
            // A check that already failed means ready at once on the game's own values; waiting for another
            // check would keep the ads from ever starting.
            Init(FirebaseInitializer.DependencyStatus);
        else
            FirebaseInitializer.FirebaseCheckDependenciesCallback += Init;
        await Wait.NextFrame();
    }

    public void Init(DependencyStatus dependencyStatus)
    {
        FirebaseInitializer.FirebaseCheckDependenciesCallback -= Init;
        if (dependencyStatus != DependencyStatus.Available)
        {
            OnInitializedSuccess();
            return;
        }
        var defaults = new Dictionary<string, string>();
        try
        {
            defaults[RemoteConfigKey.ad_config] = adConfig.InterstitialAdConfig.ToJson();
            defaults[RemoteConfigKey.shop_package] = shopConfig.ToJson();
        }
        catch (Exception error)
        {
            Log.Error("Remote config default value error " + error);
        }
        SetDefaultsThenFetch(defaults).Forget();
    }

    async Task SetDefaultsThenFetch(Dictionary<string, string> defaults)
    {
        try
        {
            await Values.SetDefaults(defaults);
        }
        catch (Exception error)
        {
            Log.Exception(error, "Remote config defaults were not taken");
        }
        await FetchDataAsync();
    }

    public async Task FetchDataAsync()
    {
        var fetch = Values.Fetch(TimeSpan.Zero);
        try
        {
            await fetch;
        }
        catch (Exception)
        {
            // FetchComplete reads the outcome from the task itself.
        }
        await FetchComplete(fetch);
    }

    public async Task FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled)
            Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted)
            Log.Info("Fetch encountered an error.");
        else
            Log.Info("Fetch completed successfully!");
        var info = Values.Info;
        if (info.LastFetchStatus != FetchStatus.Success)
        {
            Log.Info("Fetch failed!");
            GetValues();
            OnInitializedSuccess();
            return;
        }
        try
        {
            await Values.Activate();
        }
        catch (Exception error)
        {
            Log.Exception(error, "Remote config activation failed");
        }
        Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime:yyyy-MM-dd HH:mm:ss}).");
        GetValues();
        OnInitializedSuccess();
    }

    /// <summary>Overwrites the assets from the current values, in a fixed order; a bad value stops the pass.</summary>
    public void GetValues()
    {
        try
        {
            GetValueOverrideConfigAsset(RemoteConfigKey.ad_config, adConfig.InterstitialAdConfig);
            GetValueOverrideConfigAsset(RemoteConfigKey.shop_package, shopConfig);
        }
        catch (Exception error)
        {
            Log.Error("Remote config load data " + error.Message);
        }
    }

    public void OnInitializedSuccess()
    {
        if (IsInitialized)
            return;
        OnCompleteFetchData?.Invoke();
        IsInitialized = true;
    }

    public int GetIntValue(string key) => checked((int)Values.GetValue(key).LongValue);

    public string GetStringValue(string key) => Values.GetValue(key).Text;

    public float GetFloatValue(string key) => (float)Values.GetValue(key).DoubleValue;

    public bool GetBoolValue(string key) => Values.GetValue(key).BooleanValue;

    public T GetValue<T>(string key)
        where T : new() => JsonConvert.DeserializeObject<T>(Values.GetValue(key).Text, AssetJson.Settings) ?? new T();

    /// <summary>
    /// Overwrites the fields that the key's JSON names. The JSON is tried on a copy first, so a value that does not
    /// parse, has a wrong type or breaks the asset's rules changes nothing of it; an empty value changes nothing.
    /// Entries the asset cannot use are logged and left out, and the rest is taken.
    /// </summary>
    public void GetValueOverrideConfigAsset<T>(string key, T container)
        where T : class
    {
        var text = Values.GetValue(key).Text;
        if (string.IsNullOrWhiteSpace(text))
            return;
        var copy = JsonConvert.DeserializeObject(
            JsonConvert.SerializeObject(container, AssetJson.Settings),
            container.GetType(),
            AssetJson.Settings
        )!;
        JsonConvert.PopulateObject(text, copy, AssetJson.Settings);
        if (copy is IRemoteChecked checkedCopy)
        {
            foreach (var dropped in checkedCopy.DropUnusable())
                Log.Warning($"{key}: {dropped}");
            if (checkedCopy.Problem() is { } problem)
                throw new InvalidDataException($"{key}: {problem}");
        }
        JsonConvert.PopulateObject(text, container, AssetJson.Settings);
        (container as IRemoteChecked)?.DropUnusable();
    }
}
