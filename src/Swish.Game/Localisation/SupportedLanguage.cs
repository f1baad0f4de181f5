namespace Swish.Game.Localisation;

/// <summary>One language of the text tables.</summary>
/// <param name="Language">The game's value for it.</param>
/// <param name="EnglishName">The culture's English name: the table's name and what "Language" stores.</param>
/// <param name="CultureCode">The culture code, such as "fa-IR".</param>
/// <param name="TableFile">The table's file under the assets folder.</param>
/// <param name="ItemName">The object name of its button on the language screen.</param>
/// <param name="NativeName">The language's name written in itself, for its button.</param>
/// <param name="RightToLeft">Whether its text is written right to left.</param>
public sealed record SupportedLanguage(
    LanGuage Language,
    string EnglishName,
    string CultureCode,
    string TableFile,
    string ItemName,
    string NativeName,
    bool RightToLeft);
