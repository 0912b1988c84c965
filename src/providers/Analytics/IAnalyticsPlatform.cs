namespace Tarvo.Providers.Analytics;

/// <summary>The analytics platform: a check that it can run here, typed events, and the install's identifier.</summary>
public interface IAnalyticsPlatform
{
    /// <summary>Checks what the platform needs on this device and, where it can, sets it up.</summary>
    Task<DependencyStatus> CheckDependencies();

    void SetCollectionEnabled(bool enabled);

    /// <summary>The identifier of this install, made once and kept.</summary>
    Task<string> GetInstanceId();

    /// <summary>Logs an event; its fields are whole numbers, real numbers or text.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? fields);
}
