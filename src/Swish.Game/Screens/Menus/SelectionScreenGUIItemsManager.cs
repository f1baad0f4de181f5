/*
 * Shows the chosen ball and court and leads on to play, shop, help or the main menu. Start has the
 * catalogue fill the two pictures and sets two store flags on the session controller. Clicks
 * arrive in OnSelectedEvent, which picks the action by the item's name, and both cards go through
 * OpenShop. The public fields have to be filled before Start, because a picture still unset there
 * is skipped.
 */
using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"SelectionScreen": the chosen ball and court with shortcuts into the shop, play, help and back.</summary>
public sealed class SelectionScreenGUIItemsManager : GUIItemsManager, ISingleton
{
    public static SelectionScreenGUIItemsManager? instance => ManagerRegistry.Current<SelectionScreenGUIItemsManager>();

    public UiImage? SelectedBallTexutre;
    public UiImage? SelectedEnvironmentTexutre;
    public GameObject? PlayButton;
    public GameObject? PlayText;

    private readonly ButtonPulse pulse = new(new Vector3(0.9255685f, 0.92f, 1f), Vector3.One);

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!TakesClicks)
        {
            return;
        }

        // The cases must equal the item names SelectionScreenTemplate gives its buttons; a name
        // without a case falls through with no sound and no screen change.
        switch (item.Name)
        {
            case "PlayButton":
                PlayBG();
                break;
            case "BallButton":
                SelectBall();
                break;
            case "EnvironmentButton":
                SelectEnvironment();
                break;
            case "HelpButton":
                PlayClickSound();
                _screenManager?.LoadScreen(ScreenNames.Help);
                break;
            case "BackButton":
                BackBG();
                break;
        }
    }

    public void PlayBG()
    {
        PlayClickSound();
        GameLaunch.Play(Engine, _screenManager);
    }

    public void SelectBall() => OpenShop("BallSelectionScreen");

    public void SelectEnvironment() => OpenShop("EnvionmentSelectionScreen");

    public void BackBG()
    {
        PlayClickSound();
        _screenManager?.LoadScreen(ScreenNames.MainMenu);
    }

    protected override void Start()
    {
        Init();
        if (MainGameManager.instance is { } game)
        {
            game.CheckPlayfromSelectionStore = true;
            game.checkStorefromDifferentPage = true;
        }

        if (BallandEnvironmentManager.instance is { } catalogue)
        {
            if (SelectedBallTexutre is not null)
            {
                catalogue.SetSelectedBallInSelectionScreen(SelectedBallTexutre);
            }

            if (SelectedEnvironmentTexutre is not null)
            {
                catalogue.SetSelectedEnvironmentInSelectionScreen(SelectedEnvironmentTexutre);
            }
        }
    }

    protected override void Update()
    {
        // Only a settled button breathes: the entry animation owns its size until then.
        if (State == eGUI_ITEMS_MANAGER_STATE.Settled)
        {
            // The caption is an object of its own, so its transform goes along with the button's;
            // either is null while its field is unset.
            pulse.Advance(PlayButton?.Transform, PlayText?.Transform);
        }

        // Leads where BackBG does, but without the click sound.
        if (BackKeyPressed())
        {
            _screenManager?.LoadScreen(ScreenNames.MainMenu);
        }
    }

    private void OpenShop(string page)
    {
        PlayClickSound();
        _screenManager?.LoadScreen(ScreenNames.Shop);
        // Notes where the shop was entered from and which page was asked for: a tap on BallButton
        // stores ScreenNames.Selection and "BallSelectionScreen". Without a session controller the
        // shop is still loaded, but neither value is kept.
        if (MainGameManager.instance is { } game)
        {
            game.Screenbeforestore = ScreenNames.Selection;
            game.currentselectionIteminStore = page;
        }
    }
}
