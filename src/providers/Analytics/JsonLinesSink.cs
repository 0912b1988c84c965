using System.Globalization;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json;

namespace Tarvo.Providers.Analytics;

/// <summary>
/// Appends records as JSON lines to a file, on a worker of its own so the caller never waits for the disk. The
/// file is bounded: once it would pass its size it becomes the ".1" file (replacing the older one) and a new one
/// starts, so the two never hold more than twice the bound. A full queue drops records rather than block.
/// </summary>
public sealed class JsonLinesSink : IDisposable
{
    public const long DefaultMaxBytes = 512 * 1024;
    const int QueueLength = 4096;

    readonly Channel<string> queue;
    readonly Task worker;
    readonly TimeProvider clock;
    long size;
    int dropped;
    int pending;

    public JsonLinesSink(string path, long maxBytes = DefaultMaxBytes, TimeProvider? clock = null)
    {
        Path = path;
        MaxBytes = maxBytes;
        this.clock = clock ?? TimeProvider.System;
        queue = Channel.CreateBounded<string>(
            new BoundedChannelOptions(QueueLength) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite }
        );
        worker = Task.Run(Run);
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Records that did not fit in the queue.</summary>
    public int Dropped => Volatile.Read(ref dropped);

    /// <summary>Raised on the worker when a line could not be written.</summary>
    public event Action<Exception>? Failed;

    /// <summary>Queues one record: a kind, a name and typed fields (whole numbers, real numbers, truth values, text).</summary>
    public void Write(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? fields = null)
    {
        var line = Line(kind, name, fields);
        Interlocked.Increment(ref pending);
        if (queue.Writer.TryWrite(line))
            return;
        Interlocked.Decrement(ref pending);
        Interlocked.Increment(ref dropped);
    }

    string Line(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? fields)
    {
        var text = new StringBuilder();
        using (var json = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)))
        {
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WritePropertyName(kind);
            json.WriteValue(name);
            if (fields is not null)
            {
                json.WritePropertyName("params");
                json.WriteStartObject();
                foreach (var (key, value) in fields)
                {
                    json.WritePropertyName(key);
                    WriteValue(json, value);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return text.ToString();
    }

    static void WriteValue(JsonTextWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull();
                break;
            case int or long or short or byte:
                json.WriteValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                json.WriteValue(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case bool flag:
                json.WriteValue(flag);
                break;
            default:
                json.WriteValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    async Task Run()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        size = File.Exists(Path) ? new FileInfo(Path).Length : 0;
        await foreach (var line in queue.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                Append(line + "\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Failed?.Invoke(error);
            }
            finally
            {
                Interlocked.Decrement(ref pending);
            }
        }
    }

    void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        if (size > 0 && size + bytes.Length > MaxBytes)
        {
            File.Move(Path, Path + ".1", overwrite: true);
            size = 0;
        }
        using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
            stream.Write(bytes);
        size += bytes.Length;
    }

    /// <summary>Writes what is queued and stops the worker.</summary>
    public void Dispose()
    {
        queue.Writer.TryComplete();
        worker.Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>Waits until every line queued so far is on disk; for tests and orderly shutdown.</summary>
    public async Task Flush()
    {
        while (Volatile.Read(ref pending) > 0 && !worker.IsCompleted)
            await Task.Delay(2).ConfigureAwait(false);
    }
}
