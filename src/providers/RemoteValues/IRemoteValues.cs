namespace Tarvo.Providers.RemoteValues;

/// <summary>Remote values: in-app defaults, a fetch of the published document, and an activation that makes it current.</summary>
public interface IRemoteValues
{
    Task SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches unless a successful fetch is younger than the given age; fails when nothing could be fetched.</summary>
    Task Fetch(TimeSpan maxCacheAge);

    /// <summary>Makes the last fetched values current; true when they differ from the current ones.</summary>
    Task<bool> Activate();

    FetchInfo Info { get; }

    /// <summary>The current value of a key: activated, else the default, else empty.</summary>
    RemoteValue GetValue(string key);
}
