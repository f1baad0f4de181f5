using System.Collections;
using System.Globalization;
using Swish.Game.UI.Text;
using Swish.Platform.Timing;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>A text item; its caption is set by its screen, and shaped right to left shortly after when the texts are Persian.</summary>
/// <remarks>
/// A caption that is only a whole number, or that holds no Persian letters (an English name, or text shaped
/// already), is left as it is. A wrapping label is broken into its lines first and each line shaped on its own,
/// so the lines still read from the top down. A caption written later (a best score joined to its value once the
/// screen has settled) is shaped in the frame it is written, before it is drawn.
/// </remarks>
public sealed class GUIItemText : GUIItem
{
    /// <summary>How long after its first frame a Persian label is shaped, so its screen has written the caption by then.</summary>
    public const float ShapingDelay = 0.2f;

    private UiText? shapes;
    private string? drawn;

    protected override eGUI_ITEM_TYPE ItemType => eGUI_ITEM_TYPE.Text;

    protected override void Start()
    {
        base.Start();
        if (Captions.RightToLeft)
        {
            StartCoroutine(ShapeLater());
        }
    }

    protected override void LateUpdate()
    {
        if (shapes is { } label && label.Text != drawn)
        {
            Shape(label);
        }
    }

    private IEnumerator ShapeLater()
    {
        yield return new WaitForSeconds(ShapingDelay);
        shapes = GetComponent<UiText>();
        if (shapes is not null)
        {
            Shape(shapes);
        }
    }

    private void Shape(UiText label)
    {
        var isNumber = int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (!isNumber && PersianShaper.NeedsShaping(label.Text))
        {
            var lines = label.WrapWidth > 0f ? string.Join('\n', Engine.Ui.LinesOf(label)) : label.Text;
            label.Text = PersianShaper.Shape(lines, DigitStyle.English, leftToRight: false);
        }

        drawn = label.Text;
    }
}
