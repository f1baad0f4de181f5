using Swish.Platform.Diagnostics;

namespace Swish.Platform.App;

/// <summary>Text resources shipped in the assets folder, loaded by relative name.</summary>
public sealed class Resources(string assetsDirectory, Log log)
{
    /// <summary>The folder resources are read from.</summary>
    public string Directory { get; } = Path.GetFullPath(assetsDirectory);

    /// <summary>The full path of resource <paramref name="name"/>, or null when the name leaves the assets folder.</summary>
    public string? PathOf(string name)
    {
        var full = Path.GetFullPath(Path.Combine(Directory, name));
        var inside = full.StartsWith(Directory.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : null;
    }

    /// <summary>The text of resource <paramref name="name"/>, or null (with a log line) when it is missing.</summary>
    public string? LoadText(string name)
    {
        var path = PathOf(name);
        if (path is null || !File.Exists(path))
        {
            log.Write($"Missing resource {name}");
            return null;
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot read resource {name}: {e.Message}");
            return null;
        }
    }

    /// <summary>The bytes of resource <paramref name="name"/>, or null (with a log line) when it is missing.</summary>
    public byte[]? LoadBytes(string name)
    {
        var path = PathOf(name);
        if (path is null || !File.Exists(path))
        {
            log.Write($"Missing resource {name}");
            return null;
        }

        return File.ReadAllBytes(path);
    }
}
