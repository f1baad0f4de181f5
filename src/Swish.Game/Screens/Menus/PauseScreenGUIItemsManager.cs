/*
 * Runs the screen shown while a game is paused. Start takes the session controller, fills four
 * caption and value rows for the running mode and shows the switches that match the sound state;
 * after that only the switches are refreshed. Clicks arrive in OnSelectedEvent by item name, which
 * must match the names PauseScreenTemplate gives. Retry and menu act in two steps: Confirm records
 * the choice in checkState and opens a pop-up, and AreYouSurePop later reads it and acts.
 */
using System.Globalization;
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Music;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"PauseScreen": four facts of the game, resume, retry or menu after a confirmation, the music and effect switches and the track buttons.</summary>
/// <remarks>Opening it adds the baskets made since the last pause to the mode's total, so each basket is counted once.</remarks>
public sealed class PauseScreenGUIItemsManager : GUIItemsManager, ILockableScreen, ISingleton
{
    /// <summary>
    /// The small end of the resume button's pulse, about 7.4% narrower and 7.9% lower than full
    /// size; depth is left alone.
    /// </summary>
    public static readonly Vector3 PulseSmall = new(0.9255685f, 0.9208746f, 1f);

    public static PauseScreenGUIItemsManager? instance => ManagerRegistry.Current<PauseScreenGUIItemsManager>();

    /// <summary>
    /// Filled by PauseScreenTemplate, index 0 being the top row. A slot left null is skipped when
    /// the rows are written.
    /// </summary>
    public UiText?[] AreaText = new UiText?[4];
    public UiText?[] AreaValue = new UiText?[4];
    public GameObject? ResumeBUtton;
    public GameObject? ResumeText;
    /// <summary>
    /// The previous and next buttons with the icon between them, kept together so they can be
    /// hidden as one group.
    /// </summary>
    public List<GameObject> GamePlayerButtons = [];

    /// <summary>What the open confirmation is for: true retry, false back to the menu.</summary>
    public bool checkState;

