/*
 * Serves canned HTTP replies over a raw TCP socket, so a test decides status, body, delay and size
 * for each path. The constructor starts listening and runs an accept loop in the background, which
 * hands each connection to its own task. That task reads one request, asks the Answer delegate for
 * the reply, writes it and closes the connection. Disposing cancels the token that the loop and
 * the connections share.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarvo.Headless;

/// <summary>What the test server answers: after a pause, a status and a body (or a body of this many bytes).</summary>
public sealed record Answer(
    int Status = 200,
    string Body = "",
    TimeSpan Pause = default,
    long Filler = 0,
    bool HideLength = false
);

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with what the test asks for.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Address reads the real one back once the listener
    /// has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    int requests;

    public LoopbackServer(Func<string, Answer> answer)
    {
        listener.Start();
        // Set before the accept loop starts, so the first request already finds a delegate to
        // call.
        Answer = answer;
        _ = Task.Run(Accept);
    }

    public Func<string, Answer> Answer { get; set; }

    public int Requests => Volatile.Read(ref requests);

    public Uri Address(string path) => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}");

    /// <summary>An address on loopback where nothing listens, so a connection is refused.</summary>
    public static Uri Dead(string path)
    {
        // Binds a free port only to learn its number, then releases it so that nothing is
        // listening there.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new($"http://127.0.0.1:{port}{path}");
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            var first = await reader.ReadLineAsync(stop.Token) ?? "";
            // Skips the headers up to the blank line; a request body is not read.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
            // Counted before the pause, so a client that gives up waiting is still included.
            Interlocked.Increment(ref requests);
            // "GET /a HTTP/1.1" gives "/a"; a line with fewer than two parts gives "/".
            var path = first.Split(' ') is [_, var p, ..] ? p : "/";
            var answer = Answer(path);
            if (answer.Pause > TimeSpan.Zero)
                await Task.Delay(answer.Pause, stop.Token);
            var body = Encoding.UTF8.GetBytes(answer.Body);
            var length = answer.Filler > 0 ? answer.Filler : body.Length;
            var head = $"HTTP/1.1 {answer.Status} X\r\nContent-Type: application/json\r\nConnection: close\r\n";
            // Without a length, the client learns where the body ends only from the connection
            // closing.
            head += answer.HideLength ? "\r\n" : $"Content-Length: {length}\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            if (answer.Filler > 0)
            {
                var chunk = Encoding.ASCII.GetBytes(new string(' ', 8192));
                // The last chunk is cut to fit: a Filler of 10000 goes out as 8192 and then 1808
                // bytes.
                for (long sent = 0; sent < answer.Filler; sent += chunk.Length)
                    await stream.WriteAsync(
                        chunk.AsMemory(0, (int)Math.Min(chunk.Length, answer.Filler - sent)),
                        stop.Token
                    );
            }
            else
                await stream.WriteAsync(body, stop.Token);
        }
        catch (Exception) { }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
