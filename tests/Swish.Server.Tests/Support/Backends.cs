namespace Swish.Server.Tests.Support;

/// <summary>The two stores every storage-touching test runs against.</summary>
public static class Backends
{
    public const string Sqlite = "sqlite";

    public const string Postgres = "postgres";

    /// <summary>The environment variable with a PostgreSQL connection string (.ci/run sets it for its throw-away cluster).</summary>
    public const string PostgresVariable = "SWISH_TEST_POSTGRES";

    public static TheoryData<string> All => [Sqlite, Postgres];

    /// <summary>A fresh, empty store of that kind; PostgreSQL tests skip without a database, and fail in CI.</summary>
    public static async Task<TestStorage> OpenAsync(string kind)
    {
        if (kind == Sqlite)
        {
            return TestStorage.Sqlite();
        }

        var connection = Environment.GetEnvironmentVariable(PostgresVariable);
        if (string.IsNullOrWhiteSpace(connection))
        {
            if (Environment.GetEnvironmentVariable("CI") == "true")
            {
                throw new InvalidOperationException($"CI runs the PostgreSQL tests, but {PostgresVariable} is not set (.ci/run starts the cluster and sets it)");
            }

            Skip.If(true, $"no PostgreSQL: set {PostgresVariable} to a connection string (as .ci/run does) to run this against PostgreSQL");
        }

        return await TestStorage.PostgresAsync(connection!);
    }
}
