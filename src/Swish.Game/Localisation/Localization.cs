using System.Collections.Concurrent;
using System.Globalization;
using Swish.Game.UI;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Platform.Services;

namespace Swish.Game.Localisation;

/// <summary>The game's text tables and the rules by which a language becomes current.</summary>
/// <remarks>
/// Every text the game shows from code comes through <see cref="Tr"/> with a literal key, so the tests can find
/// every key in the code and check that all six tables hold it.
/// </remarks>
public static class Localization
{
    /// <summary>The key of the player's chosen language in the store.</summary>
    public const string StoreKey = "Language";

    // Shaping is a pure function of the text, and table texts are few, so the cache never needs clearing; games on
    // several threads share it.
    private static readonly ConcurrentDictionary<string, string> ShapedTableTexts = new(StringComparer.Ordinal);

    // The interface asks the reading direction through its captions; the rule is plugged in with the first table or
    // language value an engine is given, as it reads left to right until then.
    private static readonly Func<bool> ReadingRule = () => RightToLeft;

    /// <summary>The current engine's tables; empty until the game has loaded them (or while no engine is current).</summary>
    public static TextTables Tables
    {
        get => State?.Tables ?? TextTables.Empty;
        private set
        {
            if (State is { } state)
            {
                state.Tables = value;
                Captions.ReadRightToLeftBy(ReadingRule);
            }
        }
    }

    /// <summary>The current engine's language value: it picks font sizes and right-to-left shaping, and follows the stored choice.</summary>
    /// <remarks>
    /// Only the stored choice sets it, so a first start on a Spanish system shows Spanish texts in English sizes.
    /// English while no engine is current; set then, it changes nothing.
    /// </remarks>
    public static LanGuage GameLanguage
    {
        get => State?.GameLanguage ?? LanGuage.English;
        set
        {
            if (State is { } state)
            {
                state.GameLanguage = value;
                Captions.ReadRightToLeftBy(ReadingRule);
            }
        }
    }

    /// <summary>True while the texts read right to left: labels are shaped and rows mirrored.</summary>
    /// <remarks>
    /// The table in use decides as much as the stored choice (<see cref="GameLanguage"/>): on a first start on a
    /// Persian system nothing is stored yet, but the texts are Persian all the same.
    /// </remarks>
    public static bool RightToLeft => Tables.Current?.RightToLeft == true || GameLanguage == LanGuage.Persian;

    /// <summary>Loads <paramref name="engine"/>'s text tables, hands them to the screens' captions and applies the stored language.</summary>
    public static void Load(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var tables = TextTables.Load(engine.Resources, engine.Log);
        Use(tables);
        Captions.Lookup = tables.TryText;
        if (engine.Services.Videos is SponsorCardVideos videos)
        {
            videos.Captions = SponsorCaptions;
        }

        ApplySaved(engine.Store.GetString(StoreKey));
    }

    /// <summary>The start of every main menu: the stored language, else the system's, becomes current; the game's value follows the stored one.</summary>
    public static void ApplySaved(string saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ApplyStartupLanguage(saved.Length > 0 ? saved : SystemLanguageName());
        GameLanguage = Languages.FromStoredName(saved);
    }

    /// <summary>Puts <paramref name="tables"/> in use.</summary>
    public static void Use(TextTables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        Tables = tables;
    }

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Tr(string key) => Tables.Text(key);

    /// <summary>The text of <paramref name="key"/> ready to draw where no label shapes it (the court's 3D texts): joined and right to left in Persian.</summary>
    /// <remarks>The court's board asks every frame, so each table text is shaped once and kept.</remarks>
    public static string TrDrawn(string key)
    {
        var text = Tr(key);
        if (!RightToLeft)
        {
            return text;
        }

        return ShapedTableTexts.GetOrAdd(text, static key => PersianShaper.Shape(key));
    }

    /// <summary><paramref name="text"/> ready to draw where no label shapes it: joined and right to left in Persian.</summary>
    public static string Drawn(string text) =>
        RightToLeft ? PersianShaper.Shape(text) : text;

    /// <summary>The sponsor card's words in the current language; the card's labels are the engine's own, so they come shaped.</summary>
    public static SponsorCardCaptions SponsorCaptions()
    {
        var countdown = Tr("SponsorCountdown");
        return new SponsorCardCaptions
        {
            Heading = Drawn(Tr("SponsorHeading")),
            Close = Drawn(Tr("SponsorClose")),
            Hint = Drawn(Tr("SponsorHint")),
            Countdown = seconds => Drawn(string.Format(CultureInfo.InvariantCulture, countdown, seconds)),
        };
    }

    /// <summary>The start-up choice: the first language whose English name contains <paramref name="name"/> becomes current.</summary>
    /// <remarks>English is taken on the way when it is passed, so a name no table matches leaves English current.</remarks>
    public static void ApplyStartupLanguage(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var language in Tables.Supported)
        {
            if (language.EnglishName.Contains(name, StringComparison.Ordinal))
            {
                Tables.MakeCurrent(language);
                return;
            }

            if (language.EnglishName == Languages.EnglishName)
            {
                Tables.MakeCurrent(language);
            }
        }
    }

    /// <summary>The language screen's choice: the language named exactly <paramref name="englishName"/>, else English.</summary>
    public static void Choose(string englishName)
    {
        ArgumentNullException.ThrowIfNull(englishName);
        foreach (var language in Tables.Supported)
        {
            if (language.EnglishName == englishName)
            {
                Tables.MakeCurrent(language);
                return;
            }

            if (language.EnglishName == Languages.EnglishName)
            {
                Tables.MakeCurrent(language);
            }
        }
    }

    private static LanguageState? State => EngineLocals.OfCurrent<LanguageState>();

    /// <summary>The system's interface language spelled in English without its country, such as "German".</summary>
    public static string SystemLanguageName()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && !Equals(culture.Parent, CultureInfo.InvariantCulture))
        {
            culture = culture.Parent;
        }

        return Equals(culture, CultureInfo.InvariantCulture) ? "English" : culture.EnglishName;
    }
}
