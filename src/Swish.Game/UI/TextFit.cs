using Swish.Game.UI.Text;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Keeps its label's text inside the room it has: a long caption or name is drawn smaller, never out of its button.</summary>
/// <remarks>
/// It fits again whenever the text, its size or the screen changes, measuring the text as it will be drawn (a Persian
/// caption not shaped yet, shaped) with the fonts it is drawn in. The fit is the label's <see cref="UiText.FitScale"/>,
/// so whatever sets the font size and this do not undo each other. The room is in reference pixels of the layout,
/// which scale on the screen as the label's font does. A caption shrinks to <see cref="MinimumSize"/> at the least.
/// </remarks>
public sealed class TextFit : Component
{
    /// <summary>The smallest a fitted caption is drawn, in reference pixels; smaller would be hard to read.</summary>
    public const float MinimumSize = 16f;

    /// <summary>The widest the text may be, in reference pixels.</summary>
    public float Width { get; set; }

    /// <summary>The smallest the text is drawn, in reference pixels; <see cref="MinimumSize"/> unless set.</summary>
    public float Smallest { get; set; } = MinimumSize;

    private (string Text, float Size, float Pixels, bool Bold, ITextMeasurer Measurer) fittedFor;

    /// <summary>Keeps <paramref name="label"/>'s text at most <paramref name="room"/> reference pixels wide from now on, drawing it smaller if need be, down to <paramref name="smallest"/> reference pixels.</summary>
    public static void Shrink(UiText label, float room, float smallest = MinimumSize)
    {
        ArgumentNullException.ThrowIfNull(label);
        var fit = label.GetComponent<TextFit>() ?? label.GameObject.AddComponent<TextFit>();
        fit.Width = room;
        fit.Smallest = smallest;
        fit.fittedFor = default;
        fit.Refit(label);
    }

    protected override void LateUpdate()
    {
        if (GetComponent<UiText>() is { } label)
        {
            Refit(label);
        }
    }

    private void Refit(UiText label)
    {
        if (label.FontSize <= 0f)
        {
            return;
        }

        var natural = label.PixelFontSize / label.FitScale;
        var key = (label.Text, label.FontSize, natural, label.Bold, Engine.Ui.TextMeasurer);
        if (key == fittedFor)
        {
            return;
        }

        fittedFor = key;
        var drawn = Captions.RightToLeft ? PersianShaper.ShapeIfNeeded(label.Text) : label.Text;
        var width = drawn.Length == 0 || natural <= 0f ? 0f : Engine.Ui.TextMeasurer.Measure(drawn, natural, label.Bold).Width;
        var room = Width * natural / label.FontSize;
        label.FitScale = width <= room ? 1f : MathF.Min(1f, MathF.Max(Smallest / label.FontSize, room / width));
    }
}
