using System.Globalization;
using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Text;
using Swish.Platform.Input;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"MainMenu_1": the three modes and the daily challenge, the ways to the shop, coins, avatars, boards, statistics, credits, music and language, free coins, and the two sound switches.</summary>
/// <remarks>
/// The switches are renamed to the state they show ("MusicOn", "MusicOff", "SFXOn", "SFXOff"), so a click acts
/// by the name the switch has at that moment. The back key asks whether to leave the game.
/// </remarks>
public sealed class MainScreenGUIItemsManager : GUIItemsManager, ILockableScreen, ISingleton
{
    public static MainScreenGUIItemsManager? instance => ManagerRegistry.Current<MainScreenGUIItemsManager>();

    /// <summary>True from opening the statistics until they go back; the session controller keeps it, as this screen is gone meanwhile.</summary>
    public bool StateScreen
    {
        get => maingamemanager?.StateScreen ?? false;
        set
        {
            if (maingamemanager is not null)
            {
                maingamemanager.StateScreen = value;
            }
        }
    }

    public string CurrentSystemLanguage = "";
    public int FreeCoinVideoValue = 500;
    public Texture2D? sfxOn;
    public Texture2D? sfxOff;
    public Texture2D? musicOn;
    public Texture2D? musicOff;
    public GameObject? SFXBtn;
    public GameObject? MusicBtn;
    public UiText? SfxCaption;
    public UiText? MusicCaption;
    public GameObject? noAdPop;
    public UiText? TotalCoinText;
    public UiImage? CharacterSelectTexture;
    public UiButton? CharacterSelectItemButton;
    public UiText? CharacterName;

    /// <summary>The daily challenge's hint: today's date while its try is to come, else the score that counted.</summary>
    public UiText? DailyHint;

    /// <summary>The widest the player's name may be drawn beside the avatar, in reference pixels; a longer one is drawn smaller.</summary>
    public const float NameRoom = 140f;
    public GameObject? SettingButton;

    /// <summary>The layer the settings pop-up is shown in; made from its template over this screen when the settings open.</summary>
    public GameObject? PopUpScreenManager;

    /// <summary>The rating pop-up, made under the canvas on demand.</summary>
    public Template? ratePop;

    /// <summary>True while the settings pop-up is open over this screen.</summary>
    public bool IsMicScreen;

