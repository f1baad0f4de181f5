using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Swish.Tests.Desktop;

/// <summary>An Xvfb server of its own, shown to accept clients before it is handed out, stopped on disposal.</summary>
/// <remarks>
/// Other programs on this machine run their own servers: `xvfb-run -a` counts up from 99 by the lock files in /tmp,
/// and `Xvfb -displayfd` counts up from 0 by the sockets it can bind, making no lock file at all. A -displayfd server
/// that tries a number already taken removes the socket file of the one that holds it on its way to the next, and
/// a server resets whenever its last client leaves, which the game's display check before its window makes happen
/// at once. A window then found no display at ":0" while the server there still ran. So the number comes from a
/// range neither counts into, claimed by the server's own lock file (a server that finds it taken ends and the
/// next number is tried), the server never resets, and it is given out only once an X client's handshake succeeds.
/// </remarks>
internal sealed class VirtualDisplay : IDisposable
{
    public const string Server = "/usr/bin/Xvfb";

    private const int FirstNumber = 640;
    private const int Numbers = 300;
    private const int Tries = 12;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY, such as ":700".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(string screen)
    {
        var refusals = new List<string>();
        var first = Random.Shared.Next(Numbers);
        for (var i = 0; i < Tries; i++)
        {
            var number = FirstNumber + ((first + i) % Numbers);
            var start = new ProcessStartInfo(Server) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { $":{number.ToString(CultureInfo.InvariantCulture)}", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" })
            {
                start.ArgumentList.Add(argument);
            }

            var server = Process.Start(start)!;
            var said = server.StandardError.ReadToEndAsync();
            _ = server.StandardOutput.ReadToEndAsync();
            if (Accepts(server, number))
            {
                return new VirtualDisplay(server, $":{number.ToString(CultureInfo.InvariantCulture)}");
            }

            Stop(server);
            refusals.Add($":{number.ToString(CultureInfo.InvariantCulture)}: {(said.Wait(TimeSpan.FromSeconds(5)) ? said.Result.Trim() : "no answer")}");
            server.Dispose();
        }

        throw new InvalidOperationException($"no virtual display would start: {string.Join(" | ", refusals)}");
    }

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    // True once the number's lock file names this server and a client is let in; false when the server ended (the
    // number was taken) or never answered. Until the lock is its own, a socket there may be another server's.
    private static bool Accepts(Process server, int number)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until && !server.HasExited)
        {
            if (Holder(number) == server.Id && Handshake(number) is { } accepted)
            {
                return accepted;
            }

            Thread.Sleep(50);
        }

        return false;
    }

    // The process the X lock file of the number names, or 0.
    private static int Holder(int number)
    {
        try
        {
            var text = File.ReadAllText($"/tmp/.X{number.ToString(CultureInfo.InvariantCulture)}-lock").Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    // An X connection's opening: little-endian, protocol 11.0, no authorisation. The answer's first byte is 1 when
    // the client is let in. Null while nothing listens yet.
    private static bool? Handshake(int number)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 5000 };
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number.ToString(CultureInfo.InvariantCulture)}"));
            socket.Send([(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
            var answer = new byte[1];
            return socket.Receive(answer) == 1 && answer[0] == 1;
        }
        catch (SocketException)
        {
            return null;
        }
    }
}
