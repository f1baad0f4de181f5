/*
 * Opens a Challenges stage by settling the last one and then showing the next. Start compares the
 * session's score with the target, hides the cleared notice or advances the stage, and only then
 * fills in the stage and target texts. A click on the play button reaches play, which leads to the
 * count-down.
 */
using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"ChallengeModeDetails": the stage and its target before each Challenges stage; after a cleared stage it first moves the ladder on.</summary>
public sealed class ChallengeDetailsGUIItemsManager : GUIItemsManager
{
    public GameObject? StageCleared;
    public UiText? StageText;
    public UiText? TargetValueText;

    public override void OnSelectedEvent(GUIItem item)
    {
        // Clicks count only once the entry animation has settled, and only while a screen manager
        // is there to load the next screen.
        if (State == eGUI_ITEMS_MANAGER_STATE.Settled && _screenManager is not null && item.Name == "PlayButton")
        {
            play();
        }
    }

    public void play()
    {
        _screenManager?.LoadScreen(ScreenNames.CountDown3);
        if (MainGameManager.instance is { CheckHelpScreenOneTime: true } game)
        {
            game.CheckHelpScreenOneTime = false;
        }
    }

    protected override void Start()
    {
        Init();
        var rules = ScoreManager.instance;
        var game = MainGameManager.instance;
        // With either controller absent nothing is compared, advanced or written.
        if (rules is null || game is null)
        {
            return;
        }

        // Reaching the target exactly clears the stage.
        if (game.ChallengeModeScore < rules.TargetScore)
        {
            ScreenItems.SetShown(StageCleared, false);
        }
        else
        {
            // Must come before the texts below, which read the rules again and so show the stage
            // about to be played.
            rules.AdvanceStage();
            EventManager.OnGameOverTrigger();
        }

        if (StageText is not null)
        {
            // The index counts from zero, so index 0 reads as stage 1.
            StageText.Text = Localization.Tr("Stage_ChallenegeMode") + " " + (rules.CheckPointIndex + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (TargetValueText is not null)
        {
            TargetValueText.Text = rules.TargetScore.ToString(CultureInfo.InvariantCulture);
        }
    }
}
