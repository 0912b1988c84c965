using Tarvo.Engine.Storage;

namespace Tarvo.Tests;

/// <summary>
/// The data folder as a kill after each write would leave it: once a write is in place, and before the next one
/// begins, the writer's thread copies the folder. The copies outlive the run, to be started on one by one;
/// disposing deletes them.
/// </summary>
public sealed class KillPoints : IDisposable
{
    readonly string folder;
    readonly List<(string Written, string Folder)> copies = [];

    /// <summary>Copies nothing until started.</summary>
    public KillPoints(string folder) => this.folder = folder;

    /// <summary>Copies the folder after each write from now on; the writer of the run under way must be started.</summary>
    public void Start() => Files.Written += Copy;

    /// <summary>The file each write put in place, and the copy of the folder just after it, in order of writing.</summary>
    public IReadOnlyList<(string Written, string Folder)> Copies
    {
        get
        {
            lock (copies)
                return [.. copies];
        }
    }

    void Copy(string path)
    {
        var copy = Directory.CreateTempSubdirectory("tarvo-killed-").FullName;
        foreach (var file in Directory.GetFiles(folder))
            if (!file.EndsWith(".tmp", StringComparison.Ordinal) && !file.EndsWith(".lock", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        lock (copies)
            copies.Add((Path.GetFileName(path), copy));
    }

    /// <summary>Takes no more copies.</summary>
    public void Stop() => Files.Written -= Copy;

    public void Dispose()
    {
        Stop();
        foreach (var (_, copy) in Copies)
            Directory.Delete(copy, recursive: true);
    }
}
