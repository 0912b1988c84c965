using Tarvo.Engine;
using Tarvo.Kit.Data;

namespace Tarvo.Services.Ads;

/// <summary>The ads' settings: the ad units per platform, the interstitial rules and the test devices.</summary>
public sealed class AdsConfig : VekConfigAsset
{
    public const string Path = "Config/AdsConfig";

    /// <summary>The account's key; the network reads its own, so nothing here does.</summary>
    public string AppLovin_SDK_Key = "";

    public string AppLovin_OpenAdUnit_Android = "";
    public string AppLovin_BannerAdUnit_Android = "";
    public string AppLovin_InterstitialAdUnit_Android = "";
    public string AppLovin_RewardedAdUnit_Android = "";
    public string AppLovin_MRECAdUnit_Android = "";
    public string AppLovin_OpenAdUnit_IOS = "";
    public string AppLovin_BannerAdUnit_IOS = "";
    public string AppLovin_InterstitialAdUnit_IOS = "";
    public string AppLovin_RewardedAdUnit_IOS = "";
    public string AppLovin_MRECAdUnit_IOS = "";

    public InterstitialAdConfig InterstitialAdConfig = new();

    public List<string> TestAdDeviceIds = [];

    /// <summary>The asset shared by the ads manager and remote configuration.</summary>
    public static AdsConfig Shared => Load<AdsConfig>(Path);

    public override void LogToJson() => Log.Info(InterstitialAdConfig.ToJson());

    public bool CanShowOpenAdsOnStart() =>
        !UserDataManager.Instance!.IsRemoveAds && InterstitialAdConfig.show_ad_on_start;

    public bool CanShowAdsFromBackground() => true;
}
