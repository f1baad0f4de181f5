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

    // Screens of other parts of the game; until they exist, asking for them changes nothing.
    public const string Shop = "ShopScreen_1";
    public const string CoinPurchase = "CoinPurchase";
    public const string AvatarSelection = "AvatarSelectionScreen";
    public const string LeaderBoardSelection = "LeaderBoardSelection";
    public const string LeaderBoardScreen = "LeaderBoardScreen";
    public const string Achievements = "AchievementScreen";
    public const string MicStatusPoUp = "MicStatusPoUp";
    public const string Settings = "SettingsScreen";
    public const string ExitPopup = "ExitPopup";
    public const string ShareAlert = "ShareAlert";
    public const string Stats = "StatsScreen";
    public const string Credits = "CreditsPage";
    public const string MusicSelection = "MusicSelectionOption";
    public const string LanguageSelection = "LanguageSelection";
    public const string GetFreeBall = "GetFreeBall";

    /// <summary>The pop-up layer that shows the combo notice by default and the pause screen's confirmation on request.</summary>
    public const string PopupsSubScreenManager = "PopupsSubScreenManager";

    /// <summary>The pop-up layer of the exit confirmation.</summary>
    public const string ExitPopupLayer = "ExitPopupLayer";

    /// <summary>The pop-up layer of the notice over the game over screen.</summary>
    public const string ShareAlertLayer = "ShareAlertLayer";

    /// <summary>The pop-up layer of the main menu's settings.</summary>
    public const string MicStatusLayer = "MicStatusLayer";

    /// <summary>The pop-up layer of the continue offer: its confirmation and the processing of its free event.</summary>
    public const string PopupScreenManager = "PopupScreenManager";
}
