using System.Text.Json;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;

namespace Swish.Game.Localisation;

/// <summary>The translated texts of every supported language, the current language and the lookup of a text by key.</summary>
/// <remarks>
/// A language whose table is missing or damaged is logged and left out of <see cref="Supported"/>, so choosing it
/// falls back to English. A key missing from the current table reads as its English text, or as the key itself,
/// with one log line per key.
/// </remarks>
public sealed class TextTables
{
    private readonly Dictionary<LanGuage, Dictionary<string, string>> tables;
    private readonly Log? log;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    private TextTables(Dictionary<LanGuage, Dictionary<string, string>> tables, Log? log)
    {
        this.tables = tables;
        this.log = log;
        Supported = Languages.All.Where(l => tables.ContainsKey(l.Language)).ToList();
        Current = Supported.FirstOrDefault();
    }

    /// <summary>Tables with no languages: every lookup gives its key back.</summary>
    public static TextTables Empty { get; } = new([], null);

    /// <summary>The languages with a usable table, in the order of <see cref="Languages.All"/>.</summary>
    public IReadOnlyList<SupportedLanguage> Supported { get; }

    /// <summary>The language texts are looked up in; null when no table loaded.</summary>
    public SupportedLanguage? Current { get; private set; }

    /// <summary>Reads every language's table from the shipped resources.</summary>
    public static TextTables Load(Resources resources, Log log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        var tables = new Dictionary<LanGuage, Dictionary<string, string>>();
        foreach (var language in Languages.All)
        {
            var text = resources.LoadText(language.TableFile);
            if (text is null)
            {
                continue;
            }

            try
            {
                tables[language.Language] = JsonSerializer.Deserialize(text, TextTableJson.Default.DictionaryStringString)
                    ?? throw new JsonException("the table is null");
            }
            catch (JsonException e)
            {
                log.Write($"Text table {language.TableFile} is damaged ({e.Message}); {language.EnglishName} is not offered");
            }
        }

        return new TextTables(tables, log);
    }

    /// <summary>Makes <paramref name="language"/> current; false when it has no table.</summary>
    public bool MakeCurrent(SupportedLanguage language)
    {
        if (!tables.ContainsKey(language.Language))
        {
            return false;
        }

        Current = language;
        return true;
    }

    /// <summary>Every key of <paramref name="language"/>'s table; empty when it has none.</summary>
    public IReadOnlyCollection<string> KeysOf(LanGuage language) =>
        tables.TryGetValue(language, out var table) ? table.Keys : [];

    /// <summary>The text of <paramref name="key"/> in the current language; its English text, or the key, when the table lacks it.</summary>
    public string Text(string key) => TryText(key) ?? key;

    /// <summary>The text of <paramref name="key"/> in the current language, else its English text, else null.</summary>
    public string? TryText(string key)
    {
        if (Current is { } current && tables[current.Language].TryGetValue(key, out var text))
        {
            return text;
        }

        if (reportedMissing.Add(key))
        {
            log?.Write($"Missing text {key} in {Current?.EnglishName ?? "no language"}");
        }

        return tables.TryGetValue(LanGuage.English, out var english) && english.TryGetValue(key, out var fallback)
            ? fallback
            : null;
    }
}
