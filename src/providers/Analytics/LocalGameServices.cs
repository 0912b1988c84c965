using Tarvo.Engine.Tasks;

namespace Tarvo.Providers.Analytics;

/// <summary>
/// The game services on this machine: starting them records the environment; their analytics append custom
/// events as JSON lines to a bounded file of the data folder once collection has started.
/// </summary>
public sealed class LocalGameServices(
    string folder,
    long maxBytes = JsonLinesSink.DefaultMaxBytes,
    TimeProvider? clock = null
) : IGameServices, IDisposable
{
    public const string FileName = "analytics-services.jsonl";

    JsonLinesSink? sink;

    public string Environment { get; private set; } = "";

    public bool IsInitialized { get; private set; }

    public JsonLinesSink? Sink => sink;

    public Task Initialize(string environment) =>
        Wait.Worker(() =>
        {
            if (string.IsNullOrWhiteSpace(environment))
                throw new ArgumentException("The game services need an environment name.", nameof(environment));
            Directory.CreateDirectory(folder);
            Environment = environment;
            IsInitialized = true;
        });

    public void StartDataCollection()
    {
        if (IsInitialized)
            sink ??= new JsonLinesSink(Path.Combine(folder, FileName), maxBytes, clock);
    }

    public void RecordEvent(string name) => sink?.Write("event", name, [new("environment", Environment)]);

    public void Dispose() => sink?.Dispose();
}
