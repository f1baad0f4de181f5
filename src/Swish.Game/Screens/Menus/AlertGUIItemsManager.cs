using Swish.Game.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"Are You Sure": the pause screen's yes/no question before a retry or a return to the menu.</summary>
/// <remarks>The pause screen is locked while the question shows and comes back however it closes.</remarks>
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
        _screenManager?.closeScreenManager();
    }

    protected override void Start()
    {
        Init();
        ScreenLock.Take(this, PauseScreenGUIItemsManager.instance);
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            _screenManager?.closeScreenManager();
        }
    }
}
