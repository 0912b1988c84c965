namespace Tarvo.Services.Ads;

/// <summary>The moment at which an interstitial is asked for.</summary>
public enum InterstitialAdFlow
{
    Win = 0,
    Lose = 1,
    Home = 2,
}
