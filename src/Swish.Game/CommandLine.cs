using System.Globalization;

namespace Swish.Game;

/// <summary>The program's flags, parsed once at start-up from one table (<see cref="Flags"/>) that the usage and the help are printed from too; bad values are reported in <see cref="Errors"/>.</summary>
public sealed record CommandLine
{
    /// <summary>The longest wait a run may be told to make, in seconds of game time: a day.</summary>
    public const float MaxSeconds = 86400f;

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>"low" or "high": the window's drawing quality, kept for later starts; "auto" forgets a kept choice; null leaves it.</summary>
    public string? Quality { get; init; }

    public string? DataDirectory { get; init; }

    public string? ScreenshotFile { get; init; }

    /// <summary>Seconds of game time before the screenshot is taken.</summary>
    public float ScreenshotAfter { get; init; } = 2f;

    public int? Seed { get; init; }

    /// <summary>"--resize WxH@SECONDS": the window takes this size after that many seconds of game time, to show a screen laid out again.</summary>
    public (int Width, int Height, float After)? Resize { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The Swish server's address (http or https), over the settings' "serverUrl".</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Run without a window or sound: the game is stepped as fast as it goes, for the soak and kill checks.</summary>
    public bool Headless { get; init; }

    /// <summary>With <see cref="Headless"/>, or <see cref="Autoplay"/> in the window: stop after this many finished games.</summary>
    public int? Games { get; init; }

    /// <summary>With <see cref="Headless"/>: stop after this many seconds of game time.</summary>
    public float? Seconds { get; init; }

    /// <summary>With <see cref="Headless"/>: run only what decides the games (<see cref="Platform.EngineOptions.OutcomeOnly"/>), for games that are recorded or counted, never heard. Not a flag.</summary>
    public bool OutcomeOnly { get; init; }

    /// <summary>"timeattack", "suddendeath", "challenges" or "daily" (today's daily challenge): go from the main menu into a game of that mode.</summary>
    public string? PlayMode { get; init; }

    /// <summary>Items to click by name, one after the other, once each can be clicked: a way to open any screen; "@close" asks to close the game.</summary>
    public IReadOnlyList<string> Clicks { get; init; } = [];

    public string? ExportMusicDirectory { get; init; }

    public string? ExportIconDirectory { get; init; }

    /// <summary>"--replay FILE", or a replay file named alone: play it (in the window) or check it (with <see cref="Headless"/>).</summary>
    public string? ReplayFile { get; init; }

    /// <summary>"menu", "credits", "settings" or "language": show the screen framework's sample screens, opened on that one.</summary>
    public string? UiSample { get; init; }

    /// <summary>"--help": print <see cref="Help"/> and do nothing else.</summary>
    public bool HelpAsked { get; init; }

    /// <summary>"--version": print the version (<see cref="GameVersion"/>) and do nothing else.</summary>
    public bool VersionAsked { get; init; }

    public IReadOnlyList<string> Errors { get; init; } = [];

    /// <summary>Every flag the program takes, in the order the help lists them.</summary>
    public static IReadOnlyList<CommandLineFlag> Flags { get; } =
    [
        new("--size", "WxH", "window size in pixels, each from 200 to 8192 (540x960)", (line, read) =>
            read.Value(Size, "WIDTHxHEIGHT") is { } size ? line with { Width = size.Width, Height = size.Height } : line),
        new("--quality", "low|high|auto", "drawing quality, kept for later starts; auto forgets the kept one", (line, read) =>
            line with { Quality = read.Choice(true, "low", "high", "auto") ?? line.Quality }),
        new("--data-dir", "DIR", "the folder of the player's store, log and painted pictures", (line, read) =>
            line with { DataDirectory = read.Path() ?? line.DataDirectory }),
        new("--screenshot", "FILE", "draw into a .png file after --after seconds, then close", (line, read) =>
            read.Path() is { } file && read.Holds(file, file.EndsWith(".png", StringComparison.OrdinalIgnoreCase), "a .png file") ? line with { ScreenshotFile = file } : line),
        new("--after", "SECONDS", "seconds of game time before the screenshot (2)", (line, read) =>
            line with { ScreenshotAfter = read.Value(SecondsOf, SecondsWanted) ?? line.ScreenshotAfter }),
        new("--resize", "WxH@SECONDS", "give the window this size after that many seconds of game time", (line, read) =>
            read.Value(Resizing, "WIDTHxHEIGHT@SECONDS") is { } resize ? line with { Resize = resize } : line),
        new("--autoplay", null, "the bot plays: it throws, takes an offer, skips the next and retries", (line, _) =>
            line with { Autoplay = true }),
        new("--play", "MODE", "go from the main menu into a game: timeattack, suddendeath, challenges or daily (today's)", (line, read) =>
            line with { PlayMode = read.Choice(true, "timeattack", "suddendeath", "challenges", "daily") ?? line.PlayMode }),
        new("--clicks", "NAME,NAME...", "click these items by name, one after the other; @close closes the game", (line, read) =>
            read.Text() is { } names ? line with { Clicks = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) } : line),
        new("--seed", "N", "seed of every random draw, so a run plays the same again", (line, read) =>
            line with { Seed = read.Value(WholeNumber, "a whole number") ?? line.Seed }),
        new("--server", "URL", "the Swish server (http or https), over the settings' serverUrl", (line, read) =>
            line with { ServerUrl = read.Word(Server, "an http or https address") ?? line.ServerUrl }),
        new("--headless", null, "no window and no sound: step the game as fast as it goes", (line, _) =>
            line with { Headless = true }),
        new("--games", "N", "with --headless or --autoplay: stop after this many finished games", (line, read) =>
            line with { Games = read.Value(Count, "a whole number above 0") ?? line.Games }),
        new("--seconds", "S", "with --headless: stop after this many seconds of game time", (line, read) =>
            line with { Seconds = read.Value(SecondsOf, SecondsWanted) ?? line.Seconds }),
        new("--replay", "FILE", "watch a recorded game (.swishreplay; the file alone does too); with --headless, check it", (line, read) =>
            line with { ReplayFile = read.Path() ?? line.ReplayFile }),
        new("--export-music", "DIR", "write the music tracks into DIR as WAV files, then close", (line, read) =>
            line with { ExportMusicDirectory = read.Path() ?? line.ExportMusicDirectory }),
        new("--export-icon", "DIR", "write the program's icon into DIR as PNG, ICO and ICNS files, then close", (line, read) =>
            line with { ExportIconDirectory = read.Path() ?? line.ExportIconDirectory }),
        new("--ui-sample", "menu|credits|settings|language", "show the screen framework's sample screens, opened on this one", (line, read) =>
            line with { UiSample = read.Choice(false, "menu", "credits", "settings", "language") ?? line.UiSample }),
        new("--version", null, "print the game's version", (line, _) =>
            line with { VersionAsked = true }),
        new("--help", null, "print this help", (line, _) =>
            line with { HelpAsked = true }),
    ];

