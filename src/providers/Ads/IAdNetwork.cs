namespace Tarvo.Providers.Ads;

/// <summary>
/// The ad network: started once, then per ad unit a load, a readiness test and a show for full-screen ads, and a
/// view that is made, shown, hidden and destroyed for the banner and the medium rectangle. Every callback comes
/// through the unit's events on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raised once the network has started.</summary>
    event Action? Initialized;

    /// <summary>Raised for every paid impression of any unit, after the unit's own callback.</summary>
    event Action<AdInfo>? ImpressionPaid;

    bool IsInitialized { get; }

    void SetTestDevices(IReadOnlyList<string> advertisingIds);

    void Initialize();

    AdUnitEvents Events(string unit);

    void Load(string unit, AdFormat format);

    bool IsReady(string unit);

    void Show(string unit, string? placement = null);

    /// <summary>The extra parameter that makes a banner adaptive: its height follows the screen's width.</summary>
    const string AdaptiveBanner = "adaptive_banner";

    /// <summary>Sets a named option of a unit, taken when its view is made; "true" and "false" for flags.</summary>
    void SetExtraParameter(string unit, string key, string value);

    /// <summary>Makes a banner or medium rectangle at the bottom centre; it loads by itself.</summary>
    void CreateView(string unit, AdFormat format);

    void SetViewVisible(string unit, bool visible);

    void DestroyView(string unit);

    /// <summary>The height of an adaptive banner of this width, both in density-independent units.</summary>
    float AdaptiveBannerHeight(float widthDp);

    /// <summary>Device pixels per density-independent unit.</summary>
    float ScreenDensity { get; }

    float ScreenWidthPixels { get; }

    float ScreenHeightPixels { get; }
}
