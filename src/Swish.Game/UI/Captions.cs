using Swish.Platform;

namespace Swish.Game.UI;

/// <summary>The one place screens take their captions from: a text key with the English text to show when no table knows it.</summary>
/// <remarks>
/// The language tables plug in through <see cref="Lookup"/> and <see cref="ReadRightToLeftBy"/>, for each engine; until
/// then every caption is its English text and reads left to right. The interface knows nothing of the tables.
/// </remarks>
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

    /// <summary>True while the current engine's texts read right to left: rows are mirrored and labels shaped.</summary>
    public static bool RightToLeft => EngineLocals.OfCurrent<CaptionLookup>()?.RightToLeft?.Invoke() == true;

    public static string Text(string key, string english) => Lookup?.Invoke(key) ?? english;

    /// <summary>Plugs in the current engine's rule for <see cref="RightToLeft"/>; nothing while no engine is current.</summary>
    public static void ReadRightToLeftBy(Func<bool> rule)
    {
        if (EngineLocals.OfCurrent<CaptionLookup>() is { } own)
        {
            own.RightToLeft = rule;
        }
    }
}
