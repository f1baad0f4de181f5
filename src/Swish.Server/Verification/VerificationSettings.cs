namespace Swish.Server.Verification;

/// <summary>How scores are verified by their replays: the workers, their queue and the time one replay may take.</summary>
public sealed class VerificationSettings
{
    /// <summary>Whether a score must come with its replay (400 without one).</summary>
    public bool RequireReplay { get; set; } = true;

    /// <summary>Replays verified at once; 0: as many as the machine has cores.</summary>
    public int Workers { get; set; }

    /// <summary>Replays that may wait for a worker; one more is answered 429 with Retry-After.</summary>
    public int QueueLength { get; set; } = 64;

    /// <summary>Seconds one replay may take; past it the post is answered 503 with Retry-After.</summary>
    public double TimeLimitSeconds { get; set; } = 10;

    /// <summary>The largest replay file accepted, in bytes (before base64).</summary>
    public int MaxReplayBytes { get; set; } = 1024 * 1024;

    /// <summary>Builds besides the server's own whose replays it verifies: builds known to simulate alike (the same game at another commit).</summary>
    public List<string> AcceptedBuilds { get; set; } = [];

    /// <summary>The workers in force.</summary>
    public int WorkersInForce => Workers > 0 ? Workers : Environment.ProcessorCount;
}
