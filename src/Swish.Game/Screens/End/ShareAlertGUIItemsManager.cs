using Swish.Game.UI;

namespace Swish.Game.Screens.End;

/// <summary>The notice over the game over screen: the screen's buttons wait while it shows; its button or the back key close it.</summary>
/// <remarks>
/// The notice tells the player that no video is ready for the offered ball. A click beside it does nothing. The
/// button stays because a player with only a mouse or a touch screen has no back key, and the game over screen
/// under the notice takes no click until it closes.
/// </remarks>
public sealed class ShareAlertGUIItemsManager : GameOverDialog
{
    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (AcceptsClick() && item.Name == "OkButton")
        {
            Close();
        }
    }
}
