namespace Swish.Platform.Services;

/// <summary>Opens a web page in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> when it is one of the configured https addresses; false (with a log line) otherwise.</summary>
    /// <remarks><paramref name="opened"/> tells, in a later frame, whether the browser took the page; a refused address is false too.</remarks>
    bool Open(string url, Action<bool>? opened = null);
}
