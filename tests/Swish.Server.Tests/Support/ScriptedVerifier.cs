using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Swish.Server.Verification;

namespace Swish.Server.Tests.Support;

/// <summary>
/// A verifier whose "replay files" are JSON texts of the verdict they should get, so a test can make any verdict,
/// a slow replay (<c>waitMs</c>, given up when the time limit fires, or not with <c>deaf</c>) or one that holds its worker until released.
/// </summary>
internal sealed class ScriptedVerifier : IReplayVerifier
{
    public const string OwnBuild = "test-build";

    private readonly ManualResetEventSlim released = new(true);
    private int started;

    public string Build => OwnBuild;

    /// <summary>How many replays a worker has begun.</summary>
    public int Started => Volatile.Read(ref started);

    /// <summary>The file of a replay that gets this verdict.</summary>
    public static string File(string outcome = "Reproduced", int mode = 1, long score = 120, int? day = null, string build = OwnBuild, int waitMs = 0, string salt = "", bool deaf = false) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(new JsonObject
        {
            ["outcome"] = outcome, ["mode"] = mode, ["score"] = score, ["day"] = day, ["build"] = build, ["waitMs"] = waitMs, ["salt"] = salt, ["deaf"] = deaf,
        }.ToJsonString()));

    /// <summary>Makes every replay from now on wait for <see cref="Release"/> before it is judged.</summary>
    public void Hold() => released.Reset();

    public void Release() => released.Set();

    /// <summary>A script's game is its file: a test makes another game by another salt.</summary>
    public ReplayIdentity? Identify(ReadOnlySpan<byte> file) =>
        Script(file) is { } script ? new ReplayIdentity(script["build"]!.GetValue<string>(), Convert.ToHexStringLower(SHA256.HashData(file))) : null;

    public VerificationResult Verify(ReadOnlyMemory<byte> file, CancellationToken cancel)
    {
        Interlocked.Increment(ref started);
        if (Script(file.Span) is not { } script)
        {
            return VerificationResult.Unreadable("not a replay file");
        }

        released.Wait(cancel);
        if (script["deaf"]!.GetValue<bool>())
        {
            // A verifier that cannot stop once it has begun, as a game played in this process cannot.
            Thread.Sleep(script["waitMs"]!.GetValue<int>());
        }
        else if (cancel.WaitHandle.WaitOne(script["waitMs"]!.GetValue<int>()))
        {
            cancel.ThrowIfCancellationRequested();
        }

        return new VerificationResult(
            Enum.Parse<VerificationOutcome>(script["outcome"]!.GetValue<string>()),
            script["mode"]!.GetValue<int>(),
            script["day"]?.GetValue<int>(),
            script["score"]!.GetValue<long>(),
            script["build"]!.GetValue<string>());
    }

    private static JsonNode? Script(ReadOnlySpan<byte> file)
    {
        try
        {
            return JsonNode.Parse(Encoding.UTF8.GetString(file));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
