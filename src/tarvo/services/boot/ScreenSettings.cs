using Tarvo.Engine;

namespace Tarvo.Services.Boot;

/// <summary>The screen's start-up settings: it never sleeps, and the frame rate follows the display or a default.</summary>
public sealed class ScreenSettings
{
    /// <summary>Frame rates to choose from; each value is its rate in frames per second.</summary>
    public enum AllowedFrameRates
    {
        Rate30 = 30,
        Rate60 = 60,
        Rate90 = 90,
        Rate120 = 120,
    }

    public bool setFrameRateAutomatically;

    public AllowedFrameRates defaultFrameRate = AllowedFrameRates.Rate60;

    public void Init()
    {
        Display.KeepAwake = true;
        Time.TargetFrameRate = TargetRate(setFrameRateAutomatically ? Display.RefreshRate : (0, 0));
    }

    /// <summary>The display's rate rounded to a whole number (a half to the even one), else the default.</summary>
    public int TargetRate((uint Numerator, uint Denominator) refresh) =>
        refresh is { Numerator: > 0, Denominator: > 0 }
            ? (int)Math.Round((double)refresh.Numerator / refresh.Denominator, MidpointRounding.ToEven)
            : (int)defaultFrameRate;
}
