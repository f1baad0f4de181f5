/*
 * Accepts connections on a loopback port, reads one request from each, hands it to the handler and
 * writes the answer back. The constructor starts listening and launches AcceptAll, which gives
 * each connection its own Serve task; Serve relies on Read to parse the request. One cancellation
 * source ends the accept loop, the delays and the writes when the server is disposed.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Swish.Tests.Online;

/// <summary>A tiny HTTP/1.1 server on 127.0.0.1 for the game's web requests to meet: each request goes to a handler, every answer closes its connection.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly Func<LoopbackRequest, Task<LoopbackAnswer>> handler;
    private readonly CancellationTokenSource stop = new();
    private readonly Task accepting;

    public LoopbackServer(Func<LoopbackRequest, Task<LoopbackAnswer>> handler)
    {
        this.handler = handler;
        // Port 0 lets the system pick a free port, so several servers can run side by side; Url
        // reads the port actually given.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        accepting = Task.Run(AcceptAll);
    }

    public LoopbackServer(Func<LoopbackRequest, LoopbackAnswer> handler)
        : this(request => Task.FromResult(handler(request)))
    {
    }

    /// <summary>"http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Every request received so far, in order.</summary>
    public ConcurrentQueue<LoopbackRequest> Requests { get; } = new();

    public void Dispose()
    {
        // Cancelled before the listener stops, so the accept loop sees an ordinary end. The wait
        // below covers that loop only, for at most five seconds, and not the connections still
        // being served.
        stop.Cancel();
        listener.Stop();
        try
        {
            accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        stop.Dispose();
    }

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a delayed answer on one connection does not hold up the next.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                if (request is null)
                {
                    return;
                }

                // Recorded before the handler runs, so a test can see a request whose answer is
                // delayed or never sent.
                Requests.Enqueue(request);
                var answer = await handler(request);
                if (answer.Delay > TimeSpan.Zero)
                {
                    await Task.Delay(answer.Delay, stop.Token);
                }

                // Content-Length counts bytes, not characters, so the body is encoded first: "é"
                // is one character but two bytes.
                var body = Encoding.UTF8.GetBytes(answer.Body);
                var retry = answer.RetryAfterSeconds is { } seconds ? $"Retry-After: {seconds}\r\n" : "";
                var head = $"HTTP/1.1 {answer.Status} Answer\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n{retry}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private static async Task<LoopbackRequest?> Read(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var chunk = new byte[4096];
        int end;
        // A read may end anywhere, even inside the blank line, so the search is repeated over all
        // the bytes after each one.
        while ((end = HeadEnd(bytes)) < 0)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
            {
                return null;
            }

            bytes.AddRange(chunk.AsSpan(0, read));
        }

        var lines = Encoding.ASCII.GetString(bytes.GetRange(0, end).ToArray()).Split("\r\n");
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            // Splits at the first colon, so a value may contain more of them; a line without a
            // name before the colon is passed over.
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon > 0)
            {
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
        }

        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        // Skips the four bytes of the blank line. For "GET / HTTP/1.1" without headers, end is 14
        // and the body starts at 18. Body bytes that came along with the head are kept.
        var body = bytes.Skip(end + 4).ToList();
        while (body.Count < length)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
            {
                // If the client closes early, the request is still returned with the part of the
                // body that arrived.
                break;
            }

            body.AddRange(chunk.AsSpan(0, read));
        }

        return new LoopbackRequest(start[0], start.Length > 1 ? start[1] : "/", headers, Encoding.UTF8.GetString(body.ToArray()));
    }

    /// <summary>
    /// Returns the index of the first byte of the CR LF CR LF that ends the head, or -1 while it
    /// has not fully arrived.
    /// </summary>
    private static int HeadEnd(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
            {
                return i;
            }
        }

        return -1;
    }
}
