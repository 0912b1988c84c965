using System.Text;

namespace Tarvo.Providers.Http;

/// <summary>
/// GET over HTTP and HTTPS with a time limit on the whole exchange, a cap on the reply's size and pacing of a host
/// that keeps failing. Runs off the calling thread; the caller's context gets the reply.
/// </summary>
public sealed class WebHttp : IHttp, IDisposable
{
    readonly HttpClient client;
    readonly HttpLimits limits;
    readonly FailurePacer pacer;
    readonly TimeProvider clock;

    public WebHttp(HttpLimits? limits = null, TimeProvider? clock = null)
    {
        this.limits = limits ?? HttpLimits.Default;
        this.clock = clock ?? TimeProvider.System;
        pacer = new FailurePacer(this.clock);
        // The time limit is ours, so that the body's download counts too; redirects stay on http(s).
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public FailurePacer Pacer => pacer;

    public async Task<HttpReply> Get(Uri address, CancellationToken token = default)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            return HttpReply.Failure($"Only http and https are fetched, not {address.Scheme}.");
        var host = address.Authority;
        var pause = pacer.PauseFor(host);
        try
        {
            if (pause > TimeSpan.Zero)
                await Task.Delay(pause, clock, token).ConfigureAwait(false);
            var reply = await Send(address, token).ConfigureAwait(false);
            if (reply.Ok)
                pacer.Succeeded(host);
            else
                pacer.Failed(host);
            return reply;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return HttpReply.Failure("Cancelled.");
        }
        catch (ObjectDisposedException)
        {
            // Closed at the end of a run while the request waited out its pause: an answer, not a throw, so that a
            // task nobody is left to await fails quietly rather than in the finalizer, during a later run.
            return HttpReply.Failure("The connection was closed.");
        }
    }

    public void Reject(Uri address) => pacer.Rejected(address.Authority);

    async Task<HttpReply> Send(Uri address, CancellationToken token)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(limits.Timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                .ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return HttpReply.Failure($"HTTP {status}.", status);
            if (response.Content.Headers.ContentLength > limits.MaxBytes)
                return HttpReply.Failure($"The reply is larger than {limits.MaxBytes} bytes.", status);
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var bytes = await ReadCapped(body, limit.Token).ConfigureAwait(false);
            if (bytes is null)
                return HttpReply.Failure($"The reply is larger than {limits.MaxBytes} bytes.", status);
            return HttpReply.Success(status, Encoding.UTF8.GetString(bytes));
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return HttpReply.Failure($"No reply within {limits.Timeout.TotalSeconds:0.#} s.");
        }
        catch (HttpRequestException error)
        {
            return HttpReply.Failure(error.Message);
        }
        catch (IOException error)
        {
            return HttpReply.Failure(error.Message);
        }
    }

    /// <summary>Reads the body, or null as soon as it grows past the cap, so a huge reply is never held whole.</summary>
    async Task<byte[]?> ReadCapped(Stream body, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var read = await body.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0)
                return buffer.ToArray();
            if (buffer.Length + read > limits.MaxBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
    }

    public void Dispose() => client.Dispose();
}
