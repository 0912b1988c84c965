namespace Tarvo.Desktop;

/// <summary>
/// Holds a lock file in the data folder for the whole run, so that a second copy on the same folder stays out of it.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "tarvo.lock";

    readonly FileStream stream;

    InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, or returns null when another copy holds it.</summary>
    public static InstanceLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            // FileShare.None is an exclusive lock on every platform (an advisory lock where the system has no other).
            var stream = new FileStream(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
