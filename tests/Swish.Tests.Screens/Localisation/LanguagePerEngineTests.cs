/*
 * Sets up two headless engines in one process, giving each its own text tables, language and art
 * scale through the same static calls. It then switches between them with MakeCurrent and reads
 * the statics back, expecting the values set while that engine was in use.
 */
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Localisation;

/// <summary>Each engine keeps its own text tables, language, reading direction and art scale: a second game never changes the first's.</summary>
public sealed class LanguagePerEngineTests
{
    [Fact]
    public void TwoEnginesKeepTheirOwnLanguageAndArtScale()
    {
        using var english = new HeadlessHost(new EngineOptions { LogToStandardError = false }, 540, 960);
        Localization.Use(TextTables.Load(english.Engine.Resources, english.Engine.Log));
        Localization.Choose(Languages.EnglishName);
        UiArt.PaintFor(english.Engine.Screen.Height);

        using var persian = new HeadlessHost(new EngineOptions { LogToStandardError = false }, 1080, 1920);
        Localization.Use(TextTables.Load(persian.Engine.Resources, persian.Engine.Log));
        Localization.Choose("Persian (Iran)");
        Localization.GameLanguage = LanGuage.Persian;
        // The art scale follows the screen height: 960 gives 1 and 1920 gives 2, as the two tuples
        // below check.
        UiArt.PaintFor(persian.Engine.Screen.Height);
        var persianWord = Localization.Tr("MultiPlayerText_GamePlay");

        // The static calls since the second host was built set up the Persian engine, so the
        // English one must be current before its values are read.
        english.Engine.MakeCurrent();
        Assert.Equal((LanGuage.English, LanGuage.English, false, 1f), (Localization.Tables.Current!.Language, Localization.GameLanguage, Captions.RightToLeft, UiArt.TextureScale));
        Assert.NotEqual(persianWord, Localization.Tr("MultiPlayerText_GamePlay"));

        persian.Engine.MakeCurrent();
        Assert.Equal((LanGuage.Persian, LanGuage.Persian, true, 2f), (Localization.Tables.Current!.Language, Localization.GameLanguage, Captions.RightToLeft, UiArt.TextureScale));
    }
}
