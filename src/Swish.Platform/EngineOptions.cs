namespace Swish.Platform;

/// <summary>What a host tells the engine at start-up.</summary>
public sealed record EngineOptions
{
    /// <summary>Folder of the player's data (store, logs); null for the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Folder of the shipped assets; null for "assets" beside the program.</summary>
    public string? AssetsDirectory { get; init; }

    /// <summary>Seed of every random draw.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The wall clock the game reads today's date from; tests give one they can set.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Address of the Swish games server, over the settings' one; null for the settings' choice.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Whether log lines are copied to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;

    /// <summary>Whether only what decides the game's outcome runs: no sound is synthesised and no spectrum computed; for checking a replay.</summary>
    /// <remarks>Clips still move on as if heard, so whatever reads where a sound stands, or whether it still plays, reads the same.</remarks>
    public bool OutcomeOnly { get; init; }

    /// <summary>Whether the services may start the system's helper programs (browser opener, clipboard tools).</summary>
    public bool StartsHelperPrograms { get; init; } = true;

    /// <summary>The data folder in use: the option, else $XDG_DATA_HOME/swish, else ~/.local/share/swish (on Windows %LOCALAPPDATA%\swish, on macOS ~/Library/Application Support/swish).</summary>
    public string ResolvedDataDirectory
    {
        get
        {
            if (!string.IsNullOrEmpty(DataDirectory))
            {
                return Path.GetFullPath(DataDirectory);
            }

            // Windows and macOS keep a program's data in their own places: %LOCALAPPDATA% and ~/Library/Application Support.
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            {
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "swish");
            }

            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return Path.Combine(root, "swish");
        }
    }

    /// <summary>The assets folder in use.</summary>
    public string ResolvedAssetsDirectory => AssetsDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets");
}
