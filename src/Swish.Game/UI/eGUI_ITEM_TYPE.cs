namespace Swish.Game.UI;

/// <summary>What kind of item a <see cref="GUIItem"/> is.</summary>
public enum eGUI_ITEM_TYPE
{
    Image = 0,
    Text = 1,
    Button = 2,
}
