using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Opens only the https addresses the settings name, through xdg-open; every other address is refused.</summary>
/// <remarks>
/// The address goes to the opener as one argument, never through a shell, and must match a configured one
/// exactly: a page the game builds from outside text could otherwise launch any handler of the system.
/// </remarks>
public sealed class AllowListUrlOpener(IReadOnlyList<string> allowed, ICommandRunner runner, CompletionQueue completions, Log log) : IUrlOpener
{
    /// <summary>The system's opener of addresses.</summary>
    public const string Opener = "xdg-open";

    private static readonly TimeSpan OpenerTimeout = TimeSpan.FromSeconds(10);

    /// <inheritdoc/>
    public bool Open(string url, Action<bool>? opened = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!IsAllowed(url))
        {
            log.Write($"Refused to open {url}: not a configured https address");
            Tell(opened, false);
            return false;
        }

        // xdg-open waits for some browsers to finish starting; the game must not wait with it.
        Task.Run(() =>
        {
            var result = runner.Run(Opener, [url], null, OpenerTimeout);
            if (!result.Succeeded)
            {
                log.Write($"Cannot open {url}: {result.Failure}");
            }

            Tell(opened, result.Succeeded);
        });
        return true;
    }

    private void Tell(Action<bool>? opened, bool succeeded)
    {
        if (opened is not null)
        {
            completions.Post(() => opened(succeeded));
        }
    }

    /// <summary>True when <paramref name="url"/> is a configured address and uses https.</summary>
    public bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && allowed.Contains(url, StringComparer.Ordinal);
}
