using Swish.Server.Http;
using Swish.Server.Security;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary>Removing a player, the same from the admin endpoint and from the <c>remove-player</c> command.</summary>
internal static class PlayerRemoval
{
    /// <summary>Takes the player off every board and logs it; 400 for no player id, 404 for no such player.</summary>
    public static async Task<int> RemoveAsync(ISwishStore store, string id, TimeProvider clock, ILogger log, CancellationToken cancel)
    {
        if (!Identifiers.IsPlayerId(id))
        {
            throw ApiError.BadBody("the player id must be 32 lower-case hexadecimal digits");
        }

        var rows = await store.RemovePlayerAsync(id, clock.GetUtcNow(), cancel) ?? throw new ApiError(StatusCodes.Status404NotFound, "no such player");
        log.LogWarning("Removed player {Player} from every board ({Rows} rows)", id, rows);
        return rows;
    }
}
