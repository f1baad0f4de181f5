using System.Data.Common;
using Swish.Game.Replays;

namespace Swish.Server.Storage;

/// <summary>The game keys of replays stored before replays were keyed by their game.</summary>
internal abstract partial class SqlStore
{
    /// <summary>Replays keyed in one read of the migration.</summary>
    private const int KeyingBatch = 500;

    /// <summary>
    /// Keys every stored file that has no game key yet, in the migration's transaction, so that no score is posted
    /// before the copies of an old game are known. A file pruned before it was keyed cannot be: its copies are
    /// refused only when they come as its very bytes.
    /// </summary>
    private static async Task KeyGamesAsync(DbTransaction transaction, CancellationToken cancel)
    {
        while (true)
        {
            var files = new List<(string Id, byte[] Data)>();
            await using (var command = Command(transaction.Connection!, transaction, "SELECT id, data FROM replays WHERE game IS NULL AND data IS NOT NULL LIMIT @batch", ("batch", (long)KeyingBatch)))
            await using (var reader = await command.ExecuteReaderAsync(cancel))
            {
                while (await reader.ReadAsync(cancel))
                {
                    files.Add((reader.GetString(0), (byte[])reader.GetValue(1)));
                }
            }

            if (files.Count == 0)
            {
                return;
            }

            foreach (var (id, data) in files)
            {
                // Two copies of one game stored before keying both stay on the boards: the first keeps the game's key, and
                // a later one, or a file this build cannot read, is keyed by its own id, as a game of its own.
                var game = ReplayGameKey.Of(data);
                var taken = game is not null && await ScalarAsync(transaction, "SELECT 1 FROM replays WHERE game = @game", cancel, ("game", game)) is not null;
                await ExecuteAsync(transaction, "UPDATE replays SET game = @game WHERE id = @id", cancel, ("game", game is null || taken ? id : game), ("id", id));
            }
        }
    }
}
