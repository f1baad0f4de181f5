namespace Swish.Game.Screens;

/// <summary>The names of the screens the game loads by name; a screen's template carries the same name.</summary>
public static class ScreenNames
{
    public const string Loading = "LoadingScreen";
    public const string MainMenu = "MainMenu_1";
    public const string Selection = "SelectionScreen";
    public const string ChallengeDetails = "ChallengeModeDetails";
    public const string CheckPoint = "CheckPointScreen";
    public const string Help = "HelpScreen";
    public const string CountDown3 = "CountDown3";
    public const string CountDown2 = "CountDown2";
    public const string CountDown1 = "CountDown1";
    public const string CountDownGo = "CountDownGO";
    public const string Gameplay = "GameplayScreen";
    public const string TimeOrLifeUp = "TimeorLifeUpScreen";
    public const string Pause = "PauseScreen";
    public const string AreYouSure = "Are You Sure";
    public const string ComboPopUp = "ComboPopUp";
    public const string GetMoreTimes = "GetMoreTimesScreen";
    public const string AddLifeOrTime = "AddLifeOrTIme";
    public const string Processing = "ProcessingScreen";
    public const string GetMore = "GetMoreScreen";
    public const string GameOver = "GameOverScreen";

    public const string Shop = "ShopScreen_1";
    public const string BallTab = "BallSelectionScreen";
    public const string EnvironmentTab = "EnvionmentSelectionScreen";
    public const string AddupsTab = "AddupsSelectionScreen";
    public const string CoinPurchase = "CoinPurchase";
    public const string FreeCoins = "FreeCoinsScreen";
    public const string GetFreeBall = "GetFreeBall";
    public const string AddCoin = "AddCoin";
    public const string CoinNotice = "CoinPurchageForSystem";
    public const string Credits = "CreditsPage";
    public const string LanguageSelection = "LanguageSelection";

    // The statistics, the avatars, the boards, the achievements, the music and the small dialogs.
    public const string AvatarSelection = "AvatarSelectionScreen";
    public const string LeaderBoardSelection = "LeaderBoardSelection";
    public const string LeaderBoardScreen = "LeaderBoardScreen";
    public const string Achievements = "AchievementScreen";
    public const string MicStatusPoUp = "MicStatusPoUp";
    public const string Settings = "SettingsScreen";
    public const string ExitPopup = "ExitPopup";
    public const string ShareAlert = "ShareAlert";
    public const string BuyQuestion = "BuyQuestion";
    public const string SaveReplay = "SaveReplay";
    public const string Stats = "StatsScreen";
    public const string MusicSelection = "MusicSelectionOption";

    /// <summary>The pop-up layer that shows the combo notice by default and the pause screen's confirmation on request.</summary>
    public const string PopupsSubScreenManager = "PopupsSubScreenManager";

    /// <summary>The pop-up layer of the exit confirmation.</summary>
    public const string ExitPopupLayer = "ExitPopupLayer";

    /// <summary>The pop-up layer of the notice and the buy question over the game over screen.</summary>
    public const string ShareAlertLayer = "ShareAlertLayer";

    /// <summary>The pop-up layer of the main menu's settings.</summary>
    public const string MicStatusLayer = "MicStatusLayer";

    /// <summary>The pop-up layer of the free rewards: the continue confirmation, the processing of a claim and the coins just earned.</summary>
    public const string PopupScreenManager = "PopupScreenManager";

    /// <summary>The pop-up layer of the free-ball offer over the game over screen.</summary>
    public const string GetFreeBallScreenManager = "GetFreeBallScreenManager";

    /// <summary>The shop's layer that holds the tab shown.</summary>
    public const string ShopSubScreenManager = "ShopSubScreenManager";
}
