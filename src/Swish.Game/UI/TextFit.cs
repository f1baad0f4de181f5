using Swish.Game.UI.Text;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Keeps a label's text inside the room it has, so a long caption or name never runs out of its button.</summary>
public static class TextFit
{
    /// <summary>Makes <paramref name="label"/>'s font smaller, if need be, until its text is at most <paramref name="room"/> reference pixels wide.</summary>
    /// <remarks>The text is measured as it will be drawn: a Persian caption not shaped yet, shaped.</remarks>
    public static void Shrink(UiText label, float room)
    {
        ArgumentNullException.ThrowIfNull(label);
        var engine = label.Engine;
        var pixels = room * engine.Screen.Height / ScreenBuilder.ReferenceHeight;
        var drawn = Captions.RightToLeft && PersianShaper.NeedsShaping(label.Text) ? PersianShaper.Shape(label.Text) : label.Text;
        var width = drawn.Length == 0 ? 0f : engine.Ui.TextMeasurer.Measure(drawn, label.PixelFontSize, label.Bold).Width;
        if (width > pixels)
        {
            label.FontSize *= pixels / width;
        }
    }
}
