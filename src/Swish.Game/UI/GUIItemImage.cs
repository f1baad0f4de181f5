/*
 * Supplies only the Image type, which the base's Start copies into meGUIItemType.
 */
namespace Swish.Game.UI;

/// <summary>A picture item.</summary>
public sealed class GUIItemImage : GUIItem
{
    protected override eGUI_ITEM_TYPE ItemType => eGUI_ITEM_TYPE.Image;
}
