using System.Diagnostics;
using System.Globalization;

namespace Swish.Tests.Desktop;

/// <summary>An Xvfb server on a display number it chose itself, stopped on disposal.</summary>
/// <remarks>
/// `xvfb-run -a` picks a number from the lock files in /tmp, so two started at once (other programs on this
/// machine run their own) can both take the same one: the window then loses its display, or xvfb-run's clean-up
/// fails with its own exit code. Xvfb's -displayfd takes the first free number atomically and says which.
/// </remarks>
internal sealed class VirtualDisplay : IDisposable
{
    public const string Server = "/usr/bin/Xvfb";

    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(string screen)
    {
        var start = new ProcessStartInfo(Server) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it took");
        }

        return new VirtualDisplay(server, $":{number.ToString(CultureInfo.InvariantCulture)}");
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }
}
