using System.Globalization;
using Tarvo.Engine;

namespace Tarvo.Kit.Core;

/// <summary>How <see cref="DateTimeExtensions.FormatTime"/> writes a duration.</summary>
public enum TimeFormat
{
    Standard = 10,
    Verbose = 20,
    Detailed = 30,
    Short = 40,
}

/// <summary>The date text of every saved record, and duration texts.</summary>
public static class DateTimeExtensions
{
    /// <summary>The saved date text: local date and time with the offset from universal time.</summary>
    public const string SavedFormat = "yyyy-MM-ddTHH:mm:sszzz";

    const int SecondsPerDay = 86400;
    const int SecondsPerHour = 3600;
    const int SecondsPerMinute = 60;

    /// <summary>The device's zone: the host's, so that tests and replays see one clock.</summary>
    static TimeZoneInfo Zone => Runtime.IsRunning ? Runtime.Host.Clock.LocalTimeZone : TimeZoneInfo.Local;

    /// <summary>A date as saved text, with the offset of the device's zone (a universal date gets +00:00).</summary>
    public static string VekDateTimeToString(this DateTime date)
    {
        var offset =
            date.Kind == DateTimeKind.Utc
                ? new DateTimeOffset(date, TimeSpan.Zero)
                : new DateTimeOffset(
                    DateTime.SpecifyKind(date, DateTimeKind.Unspecified),
                    Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified))
                );
        return offset.ToString(SavedFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>A saved date text read back in the device's local time; any other text gives the no-date value.</summary>
    public static DateTime VekStringToDateTime(this string? text)
    {
        if (
            string.IsNullOrEmpty(text)
            || !DateTimeOffset.TryParseExact(
                text,
                SavedFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var date
            )
        )
            return DateTime.MinValue;
        return TimeZoneInfo.ConvertTime(date, Zone).DateTime;
    }

    public static string ToTime(int time, int timeInterval, TimeFormat format) => ToTime(time * timeInterval, format);

    public static string ToTime(int totalSeconds, TimeFormat format) =>
        totalSeconds >= SecondsPerDay
            ? FormatDays(totalSeconds)
            : FormatTime(
                totalSeconds / SecondsPerHour,
                totalSeconds % SecondsPerHour / SecondsPerMinute,
                totalSeconds % SecondsPerMinute,
                format
            );

    public static string ToTime(TimeSpan span, TimeFormat format) =>
        span.TotalSeconds >= SecondsPerDay
            ? FormatDays((int)span.TotalSeconds)
            : FormatTime(span.Hours, span.Minutes, span.Seconds, format);

    public static string FormatDays(int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:0}d {1:00}h",
            seconds / SecondsPerDay,
            seconds % SecondsPerDay / SecondsPerHour
        );

    public static string FormatTime(int hours, int minutes, int seconds, TimeFormat format)
    {
        var inv = CultureInfo.InvariantCulture;
        return format switch
        {
            TimeFormat.Verbose => hours > 0
                ? string.Format(inv, "{0}h {1}m", hours, minutes)
                : string.Format(inv, "{0}m {1}s", minutes, seconds),
            TimeFormat.Detailed => hours > 0
                ? string.Format(inv, "{0}h:{1}m", hours, minutes)
                : string.Format(inv, "{0}m:{1}s", minutes, seconds),
            TimeFormat.Short => (hours > 0 ? string.Format(inv, "{0}h ", hours) : "")
                + (minutes != 0 ? string.Format(inv, "{0}m ", minutes) : "")
                + (seconds != 0 ? string.Format(inv, "{0}s", seconds) : ""),
            _ => hours > 0
                ? string.Format(inv, "{0:0}:{1:00}:{2:00}", hours, minutes, seconds)
                : string.Format(inv, "{0:0}:{1:00}", minutes, seconds),
        };
    }

    public static float ConvertTimeUnit(float amount, int sourceUnit, int targetUnit) =>
        amount * sourceUnit / targetUnit;

    /// <summary>The months of a year that have days: 12 for every valid year.</summary>
    public static int GetTotalMonths(int year) =>
        Enumerable.Range(1, 12).Count(month => DateTime.DaysInMonth(year, month) > 0);

    /// <summary>The weekday of a month's first day, Sunday 0 to Saturday 6.</summary>
    public static int GetStartDayOfMonth(int year, int month) => (int)new DateTime(year, month, 1).DayOfWeek;

    public static int GetTotalDayOfMonth(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>The greater of two; b on a tie.</summary>
    public static T Max<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) > 0 ? a : b;

    /// <summary>The lesser of two; b on a tie.</summary>
    public static T Min<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) < 0 ? a : b;
}
