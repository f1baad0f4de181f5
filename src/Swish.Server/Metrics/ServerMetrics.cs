using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Runtime.CompilerServices;
using OpenTelemetry.Metrics;

namespace Swish.Server.Metrics;

/// <summary>
/// The server's own instruments, under the meter "Swish.Server": store latency per operation and the verification
/// queue. Requests by status come from ASP.NET Core's own meter. <c>/metrics</c> shows them in the Prometheus format.
/// </summary>
internal sealed class ServerMetrics
{
    public const string MeterName = "Swish.Server";

    // In seconds. Left to the exporter, a histogram gets buckets sized for milliseconds (5 to 10,000), and every
    // store call and every replay would fall in the first.
    private static readonly double[] StoreBounds = [0.0005, 0.001, 0.0025, 0.005, 0.01, 0.025, 0.05, 0.1, 0.25, 0.5, 1, 2.5, 5, 15];
    private static readonly double[] VerificationBounds = [0.05, 0.1, 0.25, 0.5, 1, 2, 4, 8, 15, 30, 60];

    private readonly Histogram<double> store;
    private readonly Histogram<double> verification;
    private readonly Meter meter;

    public ServerMetrics(IMeterFactory meters)
    {
        meter = meters.Create(MeterName);
        store = meter.CreateHistogram<double>("swish.store.duration", "s", "How long one store operation took, by operation", null, Buckets(StoreBounds));
        verification = meter.CreateHistogram<double>("swish.verification.duration", "s", "How long one replay took to verify, by verdict", null, Buckets(VerificationBounds));
    }

    private static InstrumentAdvice<double> Buckets(double[] bounds) => new() { HistogramBucketBoundaries = bounds };

    /// <summary>A view that keeps the instruments of meters made by <paramref name="meters"/> and drops every other.</summary>
    /// <remarks>
    /// Meters are listened to by name in the whole process, so two servers in one process (tests, a host running
    /// several) would each count the other's requests; the application's own meter factory tells them apart.
    /// </remarks>
    public static Func<Instrument, MetricStreamConfiguration?> OnlyFrom(IMeterFactory meters) =>
        instrument => ReferenceEquals(instrument.Meter.Scope, meters) ? null : MetricStreamConfiguration.Drop;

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
