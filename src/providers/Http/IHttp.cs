namespace Tarvo.Providers.Http;

/// <summary>Plain GET requests that never throw: every failure comes back as a reply that is not ok.</summary>
public interface IHttp
{
    Task<HttpReply> Get(Uri address, CancellationToken token = default);
}
