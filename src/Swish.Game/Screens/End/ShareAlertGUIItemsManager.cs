using Swish.Game.UI;

namespace Swish.Game.Screens.End;

/// <summary>The notice over the game over screen: the screen's buttons wait while it shows; its button, a click beside it or the back key close it.</summary>
/// <remarks>The notice tells the player that no video is ready for the offered ball.</remarks>
public sealed class ShareAlertGUIItemsManager : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (AcceptsClick() && item.Name is "OkButton" or "Dim")
        {
            Close();
        }
    }

    protected override void Start()
    {
        Init();
        GameOverScreenGUIItemsManager.instance?.CheckButton(false);
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            Close();
        }
    }

    private void Close()
    {
        GameOverScreenGUIItemsManager.instance?.CheckButton(true);
        _screenManager?.closeScreenManager();
    }
}
