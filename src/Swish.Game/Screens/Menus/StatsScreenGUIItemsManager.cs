using Swish.Game.Replays;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"StatsScreen": the per-mode statistics on pages of their own layer, and the way back to the main menu.</summary>
/// <remarks>While it is open the session controller's <see cref="MainGameManager.StateScreen"/> is set, so its pages are not reported to the shop.</remarks>
public sealed class StatsScreenGUIItemsManager : GUIItemsManager, ISingleton
{
    public static StatsScreenGUIItemsManager? instance => ManagerRegistry.Current<StatsScreenGUIItemsManager>();

    /// <summary>The template of the layer that holds the pages.</summary>
    public Template? subscreenmanager;

    /// <summary>The layer made from <see cref="subscreenmanager"/>.</summary>
    public ScreenManager? tempsubscreenmanager;

    public UiText? _GoBackBtnText;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        if (item.Name == "BackButton")
        {
            Back();
        }
        else if (item.Name == StatsScreenTemplate.WatchBestButton)
        {
            PlayClickSound();
            WatchBest();
        }
    }

    /// <summary>The statistics are closed: the flag is cleared, the pages go, the main menu comes.</summary>
    public void Back()
    {
        if (MainGameManager.instance is { } game)
        {
            game.StateScreen = false;
        }

        CloseSubScreen();
        _screenManager?.LoadScreen(ScreenNames.MainMenu);
    }

    /// <summary>Watches the best kept game of the mode whose page is shown.</summary>
    public void WatchBest()
    {
        var page = Engine.FindComponent<StatsShoScroll>()?._CurPage ?? 1;
        var mode = ReplayLibrary.ModeNames[Math.Clamp(page, 1, StatsTable.Pages.Length)];
        ReplayActions.Watch(Engine, ReplayLibrary.In(Engine.Options.ResolvedDataDirectory, Engine.Log).Best(mode));
    }

    public void OnSubScreenSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Engine.Log.Write(item.Name + "here");
    }

    protected override void Start()
    {
        Init();
        if (subscreenmanager is not null)
        {
            tempsubscreenmanager = Engine.Instantiate(subscreenmanager, Engine.Find("Canvas")?.Transform).GetComponent<ScreenManager>();
        }
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            Back();
        }
    }

    /// <summary>The pages live under the canvas, not under this screen, so they are closed whichever way it goes.</summary>
    protected override void OnDestroy()
    {
        CloseSubScreen();
    }

    private void CloseSubScreen()
    {
        if (tempsubscreenmanager is { GameObject.IsDestroyed: false } pages)
        {
            pages.closeScreenManager();
        }

        tempsubscreenmanager = null;
    }
}
