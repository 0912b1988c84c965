using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Data;
using Tarvo.Providers.Ads;
using Tarvo.Services;
using Tarvo.Services.Ads;
using Tarvo.Services.Analytics;
using Tarvo.Services.RemoteConfig;
using VekGameKit.UI;

namespace Tarvo.Tests.Services;

/// <summary>
/// The player's record, remote configuration and the ads manager started as the game starts them, on placeholder
/// ads; a test may act between the manager's start and the network's making of the formats.
/// </summary>
public sealed class AdsRun : IDisposable
{
    public AdsRun(ServicesSettings? settings = null, Action<AdsRun>? beforeFormats = null, bool withUi = false)
    {
        Run = new ServicesRun(settings);
        Ads = new PlaceholderAds
        {
            LoadDelay = 0.1f,
            FullScreenOrder = SortOrders.FullScreenAd,
            ViewOrder = SortOrders.Banner,
        };
        ServiceProviders.Ads = Ads;
        Player = new Node("UserDataManager").AddComponent<UserDataManager>();
        Await(Player.Init());
        Await(FirebaseInitializer.Init());
        if (withUi)
        {
            UIRoot.Register();
            BannerAdContainer.Register();
            var root = Templates.Instantiate(UIRoot.Path)!;
            BannerAdContainer.Attach(root);
            Ui = root.GetComponent<BaseUIManager>()!;
            Await(Ui.Init(false));
        }
        var remote = new Node("Remote").AddComponent<VekRemoteConfig>();
        remote.Init().Forget();
        Assert.True(Run.RunUntil(() => remote.IsInitialized), "remote configuration never got ready");
        Manager = new Node("Ads").AddComponent<AdsManager>();
        Await(Manager.Init(false));
        Assert.Null(Manager.BannerAd);
        beforeFormats?.Invoke(this);
        Assert.True(
            Run.RunUntil(() => Manager.RewardedAd is not null && Manager.RewardedAd.IsReady),
            "no rewarded ad loaded"
        );
        Assert.True(Run.RunUntil(() => Manager.NextLevelAd?.IsLoaded() == true), "no interstitial loaded");
    }

    public ServicesRun Run { get; }
    public BaseUIManager? Ui { get; }
    public PlaceholderAds Ads { get; }
    public UserDataManager Player { get; }
    public AdsManager Manager { get; }
    public InterstitialAdConfig Rules => Manager.adsConfig.InterstitialAdConfig;

    public void Await(Task task)
    {
        Assert.True(Run.RunUntil(() => task.IsCompleted), "a task did not finish");
        if (task.IsFaulted)
            throw task.Exception!;
    }

    /// <summary>Runs until the full-screen ad on screen may be closed, then closes it as the player would.</summary>
    public void CloseAd()
    {
        var view = Ads.Showing!;
        Assert.True(Run.RunUntil(() => view.CanClose));
        view.CloseButton!.Click();
        Run.Host.Step(2);
    }

    public void Dispose() => Run.Dispose();
}
