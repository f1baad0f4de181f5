using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Swish.Server.Http;

/// <summary>
/// Answers a request whose path holds an encoded NUL (<c>%00</c>) with the server's usual JSON error. Kestrel
/// refuses such a path itself, before any middleware runs, with an empty 400; this looks at the request line of
/// each new connection first. Kestrel closes the connection after such a refusal, so a later request on the
/// same connection that does this still gets Kestrel's own 400.
/// </summary>
internal static class NullPathGuard
{
    /// <summary>Longer request lines are left for Kestrel to judge (it refuses them too).</summary>
    private const int MaxLine = 8 * 1024;

    /// <summary>How long a new connection may take to send its request line: Kestrel's own wait for the headers.</summary>
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(30);

    private static readonly byte[] Refusal = Encoding.ASCII.GetBytes(
        "HTTP/1.1 400 Bad Request\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: 32\r\nConnection: close\r\n\r\n{\"error\":\"the path holds a NUL\"}");

    public static ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        wait.CancelAfter(LineTimeout);
        bool nul;
        try
        {
            nul = await RequestLineHasNulAsync(connection, wait.Token);
        }
        catch (OperationCanceledException)
        {
            // Silent for too long, or gone: nothing to answer.
            connection.Abort();
            return;
        }

        if (nul)
        {
            await connection.Transport.Output.WriteAsync(Refusal, connection.ConnectionClosed);
            await connection.Transport.Output.CompleteAsync();
            return;
        }

        await next(connection);
    };

    private static async Task<bool> RequestLineHasNulAsync(ConnectionContext connection, CancellationToken cancel)
    {
        var input = connection.Transport.Input;
        while (true)
        {
            var read = await input.ReadAsync(cancel);
            var buffer = read.Buffer;
            var end = buffer.PositionOf((byte)'\n');
            if (end is null && !read.IsCompleted && buffer.Length < MaxLine)
            {
                input.AdvanceTo(buffer.Start, buffer.End);
                continue;
            }

            // Nothing is consumed: Kestrel reads the same bytes next.
            var line = Encoding.ASCII.GetString(end is { } lineEnd ? buffer.Slice(0, lineEnd) : buffer.Slice(0, Math.Min(buffer.Length, MaxLine)));
            input.AdvanceTo(buffer.Start);
            var target = line.Split(' ') is [_, var path, ..] ? path : "";
            var query = target.IndexOf('?', StringComparison.Ordinal);
            return (query < 0 ? target : target[..query]).Contains("%00", StringComparison.Ordinal);
        }
    }
}
