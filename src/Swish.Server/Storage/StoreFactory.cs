/*
 * Picks and builds the store from configuration: Create looks for a Host key in the connection
 * string and returns the PostgreSQL store if it finds one, otherwise the SQLite store. Without a
 * connection string it makes one for a database file in the configured data folder, or in the
 * folder DefaultDataDir works out.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Swish.Server.Configuration;
using Swish.Server.Metrics;

namespace Swish.Server.Storage;

/// <summary>Chooses the store from the connection string "Swish": one with a Host is PostgreSQL, anything else SQLite.</summary>
internal static class StoreFactory
{
    public const string ConnectionName = "Swish";

    public static SqlStore Create(IConfiguration configuration, ServerOptions options, ServerMetrics metrics, ILogger logger)
    {
        var connectionString = configuration.GetConnectionString(ConnectionName);
        // The general builder splits strings meant for either database and ignores the case of
        // keys; a missing string becomes an empty one, which has no Host.
        var parts = new DbConnectionStringBuilder { ConnectionString = connectionString ?? "" };
        if (parts.TryGetValue("Host", out var host))
        {
            // The connection string may hold a password: only the host is worth a log line.
            logger.LogInformation("Storage: PostgreSQL at {Host}", host);
            return new PostgresStore(connectionString!, options.StorePoolSize, metrics);
        }

        if (string.IsNullOrWhiteSpace(connectionString))
        {
            var folder = options.DataDir ?? DefaultDataDir();
            // SQLite can create a missing file but not its folder.
            Directory.CreateDirectory(folder);
            connectionString = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "swish-server.db") }.ToString();
        }

        logger.LogInformation("Storage: SQLite file {File}", new SqliteConnectionStringBuilder(connectionString).DataSource);
        return new SqliteStore(connectionString, metrics);
    }

    private static string DefaultDataDir()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
        {
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(dataHome, "swish-server");
    }
}
