namespace Swish.Platform.Services;

/// <summary>Opens a web page in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> when it is one of the configured https addresses; false (with a log line) otherwise.</summary>
    bool Open(string url);
}
