using System.Globalization;
using Tarvo.Engine;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Data;

namespace Tarvo.Kit.Core;

/// <summary>The game's number and countdown texts, and the horn of a car that drives off.</summary>
public static class Extensions
{
    const float Cents99 = 0.99f;
    const int Letters = 26;
    const float HonkMinPitch = 1f;
    const float HonkMaxPitch = 1.25f;

    /// <summary>
    /// The remaining time of offers and events: days and hours from one day up, hours and minutes from one hour
    /// up, else minutes and seconds. Exactly one day reads 01d 00h and exactly one hour 01h 00m.
    /// </summary>
    public static string ToStringCountdown(this TimeSpan span) =>
        span >= CONST.ONE_DAY_TIME_SPAN ? Countdown(0, span.Days, span.Hours)
        : span >= CONST.ONE_HOUR_TIME_SPAN ? Countdown(1, span.Hours, span.Minutes)
        : Countdown(2, span.Minutes, span.Seconds);

    // Countdowns are shown on every frame and change once a second at most; each text is made once.
    static readonly Dictionary<long, string> countdowns = [];

    static string Countdown(int kind, int first, int second)
    {
        var key = (long)kind << 48 | (long)(uint)first << 16 | (uint)(second & 0xFFFF);
        lock (countdowns)
        {
            if (countdowns.TryGetValue(key, out var text))
                return text;
            var format = kind switch
            {
                0 => "{0:00}d {1:00}h",
                1 => "{0:00}h {1:00}m",
                _ => "{0:00}m {1:00}s",
            };
            return countdowns[key] = string.Format(CultureInfo.InvariantCulture, format, first, second);
        }
    }

    /// <summary>The undiscounted price, ending in .99, that a price reduced by the multiplier stands for.</summary>
    public static float CalculateFakePrice(float value, float priceMultiplier) =>
        RoundTo99Cents(value * 100 / (100 - (priceMultiplier - 1) * 100));

    /// <summary>The whole part, toward zero, plus 0.99.</summary>
    public static float RoundTo99Cents(float value) => MathF.Truncate(value) + Cents99;

    public static string ToStringWithThousandsSeparator(this int value) =>
        value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Group separators, at most two decimals, no trailing zeros and no leading zero (0 gives "").</summary>
    public static string ToStringWithThousandsSeparator(this float value) =>
        value.ToString(CONST.FLOAT_THOUSAND_SEPARATOR_NO_TRAILING_ZEROS_FORMAT, CultureInfo.CurrentCulture);

    /// <summary>Spreadsheet column letters of a 0-based index: 0 A, 25 Z, 26 AA; a negative index gives "".</summary>
    public static string ExcelColumnIndexToName(int index)
    {
        var name = "";
        for (var n = index + 1; n > 0; n = (n - 1) / Letters)
            name = (char)('A' + (n - 1) % Letters) + name;
        return name;
    }

    /// <summary>Sounds the horn, at a pitch of its own, with the chance the game's tuning gives a car that drives off.</summary>
    public static void PlayCarHonkPeriodically(this GameConfig? config)
    {
        var roll = Chance.Value;
        if (config is not null && config.CarHonkOnMoveOdd > roll && AudioManager.HasInstance)
            AudioManager.Instance!.PlaySoundRandomizePitch(SoundType.CarClick, HonkMinPitch, HonkMaxPitch);
    }
}
