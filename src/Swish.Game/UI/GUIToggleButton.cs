using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>A toggle described by the layout (states, textures, the store key it mirrors); it has no behaviour of its own.</summary>
public sealed class GUIToggleButton : GUIItem
{
    public Texture2D[] _TextureForState = [];
    public string[] _StateNames = [];
    public string mstrObjectName = "";
    public int miCurrentSelectionIndex;
    public int miTouchActive;
    public bool _RespondsToClick = true;
    public bool _EnableLimitedIndex = true;
    public GameObject? _toggleNextButton;
    public GameObject? _togglePreviousButton;
    public string _playerPrefForStorage = "";
    public bool mbNextDisabled;
    public bool mbPreviousDisabled;

    /// <summary>A toggle is clicked as an image is.</summary>
    protected override eGUI_ITEM_TYPE ItemType => eGUI_ITEM_TYPE.Image;
}
