using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Kit.Vfx;
using Tarvo.Services.Ads;
using Tarvo.Services.Analytics;
using Tarvo.Services.Network;
using Tarvo.Services.RemoteConfig;
using VekGameKit.DailyReward;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.LevelRace;
using VekTarvo.Offer;

namespace Tarvo.Services.Boot;

/// <summary>
/// The start scene: the services' managers, the player's data, the shop, offers and events, the loading screen,
/// and the boot that drives them. The interface root, sound and effects are made beside it from their own templates.
/// </summary>
public static class BootScene
{
    public const string Name = "Start";

    /// <summary>Registers the templates and the scene, starts the internet time and loads the scene.</summary>
    public static void Start()
    {
        InternetTime.Init();
        Tarvo.UI.Notify.SaveFailureNotice.Watch();
        UIRoot.Register();
        AudioManager.Register();
        VFXManager.Register();
        ScreenLoading.Register();
        PopupNoInternet.Register();
        BannerAdContainer.Register();
        Tarvo.Shop.ShopTemplates.Register();
        Tarvo.Events.EventTemplates.Register();
        var ui = Templates.Instantiate(UIRoot.Path)!;
        BannerAdContainer.Attach(ui);
        Templates.Instantiate(AudioManager.Path);
        Templates.Instantiate(VFXManager.Path);
        Scenes.Register(Name, Build);
        Scenes.LoadAdditive(Name).Forget();
    }

    static IEnumerable<Node> Build()
    {
        // Made in this order, so every manager exists before the boot asks for it.
        var services = new Node("Services");
        // The tick of the offers' and events' countdowns.
        services.AddComponent<GameUpdater>();
        services.AddComponent<VekRemoteConfig>();
        services.AddComponent<AdsManager>();
        services.AddComponent<AnalyticsManager>();
        services.AddComponent<TenjinManager>();
        services.AddComponent<VekNetworkService>();
        services.AddComponent<UserDataManager>();
        services.AddComponent<IAPHandle>();
        services.AddComponent<ShopManager>();
        services.AddComponent<OfferController>();
        services.AddComponent<BaseDailyRewardManager>();
        services.AddComponent<EventController>();
        services.AddComponent<LevelRaceManager>();
        yield return services;

        var loading = ScreenLoading.Build();
        yield return loading;

        var boot = new Node("Boot");
        boot.AddComponent<Boot>().screenLoading = loading.GetComponent<ScreenLoading>()!;
        yield return boot;

        // The developer console lives in the start scene in every build; a release build hides its button.
        foreach (var node in CheatScene.Nodes(DataAsset.Load<BuildConfig>(BuildConfigPath)))
            yield return node;
    }

    const string BuildConfigPath = "Config/BuildConfig";
}
