using System.Data.Common;
using Npgsql;
using Swish.Server.Metrics;

namespace Swish.Server.Storage;

/// <summary>The shared store: a PostgreSQL database that several server instances behind a load balancer use at once.</summary>
internal sealed class PostgresStore(string connectionString, int poolSize, ServerMetrics metrics) : SqlStore(metrics), IDisposable
{
    /// <summary>An arbitrary number that names the migration lock among this database's advisory locks.</summary>
    private const long MigrationLock = 0x5357_4953_48;

    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(new NpgsqlConnectionStringBuilder(connectionString) { MaxPoolSize = poolSize });

    protected override string BinaryType => "BYTEA";

    protected override string AutoIncrementKey => "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY";

    public void Dispose() => source.Dispose();

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        try
        {
            return await source.OpenConnectionAsync(cancel);
        }
        catch (NpgsqlException error) when (Unavailable(error) is { } reason)
        {
            throw new StoreUnavailableException(reason, error);
        }
    }

    /// <summary>The one line that tells an operator why no connection can be made at all, or null for a passing fault.</summary>
    private string? Unavailable(NpgsqlException error)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        return error switch
        {
            PostgresException { SqlState: PostgresErrorCodes.InvalidCatalogName } =>
                $"The PostgreSQL database \"{settings.Database}\" does not exist on {settings.Host}:{settings.Port}: create it (createdb {settings.Database}) or name another in ConnectionStrings:Swish",
            { InnerException: System.Net.Sockets.SocketException socket } => $"PostgreSQL at {settings.Host}:{settings.Port} cannot be reached: {socket.Message}",
            _ => null,
        };
    }

    protected override async Task LockForMigrationAsync(DbTransaction transaction, CancellationToken cancel)
    {
        await using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@lock)", (NpgsqlConnection)transaction.Connection!, (NpgsqlTransaction)transaction);
        command.Parameters.AddWithValue("lock", MigrationLock);
        await command.ExecuteNonQueryAsync(cancel);
    }

    // Read committed lets two transactions count the same last minute; the player's row lock makes them take turns.
    protected override async Task LockPlayerAsync(DbTransaction transaction, string player, CancellationToken cancel)
    {
        await using var command = new NpgsqlCommand("SELECT 1 FROM players WHERE id = @player FOR UPDATE", (NpgsqlConnection)transaction.Connection!, (NpgsqlTransaction)transaction);
        command.Parameters.AddWithValue("player", player);
        await command.ExecuteNonQueryAsync(cancel);
    }

    protected override Task<IDisposable> EnterWriteAsync(CancellationToken cancel) => Task.FromResult<IDisposable>(NoGate.Instance);

    private sealed class NoGate : IDisposable
    {
        public static readonly NoGate Instance = new();

        public void Dispose()
        {
        }
    }
}
