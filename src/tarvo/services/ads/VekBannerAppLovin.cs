/*
 * Wraps one banner ad unit of the network, from creating its view to destroying it. Visibility
 * changes go through SetActiveBannerView, whose flag AdsManager reads to report either the
 * banner's height or 0. Each load broadcasts that height to the interface, and each paid
 * impression goes to AdReports.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Providers.Ads;
using Tarvo.Services.Analytics;

namespace Tarvo.Services.Ads;

/// <summary>The banner: made at the bottom centre and shown at once; tells the interface how tall it is.</summary>
public sealed class VekBannerAppLovin
{
    readonly IAdNetwork network = ServiceProviders.Ads;
    readonly string bannerAdUnitId;
    readonly UiRect? layoutRectRef;

    public VekBannerAppLovin(string unitId, UiRect? layoutRect)
    {
        bannerAdUnitId = unitId;
        layoutRectRef = layoutRect;
        // Handlers are attached before the view is created, so a load raised during creation is
        // still heard.
        var events = network.Events(unitId);
        events.Loaded += OnLoaded;
        events.LoadFailed += (_, _) => { };
        events.Clicked += (_, _) => { };
        events.RevenuePaid += OnRevenuePaid;
        network.SetExtraParameter(unitId, IAdNetwork.AdaptiveBanner, "true");
        network.CreateView(unitId, AdFormat.Banner);
        SetActiveBannerView(true);
    }

    public bool IsActiveBannerView { get; private set; }

    public void SetActiveBannerView(bool isShow)
    {
        network.SetViewVisible(bannerAdUnitId, isShow);
        IsActiveBannerView = isShow;
    }

    public void DestroyBanner()
    {
        network.DestroyView(bannerAdUnitId);
        IsActiveBannerView = false;
    }

    /// <summary>The adaptive banner's height for the full width, in units of the interface root.</summary>
    public float GetHeightInPixels()
    {
        var density = network.ScreenDensity;
        var widthDp = network.ScreenWidthPixels / density;
        var rootHeight = layoutRectRef.Alive() ? layoutRectRef.Height : Camera.CanvasSize.Y;
        // Goes from dp to pixels, then to a share of the screen, then to root units: 50 dp at
        // density 3 is 150 px, which on a 1920 px screen under a 1280-unit root gives 100.
        return network.AdaptiveBannerHeight(widthDp) * density / network.ScreenHeightPixels * rootHeight;
    }

    void OnLoaded(string unit, AdInfo info)
    {
        AdReports.Attribution(TenjinEventNames.ad_banner_request);
        // Asked through the manager so that a hidden banner counts as 0.
        var height = AdsManager.HasInstance ? AdsManager.Instance!.GetBannerAdHeightInPixels() : 0f;
        ListenerManager.Instance.BroadCast(ListenType.UpdateBannerViewHeight, height);
    }

    void OnRevenuePaid(string unit, AdInfo info)
    {
        AdReports.Revenue(info);
        AdReports.LevelRevenue(info);
        AdReports.Attribution(TenjinEventNames.ad_banner_revenue);
    }
}
