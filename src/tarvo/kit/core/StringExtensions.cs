using System.Globalization;

namespace Tarvo.Kit.Core;

/// <summary>Compact coin amounts, title case and amounts with K, M and B suffixes.</summary>
public static class StringExtensions
{
    const int Thousand = 1000;
    const int Million = 1000000;
    const int PlainLimit = 10000;

    /// <summary>The coin counters' text: up to 9999 in full, then whole thousands (K) and whole millions (M).</summary>
    public static string ToCurrencyString(this int number) =>
        number > Million - 1 ? $"{number / Million}M"
        : number < PlainLimit ? number.ToString(CultureInfo.InvariantCulture)
        : $"{number / Thousand}K";

    public static string ToTitleCase(this string text) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(text.ToLowerInvariant());

    /// <summary>A number with an optional K, M or B suffix (either case), truncated to a whole number.</summary>
    public static int ToNumber(this string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentException("Input cannot be null or empty.");
        var multiplier = char.ToUpperInvariant(text[^1]) switch
        {
            'B' => 1000000000f,
            'K' => Thousand,
            'M' => Million,
            _ => 1f,
        };
        var number = multiplier == 1f ? text : text[..^1];
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.CurrentCulture, out var value))
            throw new ArgumentException("Invalid number format.");
        return (int)(multiplier * value);
    }
}
