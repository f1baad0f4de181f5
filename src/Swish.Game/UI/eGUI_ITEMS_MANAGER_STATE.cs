namespace Swish.Game.UI;

/// <summary>Where a screen stands: coming in, settled and clickable, going out, gone.</summary>
public enum eGUI_ITEMS_MANAGER_STATE
{
    Enter = 0,
    Settled = 1,
    Exiting = 2,
    ExitComplete = 3,
}
