/*
 * Runs the server as a separate process, as an operator would, and checks its exit code, its
 * output and what it did to the store. One test points it at a missing database, one starts a copy
 * of the program from an unrelated folder, and one removes a player between two in-process servers
 * that share a store with the command.
 */
using System.Net;
using System.Text.Json.Nodes;
using Npgsql;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Operator;

/// <summary>What an operator meets: a database that is not there, settings beside the program, removing a cheater.</summary>
public sealed class OperatorTests
{
    [SkippableFact]
    public async Task A_missing_postgres_database_is_one_line_naming_it_and_exit_code_1()
    {
        await using var storage = await Backends.OpenAsync(Backends.Postgres);
        // Only the database name changes; host and credentials stay those of the working store, so
        // the missing database is what stops the program.
        var missing = new NpgsqlConnectionStringBuilder(storage.Settings["ConnectionStrings:Swish"]) { Database = "swish_not_there" }.ToString();

        var (exit, _, error) = await ServerProgram.RunAsync(ServerProgram.Folder, Path.GetTempPath(), "--ConnectionStrings:Swish", missing, "--urls", "http://127.0.0.1:0");

        Assert.Equal(1, exit);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Swish server: The PostgreSQL database \"swish_not_there\" does not exist on 127.0.0.1:", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_settings_file_beside_the_program_is_read_wherever_it_is_started_from()
    {
        var program = Directory.CreateTempSubdirectory("swish-server-program-").FullName;
        var data = Directory.CreateTempSubdirectory("swish-server-data-").FullName;
        var elsewhere = Directory.CreateTempSubdirectory("swish-server-cwd-").FullName;
        try
        {
            // This copies top-level files only, which is why the runtimes folder is linked
            // separately below.
            foreach (var file in Directory.EnumerateFiles(ServerProgram.Folder))
            {
                File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
            }

            Directory.CreateSymbolicLink(Path.Combine(program, "runtimes"), Path.Combine(ServerProgram.Folder, "runtimes"));
            // Written after the copying, so it replaces any appsettings.json that came along.
            await File.WriteAllTextAsync(Path.Combine(program, "appsettings.json"), new JsonObject { ["Swish"] = new JsonObject { ["DataDir"] = data } }.ToJsonString());

            // No data folder is given as an argument and the working folder is empty, so only the
            // file beside the program can lead to the data folder. The player id is made up, hence
            // exit code 1.
            var (exit, _, error) = await ServerProgram.RunAsync(program, elsewhere, "remove-player", new string('a', 32));

            Assert.Equal((1, "Swish server: no such player"), (exit, error.Trim()));
            Assert.True(File.Exists(Path.Combine(data, "swish-server.db")), "the store is made in the DataDir of the file beside the program");
        }
        finally
        {
            // The recursive delete removes the runtimes link itself and does not follow it into
            // the test build's folder.
            foreach (var folder in new[] { program, data, elsewhere })
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Remove_player_takes_a_cheater_off_every_board_and_their_token_stops_working(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        Player ann, bob;
        // The block disposes this server before the command runs; Ann and Bob are declared outside
        // it because their ids and Ann's token are needed afterwards.
        await using (var server = new SwishFactory(storage))
        {
            var client = server.CreateClient();
            (ann, bob) = (await GameCalls.RegisterAsync(client, "Ann"), await GameCalls.RegisterAsync(client, "Bob"));
            await GameCalls.StoredScoreAsync(client, ann, 99_999, "cheat");
            await GameCalls.StoredScoreAsync(client, ann, 500, "cheat-2", "swish_sudden_death");
            await GameCalls.StoredScoreAsync(client, bob, 300, "fair");
        }

        // The storage settings are passed on as arguments so that the command opens the same store
        // as the servers.
        var (exit, output, _) = await ServerProgram.RunAsync(ServerProgram.Folder, Path.GetTempPath(), ["remove-player", ann.Id, .. ServerProgram.Arguments(storage.Settings)]);

        Assert.Equal(0, exit);
        // Ann's two scores each hold a row on an all-time and a weekly board: 2 x 2 = 4.
        Assert.Equal($"Removed player {ann.Id} from every board (4 rows)", output.Trim());
        await using var after = new SwishFactory(storage);
        var again = after.CreateClient();
        Assert.Equal(["Bob 300"], GameCalls.Rows(await GameCalls.BoardAsync(again, "")));
        Assert.Equal(["Bob 300"], GameCalls.Rows(await GameCalls.BoardAsync(again, $"?period=weekly&around={bob.Id}")));
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(again, "", "swish_sudden_death")));
        // PostScoreAsync is used because it leaves the status unchecked; StoredScoreAsync would
        // fail on the 401.
        using var refused = await GameCalls.PostScoreAsync(again, ann, 10, "after");
        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
    }
}
