/*
 * Checks how ImageLoader treats answers that arrive, arrive late or fail, without touching the
 * network. The constructor puts HeldRequests in place of the engine's web service, so a download
 * stays open until the test calls Answer. That lets a test choose the order of the answers,
 * whatever the order of the requests.
 */
using Swish.Game.Online;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;

namespace Swish.Tests.Online;

/// <summary>The picture download: the latest answer that arrived is kept, a late or failed one changes nothing.</summary>
public sealed class ImageLoaderTests : IDisposable
{
    private const string First = "https://example.com/a.png";
    private const string Second = "https://example.com/b.png";

    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false });
    private readonly HeldRequests web = new();
    private readonly ImageLoader loader;

    public ImageLoaderTests()
    {
        // Replaced before the loader is created, so the loader cannot pick up the real web
        // service.
        host.Engine.Services.Web = web;
        loader = host.Engine.CreateObject("Picture").AddComponent<ImageLoader>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePictureThatArrivedIsKeptForWhoeverAsks()
    {
        loader.LoadFromURL(First);
        Assert.True(loader.IsLoading);
        Assert.Equal([First], web.Asked.Select(a => a.Url));

        web.Answer(First, new WebResult(true, 200, "", [1, 2, 3], ""));

        Assert.False(loader.IsLoading);
        Assert.Equal([1, 2, 3], loader.Image);
        Assert.Equal(First, loader.Url);
    }

    [Fact]
    public void AnEarlierRequestThatAnswersLateIsDropped()
    {
        loader.LoadFromURL(First);
        loader.LoadFromURL(Second);
        // The newer request is answered first; the older answer then arrives with other bytes and
        // must not replace them.
        web.Answer(Second, new WebResult(true, 200, "", [2], ""));
        web.Answer(First, new WebResult(true, 200, "", [1], ""));

        Assert.Equal([2], loader.Image);
        Assert.Equal(Second, loader.Url);
    }

    [Fact]
    public void AFailedDownloadKeepsThePictureThereWas()
    {
        loader.LoadFromURL(First);
        web.Answer(First, new WebResult(true, 200, "", [7], ""));
        loader.LoadFromURL(Second);
        // A failure must end the loading state but leave the earlier bytes alone.
        web.Answer(Second, WebResult.Failed(0, "no answer within 10 s"));

        Assert.False(loader.IsLoading);
        Assert.Equal([7], loader.Image);
    }

    // Keeps each request until the test answers it.
    private sealed class HeldRequests : IWebRequests
    {
        public List<(string Url, Action<WebResult> Completed)> Asked { get; } = [];

        /// <summary>
        /// Runs the callback at once, on the test's thread. The request stays in the list, and a
        /// URL that was never asked for throws.
        /// </summary>
        public void Answer(string url, WebResult result) => Asked.First(a => a.Url == url).Completed(result);

        public void GetBytes(string url, Action<WebResult> completed) => Asked.Add((url, completed));

        public void GetText(string url, Action<WebResult> completed) => Asked.Add((url, completed));

        public void Send(WebRequest request, Action<WebResult> completed) => Asked.Add((request.Url, completed));
    }
}
