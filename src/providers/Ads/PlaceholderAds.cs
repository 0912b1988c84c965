using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;

namespace Tarvo.Providers.Ads;

/// <summary>
/// An ad network that never leaves the machine: its ads are the app's own (<see cref="HouseAds"/>), drawn in the
/// window as a network's would be. Loads take a moment, every callback is raised (revenue 0), a full-screen ad pauses
/// the app while it shows, and loads and shows can be made to fail.
/// </summary>
public sealed class PlaceholderAds : IAdNetwork
{
    public const string NetworkName = "Placeholder";

    /// <summary>How long a load takes, in real seconds.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>Seconds before an interstitial or app-open ad can be closed.</summary>
    public const float CloseAfterSeconds = 2f;

    /// <summary>Seconds a rewarded ad runs before it pays.</summary>
    public const float RewardAfterSeconds = 5f;

    /// <summary>The adaptive banner's height in density-independent units, sized to sit inside the bottom band.</summary>
    public const float BannerHeightDp = 150f;

    /// <summary>The height of a banner that is not adaptive: a standard strip, whatever the screen's width.</summary>
    public const float StandardBannerHeightDp = 135f;

    public const float MediumRectangleWidthDp = 300f;
    public const float MediumRectangleHeightDp = 250f;

    const float StartSeconds = 0.2f;

    readonly Dictionary<string, Unit> units = [];
    readonly HashSet<string> testDevices = [];
    int failLoads;
    int failShows;

    public event Action? Initialized;

    public event Action<AdInfo>? ImpressionPaid;

    public bool IsInitialized { get; private set; }

    public float LoadDelay { get; set; } = LoadSeconds;

    /// <summary>The canvas order of full-screen ads: above the game's whole interface unless told otherwise.</summary>
    public int FullScreenOrder { get; init; } = 5000;

    /// <summary>The canvas order of the banner and the medium rectangle.</summary>
    public int ViewOrder { get; init; } = 4000;

    /// <summary>The app's own ads that fill the slots, taken in turn; none leaves the slots plain.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; init; } = [];

