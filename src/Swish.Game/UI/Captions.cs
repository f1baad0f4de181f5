namespace Swish.Game.UI;

/// <summary>The one place screens take their captions from: a text key with the English text to show when no table knows it.</summary>
/// <remarks>The language tables plug in through <see cref="Lookup"/>; until then every caption is its English text.</remarks>
public static class Captions
{
    /// <summary>Gives the text of a key in the current language, or null when it has none.</summary>
    public static Func<string, string?>? Lookup { get; set; }

    public static string Text(string key, string english) => Lookup?.Invoke(key) ?? english;
}
