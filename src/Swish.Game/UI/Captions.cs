using Swish.Platform;

namespace Swish.Game.UI;

/// <summary>The one place screens take their captions from: a text key with the English text to show when no table knows it.</summary>
/// <remarks>The language tables plug in through <see cref="Lookup"/>, for each engine; until then every caption is its English text.</remarks>
public static class Captions
{
    /// <summary>Gives the text of a key in the current engine's language, or null when it has none.</summary>
    /// <remarks>Null while no engine is current; set then, it changes nothing.</remarks>
    public static Func<string, string?>? Lookup
    {
        get => EngineLocals.OfCurrent<CaptionLookup>()?.Lookup;
        set
        {
            if (EngineLocals.OfCurrent<CaptionLookup>() is { } own)
            {
                own.Lookup = value;
            }
        }
    }

    public static string Text(string key, string english) => Lookup?.Invoke(key) ?? english;
}
