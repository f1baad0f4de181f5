/*
 * Fills the in-memory dictionary from the entries table when the store is constructed, then
 * answers the typed getters from that dictionary without going back to the file. Loading sorts
 * rows through Readable; those it rejects go to KeepDamaged, which uses the store's ordinary write
 * path, so the prepared commands must exist before LoadValues runs. A getter calls Read, which
 * returns the entry as stored or has TryConvert build one of the requested kind. Read and ToInt
 * share reportedMismatches, so a key is logged once until it is written or deleted.
 */
using System.Globalization;

namespace Swish.Platform.Storage;

// Reading: the values loaded from the file, and a key read as another type than it holds.
public sealed partial class KeyValueStore
{
    private void LoadValues()
    {
        // Rejected rows are collected here and handled only after the reader is closed, because
        // handling them writes to the table being read.
        var damaged = new List<(string Key, string Type, string? Text)>();
        using (var all = connection.CreateCommand())
        {
            all.CommandText = "SELECT key, type, value FROM entries";
            using var reader = all.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var type = reader.GetString(1);
                var value = reader.GetValue(2);
                if (Readable(type, value) is { } entry)
                {
                    values[key] = entry;
                }
                else
                {
                    // SQL NULL stays null, meaning there is nothing to keep; a blob becomes hex
                    // text, so the bytes 01 AB are kept as "01AB".
                    damaged.Add((key, type, value switch
                    {
                        DBNull => null,
                        byte[] bytes => Convert.ToHexString(bytes),
                        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
                    }));
                }
            }
        }

        // By now every readable row is in values, so KeepAside sees an existing "KEY.damaged" and
        // picks "KEY.damaged.2" instead of replacing it.
        foreach (var (key, type, text) in damaged)
        {
            KeepDamaged(key, type, text);
        }
    }

    // A row read as its type says; a number written as text means what it says, as for a key read as another type.
    private static Entry? Readable(string type, object value) => (type, value) switch
    {
        (IntType, long whole) => new Entry(EntryKind.Int, whole, ""),
        (IntType, double real) when double.IsFinite(real) && real == Math.Floor(real) => new Entry(EntryKind.Int, real, ""),
        (FloatType, long whole) => new Entry(EntryKind.Float, whole, ""),
        (FloatType, double real) => new Entry(EntryKind.Float, real, ""),

        // SQLite keeps NaN as NULL.
        (FloatType, DBNull) => new Entry(EntryKind.Float, double.NaN, ""),
        (StringType, string text) => new Entry(EntryKind.String, 0d, text),
        (StringType, long or double) => new Entry(EntryKind.String, 0d, Convert.ToString(value, CultureInfo.InvariantCulture)!),
        (IntType or FloatType, string text) when TryConvert(new Entry(EntryKind.String, 0d, text), type == IntType ? EntryKind.Int : EntryKind.Float, out var number) => number,
        _ => null,
    };

    // A value its type cannot read would read as 0 and then be written over: it moves to "KEY.damaged" first, as text,
    // and the key reads as absent.
    private void KeepDamaged(string key, string type, string? text)
    {
        // A NULL under the float type never gets here, since Readable takes it as NaN.
        if (text is null)
        {
            log.Write($"Stored key {key} has {WithArticle(type)} value that is empty; it reads as absent");
            DeleteKey(key);
            return;
        }

        string? aside = null;
        // KeepAside copies from values and returns null for a key it lacks, so the text has to be
        // entered under its own key first.
        values[key] = new Entry(EntryKind.String, 0d, text);
        Batch(() =>
        {
            aside = KeepAside(key);
            DeleteKey(key);
        });
        // Only the log line is cut to 40 characters; the full text is what gets stored.
        var shown = text.Length > 40 ? text[..40] + "..." : text;
        // If the key is still present after the batch, its removal did not hold, and Write will
        // set the text aside when a value it cannot convert to replaces it.
        log.Write(values.ContainsKey(key)
            ? $"Stored key {key} has {WithArticle(type)} value that cannot be read (\"{shown}\"); it reads as absent and is kept aside before it is written over"
            : $"Stored key {key} has {WithArticle(type)} value that cannot be read (\"{shown}\"); kept it as {aside}, and the key reads as absent");
    }

    /// <summary>
    /// On a kind mismatch the stored entry is left alone and only the out value is converted: text
    /// "999" read as Int gives 999, while "abc" gives false and a default entry.
    /// </summary>
    private bool Read(string key, EntryKind kind, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out entry))
        {
            return false;
        }

        if (entry.Kind == kind)
        {
            return true;
        }

        var readable = TryConvert(entry, kind, out var converted);
        // Adding the key here also silences ToInt, so text "5000000000" read as an integer logs
        // its overflow once.
        if (reportedMismatches.Add(key))
        {
            var holds = $"Stored key {key} holds {WithArticle(Describe(entry.Kind))}, not {WithArticle(Describe(kind))}";
            log.Write(!readable
                ? $"{holds}; read as absent"
                : kind == EntryKind.Int && !FitsInt(converted.Number)
                    ? $"Stored key {key} holds the {Describe(entry.Kind)} {Shown(converted.Number)}, beyond a 32-bit integer; read as {Clamped(converted.Number)}"
                    : $"{holds}; read as {Shown(converted.Number)}");
        }

        entry = converted;
        return readable;
    }

    // A number written as text, or an integer read as a float, means what it says; nothing else converts.
    private static bool TryConvert(Entry entry, EntryKind kind, out Entry converted)
    {
        converted = default;
        // Null means no conversion: "-7" becomes the integer -7 but "7.0" does not, and the float
        // 3.0 becomes 3 while 3.5 is refused.
        var number = entry.Kind switch
        {
            EntryKind.String when kind == EntryKind.Int && long.TryParse(entry.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) => whole,
            EntryKind.String when kind == EntryKind.Float && double.TryParse(entry.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real) => real,
            EntryKind.Int when kind == EntryKind.Float => entry.Number,
            EntryKind.Float when kind == EntryKind.Int && double.IsFinite(entry.Number) && entry.Number == Math.Floor(entry.Number) => entry.Number,
            _ => (double?)null,
        };
        if (number is not { } value)
        {
            return false;
        }

        converted = new Entry(kind, value, "");
        return true;
    }

    private int ToInt(string key, double number)
    {
        if (FitsInt(number))
        {
            return (int)number;
        }

        if (reportedMismatches.Add(key))
        {
            log.Write($"Stored key {key} holds {Shown(number)}, beyond a 32-bit integer; read as {Clamped(number)}");
        }

        return Clamped(number);
    }

    /// <summary>
    /// Both ends are included: 2147483647 fits, 2147483648 does not.
    /// </summary>
    private static bool FitsInt(double number) => number is >= int.MinValue and <= int.MaxValue;

    /// <summary>
    /// Meaningful only after FitsInt has said no, as the sign alone decides: 5000000000 gives
    /// 2147483647, but so would 5.
    /// </summary>
    private static int Clamped(double number) => number > 0 ? int.MaxValue : int.MinValue;

    // Whole numbers in full ("100000000000000000000", not "1E+20"), so a line shows what the file holds.
    private static string Shown(double number) =>
        number == Math.Floor(number) && Math.Abs(number) < 1e21 ? number.ToString("F0", CultureInfo.InvariantCulture) : number.ToString(CultureInfo.InvariantCulture);

    private static string WithArticle(string type) => type.StartsWith('i') ? $"an {type}" : $"a {type}";
}