    /// <summary>Every load fails while this is set; for tests and for trying the game without fill.</summary>
    public bool FailAllLoads { get; set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public PlaceholderAdView? Showing { get; private set; }

    public IReadOnlyCollection<string> TestDevices => testDevices;

    /// <summary>Makes the next loads fail with "no fill".</summary>
    public void FailNextLoads(int count) => failLoads += count;

    /// <summary>Makes the next shows fail to display.</summary>
    public void FailNextShows(int count) => failShows += count;

    public void SetTestDevices(IReadOnlyList<string> advertisingIds) => testDevices.UnionWith(advertisingIds);

    public void Initialize()
    {
        if (IsInitialized)
            return;
        Start().Forget();
    }

    async Task Start()
    {
        await Wait.RealSeconds(StartSeconds);
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public AdUnitEvents Events(string unit) => UnitOf(unit).Events;

    public void Load(string unit, AdFormat format)
    {
        var state = UnitOf(unit);
        state.Format = format;
        if (state.Loading || state.Loaded)
            return;
        LoadLater(unit, state).Forget();
    }

    async Task LoadLater(string unit, Unit state)
    {
        state.Loading = true;
        await Wait.RealSeconds(LoadDelay);
        state.Loading = false;
        if (state.Destroyed)
            return;
        if (FailAllLoads || failLoads > 0)
        {
            if (failLoads > 0)
                failLoads--;
            state.Events.RaiseLoadFailed(unit, new AdError(204, "No fill."));
            return;
        }
        state.Loaded = true;
        state.Events.RaiseLoaded(unit, Info(unit, state, ""));
        if (state.View.Alive() && state.Visible)
            Impression(unit, state, "");
    }

    public bool IsReady(string unit) => units.TryGetValue(unit, out var state) && state.Loaded;

    public void Show(string unit, string? placement = null)
    {
        var state = UnitOf(unit);
        var info = Info(unit, state, placement ?? "");
        if (!state.Loaded || Showing.Alive())
        {
            state.Events.RaiseDisplayFailed(unit, new AdError(-1, "The ad is not ready."), info);
            return;
        }
        state.Loaded = false;
        if (failShows > 0)
        {
            failShows--;
            state.Events.RaiseDisplayFailed(unit, new AdError(-2, "The ad could not be shown."), info);
            return;
        }
        var node = PlaceholderAdView.Make(state.Format, FullScreenOrder, NextHouseAd());
        Scenes.KeepAlive(node);
        var view = node.GetComponent<PlaceholderAdView>()!;
        Showing = view;
        view.ClickedAd += () => state.Events.RaiseClicked(unit, info);
        view.Rewarded += () => state.Events.RaiseRewardReceived(unit, info);
        view.Closed += () =>
        {
            Showing = null;
            node.Destroy();
            // The app comes back to the foreground once the ad is gone.
            Runtime.SetPause(false);
            state.Events.RaiseHidden(unit, info);
        };
        state.Events.RaiseDisplayed(unit, info);
        Impression(unit, state, placement ?? "");
        // A full-screen ad takes the foreground, as another app would.
        Runtime.SetPause(true);
    }

    int nextHouseAd;

    HouseAd? NextHouseAd() => HouseAds.Count == 0 ? null : HouseAds[nextHouseAd++ % HouseAds.Count];

    public void SetExtraParameter(string unit, string key, string value) => UnitOf(unit).Extras[key] = value;

    public void CreateView(string unit, AdFormat format)
    {
        var state = UnitOf(unit);
        if (state.View.Alive())
            return;
        state.Format = format;
        state.Destroyed = false;
        state.View =
            format == AdFormat.MediumRectangle
                ? PlaceholderAdView.MakeRectangle(ViewOrder, NextHouseAd())
                : PlaceholderAdView.MakeBanner(BannerHeight(state), ViewOrder, HouseAds);
        Scenes.KeepAlive(state.View);
        state.View.SetActive(false);
        state.View.GetComponent<PlaceholderAdView>()!.ClickedAd += () =>
            state.Events.RaiseClicked(unit, Info(unit, state, ""));
        Load(unit, format);
    }

    public void SetViewVisible(string unit, bool visible)
    {
        if (!units.TryGetValue(unit, out var state) || !state.View.Alive())
            return;
        var shown = state.Visible;
        state.Visible = visible;
        state.View.SetActive(visible);
        if (visible && !shown && state.Loaded)
            Impression(unit, state, "");
    }

    public void DestroyView(string unit)
    {
        if (!units.TryGetValue(unit, out var state))
            return;
        state.Destroyed = true;
        state.Visible = false;
        state.Loaded = false;
        if (state.View.Alive())
            state.View.Destroy();
        state.View = null;
    }

    /// <summary>The banner or medium rectangle of a unit, while it exists.</summary>
    public PlaceholderAdView? ViewOf(string unit) =>
        units.TryGetValue(unit, out var state) && state.View.Alive()
            ? state.View.GetComponent<PlaceholderAdView>()
            : null;

    /// <summary>Whether a banner or medium rectangle is on screen.</summary>
    public bool IsViewShown(string unit) =>
        units.TryGetValue(unit, out var state) && state.View.Alive() && state.Visible;

    public float AdaptiveBannerHeight(float widthDp) => BannerHeightDp;

    float BannerHeight(Unit state) =>
        state.Extras.GetValueOrDefault(IAdNetwork.AdaptiveBanner) == "true"
            ? AdaptiveBannerHeight(ScreenWidthPixels / ScreenDensity)
            : StandardBannerHeightDp;

    /// <summary>One density-independent unit is one unit of the interface layout.</summary>
    public float ScreenDensity => Camera.SurfaceHeight / Camera.CanvasSize.Y;

    public float ScreenWidthPixels => Camera.SurfaceWidth;

    public float ScreenHeightPixels => Camera.SurfaceHeight;

    void Impression(string unit, Unit state, string placement)
    {
        var info = Info(unit, state, placement);
        state.Events.RaiseRevenuePaid(unit, info);
        ImpressionPaid?.Invoke(info);
    }

    static AdInfo Info(string unit, Unit state, string placement) =>
        new(unit, FormatName(state.Format), NetworkName, placement, 0, "placeholder");

    static string FormatName(AdFormat format) =>
        format switch
        {
            AdFormat.Banner => "BANNER",
            AdFormat.Interstitial => "INTER",
            AdFormat.Rewarded => "REWARDED",
            AdFormat.AppOpen => "APPOPEN",
            _ => "MREC",
        };

    Unit UnitOf(string unit)
    {
        if (!units.TryGetValue(unit, out var state))
            units[unit] = state = new Unit();
        return state;
    }

    sealed class Unit
    {
        public AdUnitEvents Events { get; } = new();
        public Dictionary<string, string> Extras { get; } = [];
        public AdFormat Format;
        public bool Loading;
        public bool Loaded;
        public bool Visible;
        public bool Destroyed;
        public Node? View;
    }
}
