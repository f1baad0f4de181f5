namespace Swish.Game.Localisation;

/// <summary>The six interface languages, in the order the text tables offer them.</summary>
public static class Languages
{
    /// <summary>The English name of the language chosen when nothing else fits.</summary>
    public const string EnglishName = "English (United States)";

    /// <summary>Every language, English first.</summary>
    public static IReadOnlyList<SupportedLanguage> All { get; } =
    [
        new(LanGuage.English, EnglishName, "en-US", "lang/en-US.json", "DefaultBtn", "English", false),
        new(LanGuage.Persian, "Persian (Iran)", "fa-IR", "lang/fa-IR.json", "PesianBtn", "فارسی", true),
        new(LanGuage.Spanish, "Spanish", "es", "lang/es.json", "SpanishBtn", "Español", false),
        new(LanGuage.French, "French", "fr", "lang/fr.json", "FrenchBtn", "Français", false),
        new(LanGuage.Italian, "Italian (Italy)", "it-IT", "lang/it-IT.json", "ItalianBtn", "Italiano", false),
        new(LanGuage.German, "German (Germany)", "de-DE", "lang/de-DE.json", "GermanBtn", "Deutsch", false),
    ];

    /// <summary>The language whose English name is exactly <paramref name="englishName"/>, or null.</summary>
    public static SupportedLanguage? ByEnglishName(string englishName) =>
        All.FirstOrDefault(l => l.EnglishName == englishName);

    /// <summary>The language of the language-screen item <paramref name="itemName"/>, or null.</summary>
    public static SupportedLanguage? ByItemName(string itemName) =>
        All.FirstOrDefault(l => l.ItemName == itemName);

    /// <summary>The game's language value for a stored language name; anything unknown, or nothing, is English.</summary>
    public static LanGuage FromStoredName(string storedName) =>
        ByEnglishName(storedName)?.Language ?? LanGuage.English;
}
