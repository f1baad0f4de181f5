using Swish.Game.Online;
using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"AchievementScreen": the local achievements in a table, and the way back to the main menu.</summary>
public sealed class AchievementScreenGUIItemsManager : GUIItemsManager
{
    /// <summary>The template of the table.</summary>
    public Template? achievementTable;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (AcceptsClick() && item.Name == "BackBG")
        {
            _screenManager?.LoadScreen(ScreenNames.MainMenu);
        }
    }

    /// <summary>The table comes after the screen's items are counted: it has no entry of its own.</summary>
    protected override void Start()
    {
        Init();
        Engine.CreateObject("AchievementTableCopy", Transform).AddComponent<TableCopy>().Table = achievementTable;
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            _screenManager?.LoadScreen(ScreenNames.MainMenu);
        }
    }
}
