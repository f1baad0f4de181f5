using System.Globalization;

namespace Swish.Game;

/// <summary>The program's flags, parsed once at start-up; bad values are reported in <see cref="Errors"/>.</summary>
public sealed record CommandLine
{
    public const string Usage =
        "swish [--size WxH] [--quality low|high|auto] [--data-dir DIR] [--screenshot FILE --after SECONDS] [--resize WxH@SECONDS] [--autoplay] [--play MODE] [--clicks NAME,NAME...] [--seed N] [--server URL] [--headless --games N | --seconds S] [--export-music DIR] [--ui-sample menu|credits|settings|language]";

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

    /// <summary>With <see cref="Headless"/>: stop after this many finished games.</summary>
    public int? Games { get; init; }

    /// <summary>With <see cref="Headless"/>: stop after this many seconds of game time.</summary>
    public float? Seconds { get; init; }

    /// <summary>"timeattack", "suddendeath" or "challenges": go from the main menu into a game of that mode.</summary>
    public string? PlayMode { get; init; }

    /// <summary>Items to click by name, one after the other, once each can be clicked: a way to open any screen; "@close" asks to close the game.</summary>
    public IReadOnlyList<string> Clicks { get; init; } = [];

    public string? ExportMusicDirectory { get; init; }

    /// <summary>"menu", "credits", "settings" or "language": show the screen framework's sample screens, opened on that one.</summary>
    public string? UiSample { get; init; }

    public IReadOnlyList<string> Errors { get; init; } = [];

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        var errors = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string? Value()
            {
                if (i + 1 < args.Count)
                {
                    return args[++i];
                }

                errors.Add($"{flag} needs a value");
                return null;
            }

            // A path the system handed over in bytes that are not UTF-8 arrives with replacement characters: used as
            // it is, it would name another folder than the one typed.
            string? PathValue()
            {
                var path = Value();
                if (path is null)
                {
                    return null;
                }

                if (path.Trim().Length == 0 || path.Contains('\0', StringComparison.Ordinal))
                {
                    errors.Add($"{flag} wants a path, got \"{path}\"");
                    return null;
                }

                if (path.Contains('\uFFFD', StringComparison.Ordinal))
                {
                    errors.Add($"{flag} wants a path in UTF-8, got one with bytes that are not (\"{path}\")");
                    return null;
                }

                return path;
            }

            float? SecondsValue()
            {
                var text = Value();
                if (text != null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0f and <= MaxSeconds)
                {
                    return seconds;
                }

                if (text != null)
                {
                    errors.Add($"{flag} wants seconds from 0 to {MaxSeconds}, got \"{text}\"");
                }

                return null;
            }

            switch (flag)
            {
                case "--size":
                    var size = Value();
                    if (size != null && TryParseSize(size, out var w, out var h))
                    {
                        result = result with { Width = w, Height = h };
                    }
                    else if (size != null)
                    {
                        errors.Add($"--size wants WIDTHxHEIGHT, got \"{size}\"");
                    }

                    break;
                case "--quality":
                    var quality = Value()?.ToLowerInvariant();
                    if (quality is "low" or "high" or "auto")
                    {
                        result = result with { Quality = quality };
                    }
                    else if (quality != null)
                    {
                        errors.Add($"--quality wants low, high or auto, got \"{quality}\"");
                    }

                    break;
                case "--resize":
                    var resize = Value();
                    var at = resize?.Split('@') ?? [];
                    if (at.Length == 2 && TryParseSize(at[0], out var rw, out var rh)
                        && float.TryParse(at[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var after) && after is >= 0f and <= MaxSeconds)
                    {
                        result = result with { Resize = (rw, rh, after) };
                    }
                    else if (resize != null)
                    {
                        errors.Add($"--resize wants WIDTHxHEIGHT@SECONDS, got \"{resize}\"");
                    }

                    break;
                case "--data-dir":
                    result = result with { DataDirectory = PathValue() ?? result.DataDirectory };
                    break;
                case "--screenshot":
                    var file = PathValue();
                    if (file != null && file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        result = result with { ScreenshotFile = file };
                    }
                    else if (file != null)
                    {
                        errors.Add($"--screenshot wants a .png file, got \"{file}\"");
                    }

                    break;
                case "--after":
                    result = result with { ScreenshotAfter = SecondsValue() ?? result.ScreenshotAfter };
                    break;
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--games":
                    var games = Value();
                    if (games != null && int.TryParse(games, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0)
                    {
                        result = result with { Games = count };
                    }
                    else if (games != null)
                    {
                        errors.Add($"--games wants a whole number above 0, got \"{games}\"");
                    }

                    break;
                case "--seconds":
                    result = result with { Seconds = SecondsValue() ?? result.Seconds };
                    break;
                case "--seed":
                    var seed = Value();
                    if (seed != null && int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                    {
                        result = result with { Seed = n };
                    }
                    else if (seed != null)
                    {
                        errors.Add($"--seed wants a whole number, got \"{seed}\"");
                    }

                    break;
                case "--server":
                    var server = Value();
                    if (server != null && Uri.TryCreate(server, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Query.Length == 0 && address.Fragment.Length == 0)
                    {
                        result = result with { ServerUrl = server.TrimEnd('/') };
                    }
                    else if (server != null)
                    {
                        errors.Add($"--server wants an http or https address, got \"{server}\"");
                    }

                    break;
                case "--ui-sample":
                    var sample = Value();
                    if (sample is "menu" or "credits" or "settings" or "language")
                    {
                        result = result with { UiSample = sample };
                    }
                    else if (sample != null)
                    {
                        errors.Add($"--ui-sample wants menu, credits, settings or language, got \"{sample}\"");
                    }

                    break;
                case "--autoplay":
                    result = result with { Autoplay = true };
                    break;
                case "--play":
                    var mode = Value()?.ToLowerInvariant();
                    if (mode is "timeattack" or "suddendeath" or "challenges")
                    {
                        result = result with { PlayMode = mode };
                    }
                    else if (mode != null)
                    {
                        errors.Add($"--play wants timeattack, suddendeath or challenges, got \"{mode}\"");
                    }

                    break;
                case "--clicks":
                    if (Value() is { } names)
                    {
                        result = result with { Clicks = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) };
                    }

                    break;
                case "--export-music":
                    result = result with { ExportMusicDirectory = PathValue() ?? result.ExportMusicDirectory };
                    break;
                default:
                    errors.Add($"unknown flag \"{flag}\"");
                    break;
            }
        }

        if (result.Headless && result.Games is null && result.Seconds is null)
        {
            errors.Add("--headless needs --games N or --seconds S, or it would never end");
        }

        if (!result.Headless && (result.Games is not null || result.Seconds is not null))
        {
            errors.Add("--games and --seconds go with --headless");
        }

        if (result.Headless && (result.ScreenshotFile is not null || result.UiSample is not null))
        {
            errors.Add("--headless has no window to take a screenshot of or show a sample in");
        }

        return result with { Errors = errors };
    }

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