    /// <summary>The usage line: every flag with its value.</summary>
    public static string Usage { get; } = "swish " + string.Join(' ', Flags.Select(flag => $"[{flag.Shown}]"));

    /// <summary>The usage line and a line for each flag.</summary>
    public static string Help { get; } = string.Join(
        Environment.NewLine,
        [$"usage: {Usage}", "", .. Flags.Select(flag => $"  {flag.Shown.PadRight(Flags.Max(f => f.Shown.Length))}  {flag.Help}")]);

    private static string SecondsWanted => string.Create(CultureInfo.InvariantCulture, $"seconds from 0 to {MaxSeconds}");

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        var errors = new List<string>();
        var read = new FlagReader(args, errors);
        while (read.NextFlag() is { } name)
        {
            if (Flags.FirstOrDefault(flag => flag.Name == name) is { } flag)
            {
                result = flag.Apply(result, read);
            }
            else if (!name.StartsWith('-') && name.EndsWith(Replays.ReplayFormat.Extension, StringComparison.OrdinalIgnoreCase))
            {
                // What a file manager runs for a double-clicked replay: the program with the file.
                result = result with { ReplayFile = name };
            }
            else
            {
                errors.Add($"unknown flag \"{name}\"");
            }
        }

        if (result.Headless && result.Games is null && result.Seconds is null && result.ReplayFile is null)
        {
            errors.Add("--headless needs --games N or --seconds S, or it would never end");
        }

        if (!result.Headless && (result.Seconds is not null || (result.Games is not null && !result.Autoplay)))
        {
            errors.Add("--games and --seconds go with --headless (in the window, --games goes with --autoplay)");
        }

        if (result.ReplayFile is not null && (result.Games is not null || result.Seconds is not null || result.Autoplay || result.PlayMode is not null || result.UiSample is not null))
        {
            errors.Add("--replay plays a recorded game: it goes with no --games, --seconds, --autoplay, --play or --ui-sample");
        }

        if (result.Headless && (result.ScreenshotFile is not null || result.UiSample is not null))
        {
            errors.Add("--headless has no window to take a screenshot of or show a sample in");
        }

        return result with { Errors = errors };
    }

    private static (int Width, int Height)? Size(string text) => TryParseSize(text, out var width, out var height) ? (width, height) : null;

    private static (int Width, int Height, float After)? Resizing(string text)
    {
        var at = text.Split('@');
        return at.Length == 2 && TryParseSize(at[0], out var width, out var height) && SecondsOf(at[1]) is { } after ? (width, height, after) : null;
    }

    private static float? SecondsOf(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0f and <= MaxSeconds ? seconds : null;

    private static int? WholeNumber(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;

    private static int? Count(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private static string? Server(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Query.Length == 0 && address.Fragment.Length == 0
            ? text.TrimEnd('/')
            : null;

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 200 and <= 8192
            && height is >= 200 and <= 8192;
    }
}
