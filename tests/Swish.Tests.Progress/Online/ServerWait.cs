using System.Diagnostics;
using Swish.Platform.Hosting;

namespace Swish.Tests.Online;

/// <summary>Steps a game until something that depends on a real server holds: its answers take real time, not game time.</summary>
internal static class ServerWait
{
    public static bool Until(HeadlessHost host, Func<bool> condition, double realSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
            {
                return false;
            }

            host.Step();
            Thread.Sleep(1);
        }

        return true;
    }
}
