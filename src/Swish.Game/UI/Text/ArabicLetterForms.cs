namespace Swish.Game.UI.Text;

/// <summary>The contextual forms of the Arabic-script letters Persian uses, from the presentation-form blocks.</summary>
/// <remarks>
/// Each letter has an isolated, final, initial and medial form; letters that never join the letter after them
/// (alef, dal, reh, waw and their kin) have only the first two. Our font draws the presentation forms but does no
/// shaping of its own, so the shaper writes these code points directly.
/// </remarks>
internal static class ArabicLetterForms
{
    private const char Lam = '\u0644';

    private static readonly Dictionary<char, char[]> Forms = Build();

    // Lam followed by one of the alefs becomes one glyph: isolated and final forms of each ligature.
    private static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    /// <summary>True for letters that take contextual forms.</summary>
    public static bool IsLetter(char c) => Forms.ContainsKey(c) || c == '\u0640';

    /// <summary>True for letters that join the letter after them (in reading order).</summary>
    public static bool JoinsForward(char c) => c == '\u0640' || (Forms.TryGetValue(c, out var forms) && forms.Length == 4);

    /// <summary>True for letters that join the letter before them.</summary>
    public static bool JoinsBackward(char c) => c == '\u0640' || (Forms.TryGetValue(c, out var forms) && forms.Length >= 2);

    /// <summary>Vowel marks and other signs that sit on a letter and do not break its joining.</summary>
    public static bool IsTransparent(char c) => c is (>= '\u064B' and <= '\u065F') or '\u0670';

    /// <summary>The form of <paramref name="c"/> given whether it joins its neighbours; unchanged for other characters.</summary>
    public static char Form(char c, bool joinedBefore, bool joinedAfter)
    {
        if (!Forms.TryGetValue(c, out var forms))
        {
            return c;
        }

        // Presentation forms come in the order isolated, final, initial, medial; letters with two forms never
        // join forward, so the index never passes their end when the caller asked JoinsForward first.
        var index = (joinedBefore ? 1 : 0) + (joinedAfter ? 2 : 0);
        return forms[Math.Min(index, forms.Length - 1)];
    }

    /// <summary>The lam-alef ligature for lam followed by <paramref name="alef"/>, if there is one.</summary>
    public static char? LamAlefLigature(char first, char alef, bool joinedBefore) =>
        first == Lam && LamAlef.TryGetValue(alef, out var ligature)
            ? (joinedBefore ? ligature.Final : ligature.Isolated)
            : null;

    private static Dictionary<char, char[]> Build()
    {
        var forms = new Dictionary<char, char[]>();

        // The Arabic letters in their block order, each with how many forms it has; the presentation forms follow
        // the same order from U+FE80 without gaps.
        (char Letter, int Count)[] arabic =
        [
            ('\u0621', 1), ('\u0622', 2), ('\u0623', 2), ('\u0624', 2), ('\u0625', 2), ('\u0626', 4), ('\u0627', 2),
            ('\u0628', 4), ('\u0629', 2), ('\u062A', 4), ('\u062B', 4), ('\u062C', 4), ('\u062D', 4), ('\u062E', 4),
            ('\u062F', 2), ('\u0630', 2), ('\u0631', 2), ('\u0632', 2), ('\u0633', 4), ('\u0634', 4), ('\u0635', 4),
            ('\u0636', 4), ('\u0637', 4), ('\u0638', 4), ('\u0639', 4), ('\u063A', 4), ('\u0641', 4), ('\u0642', 4),
            ('\u0643', 4), ('\u0644', 4), ('\u0645', 4), ('\u0646', 4), ('\u0647', 4), ('\u0648', 2), ('\u0649', 2),
            ('\u064A', 4),
        ];
        var next = '\uFE80';
        foreach (var (letter, count) in arabic)
        {
            forms[letter] = Enumerable.Range(0, count).Select(i => (char)(next + i)).ToArray();
            next = (char)(next + count);
        }

        // The letters Persian adds, from Presentation Forms-A.
        forms['\u067E'] = ['\uFB56', '\uFB57', '\uFB58', '\uFB59'];
        forms['\u0686'] = ['\uFB7A', '\uFB7B', '\uFB7C', '\uFB7D'];
        forms['\u0698'] = ['\uFB8A', '\uFB8B'];
        forms['\u06A9'] = ['\uFB8E', '\uFB8F', '\uFB90', '\uFB91'];
        forms['\u06AF'] = ['\uFB92', '\uFB93', '\uFB94', '\uFB95'];
        forms['\u06CC'] = ['\uFBFC', '\uFBFD', '\uFBFE', '\uFBFF'];
        return forms;
    }
}
