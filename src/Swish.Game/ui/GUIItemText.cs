namespace Swish.Game.UI;

/// <summary>A text item; its caption is set by its screen.</summary>
public sealed class GUIItemText : GUIItem
{
    protected override eGUI_ITEM_TYPE ItemType => eGUI_ITEM_TYPE.Text;
}
