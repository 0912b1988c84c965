namespace Tarvo.Desktop;

/// <summary>
/// Holds a lock file in the data folder for the whole run, so that a second copy on the same folder stays out of it.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "tarvo.lock";

    readonly FileStream stream;

    InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>The errors that mean another process holds the file: sharing and lock violations, and "try again".</summary>
    static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), unchecked((int)0x80070021), 11, 35];

    /// <summary>
    /// Takes the folder's lock, or returns null when another copy holds it. Any other failure, such as a folder that
    /// cannot be written, is thrown.
    /// </summary>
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
        catch (IOException error) when (error.GetType() == typeof(IOException) && HeldElsewhere.Contains(error.HResult))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
