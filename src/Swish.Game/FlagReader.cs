namespace Swish.Game;

/// <summary>Reads one flag's value off the arguments, and says what was wrong with it in the flag's own words.</summary>
public sealed class FlagReader
{
    private readonly IReadOnlyList<string> args;
    private readonly List<string> errors;
    private int next;

    internal FlagReader(IReadOnlyList<string> args, List<string> errors)
    {
        this.args = args;
        this.errors = errors;
    }

    /// <summary>The flag being read.</summary>
    public string Flag { get; private set; } = "";

    /// <summary>The value after the flag as it was typed; null, and reported, when the arguments end first.</summary>
    public string? Text()
    {
        if (next < args.Count)
        {
            return args[next++];
        }

        errors.Add($"{Flag} needs a value");
        return null;
    }

    /// <summary>The value made into what the flag wants by <paramref name="parse"/>; null, and reported as not being <paramref name="wants"/>, when it gives none.</summary>
    public T? Value<T>(Func<string, T?> parse, string wants)
        where T : struct
    {
        var text = Text();
        var value = text is null ? null : parse(text);
        Holds(text, value is not null, wants);
        return value;
    }

    /// <summary>As <see cref="Value{T}"/>, for a value kept as text: <paramref name="parse"/> gives it as kept, or null when it is not <paramref name="wants"/>.</summary>
    public string? Word(Func<string, string?> parse, string wants)
    {
        var text = Text();
        var value = text is null ? null : parse(text);
        Holds(text, value is not null, wants);
        return value;
    }

    /// <summary>One of <paramref name="choices"/>, typed in any case when <paramref name="anyCase"/> (and then kept in lower case).</summary>
    public string? Choice(bool anyCase, params string[] choices)
    {
        var text = anyCase ? Text()?.ToLowerInvariant() : Text();
        return Holds(text, choices.Contains(text), $"{string.Join(", ", choices[..^1])} or {choices[^1]}") ? text : null;
    }

    /// <summary>A path: not blank, no NUL, and nothing the system could not read as UTF-8.</summary>
    /// <remarks>
    /// A path handed over in bytes that are not UTF-8 arrives with replacement characters: used as it is, it would
    /// name another folder than the one typed.
    /// </remarks>
    public string? Path()
    {
        var path = Text();
        if (path is null)
        {
            return null;
        }

        if (path.Trim().Length == 0 || path.Contains('\0', StringComparison.Ordinal))
        {
            errors.Add($"{Flag} wants a path, got \"{path}\"");
            return null;
        }

        if (path.Contains('\uFFFD', StringComparison.Ordinal))
        {
            errors.Add($"{Flag} wants a path in UTF-8, got one with bytes that are not (\"{path}\")");
            return null;
        }

        return path;
    }

    /// <summary>The next flag, or null at the end of the arguments.</summary>
    internal string? NextFlag()
    {
        if (next >= args.Count)
        {
            return null;
        }

        Flag = args[next++];
        return Flag;
    }

    /// <summary>Whether <paramref name="valid"/>; when not, the value <paramref name="text"/> is reported as not being <paramref name="wants"/>.</summary>
    public bool Holds(string? text, bool valid, string wants)
    {
        if (text is not null && !valid)
        {
            errors.Add($"{Flag} wants {wants}, got \"{text}\"");
        }

        return valid;
    }
}
