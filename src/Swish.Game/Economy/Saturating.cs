using System.Globalization;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Game.Economy;

/// <summary>Arithmetic for coins and counters that stops at the ends of its range instead of wrapping round.</summary>
/// <remarks>A balance near two billion that wrapped would show a debt; a counter that wrapped would go backwards.</remarks>
public static class Saturating
{
    /// <summary><paramref name="value"/> plus <paramref name="more"/>, kept within the 32-bit range.</summary>
    public static int Add(int value, int more) => (int)Math.Clamp((long)value + more, int.MinValue, int.MaxValue);

    /// <summary>The count stored under <paramref name="key"/>: one below 0 reads as 0, with a log line.</summary>
    public static int Count(KeyValueStore store, Log? log, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var value = store.GetInt(key);
        if (value >= 0)
        {
            return value;
        }

        log?.Write($"Stored {key} is {value.ToString(CultureInfo.InvariantCulture)}, below 0; read as 0");
        return 0;
    }

    /// <summary>The seconds stored under <paramref name="key"/>: below 0 or not a number reads as 0, endless as the largest float, with a log line.</summary>
    public static float Seconds(KeyValueStore store, Log? log, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var value = store.GetFloat(key);
        if (value >= 0f && float.IsFinite(value))
        {
            return value;
        }

        var clamped = float.IsPositiveInfinity(value) ? float.MaxValue : 0f;
        log?.Write($"Stored {key} is {value.ToString(CultureInfo.InvariantCulture)}; read as {clamped.ToString(CultureInfo.InvariantCulture)}");
        return clamped;
    }
}
