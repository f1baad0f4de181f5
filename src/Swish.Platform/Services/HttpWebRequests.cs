/*
 * Fetches http and https addresses in the background and hands each outcome to the completion
 * queue. The public methods all lead to the private Send, which checks the address and starts
 * Fetch on a pool thread. Fetch turns refusals, timeouts and network errors into a failed
 * WebResult, and Deliver logs a failure and posts the callback. Requests share one client, but
 * each has its own time limit.
 */
using System.Net.Http.Headers;
using System.Text;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Web requests over one <see cref="HttpClient"/>, with a time limit and a size limit on every answer.</summary>
/// <remarks>Only http and https addresses are fetched. Each failure is written to the log with the address.</remarks>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly HttpClient client;
    private readonly CompletionQueue completions;
    private readonly Log log;
    private readonly int maxBytes;
    private readonly TimeSpan timeout;

    /// <summary>Makes the requester; <paramref name="handler"/> replaces the network, for tests.</summary>
    public HttpWebRequests(CompletionQueue completions, Log log, TimeSpan timeout, int maxBytes, HttpMessageHandler? handler = null)
    {
        // A limit of zero or less is refused here, because it would turn every answer with a body
        // into a failure.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        this.completions = completions;
        this.log = log;
        this.maxBytes = maxBytes;
        this.timeout = timeout;

        // The limit covers the whole answer, body included, so it is a token of our own, not the client's timeout.
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = Timeout.InfiniteTimeSpan;
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Swish", "1.0"));
    }

    /// <inheritdoc/>
    public void GetText(string url, Action<WebResult> completed) => Send(new WebRequest(HttpMethod.Get, url), completed, asText: true);

    /// <inheritdoc/>
    public void GetBytes(string url, Action<WebResult> completed) => Send(new WebRequest(HttpMethod.Get, url), completed, asText: false);

    /// <inheritdoc/>
    public void Send(WebRequest request, Action<WebResult> completed) => Send(request, completed, asText: true);

    /// <inheritdoc/>
    public void Dispose() => client.Dispose();

    private void Send(WebRequest request, Action<WebResult> completed, bool asText)
    {
        // Null arguments throw at the caller, before any background work starts; later failures
        // come through the callback.
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        var url = request.Url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            // Even this immediate failure goes through Deliver, so the callback does not run
            // inside the caller's own call. Status 0 means no HTTP answer was taken.
            Deliver(url, WebResult.Failed(0, "not a web address"), completed);
            return;
        }

        _ = Task.Run(async () => Deliver(url, await Fetch(request, uri, asText).ConfigureAwait(false), completed));
    }

    private async Task<WebResult> Fetch(WebRequest request, Uri uri, bool asText)
    {
        // The clock starts here, and the same token goes to the send and to the body read, so a
        // slow body uses up what the headers left.
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using var message = new HttpRequestMessage(request.Method, uri);
            if (request.JsonBody is not null)
            {
                message.Content = new StringContent(request.JsonBody, Encoding.UTF8, "application/json");
            }

            foreach (var (name, value) in request.Headers ?? new Dictionary<string, string>())
            {
                // A name that belongs to the content, such as Content-Type, is not added here and
                // does not throw; the JSON type is set with the body above.
                message.Headers.TryAddWithoutValidation(name, value);
            }

            // Returning at the headers leaves the body unread; otherwise the client would buffer
            // it before either size check could stop it.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            // A missing length is null and compares false, so such an answer goes on to be counted
            // in ReadLimited.
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return WebResult.Failed(status, $"the answer is larger than {maxBytes} bytes");
            }

            var body = await ReadLimited(response.Content, limit.Token).ConfigureAwait(false);
            if (body is null)
            {
                return WebResult.Failed(status, $"the answer is larger than {maxBytes} bytes");
            }

            // The body was read before this test so that a refusal can carry its text, also when
            // bytes were asked for.
            if (!response.IsSuccessStatusCode)
            {
                // The body of a refusal says why, and a busy server says when to come back.
                return WebResult.Failed(status, $"HTTP status {status}") with { Text = Encoding.UTF8.GetString(body), RetryAfter = WaitAsked(response.Headers.RetryAfter) };
            }

            return asText
                ? new WebResult(true, status, Encoding.UTF8.GetString(body), [], "")
                : new WebResult(true, status, "", body, "");
        }
        catch (OperationCanceledException)
        {
            // The status is 0 even if the headers had arrived before time ran out.
            return WebResult.Failed(0, $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return WebResult.Failed(0, e.Message);
        }
    }

    /// <summary>
    /// "Retry-After: 120" gives two minutes; a date gives the time left until then, which is
    /// negative once it has passed. Without the header the result is null.
    /// </summary>
    private static TimeSpan? WaitAsked(RetryConditionHeaderValue? header) => header switch
    {
        { Delta: { } delta } => delta,
        { Date: { } date } => date - DateTimeOffset.UtcNow,
        _ => null,
    };

    /// <summary>
    /// Returns null only for a body over the limit; an empty body gives an empty array.
    /// </summary>
    private async Task<byte[]?> ReadLimited(HttpContent content, CancellationToken cancel)
    {
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer stays within the limit: with a limit of 100
            // and 90 held, 10 more bytes fit and 11 return null.
            if (body.Length + read > maxBytes)
            {
                return null;
            }

            body.Write(chunk, 0, read);
        }

        return body.ToArray();
    }

    /// <summary>
    /// The log line is written on the calling thread, often a pool thread, while the callback waits
    /// for the queue to run it.
    /// </summary>
    private void Deliver(string url, WebResult response, Action<WebResult> completed)
    {
        if (!response.Succeeded)
        {
            log.Write($"Web request to {url} failed: {response.Error}");
        }

        completions.Post(() => completed(response));
    }
}
