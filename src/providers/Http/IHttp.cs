namespace Tarvo.Providers.Http;

/// <summary>Plain GET requests that never throw: every failure comes back as a reply that is not ok.</summary>
public interface IHttp
{
    Task<HttpReply> Get(Uri address, CancellationToken token = default);

    /// <summary>Tells that a reply could not be used (it did not parse, say), so the host is paced as if it had failed.</summary>
    void Reject(Uri address);
}
