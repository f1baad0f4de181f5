namespace Swish.Game.Session;

/// <summary>The text of a whole number with a fixed prefix, rebuilt only when the number changes.</summary>
/// <remarks>The board is written every frame; this keeps that from making a new string each time.</remarks>
public sealed class NumberText(string prefix = "")
{
    private int shown;
    private string? text;

    public string Of(int value)
    {
        if (text is null || value != shown)
        {
            shown = value;
            text = prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return text;
    }
}
