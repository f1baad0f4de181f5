using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Runtime.CompilerServices;

namespace Swish.Server.Metrics;

/// <summary>
/// The server's own instruments, under the meter "Swish.Server": store latency per operation and the verification
/// queue. Requests by status come from ASP.NET Core's own meter. <c>/metrics</c> shows them in the Prometheus format.
/// </summary>
internal sealed class ServerMetrics
{
    public const string MeterName = "Swish.Server";

    private readonly Histogram<double> store;
    private readonly Histogram<double> verification;
    private readonly Meter meter;

    public ServerMetrics(IMeterFactory meters)
    {
        meter = meters.Create(MeterName);
        store = meter.CreateHistogram<double>("swish.store.duration", "s", "How long one store operation took, by operation");
        verification = meter.CreateHistogram<double>("swish.verification.duration", "s", "How long one replay took to verify, by verdict");
    }

    /// <summary>Starts timing a store operation; disposing the answer records it under the calling method's name.</summary>
    public StoreTiming TimeStore([CallerMemberName] string operation = "") => new(store, operation, Stopwatch.GetTimestamp());

    /// <summary>Records one verification and its verdict.</summary>
    public void Verified(TimeSpan took, string verdict) => verification.Record(took.TotalSeconds, new KeyValuePair<string, object?>("verdict", verdict));

    /// <summary>Publishes the verification queue's length, read whenever the metrics are collected.</summary>
    public void ObserveQueue(Func<int> waiting) => meter.CreateObservableGauge("swish.verification.queue", waiting, "{replay}", "Replays waiting for a verification worker");

    /// <summary>A store operation being timed.</summary>
    public readonly struct StoreTiming(Histogram<double> histogram, string operation, long started) : IDisposable
    {
        public void Dispose() =>
            histogram.Record(Stopwatch.GetElapsedTime(started).TotalSeconds, new KeyValuePair<string, object?>("operation", operation.Replace("Async", "", StringComparison.Ordinal)));
    }
}
