using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Services.Analytics;
using Tarvo.Services.RemoteConfig;
using Tarvo.UI.Safearea;
using VekGameKit.UI;

namespace Tarvo.Services.Ads;

/// <summary>
/// The game's one contact with the ad network: starts it once remote configuration is ready, makes one wrapper
/// per format, decides when an interstitial may show, shows and hides the banner and tells the interface its
/// height, and drops the banner when the player removes ads.
/// </summary>
public sealed class AdsManager : SingletonComponent<AdsManager>
{
    /// <summary>Test mode without ads: rewards pay at once and nothing is shown.</summary>
    public bool NoAdsTest { get; set; }

    public AdsConfig adsConfig { get; set; } = null!;

    /// <summary>The interface root whose height the banner is measured against.</summary>
    public UiRect? layoutRect { get; set; }

    InterstitialAdConfig interstitialAdCount = new();
    bool started;

    /// <summary>What was last asked of the banner's visibility, kept for a banner made later.</summary>
    bool bannerWanted = true;

    bool canSkipInterstitialAds;

    /// <summary>The device time when the app last went to the background on its own (not for an ad).</summary>
    DateTime timeGameStateChangeToBackground;

    /// <summary>While set, no interstitial is allowed.</summary>
    public bool CanSkipInterstitialAds
    {
        get => canSkipInterstitialAds;
        set => canSkipInterstitialAds = value;
    }

    public DateTime TimeGameStateChangeToBackground => timeGameStateChangeToBackground;

    /// <summary>An ad was shown, so the coming pause and resume are its own.</summary>
    public bool JustShowAd { get; private set; }

    public VekOpenAdAppLovin? OpenAd { get; private set; }
    public VekBannerAppLovin? BannerAd { get; private set; }
    public VekInterstitialAppLovin? NextLevelAd { get; private set; }
    public VekRewardedAppLovin? RewardedAd { get; private set; }

    public bool CanShowOpenAd => adsConfig.CanShowOpenAdsOnStart();

    /// <summary>The wins and losses counted since the last interstitial of each kind.</summary>
    public (int Wins, int Losses) Counters =>
        (interstitialAdCount.win_count_show_ad, interstitialAdCount.lose_count_show_ad);

    protected override void OnCreated()
    {
        base.OnCreated();
        adsConfig ??= AdsConfig.Shared;
    }

    protected override async Task OnInited()
    {
        await Wait.NextFrame();
        layoutRect ??= BaseUIManager.Current?.GetComponent<UiRect>();
        SafeAreaPanel.BannerHeight = GetBannerAdHeightInPixels;
        // Listening from here, not only once the network has started, keeps a request to hide the banner that
        // comes first from being lost.
        ListenerManager.Instance.Register(ListenType.OnSetActiveBannerAd, SetActiveBannerAd);
        if (VekRemoteConfig.HasInstance && VekRemoteConfig.Instance!.IsInitialized)
            Init();
        else
            VekRemoteConfig.OnCompleteFetchData += Init;
        await Wait.NextFrame();
    }

    protected override void Destroyed()
    {
        VekRemoteConfig.OnCompleteFetchData -= Init;
        ListenerManager.Instance.Unregister(ListenType.PurchaseRemoveAds, OnPurchaseRemoveAds);
        ListenerManager.Instance.Unregister(ListenType.OnSetActiveBannerAd, SetActiveBannerAd);
        if (started)
            ServiceProviders.Ads.Initialized -= OnSdkReady;
    }

    /// <summary>Starts the ad network; runs once.</summary>
    public void Init()
    {
        VekRemoteConfig.OnCompleteFetchData -= Init;
        if (started || IsDestroyed)
            return;
        started = true;
        interstitialAdCount = new InterstitialAdConfig();
        var network = ServiceProviders.Ads;
        network.Initialized += OnSdkReady;
        if (adsConfig.TestAdDeviceIds.Count > 0)
            network.SetTestDevices(adsConfig.TestAdDeviceIds);
        network.Initialize();
        ListenerManager.Instance.Register(ListenType.PurchaseRemoveAds, OnPurchaseRemoveAds);
        ListenerManager.Instance.Register(ListenType.OnSetActiveBannerAd, SetActiveBannerAd);
    }

    void OnSdkReady() => MakeFormats().Forget();

    /// <summary>Makes the formats once the player's record has loaded, so that a player who removed ads gets none.</summary>
    async Task MakeFormats()
    {
        await Wait.Until(() =>
            IsDestroyed || UserDataManager.HasInstance && UserDataManager.Instance!.IsInitedSingleton
        );
        if (IsDestroyed)
            return;
        if (TenjinManager.HasInstance)
            TenjinManager.Instance!.SubscribeAppLovinImpressions();
        if (!UserDataManager.Instance!.IsRemoveAds)
        {
            RequestOpenAd();
            RequestInterstitialAd();
            RequestBanner();
        }
        RequestRewardAd();
    }

