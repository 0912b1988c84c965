using System.Text;
using System.Threading.Channels;

namespace Tarvo.Engine.Storage;

/// <summary>
/// Files of the player's data folder. Writes run on one worker in the order they were asked for; each goes to a
/// temporary file that is flushed and then replaces the old one, which is kept as the previous good copy.
/// </summary>
public static class Files
{
    public const string BackupExtension = ".bak";
    const string TempExtension = ".tmp";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    static Channel<(string Path, byte[]? Bytes, TaskCompletionSource Done, long Ticket)>? queue;
    static Task? worker;

    public static string Folder { get; private set; } = "";

    /// <summary>Raised on the worker thread when a write fails; the file on disk is left as it was.</summary>
    public static event Action<string, Exception>? WriteFailed;

    /// <summary>
    /// Raised on the worker thread once a write is in place and before the next begins, with the file's path: the
    /// folder then holds exactly what a process killed at that moment would leave.
    /// </summary>
    public static event Action<string>? Written;

    internal static void Start(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        queue = Channel.CreateUnbounded<(string, byte[]?, TaskCompletionSource, long)>(new() { SingleReader = true });
        worker = Task.Run(() => Run(queue.Reader));
    }

    public static string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Queues a whole-file write of text taken now; null deletes the file. Completes when it is on disk.</summary>
    public static Task Write(string name, string? text) => WriteBytes(name, text is null ? null : Utf8.GetBytes(text));

    /// <summary>Queues a whole-file write of bytes taken now; null deletes the file. Completes when it is on disk.</summary>
    public static Task WriteBytes(string name, byte[]? bytes)
    {
        var done = new TaskCompletionSource();
        // Counted before it is queued, so the worker can never finish it before it counts as begun.
        var ticket = Wait.BeginWork();
        if (queue is not null && queue.Writer.TryWrite((PathOf(name), bytes, done, ticket)))
        {
            // A failed write is logged where it fails; one that nobody awaits must not be reported again, much
            // later, when the collector finds its task.
            done.Task.ContinueWith(
                static task => _ = task.Exception,
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            return done.Task;
        }
        Wait.EndWork();
        WriteNow(PathOf(name), bytes);
        done.TrySetResult();
        return done.Task;
    }

    public static Task Delete(string name) => Write(name, null);

    /// <summary>Reads a file, or null when it does not exist. A file that cannot be read at all throws.</summary>
    public static string? Read(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public static async Task<string?> ReadAsync(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? await Wait.Worker(() => File.ReadAllText(path)) : null;
    }

    /// <summary>The previous good copy of a file, or null.</summary>
    public static string? ReadBackup(string name)
    {
        var path = PathOf(name) + BackupExtension;
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Moves a damaged file aside under a new name and returns that name; it is never deleted.</summary>
    public static string PutAside(string name)
    {
        var path = PathOf(name);
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        File.Move(path, aside, overwrite: false);
        return aside;
    }

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Reads a whole file's bytes, or null when it does not exist. A file that cannot be read at all throws.</summary>
    public static byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Reads a whole file's bytes on a worker and resumes on the main thread.</summary>
    public static Task<byte[]?> ReadBytesAsync(string name) => Wait.Worker(() => ReadBytes(name));

    /// <summary>The previous good copy of a file as bytes, or null.</summary>
    public static byte[]? ReadBackupBytes(string name) => ReadBytes(name + BackupExtension);

    /// <summary>Waits until every queued write is done.</summary>
    public static void Drain()
    {
        if (queue is null)
            return;
        queue.Writer.TryComplete();
        try
        {
            worker?.Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException error)
        {
            Log.Exception(error, "Pending writes failed");
        }
        queue = null;
        worker = null;
        WriteFailed = null;
        Written = null;
    }

    static async Task Run(ChannelReader<(string Path, byte[]? Bytes, TaskCompletionSource Done, long Ticket)> reader)
    {
        await foreach (var (path, bytes, done, ticket) in reader.ReadAllAsync())
        {
            try
            {
                WriteNow(path, bytes);
                Written?.Invoke(path);
                Wait.EndWork(ticket, () => done.TrySetResult());
            }
            // Any failure is caught, not only input-output ones: one that escaped would end the worker and leave
            // every later write waiting for ever.
            catch (Exception error)
            {
                Log.Error($"Could not write {Path.GetFileName(path)}: {error.Message}");
                WriteFailed?.Invoke(path, error);
                Wait.EndWork(
                    ticket,
                    () =>
                    {
                        done.TrySetException(error);
                        // Logged above; reading it marks it seen, so a caller that drops the task is not told twice.
                        _ = done.Task.Exception;
                    }
                );
            }
        }
    }

    /// <summary>Writes atomically: temporary file, flush to disk, keep the old file as the backup, move into place.</summary>
    public static void WriteNow(string path, string? text) => WriteNow(path, text is null ? null : Utf8.GetBytes(text));

    /// <summary>Writes bytes atomically, as <see cref="WriteNow(string, string?)"/> does text.</summary>
    public static void WriteNow(string path, byte[]? bytes)
    {
        if (bytes is null)
        {
            if (File.Exists(path))
                File.Delete(path);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + TempExtension;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
            File.Replace(temp, path, path + BackupExtension, ignoreMetadataErrors: true);
        else
            File.Move(temp, path);
    }
}
