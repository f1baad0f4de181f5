using System.Diagnostics;
using Swish.Desktop;
using Swish.Platform.Storage;

namespace Swish.Tests.App;

/// <summary>A child process that takes a data folder's lock and starts itself again as the window's retry does; the copy says so and plays on.</summary>
/// <remarks>Both print "starter PID" and "playing PID" on the standard output they share.</remarks>
internal static class WindowRetryChild
{
    public const string Verb = "window-retry";

    public static int Run(string folder)
    {
        WindowRetry.FollowStarter();
        using var dataLock = DataFolderLock.Take(folder);
        if (dataLock.HeldElsewhere)
        {
            Console.Out.WriteLine("held elsewhere");
            return 1;
        }

        if (WindowRetry.Attempt == 1)
        {
            Say("starter");
            new WindowRetry(Environment.CurrentDirectory, [Verb, folder], Console.Error, () => { }, dataLock).Failed("a window that did not start", again: true);
        }

        Say("playing");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    /// <summary>Starts the pair on <paramref name="folder"/> and returns the starter with both process ids, once the copy plays.</summary>
    public static (Process Starter, int StarterId, int PlayerId) Start(string folder)
    {
        var starter = TestChild.Start(Verb, folder);
        var ids = new Dictionary<string, int>();
        while (ids.Count < 2)
        {
            var line = starter.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
            if (line?.Split(' ') is not [var role, var id])
            {
                starter.Kill();
                throw new InvalidOperationException($"The window retry child said \"{line}\": {starter.StandardError.ReadToEnd()}");
            }

            ids[role] = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
        }

        return (starter, ids["starter"], ids["playing"]);
    }

    private static void Say(string role)
    {
        Console.Out.WriteLine($"{role} {Environment.ProcessId}");
        Console.Out.Flush();
    }
}
