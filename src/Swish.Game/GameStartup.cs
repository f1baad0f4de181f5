using Swish.Platform;

namespace Swish.Game;

/// <summary>Builds the scene the program opens on; every host (window, tests, benchmark) starts the game here.</summary>
public static class GameStartup
{
    public static void Boot(Engine engine, CommandLine commandLine)
    {
        engine.Log.Write($"Swish starting at {commandLine.Width}x{commandLine.Height}");
    }
}
