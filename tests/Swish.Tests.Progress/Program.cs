using Swish.Tests.App;
using Swish.Tests.Storage;

namespace Swish.Tests;

// The test runner loads this assembly as a library; tests that must watch a process die, or compare runs in
// fresh processes, start it with `dotnet exec` and one of these verbs.
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [StoreWriterChild.Verb, var folder, var count, var batch] => StoreWriterChild.Run(folder, int.Parse(count, System.Globalization.CultureInfo.InvariantCulture), batch == StoreWriterChild.InBatch),
        [SeededRun.Verb, var mode, var seed] => SeededRun.Run(mode, seed),
        [WindowRetryChild.Verb, var folder] => WindowRetryChild.Run(folder),
        _ => 2,
    };
}
