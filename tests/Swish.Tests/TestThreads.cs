using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Swish.Tests;

// The test classes run side by side, and many of their games paint pictures on the thread pool while others wait
// on them; a pool that grows by one thread at a time would leave a background task (a page opened, a request
// answered) queued for seconds behind them. The pool starts wide enough for every class at once.
internal static class TestThreads
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test assembly runs it as it loads, before its first test.")]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), ports);
    }
}
