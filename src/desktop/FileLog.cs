using Tarvo.Engine;

namespace Tarvo.Desktop;

/// <summary>The log in the data folder: appended line by line, rolled over to one older file when it grows too big.</summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "tarvo.log";

    /// <summary>A file past this size is kept as the one older copy and a fresh file begins.</summary>
    public const long MaxBytes = 1 << 20;

    readonly string path;
    readonly long maxBytes;
    readonly Lock gate = new();
    StreamWriter? writer;

    public FileLog(string folder, long maxBytes = MaxBytes)
    {
        path = Path.Combine(folder, FileName);
        this.maxBytes = maxBytes;
        Open();
    }

    public string FilePath => path;

    /// <summary>Writes one line; called from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer is null)
                return;
            writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}");
            if (writer.BaseStream.Length >= maxBytes)
                Roll();
        }
    }

    public static string Label(LogLevel level) =>
        level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };

    void Open()
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    void Roll()
    {
        writer?.Dispose();
        File.Move(path, path + ".1", overwrite: true);
        Open();
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
