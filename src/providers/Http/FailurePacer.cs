namespace Tarvo.Providers.Http;

/// <summary>
/// Spaces the requests to a host that keeps failing: after each failure in a row the next request to it waits
/// twice as long, up to a ceiling, so that a retry loop never hammers the host. A success clears the count.
/// </summary>
public sealed class FailurePacer(TimeProvider clock)
{
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan MaxPause = TimeSpan.FromSeconds(60);

    readonly Dictionary<string, (int Failures, DateTimeOffset NotBefore)> hosts = [];

    /// <summary>The failures in a row before the last success, in case that success is rejected.</summary>
    readonly Dictionary<string, int> beforeSuccess = [];
    readonly Lock gate = new();

    /// <summary>How long a request to the host must wait from now.</summary>
    public TimeSpan PauseFor(string host)
    {
        lock (gate)
        {
            if (!hosts.TryGetValue(host, out var entry))
                return TimeSpan.Zero;
            var left = entry.NotBefore - clock.GetUtcNow();
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    public void Failed(string host)
    {
        lock (gate)
        {
            beforeSuccess.Remove(host);
            Count(host, hosts.TryGetValue(host, out var entry) ? entry.Failures + 1 : 1);
        }
    }

    public void Succeeded(string host)
    {
        lock (gate)
        {
            beforeSuccess[host] = hosts.TryGetValue(host, out var entry) ? entry.Failures : 0;
            hosts.Remove(host);
        }
    }

    /// <summary>The last success was no use after all (its reply did not parse): it counts as one more failure.</summary>
    public void Rejected(string host)
    {
        lock (gate)
        {
            var before = beforeSuccess.Remove(host, out var count) ? count : 0;
            Count(host, Math.Max(before, hosts.TryGetValue(host, out var entry) ? entry.Failures : 0) + 1);
        }
    }

    void Count(string host, int failures) => hosts[host] = (failures, clock.GetUtcNow() + Pause(failures));

    /// <summary>The pause after this many failures in a row: 1, 2, 4 … seconds, at most a minute.</summary>
    public static TimeSpan Pause(int failures)
    {
        var seconds = FirstPause.TotalSeconds * Math.Pow(2, Math.Min(failures - 1, 16));
        return TimeSpan.FromSeconds(Math.Min(seconds, MaxPause.TotalSeconds));
    }
}
