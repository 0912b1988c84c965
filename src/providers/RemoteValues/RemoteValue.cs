using System.Globalization;

namespace Tarvo.Providers.RemoteValues;

/// <summary>One value as text, with the conversions a reader asks for. Missing text reads as empty, zero and false.</summary>
public readonly record struct RemoteValue(string Text)
{
    public long LongValue => long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public double DoubleValue =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public bool BooleanValue => Text.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";
}
