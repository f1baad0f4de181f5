namespace Swish.Server;

/// <summary>The server's entry point: <c>dotnet run --project src/Swish.Server -- [--urls URL] [--data-dir DIR]</c>.</summary>
public sealed class Program
{
    private Program()
    {
    }

    /// <summary>Builds the server from the command line and configuration, migrates its store and serves until stopped.</summary>
    public static void Main(string[] args) => ServerApp.Build(args).Run();
}
