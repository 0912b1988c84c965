namespace Tarvo.Services.Ads;

/// <summary>The growing wait after failed loads of a full-screen ad: 2, 4, 8 … seconds, then 64 for every later one.</summary>
public static class AdRetry
{
    const int MaxPower = 6;

    public static float Delay(int attempt) => MathF.Pow(2, Math.Min(MaxPower, attempt));

    /// <summary>Loads again after the wait for this attempt, in real time, while the ads manager lives.</summary>
    public static async Task After(int attempt, Action load)
    {
        await Wait.RealSeconds(Delay(attempt));
        if (AdsManager.HasInstance)
            load();
    }
}
