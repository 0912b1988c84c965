/*
 * Creates one medium rectangle view for an ad unit, shows or hides it on request and reports its
 * load and revenue events. The constructor subscribes to the unit's events before it asks the
 * network for the view, and later calls address that view by the stored unit id. IsShowing holds
 * the last visibility asked for and turns false when the view is destroyed.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Providers.Ads;
using Tarvo.Services.Analytics;

namespace Tarvo.Services.Ads;

/// <summary>The medium rectangle: made at the bottom centre, hidden until asked for. The game does not make one.</summary>
public sealed class VekMRECAppLovin
{
    /// <summary>The format's fixed height in density-independent units.</summary>
    const float HeightDp = 250;

    readonly IAdNetwork network = ServiceProviders.Ads;
    readonly string MRecAdUnitId;
    readonly UiRect? layoutRectRef;

    public VekMRECAppLovin(string unitId, UiRect? layoutRect)
    {
        MRecAdUnitId = unitId;
        layoutRectRef = layoutRect;
        var events = network.Events(unitId);
        events.Loaded += (_, _) => AdReports.Attribution(TenjinEventNames.ad_native_request);
        events.LoadFailed += (_, _) => { };
        events.Clicked += (_, _) => { };
        events.RevenuePaid += OnRevenuePaid;
        network.CreateView(unitId, AdFormat.MediumRectangle);
    }

    public bool IsShowing { get; private set; }

    public void SetVisibility(bool value)
    {
        network.SetViewVisible(MRecAdUnitId, value);
        if (value)
            Log.Info("MREC ad height: " + GetHeightInPixel());
        IsShowing = value;
    }

    /// <summary>
    /// The result is in the units of the layout rect or canvas, not in device pixels: the ad's
    /// share of the screen height, times the root height. With density 3, a 2400-pixel screen and a
    /// root height of 1920, 750 / 2400 * 1920 gives 600.
    /// </summary>
    public float GetHeightInPixel()
    {
        // The canvas height stands in when there is no live layout rect.
        var rootHeight = layoutRectRef.Alive() ? layoutRectRef.Height : Camera.CanvasSize.Y;
        return network.ScreenDensity * HeightDp / network.ScreenHeightPixels * rootHeight;
    }

    public void DestroyMREC()
    {
        network.DestroyView(MRecAdUnitId);
        IsShowing = false;
    }

    void OnRevenuePaid(string unit, AdInfo info)
    {
        AdReports.Revenue(info);
        AdReports.Attribution(TenjinEventNames.ad_native_revenue);
    }
}
