using System.Globalization;

namespace Swish.Server.Http;

/// <summary>Checks on the short texts players send: names and event names.</summary>
internal static class Text
{
    /// <summary>The text trimmed when it has 1 to <paramref name="maxLength"/> characters as a reader counts them and no control character.</summary>
    public static string Bounded(string text, string name, int maxLength)
    {
        var trimmed = text.Trim();
        var length = new StringInfo(trimmed).LengthInTextElements;
        if (length < 1 || length > maxLength)
        {
            throw ApiError.BadBody($"{name} must have 1 to {maxLength} characters");
        }

        if (trimmed.Any(char.IsControl))
        {
            throw ApiError.BadBody($"{name} must not contain control characters");
        }

        return trimmed;
    }
}
