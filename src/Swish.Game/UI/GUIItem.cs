using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Base of the item components: one per item of a screen, tied to the screen's controller.</summary>
/// <remarks>Items are placed by the layout and their entry animations; the four layout values do not move them.</remarks>
public abstract class GUIItem : Component
{
    public string _TempScreenToMove = "";
    public GUIItemsManager? _guiItemsManager;
    public bool _bResizeRelativelyWithScreen = true;
    public bool _bMaintainAspectRatio = true;
    public eGUI_ITEM_TYPE meGUIItemType;
    public float pi_X;
    public float pi_Y;
    public float pi_Width;
    public float pi_Height;

    public UiImage? Image => GetComponent<UiImage>();

    public UiText? Text => GetComponent<UiText>();

    public bool mbInitialized { get; protected set; }

    /// <summary>An item whose controller was not set by the layout belongs to its parent screen's.</summary>
    protected override void Awake() =>
        _guiItemsManager ??= Transform.Parent?.GameObject.GetComponent<GUIItemsManager>();

    protected override void Start()
    {
        meGUIItemType = ItemType;
        mbInitialized = true;
    }

    /// <summary>The type the item announces on its first frame.</summary>
    protected abstract eGUI_ITEM_TYPE ItemType { get; }
}