    void RequestOpenAd()
    {
        if (adsConfig.AppLovin_OpenAdUnit_Android is { Length: > 0 } unit)
            OpenAd = new VekOpenAdAppLovin(unit);
    }

    void RequestInterstitialAd()
    {
        if (adsConfig.AppLovin_InterstitialAdUnit_Android is { Length: > 0 } unit)
            NextLevelAd = new VekInterstitialAppLovin(unit);
    }

    void RequestRewardAd()
    {
        if (adsConfig.AppLovin_RewardedAdUnit_Android is { Length: > 0 } unit)
            RewardedAd = new VekRewardedAppLovin(unit);
    }

    void RequestBanner()
    {
        if (adsConfig.AppLovin_BannerAdUnit_Android is not { Length: > 0 } unit)
            return;
        BannerAd = new VekBannerAppLovin(unit, layoutRect);
        if (!bannerWanted)
            BannerAd.SetActiveBannerView(false);
        ListenerManager.Instance.BroadCast(ListenType.UpdateBannerViewHeight, GetBannerAdHeightInPixels());
    }

    /// <summary>Whether an interstitial may show now; counts the wins and losses that it lets pass.</summary>
    public bool CanShowInterstitialAd(InterstitialAdFlow flow)
    {
        if (IsRemoveAds || NoAdsTest || canSkipInterstitialAds)
            return false;
        var rules = adsConfig.InterstitialAdConfig;
        var level = UserDataManager.Instance!.CurrentLevel;
        if (level < rules.ad_start_at_level)
            return false;
        if (NextLevelAd is null || !NextLevelAd.IsLoaded())
            return false;
        switch (flow)
        {
            case InterstitialAdFlow.Win:
                if (rules.win_levels_force_show_ad.Contains(level - 1))
                {
                    interstitialAdCount.win_count_show_ad = 0;
                    return true;
                }
                if (rules.win_count_show_ad == -1)
                    return false;
                if (interstitialAdCount.win_count_show_ad < rules.win_count_show_ad)
                {
                    interstitialAdCount.win_count_show_ad++;
                    return false;
                }
                interstitialAdCount.win_count_show_ad = 0;
                return true;
            case InterstitialAdFlow.Lose:
                if (rules.lose_count_show_ad == -1)
                    return false;
                var before = interstitialAdCount.lose_count_show_ad;
                if (before < rules.lose_count_show_ad)
                {
                    interstitialAdCount.lose_count_show_ad = before + 1;
                    return false;
                }
                interstitialAdCount.lose_count_show_ad = 0;
                return true;
            default:
                return true;
        }
    }

    static bool IsRemoveAds => UserDataManager.HasInstance && UserDataManager.Instance!.IsRemoveAds;

    public void WatchRewardedAds(Action rewardCallback) => RewardedAd?.WatchAd(rewardCallback);

    public float GetBannerAdHeightInPixels() =>
        BannerAd is { IsActiveBannerView: true } banner ? banner.GetHeightInPixels() : 0;

    public void SetActiveBannerView(bool value) => BannerAd?.SetActiveBannerView(value);

    public bool IsBannerViewActive() => BannerAd is { IsActiveBannerView: true };

    public void ShowOpenAds() => OpenAd?.ShowAdIfAvailable();

    public void MarkAsJustShowAd() => JustShowAd = true;

    public void OnPurchaseRemoveAds(object? data)
    {
        if (BannerAd is not null)
        {
            BannerAd.DestroyBanner();
            BannerAd = null;
        }
        ListenerManager.Instance.BroadCast(ListenType.UpdateBannerViewHeight);
    }

    public void SetActiveBannerAd(object? data)
    {
        var show = data is true;
        bannerWanted = show;
        BannerAd?.SetActiveBannerView(show);
        ToggleBannerContainer(show);
        ListenerManager.Instance.BroadCast(ListenType.UpdateBannerViewHeight);
    }

    static void ToggleBannerContainer(bool show) => BaseUIManager.Current?.ToggleBannerAdContainer(show);

    protected override void PauseChanged(bool paused) => HandleBackgroundAds(paused);

    public void HandleBackgroundAds(bool pause)
    {
        if (NoAdsTest)
            return;
        if (pause)
            HandleAppPause();
        else
            HandleAppResume();
    }

    void HandleAppPause()
    {
        if (!JustShowAd)
            timeGameStateChangeToBackground = Time.Now;
    }

    /// <summary>
    /// A resume after an ad is the ad's own. A return from the background shows nothing: an ad in the player's
    /// face on coming back is not the game we want.
    /// </summary>
    void HandleAppResume()
    {
        if (JustShowAd)
            JustShowAd = false;
    }
}
