using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints.Responses;
using Swish.Server.Http;
using Swish.Server.Security;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary><c>POST /v1/scores</c>: one finished game's score, stored once per idempotency key.</summary>
internal static class ScoreEndpoints
{
    public static void Map(IEndpointRouteBuilder v1) => v1.MapPost("/scores", PostAsync);

    private static async Task<IResult> PostAsync(HttpRequest request, ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock, ILoggerFactory logs)
    {
        var settings = options.Value;
        var key = request.Headers["Idempotency-Key"].ToString();
        if (!Identifiers.IsIdempotencyKey(key))
        {
            throw ApiError.BadBody("Idempotency-Key must be 1 to 64 characters of A-Z, a-z, 0-9, - and _");
        }

        var body = await JsonBody.ReadObjectAsync(request, settings.MaxBodyBytes);
        var boardId = Fields.String(body, "board");
        var score = Fields.Count(body, "score");
        var player = await Authentication.PlayerAsync(request, body, store);
        var board = settings.FindBoard(boardId) ?? throw new ApiError(StatusCodes.Status404NotFound, "unknown board");
        var log = logs.CreateLogger("Swish.Server.Scores");
        if (score > board.MaxScore)
        {
            log.LogWarning("Refused an implausible score {Score} on {Board} from player {Player}", score, board.Id, player.Id);
            throw new ApiError(StatusCodes.Status422UnprocessableEntity, "implausible score");
        }

        var now = clock.GetUtcNow();
        var outcome = await store.AddScoreAsync(
            new ScoreEntry(player.Id, board.Id, score, key, now),
            Periods.For(board, now),
            board.Daily,
            settings.MaxScoresPerPlayerPerMinute,
            request.HttpContext.RequestAborted);
        if (outcome.Verdict == ScoreVerdict.TooMany)
        {
            log.LogWarning("Refused a score from player {Player}: more than {Limit} scores in a minute", player.Id, settings.MaxScoresPerPlayerPerMinute);
            throw new ApiError(StatusCodes.Status429TooManyRequests, "too many scores", retryAfterSeconds: 60);
        }

        return Results.Json(new ScoreResponse(outcome.Verdict == ScoreVerdict.Stored, outcome.Best));
    }
}
