using Swish.Game.Economy;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.Services.Server;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>The settings screen: the player's name, where the game keeps the player's progress and which version runs, and the way back to the screen it came from.</summary>
/// <remarks>
/// The name is the one the menu shows and the boards list, local and online. It is kept in the store as it is typed,
/// whenever it is one the server would take; the field refuses characters the server refuses, and a name left empty
/// goes back to the one kept. The server hears of the new name once the typing ends.
/// </remarks>
public sealed class SettingsScreenGUIItemsManager : GUIItemsManager, ISingleton
{
    public static SettingsScreenGUIItemsManager? instance => ManagerRegistry.Current<SettingsScreenGUIItemsManager>();

    /// <summary>Shows the folder the progress is saved in.</summary>
    public UiText? DataFolderText;

    /// <summary>Where the player types their name.</summary>
    public TextField? PlayerName;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!TakesClicks)
        {
            return;
        }

        switch (item.Name)
        {
            case "PlayerNameField":
                PlayerName?.StartEditing();
                break;
            case "BackBG":
                GoBack();
                break;
        }
    }

    protected override void Start()
    {
        Init();
        if (DataFolderText is not null)
        {
            DataFolderText.Text = Engine.Options.ResolvedDataDirectory;
        }

        if (PlayerName is { } field)
        {
            field.Accepts = PlayerNames.CanBeTyped;
            field.SetText(KeptName());
            field.Changed += Keep;
            field.Finished += Finish;
        }
    }

    // Runs before the field's own frame: the Escape that ends the typing must not also leave the screen.
    protected override void Update()
    {
        if (PlayerName is not { IsEditing: true } && BackKeyPressed())
        {
            GoBack();
        }
    }

    private string KeptName() => Engine.Store.GetString(SaveKeys.InputName) is { Length: > 0 } name ? name : PlayerNames.Default;

    // The field's text is the name whenever the server would take it.
    private void Keep(string typed)
    {
        if (!PlayerNames.IsAcceptable(typed))
        {
            return;
        }

        var name = typed.Trim();
        Engine.Store.SetString(SaveKeys.InputName, name);
        if (MainGameManager.instance is { } game)
        {
            game.charactername = name;
        }
    }

    private void Finish(string typed)
    {
        PlayerName?.SetText(KeptName());
        Engine.Services.Uplink?.NameChanged();
    }

    private void GoBack()
    {
        PlayerName?.StopEditing();
        var back = MainGameManager.instance?.Screenbeforesettings;
        _screenManager?.LoadScreen(string.IsNullOrEmpty(back) ? ScreenNames.MainMenu : back);
    }
}
