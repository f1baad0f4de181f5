/*
 * Checks the shipped translation tables against each other and against the source code, then the
 * loader's handling of unknown keys and damaged files. LoadShipped reads the real assets beside
 * the test assembly. The keys the game needs are gathered by scanning the .cs files under src: a
 * regex finds each lookup call, Arguments cuts out its bracketed text, and further regexes pull
 * the string literals from it.
 */
using System.Text.RegularExpressions;
using Swish.Game.Localisation;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;

namespace Swish.Tests.Localisation;

public sealed partial class TextTablesTests
{
    private static TextTables LoadShipped(Log? log = null) =>
        TextTables.Load(new Resources(Path.Combine(AppContext.BaseDirectory, "assets"), log ?? new Log { ToStandardError = false }), log ?? new Log { ToStandardError = false });

    [Fact]
    public void EveryLanguageHasATable()
    {
        var log = new Log { ToStandardError = false };
        var tables = LoadShipped(log);

        Assert.Equal(Languages.All, tables.Supported);
        // An empty log matters as much as the list, since the loader reports a table it had to
        // leave out there.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void EveryKeyTheCodeLooksUpIsTranslatedInAllSixTables()
    {
        var tables = LoadShipped();
        var keys = KeysUsedByTheCode();
        // Guards against an empty pass: if the scan found no calls, no table could lack a key and
        // the loop below would succeed without checking anything.
        Assert.NotEmpty(keys);

        foreach (var language in Languages.All)
        {
            var missing = keys.Except(tables.KeysOf(language.Language)).ToList();
            Assert.True(missing.Count == 0, $"{language.EnglishName} lacks {string.Join(", ", missing)}");
        }
    }

    [Fact]
    public void AllTablesHoldTheSameKeysWithRealTexts()
    {
        var tables = LoadShipped();
        var english = tables.KeysOf(LanGuage.English).Order().ToList();
        foreach (var language in Languages.All)
        {
            // Key sets are compared before the texts because Text falls back for a missing key,
            // which would hide the gap. Sorting makes the order of entries in the files
            // irrelevant.
            Assert.Equal(english, tables.KeysOf(language.Language).Order().ToList());
            tables.MakeCurrent(language);
            Assert.All(english, key => Assert.False(string.IsNullOrWhiteSpace(tables.Text(key)), $"{language.EnglishName}: {key}"));
        }
    }

    [Fact]
    public void AMissingKeyReadsAsItsEnglishTextOrItselfWithOneLogLine()
    {
        var log = new Log { ToStandardError = false };
        var tables = LoadShipped(log);
        tables.MakeCurrent(Languages.ByEnglishName("German (Germany)")!);

        Assert.Equal("Gewählt", tables.Text("Selected"));
        Assert.Equal("No_Such_Key", tables.Text("No_Such_Key"));
        // The same unknown key is asked for a second time to show that the repeat adds no further
        // log line.
        Assert.Equal("No_Such_Key", tables.Text("No_Such_Key"));
        Assert.Single(log.Lines, l => l.Contains("No_Such_Key", StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedTableIsLeftOutAndLogged()
    {
        var folder = Directory.CreateTempSubdirectory("swish-lang-");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "lang"));
        File.WriteAllText(Path.Combine(folder.FullName, "lang", "en-US.json"), """{ "Select": "Select" }""");
        // The JSON breaks off after the colon, so it cannot be parsed. Only English remains
        // supported, as the folder holds no other table.
        File.WriteAllText(Path.Combine(folder.FullName, "lang", "es.json"), """{ "Select": """);
        var log = new Log { ToStandardError = false };

        var tables = TextTables.Load(new Resources(folder.FullName, log), log);

        Assert.Equal([LanGuage.English], tables.Supported.Select(l => l.Language));
        Assert.True(log.Contains("lang/es.json is damaged"));
        folder.Delete(recursive: true);
    }

    // Every key the code looks up: each literal passed to Tr or Translate (both sides of a choice count), and the
    // first argument of Captions.Text when it is a literal (its second is the English text shown without tables).
    // Keys built at run time cannot be found here; they fall back to their English text.
    private static HashSet<string> KeysUsedByTheCode()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            var code = File.ReadAllText(file);
            foreach (Match call in LookupCall().Matches(code))
            {
                // The match ends with the opening bracket, so its index plus its length is the
                // first character of the arguments.
                var arguments = Arguments(code, call.Index + call.Length);
                if (!call.Value.StartsWith("Captions", StringComparison.Ordinal))
                {
                    // For Tr(won ? "A" : "B") both A and B are added. A method declaration named
                    // Tr also matches the call pattern, but its parameter list normally holds no
                    // literal and adds nothing.
                    keys.UnionWith(Literal().Matches(arguments).Select(m => m.Groups[1].Value));
                }
                else if (LeadingLiteral().Match(arguments) is { Success: true } key)
                {
                    keys.Add(key.Groups[1].Value);
                }
            }
        }

        return keys;
    }

    // The text between an opening bracket just before <paramref name="start"/> and its closing one.
    private static string Arguments(string code, int start)
    {
        // Starts at 1 for the bracket the caller has already passed. For Tr(Pick("a)"), 1) the
        // scan goes to 2 at Pick, skips the bracket inside the string, returns to 1, and reaches 0
        // at the last bracket, giving Pick("a)"), 1.
        var depth = 1;
        var inString = false;
        for (var i = start; i < code.Length; i++)
        {
            var c = code[i];
            // A quote after a backslash belongs to the literal and must not end it, or brackets in
            // the rest of the string would be counted.
            if (c == '"' && code[i - 1] != '\\')
            {
                inString = !inString;
            }
            else if (!inString && c == '(')
            {
                depth++;
            }
            else if (!inString && c == ')' && --depth == 0)
            {
                return code[start..i];
            }
        }

        // The bracket is never closed, so the caller finds no literals and adds no key.
        return "";
    }

    [GeneratedRegex("""\b(?:Tr|Translate|Captions\.Text)\(""")]
    private static partial Regex LookupCall();

    /// <summary>
    /// Takes an escaped character as one unit, so an escaped quote does not end the literal. The
    /// group holds the text as written in the source, with escapes left undecoded.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex Literal();

    [GeneratedRegex("""^\s*"([^"]*)"\s*,""")]
    private static partial Regex LeadingLiteral();
}
