using Tarvo.Engine.Tasks;

namespace Tarvo.Providers.Analytics;

/// <summary>
/// The analytics platform on this machine: events become JSON lines in a bounded file of the data folder. Its
/// dependency is that folder: the check writes a probe there. The instance identifier is made once and stored.
/// </summary>
public sealed class LocalAnalyticsPlatform(
    string folder,
    long maxBytes = JsonLinesSink.DefaultMaxBytes,
    TimeProvider? clock = null
) : IAnalyticsPlatform, IDisposable
{
    public const string FileName = "analytics-platform.jsonl";
    const string IdFile = "analytics-id.txt";

    JsonLinesSink? sink;
    bool collecting;

    public string Folder => folder;

    public JsonLinesSink? Sink => sink;

    // Worker work through the engine, so a windowless run waits for it and replays exactly.
    public Task<DependencyStatus> CheckDependencies() =>
        Wait.Worker(() =>
        {
            try
            {
                Directory.CreateDirectory(folder);
                var probe = Path.Combine(folder, ".analytics-probe");
                File.WriteAllText(probe, "ok");
                File.Delete(probe);
                sink ??= new JsonLinesSink(Path.Combine(folder, FileName), maxBytes, clock);
                return DependencyStatus.Available;
            }
            catch (UnauthorizedAccessException)
            {
                return DependencyStatus.NoPermission;
            }
            catch (DirectoryNotFoundException)
            {
                return DependencyStatus.Missing;
            }
            catch (IOException)
            {
                return DependencyStatus.Failed;
            }
        });

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public Task<string> GetInstanceId() =>
        Wait.Worker(() =>
        {
            var path = Path.Combine(folder, IdFile);
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } stored)
                return stored;
            var made = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, made);
            return made;
        });

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? fields)
    {
        if (!collecting || sink is null)
            return;
        sink.Write("event", name, fields?.Select(pair => new KeyValuePair<string, object?>(pair.Key, pair.Value)));
    }

    public void Dispose() => sink?.Dispose();
}
