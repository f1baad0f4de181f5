using Swish.Game.UI;

namespace Swish.Game.Screens.End;

/// <summary>A dialog over the game over screen: the screen's buttons wait while it shows (a <see cref="ScreenLock"/>); its buttons or the back key close it.</summary>
public abstract class GameOverDialog : GUIItemsManager
{
    /// <summary>The dialog's own work when it starts, with the game over screen locked.</summary>
    protected virtual void OnShown()
    {
    }

    protected override void Start()
    {
        Init();
        ScreenLock.Take(this, GameOverScreenGUIItemsManager.instance);
        OnShown();
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            Close();
        }
    }

    /// <summary>Removes the dialog; its lock gives the game over screen back as it goes.</summary>
    protected void Close() => _screenManager?.closeScreenManager();
}