    private readonly ButtonPulse pulse = new(PulseSmall, Vector3.One);
    /// <summary>
    /// Taken once in Start and null when no game controller exists, so later uses have to allow for
    /// that.
    /// </summary>
    private MainGameManager? maingamemanager;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!TakesClicks)
        {
            return;
        }

        switch (item.Name)
        {
            case "ResumeButtonBG":
                ResumeButtonBG();
                break;
            case "RetryButtonBG":
                RetryButtonBG();
                break;
            case "MenuButtonBG":
                MenuButtonBG();
                break;
            case SoundToggles.MusicOff:
                MusicOff();
                break;
            case SoundToggles.MusicOn:
                MusicOn();
                break;
            case SoundToggles.SfxOff:
                SFXOff();
                break;
            case SoundToggles.SfxOn:
                SFXOn();
                break;
            case "NextButton(Game)":
                NextButtonGame();
                break;
            case "PreviousButton(Game)":
                PreviousButtonGame();
                break;
        }
    }

    public void ResumeButtonBG()
    {
        PlayClickSound();
        // The gameplay screen is requested before the resume event is raised, so listeners run
        // after the request. The back key takes this same path, click sound included.
        _screenManager?.LoadScreen(ScreenNames.Gameplay);
        EventManager.OnResumeTrigger();
    }

    public void RetryButtonBG() => Confirm(true);

    public void MenuButtonBG() => Confirm(false);

    public void MusicOff()
    {
        PlayClickSound();
        SoundToggles.SetMusic(Engine, false);
        ShowToggles();
    }

    public void MusicOn()
    {
        PlayClickSound();
        SoundToggles.SetMusic(Engine, true);
        ShowToggles();
    }

    /// <summary>The item that reads "off" for effects: it switches them back on.</summary>
    public void SFXOff()
    {
        PlayClickSound();
        SoundToggles.SetEffects(true);
        ShowToggles();
    }

    /// <summary>
    /// The effect names run opposite to the music's: SfxOn is shown while effects are on and its
    /// click turns them off, whereas MusicOn is shown while music is off and turns it on. Hence the
    /// false here.
    /// </summary>
    public void SFXOn()
    {
        PlayClickSound();
        SoundToggles.SetEffects(false);
        ShowToggles();
    }

    /// <summary>
    /// Without an Equalizer in the scene the track buttons do nothing.
    /// </summary>
    public void NextButtonGame() => Engine.FindComponent<Equalizer>()?.NextTrack();

    public void PreviousButtonGame() => Engine.FindComponent<Equalizer>()?.PreviousTrack();

    /// <summary>Turns this screen's buttons and back key on or off while the confirmation is open.</summary>
    public void CheckButton(bool status) => HoldInput(!status);

    /// <summary>Carries out the confirmed retry or return to the menu.</summary>
    public void AreYouSurePop()
    {
        PlayClickSound();
        var game = maingamemanager;
        // Leaving for the menu counts as the end of the game: the game over event is raised after
        // the menu is requested. A retry skips all of this and goes through GameLaunch.
        if (!checkState)
        {
            _screenManager?.LoadScreen(ScreenNames.MainMenu);
            EventManager.OnGameOverTrigger();
            game?.SetEnvironmentPosition(false);
            return;
        }

        GameLaunch.Retry(Engine, _screenManager);
    }

    protected override void Start()
    {
        Init();
        maingamemanager = MainGameManager.instance;
        if (maingamemanager is not null)
        {
            // With no controller this whole block is skipped: the rows keep the template's texts,
            // no baskets are added and the track buttons stay visible.
            FillRows(maingamemanager);
            ModeStatistics.AddBasketsSunk(Engine, maingamemanager);
            if (!maingamemanager.isInGameMusic)
            {
                GamePlayerButtons.ForEach(b => b.SetActive(false));
            }
        }

        ShowToggles();
    }

    protected override void Update()
    {
        // Only a settled button breathes: the entry animation owns its size until then.
        if (State == eGUI_ITEMS_MANAGER_STATE.Settled)
        {
            pulse.Advance(ResumeBUtton?.Transform, ResumeText?.Transform);
        }

        if (BackKeyPressed())
        {
            ResumeButtonBG();
        }
    }

    /// <summary>
    /// Halves round away from zero, so 12.5 shows as 13, where the default rounding to even would
    /// give 12.
    /// </summary>
    private static string Whole(float seconds) => MathF.Round(seconds, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    private void Confirm(bool retry)
    {
        // Set before the pop-up opens, because AreYouSurePop has only this field to tell a retry
        // from a return to the menu. If the layer cannot be made, nothing opens and nothing else
        // changes.
        checkState = retry;
        if (Engine.Instantiate(ScoreManager.instance?.popupsubscreen ?? ScreenNames.PopupsSubScreenManager) is not { } layer
            || layer.GetComponent<ScreenManager>() is not { } manager)
        {
            return;
        }

        manager.first = true;
        manager.LoadScreen(ScreenNames.AreYouSure);
    }

    private void FillRows(MainGameManager game)
    {
        var rules = ScoreManager.instance;
        var clock = Whole(TimeManaging.instance?.countdown ?? 0f);
        string[] captions;
        string[] values;
        // Every mode other than SuddenDeath and Arcade falls to the default and gets the
        // Challenges rows.
        switch (game.RunningMode)
        {
            case (int)GameMode.SuddenDeath:
                captions = [Localization.Tr("CurrentScore_Pause"), Localization.Tr("Pause_CurrentCombos_Sudden_TimeMode"), Localization.Tr("Pause_ScoreMultiPlayer_Sudden_TimeMode"), Localization.Tr("Pause_LeftText_Sudden")];
                // The combo count carries its X behind and the multiplier in front: 4 and 2 read
                // "4X" and "X2".
                values = [Number(game.SuddenDeathScore), Number(game.HighestCombos) + "X", "X" + Number(game.MultiplierValue), Number(game.Life)];
                break;
            case (int)GameMode.Arcade:
                captions = [Localization.Tr("CurrentScore_Pause"), Localization.Tr("Pause_CurrentCombos_Sudden_TimeMode"), Localization.Tr("Pause_ScoreMultiPlayer_Sudden_TimeMode"), Localization.Tr("TimeLeft_PauseMenu")];
                values = [Number(game.TimeAttackScore), Number(game.HighestCombos) + "X", "X" + Number(game.MultiplierValue), clock];
                break;
            default:
                captions = [Localization.Tr("CurrentScore_Pause"), Localization.Tr("Challenge_Pause_TargetScore"), Localization.Tr("Challenge_Pause_CurrentStage"), Localization.Tr("TimeLeft_PauseMenu")];
                // The stage index counts from zero, so index 0 is shown as stage 1. Without a
                // ScoreManager the row also reads 1, with a target of 0.
                values = [Number(game.ChallengeModeScore), Number(rules?.TargetScore ?? 0), Number((rules?.CheckPointIndex ?? 0) + 1), clock];
                break;
        }

        // Four is also the length of both text arrays, of each captions and values list, and of
        // the template's row loop; a fifth row needs all of them changed.
        for (var i = 0; i < 4; i++)
        {
            if (AreaText[i] is { } caption)
            {
                caption.Text = captions[i];
            }

            if (AreaValue[i] is { } value)
            {
                value.Text = values[i];
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Each sound has two switches in one place; the one shown tells the state in force and its click changes it.
    private void ShowToggles()
    {
        // The state is read back instead of being passed in, so the switches follow what is in
        // force and exactly one of each pair is shown.
        var music = SoundToggles.MusicIsOn(Engine);
        var effects = SoundToggles.EffectsAreOn;
        ScreenItems.SetShown(Transform, SoundToggles.MusicOff, music);
        ScreenItems.SetShown(Transform, SoundToggles.MusicOn, !music);
        ScreenItems.SetShown(Transform, SoundToggles.SfxOn, effects);
        ScreenItems.SetShown(Transform, SoundToggles.SfxOff, !effects);
    }
}
