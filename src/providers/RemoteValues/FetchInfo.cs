namespace Tarvo.Providers.RemoteValues;

/// <summary>The outcome of the last fetch.</summary>
public enum FetchStatus
{
    None,
    Success,
    Failure,
}

/// <summary>What is known of the last fetch: its outcome, when it last succeeded, and why it failed.</summary>
public sealed record FetchInfo(FetchStatus LastFetchStatus, DateTimeOffset FetchTime, string Reason)
{
    public static readonly FetchInfo Never = new(FetchStatus.None, DateTimeOffset.MinValue, "");
}
