/*
 * Gives a test a database of its own and removes it afterwards. Sqlite or PostgresAsync prepares a
 * folder or a schema and packs its whereabouts into Settings, which a server under test takes as
 * configuration. ExecuteAsync opens a separate connection to the same place, and DisposeAsync
 * removes what the factory method made. The private fields also tell the backends apart: folder is
 * set only for SQLite, adminConnection and schema only for PostgreSQL.
 */
using Npgsql;

namespace Swish.Server.Tests.Support;

/// <summary>A store of one test: a SQLite file in a temporary folder, or a PostgreSQL schema of its own that is dropped afterwards.</summary>
public sealed class TestStorage : IAsyncDisposable
{
    private readonly string? folder;
    /// <summary>
    /// The connection string as the caller gave it, without the search path, kept so that disposal
    /// can drop the schema.
    /// </summary>
    private readonly string? adminConnection;
    private readonly string? schema;

    private TestStorage(string kind, Dictionary<string, string?> settings, string? folder, string? adminConnection, string? schema)
    {
        Kind = kind;
        Settings = settings;
        this.folder = folder;
        this.adminConnection = adminConnection;
        this.schema = schema;
    }

    public string Kind { get; }

    /// <summary>The configuration that points the server at this store.</summary>
    public Dictionary<string, string?> Settings { get; }

    public static TestStorage Sqlite()
    {
        var folder = Directory.CreateTempSubdirectory("swish-server-test-").FullName;
        return new TestStorage(Backends.Sqlite, new() { ["Swish:DataDir"] = folder }, folder, null, null);
    }

    public static async Task<TestStorage> PostgresAsync(string connection)
    {
        // The N format gives 32 hex digits without hyphens, and the leading letter keeps the name
        // from starting with a digit, so it can stand unquoted in SQL, where an identifier cannot
        // be a parameter.
        var schema = "t" + Guid.NewGuid().ToString("N");
        await using (var admin = new NpgsqlConnection(connection))
        {
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", admin);
            await create.ExecuteNonQueryAsync();
        }

        // With this search path, unqualified table names resolve to the new schema, so tests can
        // share one database.
        var own = new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema }.ToString();
        return new TestStorage(Backends.Postgres, new() { ["ConnectionStrings:Swish"] = own }, null, connection, schema);
    }

    /// <summary>Runs one statement straight on the store, as an older server or an operator would have left it.</summary>
    public async Task ExecuteAsync(string sql, params (string Name, object Value)[] parameters)
    {
        // The file name must match the one the server uses in its data folder; otherwise SQLite
        // would create a new, empty database here.
        await using System.Data.Common.DbConnection connection = folder is not null
            ? new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "swish-server.db")}")
            : new NpgsqlConnection(Settings["ConnectionStrings:Swish"]);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        await command.ExecuteNonQueryAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (folder is not null)
        {
            // Pooled connections keep the file open after they are disposed, and Windows will not
            // delete an open file, so the pools go first.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }

        if (adminConnection is not null)
        {
            await using var admin = new NpgsqlConnection(adminConnection);
            await admin.OpenAsync();
            // Without CASCADE, PostgreSQL refuses to drop a schema that still holds tables.
            await using var drop = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", admin);
            await drop.ExecuteNonQueryAsync();
        }
    }
}
