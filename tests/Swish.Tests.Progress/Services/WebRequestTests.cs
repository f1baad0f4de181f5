/*
 * Checks that HttpWebRequests turns good answers, refusals, oversized bodies, network errors and
 * timeouts into a WebResult instead of an exception. A request runs in the background, queues its
 * result in the engine's Completions, and the callback runs when the host steps. FakeHandler
 * replaces the network: each case supplies a function that plays the server. The host is created
 * anew for each case, so its log and queue hold only that case's entries.
 */
using System.Net;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;

namespace Swish.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The size limit given to the client; the error texts in Cases repeat it as 1000, so change
    /// both together.
    /// </summary>
    private const int MaxBytes = 1000;

    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    public void Dispose() => host.Dispose();

    // A refusal keeps the server's body, which says why.
    public static TheoryData<string, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>, bool, int, string, string> Cases => new()
    {
        { "ok", (_, _) => Answer(HttpStatusCode.OK, "{\"a\":1}"), true, 200, "", "{\"a\":1}" },
        { "not found", (_, _) => Answer(HttpStatusCode.NotFound, "missing"), false, 404, "HTTP status 404", "missing" },
        { "declared too large", (_, _) => Answer(HttpStatusCode.OK, new string('x', MaxBytes + 1)), false, 200, "larger than 1000 bytes", "" },
        { "streamed too large", (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new EndlessStream()) }), false, 200, "larger than 1000 bytes", "" },
        { "no network", (_, _) => throw new HttpRequestException("Name or service not known"), false, 0, "Name or service not known", "" },
        { "too slow", async (_, cancel) => { await Task.Delay(TimeSpan.FromSeconds(30), cancel); return new HttpResponseMessage(HttpStatusCode.OK); }, false, 0, "no answer within 0.2 s", "" },
    };

    /// <summary>
    /// The two oversized rows take different paths. StringContent announces its 1001 bytes in
    /// advance, while StreamContent over a stream that cannot seek has no known length, so the
    /// limit must be noticed while reading. The slow row waits 30 s unless the client's 0.2 s
    /// timeout cancels its token.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ResultsArriveOnTheEnginesFrameAndFailuresDoNotThrow(
        string name,
        Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer,
        bool succeeded,
        int status,
        string error,
        string text)
    {
        Assert.NotEmpty(name);
        // The 0.2 s timeout applies to all the rows, and the "too slow" row expects that number in
        // its error text.
        using var web = new HttpWebRequests(host.Engine.Completions, host.Engine.Log, TimeSpan.FromSeconds(0.2), MaxBytes, new FakeHandler(answer));
        WebResult? response = null;
        web.GetText("https://example.com/settings.json", r => response = r);

        // Nothing arrives between frames, whatever the background thread does meanwhile.
        Assert.True(SpinWait.SpinUntil(() => host.Engine.Completions.Count > 0, TimeSpan.FromSeconds(10)));
        // The result is already queued here, so a null response proves that queuing alone does not
        // run the callback.
        Assert.Null(response);
        host.Step();

        Assert.NotNull(response);
        Assert.Equal(succeeded, response.Succeeded);
        Assert.Equal(status, response.Status);
        // Looks for a part of the message only; the empty text of the "ok" row matches anything,
        // so that row rests on Succeeded and Status.
        Assert.Contains(error, response.Error, StringComparison.Ordinal);
        Assert.Equal(text, response.Text);
        // The log line must appear for a failure and must not appear for a success.
        Assert.Equal(!succeeded, host.Engine.Log.Lines.Any(l => l.StartsWith("Web request to https://example.com/settings.json failed: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void OnlyWebAddressesAreFetched(string url)
    {
        // Set by the handler, so it shows whether a refused address got as far as being sent.
        var called = false;
        using var web = new HttpWebRequests(host.Engine.Completions, host.Engine.Log, TimeSpan.FromSeconds(1), MaxBytes, new FakeHandler((_, _) =>
        {
            called = true;
            return Answer(HttpStatusCode.OK, "");
        }));
        WebResult? response = null;
        web.GetBytes(url, r => response = r);
        // No wait comes before this step, so the refusal has to be ready by the time GetBytes
        // returns.
        host.Step();

        Assert.False(called);
        Assert.False(response!.Succeeded);
        Assert.Equal("not a web address", response.Error);
    }

    private static Task<HttpResponseMessage> Answer(HttpStatusCode status, string body) =>
        Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });

    /// <summary>
    /// Passes the client's cancellation token on to the case, without which the slow answer could
    /// not be cut short.
    /// </summary>
    private sealed class FakeHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => answer(request, cancellationToken);
    }

    /// <summary>
    /// A body without an end or a declared length: only a reader that stops at its own limit gets
    /// away from it.
    /// </summary>
    private sealed class EndlessStream : Stream
    {
        public override bool CanRead => true;

        /// <summary>
        /// False keeps StreamContent from working out a length, so no Content-Length header gives
        /// the size away.
        /// </summary>
        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => 0; set => throw new NotSupportedException(); }

        /// <summary>
        /// Fills the whole request and never returns 0, the usual sign of a stream's end.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)'x', offset, count);
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