    private MainGameManager? maingamemanager;
    private GameObject? ratePopUp;
    private DateOnly shownDay;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!TakesClicks)
        {
            return;
        }

        switch (item.Name)
        {
            case "TimeAttackButton":
                TImeAttack();
                break;
            case "SuddenDeathButton":
                SuddenDeathClick();
                break;
            case "ChallengeButton":
                Challenge();
                break;
            case "DailyButton":
                Daily();
                break;
            case "AddCoinsButton":
                AddCoins();
                break;
            case "FreeCoinButton":
                FreeCoinBtn();
                break;
            case "CharacterSelectItemButton":
                CharacterSelect();
                break;
            case "LeaderBoardButton":
                Scores();
                break;
            case "StatsButton":
                Stats();
                break;
            case "AchievementButton":
                Achievement();
                break;
            case "SettingButton":
                SettingBtn();
                break;
            case "RateButton":
                Rate();
                break;
            case "StoreButton":
                Store();
                break;
            case "CreditsButton":
                CreditsButton();
                break;
            case "MusicSelectionButton":
                MusicSelection();
                break;
            case "LanguageButton":
                LanguageBtn();
                break;
            case SoundToggles.SfxOn or SoundToggles.SfxOff:
                SfxButton(item.GameObject);
                break;
            case SoundToggles.MusicOn or SoundToggles.MusicOff:
                MusicButton(item.GameObject);
                break;
        }
    }

    public void TImeAttack() => ChooseMode("TimeAttack", GameMode.Arcade);

    public void SuddenDeathClick() => ChooseMode("SuddenDeath", GameMode.SuddenDeath);

    /// <summary>Challenges resume the saved ladder from stage 5 on; before that a run starts again at stage 1.</summary>
    public void Challenge()
    {
        ChooseMode("Challenge", GameMode.Challenges);
        if (ScoreManager.instance is { } rules)
        {
            if (Engine.Store.GetInt("CheckIndex") > 3)
            {
                rules.GetChallengeValues();
            }
            else
            {
                rules.ResetChallengeModeValues();
            }
        }
    }

    /// <summary>Today's daily challenge: a Time Attack game whose seed comes from the date.</summary>
    public void Daily()
    {
        ChooseMode("TimeAttack", GameMode.Arcade);
        if (maingamemanager is not null && DailyChallenge.instance is { } daily)
        {
            DailyChallenge.Choose(maingamemanager, daily.Today);
        }
    }

    public void AddCoins()
    {
        _screenManager?.LoadScreen(ScreenNames.CoinPurchase);
        if (maingamemanager is not null)
        {
            maingamemanager.Screenbeforcoin = ScreenNames.MainMenu;
        }

        PlayClickSound();
        SaveName();
    }

    public void CharacterSelect()
    {
        _screenManager?.LoadScreen(ScreenNames.AvatarSelection);
        PlayClickSound();
        SaveName();
    }

    public void Scores()
    {
        PlayClickSound();
        SaveName();
        _screenManager?.LoadScreen(ScreenNames.LeaderBoardSelection);
    }

    public void Stats()
    {
        PlayClickSound();
        StateScreen = true;
        _screenManager?.LoadScreen(ScreenNames.Stats);
    }

    /// <summary>The local achievements.</summary>
    public void Achievement()
    {
        PlayClickSound();
        SaveName();
        _screenManager?.LoadScreen(ScreenNames.Achievements);
    }

    public void Store()
    {
        PlayClickSound();
        _screenManager?.LoadScreen(ScreenNames.Shop);
        if (maingamemanager is not null)
        {
            maingamemanager.checkStorefromDifferentPage = false;
            maingamemanager.Screenbeforestore = ScreenNames.MainMenu;
        }

        SaveName();
    }

    public void CreditsButton()
    {
        _screenManager?.LoadScreen(ScreenNames.Credits);
        PlayClickSound();
        SaveName();
        ScoreManager.instance?.UpdateAchievementList(4);
    }

    public void MusicSelection()
    {
        _screenManager?.LoadScreen(ScreenNames.MusicSelection);
        SaveName();
    }

    public void LanguageBtn()
    {
        _screenManager?.LoadScreen(ScreenNames.LanguageSelection);
        PlayClickSound();
    }

    /// <summary>A rewarded video for free coins; without a ready video the notice shows and nothing is granted.</summary>
    public void FreeCoinBtn()
    {
        PlayClickSound();
        var videos = Engine.Services.Videos;
        if (!videos.IsReady)
        {
            ScreenItems.SetShown(noAdPop, true);
            return;
        }

        videos.Show(watched =>
        {
            if (!watched || InGameCoinManager.instance is not { } wallet)
            {
                return;
            }

            wallet.UpdateTotalCoinValue(FreeCoinVideoValue);
            ShowBalance();
        });
    }

    public void SfxButton(GameObject clicked)
    {
        if (clicked.Name == SoundToggles.SfxOn)
        {
            SfxOff();
            ShowSfx(false);
        }
        else
        {
            SfxOn();
            ShowSfx(true);
        }
    }

    public void MusicButton(GameObject clicked)
    {
        if (clicked.Name == SoundToggles.MusicOn)
        {
            MusicOff();
            ShowMusic(false);
        }
        else
        {
            MusicOn();
            ShowMusic(true);
        }
    }

    /// <summary>The click is still heard: it plays before the effects go quiet.</summary>
    public void SfxOff()
    {
        PlayClickSound();
        SoundToggles.SetEffects(false);
        Engine.Store.SetString(SaveKeys.Sfx, SoundToggles.SfxOff);
    }

    public void SfxOn()
    {
        SoundToggles.SetEffects(true);
        Engine.Store.SetString(SaveKeys.Sfx, SoundToggles.SfxOn);
        PlayClickSound();
    }

    public void MusicOff() => SoundToggles.SetMusic(Engine, false);

    public void MusicOn() => SoundToggles.SetMusic(Engine, true);

    /// <summary>Locks (false) or unlocks the menu's buttons and back key while the settings pop-up is over it.</summary>
    public void CheckButton(bool status)
    {
        HoldInput(!status);
        IsMicScreen = !status;
    }

    /// <summary>The settings pop-up over this screen, whose buttons wait until it closes.</summary>
    public void SettingBtn()
    {
        if (IsMicScreen || Engine.Instantiate(ScreenNames.MicStatusLayer, Engine.Find("Canvas")?.Transform) is not { } layer || layer.GetComponent<ScreenManager>() is not { } manager)
        {
            return;
        }

        PopUpScreenManager = layer;
        manager.first = true;
        manager.LoadScreen(ScreenNames.MicStatusPoUp);
        PlayClickSound();
    }

    /// <summary>The rating pop-up; no click sound.</summary>
    public void Rate()
    {
        if (ratePop is not null && Engine.Find("Canvas") is { } canvas && ratePopUp is not { IsDestroyed: false })
        {
            ratePopUp = Engine.Instantiate(ratePop, canvas.Transform);
        }
    }

    protected override void Awake()
    {
        CurrentSystemLanguage = Localization.SystemLanguageName();
        Localization.ApplySaved(Engine.Store.GetString(Localization.StoreKey));
        if (MainGameManager.instance is { } game)
        {
            game.eLanguage = (int)Localization.GameLanguage;
        }
    }

    protected override void Start()
    {
        Init();
        maingamemanager = MainGameManager.instance;
        var store = Engine.Store;
        if (store.HasKey(SaveKeys.Music))
        {
            ShowMusic(store.GetString(SaveKeys.Music) == SoundToggles.MusicOn);
        }

        if (store.HasKey(SaveKeys.Sfx))
        {
            ShowSfx(store.GetString(SaveKeys.Sfx) == SoundToggles.SfxOn);
        }

        ScreenItems.SetShown(noAdPop, false);
        if (maingamemanager is not null)
        {
            maingamemanager.ResetContinues();
            maingamemanager.charactername = store.HasKey(SaveKeys.InputName) ? store.GetString(SaveKeys.InputName) : maingamemanager.charactername;
        }

        BasketHandling.instance?.ResetBasket();
        Engine.Managers.Get<ReplayRecorder>()?.Abandon();
        ShowBalance();
        ShowDaily();
        Engine.Find("HUDManager")?.GetComponent<CharacterSelectionManager>()?.CheckCharacterSelected(CharacterSelectTexture, CharacterSelectItemButton, CharacterName);

        // One name everywhere: beside the avatar stands the name the player chose, the one the boards list.
        if (maingamemanager?.charactername is { Length: > 0 } name && CharacterName is { } label)
        {
            label.Text = PersianShaper.ShapeIfNeeded(name);
            // The name is the player's own, of any length the field takes: it keeps its room however small that makes it.
            TextFit.Shrink(label, NameRoom, smallest: 0f);
        }
    }

    /// <summary>The back key on the menu asks whether to leave the game, unless a dialog of the menu takes it; at midnight (UTC) the daily entry turns to the new day.</summary>
    protected override void Update()
    {
        if (DailyChallenge.instance is { } daily && daily.Today != shownDay)
        {
            ShowDaily();
        }

        if (State == eGUI_ITEMS_MANAGER_STATE.Settled && !IsMicScreen && ratePopUp is not { IsDestroyed: false }
            && Engine.Input.GetKeyDown(KeyCode.Escape) && Engine.Find("ScreenManager")?.GetComponent<ExitRequests>() is { IsAsking: false } exit)
        {
            exit.Ask();
        }
    }

    /// <summary>A rating pop-up still open goes with the menu it covers.</summary>
    protected override void OnDestroy()
    {
        Engine.Destroy(ratePopUp);
    }

    private void ChooseMode(string name, GameMode mode)
    {
        var game = maingamemanager;
        if (game is null)
        {
            return;
        }

        game.CurrentGameMode = name;
        game.DailyDay = null;

        // The selection screen is built as it is asked for, and its heading names the running mode.
        game.RunningMode = (int)mode;
        _screenManager?.LoadScreen(ScreenNames.Selection);
        game.Screenbeforestore = ScreenNames.MainMenu;
        PlayClickSound();
        SaveName();
        game.checkStorefromDifferentPage = true;
    }

    private void SaveName()
    {
        if (maingamemanager is not null)
        {
            Engine.Store.SetString(SaveKeys.InputName, maingamemanager.charactername);
        }
    }

    private void ShowBalance()
    {
        if (TotalCoinText is not null)
        {
            TotalCoinText.Text = (InGameCoinManager.instance?.TotalCoinsInGame ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowDaily()
    {
        if (DailyChallenge.instance is not { } daily)
        {
            return;
        }

        shownDay = daily.Today;
        if (DailyHint is not null)
        {
            DailyHint.Text = daily.CountedScore(shownDay) is { } score
                ? string.Format(CultureInfo.InvariantCulture, Localization.Tr("DailyPlayedHint"), score)
                : string.Format(CultureInfo.InvariantCulture, Localization.Tr("DailyHint"), DailySeed.Text(shownDay));
        }
    }

    private void ShowMusic(bool on) => ShowSwitch(MusicBtn, MusicCaption, on, musicOn, musicOff, SoundToggles.MusicOn, SoundToggles.MusicOff, on ? Localization.Tr("MusicSwitchOn") : Localization.Tr("MusicSwitchOff"));

    private void ShowSfx(bool on) => ShowSwitch(SFXBtn, SfxCaption, on, sfxOn, sfxOff, SoundToggles.SfxOn, SoundToggles.SfxOff, on ? Localization.Tr("SoundSwitchOn") : Localization.Tr("SoundSwitchOff"));

    // The switch's name, face and caption all tell the state it shows.
    private static void ShowSwitch(GameObject? button, UiText? label, bool on, Texture2D? onFace, Texture2D? offFace, string onName, string offName, string caption)
    {
        if (button is null)
        {
            return;
        }

        button.Name = on ? onName : offName;
        if (button.GetComponent<UiImage>() is { } face)
        {
            face.Texture = on ? onFace : offFace;
        }

        if (label is not null)
        {
            label.Text = caption;
        }
    }
}
