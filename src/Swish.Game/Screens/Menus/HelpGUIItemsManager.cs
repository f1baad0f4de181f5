using Swish.Game.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"HelpScreen": how to throw and how each mode is won; its button starts the chosen mode, the back key returns to the selection.</summary>
public sealed class HelpGUIItemsManager : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "TapToSkip":
                GameLaunch.Play(Engine, _screenManager);
                break;
            case "BackButton":
                _screenManager?.LoadScreen(ScreenNames.Selection);
                break;
        }
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            _screenManager?.LoadScreen(ScreenNames.Selection);
        }
    }
}
