using System.Collections;
using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.session;
using Swish.Platform.Timing;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>A text item; its caption is set by its screen, and shaped right to left shortly after when the interface is in Persian.</summary>
public sealed class GUIItemText : GUIItem
{
    /// <summary>How long after its first frame a Persian label is shaped, so its screen has written the caption by then.</summary>
    public const float ShapingDelay = 0.2f;

    protected override eGUI_ITEM_TYPE ItemType => eGUI_ITEM_TYPE.Text;

    protected override void Start()
    {
        base.Start();
        if (Engine.FindComponent<MainGameManager>() is { } game && game.eLanguage == (int)LanGuage.Persian)
        {
            StartCoroutine(ShapeLater());
        }
    }

    private IEnumerator ShapeLater()
    {
        yield return new WaitForSeconds(ShapingDelay);

        // Labels that show only a number are left as they are.
        if (GetComponent<UiText>() is { } label && !int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            label.Text = PersianShaper.Shape(label.Text, DigitStyle.English, leftToRight: false);
        }
    }
}
