namespace Tarvo.Providers.Http;

/// <summary>How long one request may take and how large a reply may be.</summary>
public sealed record HttpLimits(TimeSpan Timeout, long MaxBytes)
{
    /// <summary>Enough for a small JSON document on a slow line, and no more.</summary>
    public static readonly HttpLimits Default = new(TimeSpan.FromSeconds(5), 256 * 1024);
}
