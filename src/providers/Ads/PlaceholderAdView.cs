using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Providers.Ads;

/// <summary>
/// A placeholder ad on screen. A full-screen one can be closed once its wait is over; a rewarded one counts down
/// and pays only when it has run to its end. Clicking the picture counts as a click on the ad.
/// </summary>
public sealed partial class PlaceholderAdView : Component
{
    public AdFormat Format { get; set; }
    public Label? Countdown { get; set; }
    public Button? CloseButton { get; set; }
    public Label? CloseText { get; set; }
    public Button? Picture { get; set; }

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
        Elapsed += Tarvo.Engine.Time.UnscaledDeltaTime;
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
        if (CloseButton is not null)
            CloseButton.Node.SetActive(CanClose);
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
            CloseText.Text = Format == AdFormat.Rewarded && !HasRewarded ? "Skip" : "Close";
    }

    int SecondsLeft(float total) => (int)MathF.Ceiling(MathF.Max(0, total - Elapsed));
}
