namespace Swish.Game.Screens;

/// <summary>A screen that a pop-up locks while it is over it: its buttons and its back key stop responding, then respond again.</summary>
public interface ILockableScreen
{
    /// <summary>True lets the screen's buttons and back key respond; false locks them.</summary>
    void CheckButton(bool status);
}
