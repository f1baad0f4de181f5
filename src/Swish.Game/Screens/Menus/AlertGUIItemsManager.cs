/*
 * Asks for confirmation on top of the pause screen, whose buttons it locks in Start. No, a click
 * on the dimmed surround and the back key all unlock them and close the layer. Yes closes the
 * layer and passes the decision to the pause screen's AreYouSurePop.
 */
using Swish.Game.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"Are You Sure": the pause screen's yes/no question before a retry or a return to the menu.</summary>
public sealed class AlertGUIItemsManager : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        if (!TakesClicks)
        {
            return;
        }

        switch (item.Name)
        {
            case "YesButton":
                Yes();
                break;
            case "NoButton":
            case "Dim":
                No();
                break;
        }
    }

    /// <summary>
    /// Unlike No, this does not unlock the pause screen before handing over to it.
    /// </summary>
    public void Yes()
    {
        PlayClickSound();
        _screenManager?.closeScreenManager();
        PauseScreenGUIItemsManager.instance?.AreYouSurePop();
    }

    public void No()
    {
        PlayClickSound();
        PauseScreenGUIItemsManager.instance?.CheckButton(true);
        _screenManager?.closeScreenManager();
    }

    protected override void Start()
    {
        Init();
        PauseScreenGUIItemsManager.instance?.CheckButton(false);
    }

    /// <summary>
    /// Same outcome as No, but without its PlayClickSound call.
    /// </summary>
    protected override void Update()
    {
        if (BackKeyPressed())
        {
            PauseScreenGUIItemsManager.instance?.CheckButton(true);
            _screenManager?.closeScreenManager();
        }
    }
}
