namespace Swish.Server.Security;

/// <summary>The shapes of the ids that travel in requests.</summary>
internal static class Identifiers
{
    /// <summary>32 lower-case hexadecimal digits, as <see cref="Tokens.NewPlayerId"/> makes them.</summary>
    public static bool IsPlayerId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    /// <summary>1 to 64 characters of A-Z, a-z, 0-9, '-' and '_'.</summary>
    public static bool IsIdempotencyKey(string text) =>
        text.Length is >= 1 and <= 64 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
