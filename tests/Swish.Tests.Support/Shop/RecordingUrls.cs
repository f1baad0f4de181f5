using Swish.Platform.Services;

namespace Swish.Tests.Shop;

/// <summary>A web-page opener that only notes the pages asked for.</summary>
internal sealed class RecordingUrls : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
