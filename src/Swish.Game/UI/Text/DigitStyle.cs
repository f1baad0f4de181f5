namespace Swish.Game.UI.Text;

/// <summary>Which digits shaped text is written with.</summary>
public enum DigitStyle
{
    /// <summary>0 to 9, whatever the text held.</summary>
    English,

    /// <summary>The Persian digits U+06F0 to U+06F9.</summary>
    Persian,
}
