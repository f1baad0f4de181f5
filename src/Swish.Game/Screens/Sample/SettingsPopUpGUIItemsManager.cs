using Swish.Game.UI;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Sample;

/// <summary>The sample settings dialog: two switches, and closing by its buttons or the back key.</summary>
/// <remarks>
/// The dimmed backdrop is an item too, so a click beside the dialog never reaches the screen below. Closing
/// runs the items' exit animations; the pop-up manager then removes the dialog and itself.
/// </remarks>
public sealed class SettingsPopUpGUIItemsManager : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "CloseButton":
            case "OkButton":
                Close();
                break;
            case "MusicToggle":
            case "SoundToggle":
                Flip(item.Name + "Text");
                break;
        }
    }

    /// <summary>Lets the dialog's items leave, then its manager removes the dialog and itself.</summary>
    public void Close()
    {
        if (_screenManager is null || State != eGUI_ITEMS_MANAGER_STATE.Settled)
        {
            return;
        }

        // The manager's exit hook removes a manager marked for removal, once every item has left.
        _screenManager.mbShouldRemove = true;
        State = eGUI_ITEMS_MANAGER_STATE.Exiting;
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            Close();
        }
    }

    private void Flip(string captionName)
    {
        if (Transform.Find(captionName)?.GameObject.GetComponent<UiText>() is { } caption)
        {
            caption.Text = caption.Text == SampleCaptions.On ? SampleCaptions.Off : SampleCaptions.On;
        }
    }
}
