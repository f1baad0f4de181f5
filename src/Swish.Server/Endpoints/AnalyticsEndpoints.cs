/*
 * Takes a batch of events through a fixed order: read the body within its size limit, check the
 * count, convert each event, authenticate the player, then store. Any refusal is thrown as an
 * error before the store call, except the rate limit, which the store itself reports. A stored
 * batch is answered with 202 and the accepted count.
 */
using System.Text.Json;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints.Responses;
using Swish.Server.Http;
using Swish.Server.Security;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary><c>POST /v1/analytics</c>: a bounded batch of one player's events, stored whole or not at all.</summary>
internal static class AnalyticsEndpoints
{
    public const int MaxEvents = 100;

    public const int MaxNameLength = 64;

    public static void Map(IEndpointRouteBuilder v1) => v1.MapPost("/analytics", PostAsync);

    private static async Task<IResult> PostAsync(HttpRequest request, ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock, ILoggerFactory logs)
    {
        var settings = options.Value;
        var body = await JsonBody.ReadObjectAsync(request, settings.MaxBodyBytes);
        var list = Fields.Array(body, "events");
        if (list.GetArrayLength() > MaxEvents)
        {
            throw ApiError.BadBody($"at most {MaxEvents} events in one batch");
        }

        // ToList runs the conversion now, so one malformed event refuses the whole batch before
        // authentication. Left lazy, the error would surface only when the list is first
        // enumerated.
        var events = list.EnumerateArray().Select(Event).ToList();
        var player = await Authentication.PlayerAsync(request, body, store);
        var limit = settings.AnalyticsBatchesPerPlayerPerMinute;
        // A null answer means the player's limit for the minute is reached and becomes a 429; any
        // number, even 0, counts as accepted.
        if (await store.AddEventsAsync(player.Id, events, clock.GetUtcNow(), limit, request.HttpContext.RequestAborted) is not { } accepted)
        {
            logs.CreateLogger("Swish.Server.Analytics").LogWarning("Refused analytics from player {Player}: more than {Limit} batches in a minute", player.Id, limit);
            throw new ApiError(StatusCodes.Status429TooManyRequests, "too many analytics batches", retryAfterSeconds: 60);
        }

        return Results.Json(new EventsResponse(accepted), statusCode: StatusCodes.Status202Accepted);
    }

    private static AnalyticsEvent Event(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw ApiError.BadBody("each event must be a JSON object");
        }

        // The time arrives converted to UTC; the data is kept as its raw JSON text, or null when
        // absent.
        return new AnalyticsEvent(
            Text.Bounded(Fields.String(item, "name"), "name", MaxNameLength),
            Fields.Time(item, "time"),
            Fields.OptionalObject(item, "data"));
    }
}
