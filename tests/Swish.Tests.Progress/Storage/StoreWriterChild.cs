using System.Diagnostics;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Tests.Storage;

/// <summary>A child process that writes to a store, says so, and then waits to be killed.</summary>
/// <remarks>With <see cref="InBatch"/> it waits inside a batch, after the batch's first write.</remarks>
internal static class StoreWriterChild
{
    public const string Verb = "store-write-and-wait";

    public const string InBatch = "in-batch";

    public const string WrittenLine = "written";

    public static int Run(string folder, int count, bool inBatch)
    {
        using var log = new Log { ToStandardError = false };
        var store = KeyValueStore.Open(Path.Combine(folder, KeyValueStore.DefaultFileName), log);
        for (var i = 0; i < count; i++)
        {
            store.SetInt($"int{i}", i * 7);
            store.SetFloat($"float{i}", i + 0.25f);
            store.SetString($"string{i}", $"value {i}");
        }

        if (inBatch)
        {
            store.Batch(() =>
            {
                store.SetInt("int0", -1);
                WaitToBeKilled();
                store.SetString("string0", "never");
            });
        }

        WaitToBeKilled();
        return 0;
    }

    /// <summary>Starts the child on <paramref name="folder"/> and returns once it reported its writes.</summary>
    public static Process Start(string folder, int count, bool inBatch = false)
    {
        var child = TestChild.Start(Verb, folder, count.ToString(System.Globalization.CultureInfo.InvariantCulture), inBatch ? InBatch : "");
        var line = child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        if (line != WrittenLine)
        {
            child.Kill();
            throw new InvalidOperationException($"The child store writer said \"{line}\": {child.StandardError.ReadToEnd()}");
        }

        return child;
    }

    private static void WaitToBeKilled()
    {
        Console.Out.WriteLine(WrittenLine);
        Console.Out.Flush();

        // Never closes the store: the parent kills this process while the connection is open.
        Thread.Sleep(Timeout.Infinite);
    }
}
