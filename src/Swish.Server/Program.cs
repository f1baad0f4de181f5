using Microsoft.Extensions.Options;
using Swish.Server.Endpoints;
using Swish.Server.Http;
using Swish.Server.Storage;

namespace Swish.Server;

/// <summary>
/// The server's entry point: <c>dotnet Swish.Server.dll [--urls URL] [--data-dir DIR]</c> serves until stopped;
/// <c>dotnet Swish.Server.dll remove-player ID [settings]</c> takes a player off every board and exits.
/// </summary>
public sealed class Program
{
    private Program()
    {
    }

    /// <summary>Serves, or runs the command named first; a store or setting that cannot work is one line on the error output and exit code 1.</summary>
    public static async Task<int> Main(string[] args)
    {
        var command = args is ["remove-player", var player, ..] ? player : null;
        await using var app = ServerApp.Build(command is null ? args : [.. args[2..], "--Logging:LogLevel:Default", "Error"]);
        try
        {
            // Migrating here, before the host starts, lets a missing database be told in one line, not a host failure.
            var store = app.Services.GetRequiredService<ISwishStore>();
            await store.MigrateAsync(CancellationToken.None);
            if (command is not null)
            {
                var rows = await PlayerRemoval.RemoveAsync(store, command, TimeProvider.System, app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Swish.Server.Admin"), CancellationToken.None);
                Console.WriteLine($"Removed player {command} from every board ({rows} rows)");
                return 0;
            }
        }
        catch (Exception error) when (error is StoreUnavailableException or OptionsValidationException or ApiError)
        {
            Console.Error.WriteLine($"Swish server: {error.Message}");
            return 1;
        }

        await app.RunAsync();
        return 0;
    }
}
