namespace Tarvo.Providers.Analytics;

/// <summary>The game services under one environment name, and their own event analytics.</summary>
public interface IGameServices
{
    /// <summary>Starts the services; fails when they cannot run.</summary>
    Task Initialize(string environment);

    bool IsInitialized { get; }

    void StartDataCollection();

    void RecordEvent(string name);
}
