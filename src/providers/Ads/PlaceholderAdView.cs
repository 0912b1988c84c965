using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Providers.Ads;

/// <summary>
/// An ad of the local network on screen. A full-screen one can be closed once its wait is over; a rewarded one counts
/// down and pays only when it has run to its end. A banner turns to the next of the app's ads now and then. Clicking
/// the picture counts as a click on the ad.
/// </summary>
public sealed partial class PlaceholderAdView : Component
{
    public AdFormat Format { get; set; }
    public Label? Countdown { get; set; }
    public Button? CloseButton { get; set; }
    public Label? CloseText { get; set; }

    /// <summary>The close button's lip and face, red once it may be pressed and grey while it waits.</summary>
    public Image? CloseLip { get; set; }
    public Image? CloseFace { get; set; }
    public Button? Picture { get; set; }

    /// <summary>A banner's ads, its title, line, picture and colour tile, and how long each stays up.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; set; } = [];

    public Label? AdTitle { get; set; }
    public Label? AdLine { get; set; }
    public Image? AdPicture { get; set; }
    public Image? Accent { get; set; }
    public const float TurnSeconds = 8;

    /// <summary>The index of the banner's ad on show.</summary>
    public int Turn { get; private set; }

    /// <summary>The ad's own face: the card of a full-screen ad, the whole strip of a banner or rectangle.</summary>
    public UiRect? Card { get; set; }

    /// <summary>Seconds on screen, in real time: an ad runs on while the game is paused beneath it.</summary>
    public float Elapsed { get; private set; }

    public bool HasRewarded { get; private set; }

    public bool CanClose =>
        Format != AdFormat.Interstitial && Format != AdFormat.AppOpen || Elapsed >= PlaceholderAds.CloseAfterSeconds;

    public event Action? Closed;
    public event Action? Rewarded;
    public event Action? ClickedAd;

    protected override void Create()
    {
        CloseButton?.AddListener(Close);
        Picture?.AddListener(() => ClickedAd?.Invoke());
        Refresh();
    }

    protected override void Update()
    {
        var before = Elapsed;
        Elapsed += Tarvo.Engine.Time.UnscaledDeltaTime;
        if (HouseAds.Count > 1 && (int)(Elapsed / TurnSeconds) != (int)(before / TurnSeconds))
            ShowHouseAd((Turn + 1) % HouseAds.Count);
        if (Format == AdFormat.Rewarded && !HasRewarded && Elapsed >= PlaceholderAds.RewardAfterSeconds)
        {
            HasRewarded = true;
            Rewarded?.Invoke();
        }
        Refresh();
    }

    /// <summary>Closes the ad when it may be closed; a rewarded ad closed early pays nothing.</summary>
    public void Close()
    {
        if (!CanClose || IsDestroyed)
            return;
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
    }

    void Refresh()
    {
        // The button keeps its place at the card's foot while it waits, greyed, so the card never stands half empty.
        if (CloseButton is not null)
            CloseButton.Interactable = CanClose;
        if (CloseLip is not null)
            CloseLip.Color = CanClose ? Shade(CloseRed) : Shade(Waiting);
        if (CloseFace is not null)
            CloseFace.Color = CanClose ? CloseRed : Waiting;
        if (Countdown is null)
            return;
        Countdown.Text = Format switch
        {
            AdFormat.Rewarded when HasRewarded => "Reward earned! Close to collect it.",
            AdFormat.Rewarded => $"Reward in {SecondsLeft(PlaceholderAds.RewardAfterSeconds)}",
            AdFormat.Interstitial or AdFormat.AppOpen when !CanClose =>
                $"You can close this in {SecondsLeft(PlaceholderAds.CloseAfterSeconds)}",
            _ => "",
        };
        if (CloseText is not null)
            CloseText.Text = Format == AdFormat.Rewarded && !HasRewarded ? "SKIP" : "CLOSE";
    }

    void ShowHouseAd(int index)
    {
        Turn = index;
        var ad = HouseAds[index];
        if (AdTitle is not null)
            AdTitle.Text = ad.Title;
        if (AdLine is not null)
            AdLine.Text = ad.Line;
        if (AdPicture is not null)
            AdPicture.Sprite = Tarvo.Engine.Assets.Library.Sprite(ad.Picture);
        if (Accent is not null)
            Accent.Color = ad.Accent;
    }

    int SecondsLeft(float total) => (int)MathF.Ceiling(MathF.Max(0, total - Elapsed));
}
