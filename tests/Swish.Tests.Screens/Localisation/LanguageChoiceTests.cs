/*
 * Checks how a language is picked, from a saved name, the system language or an exact name on the
 * language screen, and which texts then come out. Localization is static, so the constructor
 * points it at tables loaded through this test's own headless host, and the tests then read back
 * its current table and GameLanguage, two values that can differ.
 */
using Swish.Game.Localisation;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Localisation;

public sealed class LanguageChoiceTests : IDisposable
{
    // The tables and the language value belong to an engine: this one's.
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false });

    /// <summary>
    /// The test framework makes a new instance for each case, so each starts with freshly loaded
    /// tables and no choice left by the case before.
    /// </summary>
    public LanguageChoiceTests() => Localization.Use(TextTables.Load(host.Engine.Resources, host.Engine.Log));

    public void Dispose() => host.Dispose();

    [Theory]
    // Nothing saved on a Spanish system: the Spanish texts are used, but the game's language value stays English.
    [InlineData("", "Spanish", LanGuage.Spanish, LanGuage.English)]
    [InlineData("", "German", LanGuage.German, LanGuage.English)]
    [InlineData("Persian (Iran)", "Spanish", LanGuage.Persian, LanGuage.Persian)]
    [InlineData("Italian (Italy)", "English", LanGuage.Italian, LanGuage.Italian)]
    // A system language no table has leaves English.
    [InlineData("", "Japanese", LanGuage.English, LanGuage.English)]
    [InlineData("Klingon", "German", LanGuage.English, LanGuage.English)]
    public void TheStartUpLanguageFollowsTheSavedNameElseTheSystemLanguage(string saved, string system, LanGuage tables, LanGuage game)
    {
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        // Neutral cultures have bare names such as "Spanish", where regional ones read "Spanish
        // (Spain)"; First throws if no culture bears the name.
        System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultures(System.Globalization.CultureTypes.NeutralCultures)
            .First(c => c.EnglishName == system);
        try
        {
            Localization.ApplySaved(saved);
        }
        finally
        {
            // Put back even when the call throws, or later code on this thread would see the
            // borrowed system language.
            System.Globalization.CultureInfo.CurrentUICulture = culture;
        }

        Assert.Equal(tables, Localization.Tables.Current!.Language);
        Assert.Equal(game, Localization.GameLanguage);
    }

    [Theory]
    [InlineData("Persian (Iran)", LanGuage.Persian)]
    [InlineData("French", LanGuage.French)]
    // The screen compares names exactly: a part of a name is not a language.
    [InlineData("Persian", LanGuage.English)]
    public void TheLanguageScreenChoosesByTheExactName(string name, LanGuage expected)
    {
        // Starting from German shows that the "Persian" row really ends in English, rather than
        // keeping the language it had.
        Localization.ApplyStartupLanguage("German");

        Localization.Choose(name);

        Assert.Equal(expected, Localization.Tables.Current!.Language);
    }

    [Fact]
    public void PersianTextsComeFromThePersianTable()
    {
        Localization.Choose("Persian (Iran)");

        Assert.Equal("انتخاب", Localization.Tr("Select"));
    }

    [Fact]
    public void TheCourtsTextsAreShapedForDrawingInPersianOnly()
    {
        Localization.Choose("Persian (Iran)");
        Localization.GameLanguage = LanGuage.Persian;
        Assert.Equal(PersianShaper.Shape("امتیاز"), Localization.TrDrawn("ScoreText3DMesh"));
        Assert.Equal(PersianShaper.Shape("امتیاز"), new Swish.Game.Session.MainGameManager().Translate("ScoreText3DMesh"));

        // The same key, now in German, must come back as the table's plain text.
        Localization.Choose("German (Germany)");
        Localization.GameLanguage = LanGuage.German;
        Assert.Equal("PUNKTE", Localization.TrDrawn("ScoreText3DMesh"));
    }
}
