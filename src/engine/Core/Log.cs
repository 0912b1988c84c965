using System.Text.RegularExpressions;

namespace Tarvo.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log. Lines go to every sink; rich-text tags are removed before they do.</summary>
public static partial class Log
{
    static readonly List<Action<LogLevel, string>> sinks = [];
    static readonly Lock gate = new();

    /// <summary>Raised for every line, after the sinks, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception error, string? context = null) =>
        Write(LogLevel.Error, context is null ? error.ToString() : $"{context}: {error}");

    public static void Write(LogLevel level, string message)
    {
        var plain = StripTags(message);
        Action<LogLevel, string>[] current;
        lock (gate)
            current = [.. sinks];
        foreach (var sink in current)
        {
            try
            {
                sink(level, plain);
            }
            catch (IOException)
            {
                // A log sink that cannot write must never take the game down with it.
            }
        }
        Written?.Invoke(level, plain);
    }

    /// <summary>Removes rich-text tags such as &lt;color=red&gt; and &lt;/b&gt;.</summary>
    public static string StripTags(string text) => text.Contains('<') ? Tags().Replace(text, "") : text;

    internal static void Reset()
    {
        lock (gate)
            sinks.Clear();
        Written = null;
    }

    [GeneratedRegex(@"</?(color|b|i|s|size|u|sup|sub)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tags();
}
