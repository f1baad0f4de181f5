using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Http;
using Swish.Server.Metrics;

namespace Swish.Server.Verification;

/// <summary>
/// Verifies replays on a bounded pool of worker threads fed by a bounded queue, so verifying never holds a
/// request thread and no client can make the server take on more than it can play. A full queue is answered 429,
/// a replay past its time limit 503, both with Retry-After: the game keeps the score and sends it again.
/// </summary>
internal sealed class VerificationPool : IHostedService, IDisposable
{
    /// <summary>Seconds a client is asked to wait when the queue is full: about one replay per worker.</summary>
    private const int BusyRetrySeconds = 5;

    /// <summary>Seconds a client is asked to wait after a replay ran out of time.</summary>
    private const int SlowRetrySeconds = 30;

    private readonly IReplayVerifier verifier;
    private readonly VerificationSettings settings;
    private readonly ServerMetrics metrics;
    private readonly ILogger<VerificationPool> log;
    private readonly Channel<Job> queue;
    private readonly Thread[] workers;
    private int waiting;

    public VerificationPool(IReplayVerifier verifier, IOptions<ServerOptions> options, ServerMetrics metrics, ILogger<VerificationPool> log)
    {
        this.verifier = verifier;
        this.metrics = metrics;
        this.log = log;
        settings = options.Value.Verification;
        queue = Channel.CreateBounded<Job>(new BoundedChannelOptions(settings.QueueLength) { SingleWriter = false, SingleReader = false });
        metrics.ObserveQueue(() => Waiting);
        workers = [.. Enumerable.Range(0, settings.WorkersInForce).Select(i => new Thread(Work) { IsBackground = true, Name = $"Swish verifier {i}" })];
        foreach (var worker in workers)
        {
            worker.Start();
        }
    }

    /// <summary>Replays waiting for a worker.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>The verdict on <paramref name="file"/>; throws the 429 or 503 answer when it cannot be had now.</summary>
    public async Task<VerificationResult> VerifyAsync(byte[] file, CancellationToken cancel)
    {
        var job = new Job(file, new TaskCompletionSource<VerificationResult>(TaskCreationOptions.RunContinuationsAsynchronously), cancel);
        Interlocked.Increment(ref waiting);
        if (!queue.Writer.TryWrite(job))
        {
            Interlocked.Decrement(ref waiting);
            log.LogWarning("Refused a replay: {Length} replays already wait for a verifier", settings.QueueLength);
            throw new ApiError(StatusCodes.Status429TooManyRequests, "the server is busy verifying games", BusyRetrySeconds);
        }

        return await job.Verdict.Task.WaitAsync(cancel);
    }

    /// <summary>Nothing to start: the workers began with the pool, which the host makes at start so /metrics shows its queue from the first scrape.</summary>
    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken)
    {
        queue.Writer.TryComplete();
        return Task.CompletedTask;
    }

    public void Dispose() => queue.Writer.TryComplete();

    private void Work()
    {
        while (queue.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            if (!queue.Reader.TryRead(out var job))
            {
                continue;
            }

            Interlocked.Decrement(ref waiting);
            if (job.Cancel.IsCancellationRequested)
            {
                // The client went away while the replay waited: playing it would answer nobody.
                job.Verdict.TrySetCanceled(job.Cancel);
                continue;
            }

            Verify(job);
        }
    }

    private void Verify(Job job)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(job.Cancel);
        var started = Stopwatch.GetTimestamp();

        // The answer goes out at the limit even when the verifier cannot stop at once: the worker stays busy until it
        // does, which the replay's own bounds (an hour of frames at most) keep short.
        using var late = limit.Token.Register(() => TimedOut(job, started));
        limit.CancelAfter(TimeSpan.FromSeconds(settings.TimeLimitSeconds));
        try
        {
            var result = verifier.Verify(job.File, limit.Token);
            if (job.Verdict.TrySetResult(result))
            {
                metrics.Verified(Stopwatch.GetElapsedTime(started), result.Outcome.ToString());
            }
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            // The verifier may see the limit before the registration above has answered.
            TimedOut(job, started);
        }
        catch (Exception error)
        {
            log.LogError(error, "Verifying a replay of {Bytes} bytes failed", job.File.Length);
            job.Verdict.TrySetException(error);
        }
    }

    /// <summary>Answers 503 for a replay past its limit, once; a client that went away gets nothing.</summary>
    private void TimedOut(Job job, long started)
    {
        if (job.Cancel.IsCancellationRequested)
        {
            job.Verdict.TrySetCanceled(job.Cancel);
        }
        else if (job.Verdict.TrySetException(new ApiError(StatusCodes.Status503ServiceUnavailable, "verifying the game took too long", SlowRetrySeconds)))
        {
            metrics.Verified(Stopwatch.GetElapsedTime(started), "TimedOut");
            log.LogWarning("A replay of {Bytes} bytes took more than {Seconds} s to verify", job.File.Length, settings.TimeLimitSeconds);
        }
    }

    private sealed record Job(byte[] File, TaskCompletionSource<VerificationResult> Verdict, CancellationToken Cancel);
}
