using Swish.Platform.Services;

namespace Swish.Tests.Shop;

/// <summary>A web-page opener that only notes the pages asked for; the browser takes them unless <see cref="Fails"/>.</summary>
internal sealed class RecordingUrls : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Fails { get; init; }

    public bool Open(string url, Action<bool>? opened = null)
    {
        Opened.Add(url);
        opened?.Invoke(!Fails);
        return true;
    }
}
