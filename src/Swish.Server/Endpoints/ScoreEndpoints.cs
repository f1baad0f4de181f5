using System.Text.Json;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints.Responses;
using Swish.Server.Http;
using Swish.Server.Security;
using Swish.Server.Storage;
using Swish.Server.Verification;

namespace Swish.Server.Endpoints;

/// <summary><c>POST /v1/scores</c>: one finished game's score with its replay, ranked once the replay reproduces it; stored once per idempotency key.</summary>
internal static class ScoreEndpoints
{
    private const string NotReproduced = "the replay does not reproduce the score";

    public static void Map(IEndpointRouteBuilder v1) => v1.MapPost("/scores", PostAsync);

    /// <summary>The largest body of a score: the fields and, in base64, the largest replay.</summary>
    public static int MaxBodyBytes(ServerOptions settings) => settings.MaxBodyBytes + (settings.Verification.MaxReplayBytes / 3 * 4) + 4;

    private static async Task<IResult> PostAsync(HttpRequest request, ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock, ILoggerFactory logs, IServiceProvider services)
    {
        var settings = options.Value;
        var key = request.Headers["Idempotency-Key"].ToString();
        if (!Identifiers.IsIdempotencyKey(key))
        {
            throw ApiError.BadBody("Idempotency-Key must be 1 to 64 characters of A-Z, a-z, 0-9, - and _");
        }

        var body = await JsonBody.ReadObjectAsync(request, MaxBodyBytes(settings));
        var boardId = Fields.String(body, "board");
        var score = Fields.Count(body, "score");
        var file = Replay(body, settings.Verification);
        var player = await Authentication.PlayerAsync(request, body, store);
        var board = settings.FindBoard(boardId) ?? throw new ApiError(StatusCodes.Status404NotFound, "unknown board");
        var log = logs.CreateLogger("Swish.Server.Scores");
        if (score > board.MaxScore)
        {
            log.LogWarning("Refused an implausible score {Score} on {Board} from player {Player}", score, board.Id, player.Id);
            throw new ApiError(StatusCodes.Status422UnprocessableEntity, "implausible score");
        }

        var now = clock.GetUtcNow();
        var cancel = request.HttpContext.RequestAborted;
        var verifier = services.GetRequiredService<IReplayVerifier>();
        var identity = file is null ? null : verifier.Identify(file);
        var entry = new ScoreEntry(player.Id, board.Id, score, key, now, file is null ? null : StoredReplay.Of(file, identity?.Game));
        var periods = Periods.For(board, now);

        // A retry, a flood, a game seen before or another build's game is answered before a worker spends a replay's time on it.
        ScoreOutcome outcome;
        if (file is not null && await store.PrecheckAsync(entry, periods[0], settings.MaxScoresPerPlayerPerMinute, cancel) is { } early)
        {
            outcome = early;
        }
        else
        {
            if (file is not null)
            {
                RefuseUnknownBuild(identity, verifier.Build, settings.Verification, log, player.Id);
                periods = await VerifiedPeriodsAsync(services.GetRequiredService<VerificationPool>(), file, board, score, now, log, player.Id, cancel);
            }

            outcome = await store.AddScoreAsync(entry, periods, board.Daily, settings.MaxScoresPerPlayerPerMinute, cancel);
        }

        if (outcome.Verdict == ScoreVerdict.TooMany)
        {
            log.LogWarning("Refused a score from player {Player}: more than {Limit} scores in a minute", player.Id, settings.MaxScoresPerPlayerPerMinute);
            throw new ApiError(StatusCodes.Status429TooManyRequests, "too many scores", retryAfterSeconds: 60);
        }

        return Results.Json(new ScoreResponse(outcome.Verdict == ScoreVerdict.Stored, outcome.Best));
    }

    /// <summary>The replay file the body carries, or null when there is none and none is required.</summary>
    private static byte[]? Replay(JsonElement body, VerificationSettings settings)
    {
        if (!body.TryGetProperty("replay", out var member) || member.ValueKind == JsonValueKind.Null)
        {
            return settings.RequireReplay ? throw ApiError.BadBody("a score needs its replay") : null;
        }

        var text = Fields.String(body, "replay");
        var file = new byte[(text.Length / 4 * 3) + 3];
        if (!Convert.TryFromBase64String(text, file, out var length) || length == 0)
        {
            throw ApiError.BadBody("replay must be a replay file in base64");
        }

        return length <= settings.MaxReplayBytes
            ? file[..length]
            : throw new ApiError(StatusCodes.Status413PayloadTooLarge, $"a replay has at most {settings.MaxReplayBytes} bytes");
    }

    /// <summary>
    /// Refuses a replay whose build name is neither this server's nor one it is told simulates alike: the name is all
    /// a file says of the code that recorded it, and another commit may play the same tuning otherwise.
    /// </summary>
    private static void RefuseUnknownBuild(ReplayIdentity? identity, string own, VerificationSettings settings, ILogger log, string player)
    {
        if (identity is null || identity.Build == own || settings.AcceptedBuilds.Contains(identity.Build))
        {
            return;
        }

        log.LogWarning("Refused a replay of build {Build} from player {Player}: this server verifies build {Own}", identity.Build, player, own);
        throw new ApiError(StatusCodes.Status422UnprocessableEntity, $"the replay was recorded by build \"{identity.Build}\"; this server verifies build \"{own}\"");
    }

    /// <summary>
    /// Plays the replay and answers the periods its score ranks in, or refuses it with 422: other tuning or another catalogue, a
    /// file that is no replay, another mode than the board's, another score, or a game that does not come out so.
    /// </summary>
    private static async Task<IReadOnlyList<string>> VerifiedPeriodsAsync(
        VerificationPool pool, byte[] file, BoardOptions board, long score, DateTimeOffset now, ILogger log, string player, CancellationToken cancel)
    {
        var verdict = await pool.VerifyAsync(file, cancel);
        switch (verdict.Outcome)
        {
            // The build's name is one this server knows, but a player's own tuning.json or catalogue changed what it plays.
            case VerificationOutcome.ForeignBuild:
                throw new ApiError(StatusCodes.Status422UnprocessableEntity, $"the replay was recorded by build \"{verdict.Build}\" with other tuning or another catalogue than this server's");
            case VerificationOutcome.Unreadable:
                throw new ApiError(StatusCodes.Status422UnprocessableEntity, $"the replay cannot be read: {verdict.Problem}");
        }

        var day = verdict.DailyDay is { } daily ? DateOnly.FromDayNumber(DateOnly.FromDateTime(DateTime.UnixEpoch).DayNumber + daily) : (DateOnly?)null;
        var fits = board.Daily
            ? day is { } played && played <= Days.Of(now) && played >= Days.Of(now).AddDays(-1)
            : verdict.Mode == board.Mode && day is null;
        if (verdict.Outcome != VerificationOutcome.Reproduced || verdict.Score != score || !fits)
        {
            log.LogWarning(
                "Refused a score {Score} on {Board} from player {Player}: its replay gave {Outcome}, score {Replayed}, mode {Mode}, day {Day}",
                score,
                board.Id,
                player,
                verdict.Outcome,
                verdict.Score,
                verdict.Mode,
                day);
            throw new ApiError(StatusCodes.Status422UnprocessableEntity, NotReproduced);
        }

        // A daily game ranks on the day it was played, which may be yesterday for a game that ended past midnight.
        return day is { } gameDay && board.Daily ? [Days.Period(gameDay)] : Periods.For(board, now);
    }
}
