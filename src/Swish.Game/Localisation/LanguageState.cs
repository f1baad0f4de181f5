namespace Swish.Game.Localisation;

/// <summary>One engine's text tables and game language value.</summary>
internal sealed class LanguageState
{
    public TextTables Tables { get; set; } = TextTables.Empty;

    public LanGuage GameLanguage { get; set; } = LanGuage.English;
}
