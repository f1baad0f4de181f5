namespace Swish.Game.Economy;

/// <summary>The keys of the player's store, spelled exactly as saved games hold them.</summary>
/// <remarks>Per-item keys are a prefix followed directly by a decimal index, with no separator.</remarks>
public static class SaveKeys
{
    public const string FirstTime = "FirstTime";
    public const string OneTimeAddCoins = "onetimeaddcoins";
    public const string TotalAvailableCoin = "TotalAvailableCoin";
    public const string RateApp = "RateApp";
    public const string RateAppCount = "RateAppCount";
    public const string MaxRateAppCount = "MaxRateAppCount";
    public const string BallIsAvailable = "BallisAvailable";
    public const string BallIsSelected = "BallisSelected";
    public const string BallCount = "BallCount";
    public const string EnvironmentIsAvailable = "EnvironmentisAvailable";
    public const string EnvironmentIsSelected = "EnvironmentisSelected";
    public const string EnvironmentCount = "environemntcount";
    public const string CharacterSelected = "CharacterSelected";
    public const string InputName = "InputName";
    public const string CoinUpgrades = "CoinUpgrades";
    public const string TimeUpgrades = "TimeUpgrades";
    public const string LifeUpgrades = "LifeUpgrades";
    public const string HighestCheckPoint = "HighestCheckPoint";
    public const string CurrentGamePlayIndex = "CurrentGamePlayIndex";
    public const string Music = "Music";
    public const string Sfx = "SFX";
    public const string FutureDate = "FutureDate";
    public const string FacebookShare = "FBShare";
    public const string TwitterShare = "TwitterShare";
    public const string GooglePlus = "GooglePlus";
    public const string FacebookLike = "FBLike";
    public const string TwitterFollow = "TwitterFollow";
    public const string WatchVideo = "WatchVideo";
    public const string Language = "Language";
    public const string ScoreHandlerData = "ScoreHandlerData";
    public const string AchievementHandlerData = "AchievementHandlerData";

    /// <summary>Advertisements closed so far, counted by the advertising wrapper.</summary>
    public const string AdClose = "AdClose";

    /// <summary>Whether this installation counts for the second attribution service: "Registered" or "NotRegistered".</summary>
    public const string Brisonet = "Brisonet";

    /// <summary>Prefix of the per-trigger flags of the level triggers: 1 (or absent) until the trigger fired, then 0.</summary>
    public const string VantrelSesssionReached = "VantrelSesssionReached";

    /// <summary>When the sharing rewards were last renewed, as a date "yyyy-MM-dd"; see the save store's renewal.</summary>
    public const string SharingRenewedOn = "SharingRenewedOn";

    /// <summary>The key of item <paramref name="index"/> under <paramref name="prefix"/>.</summary>
    public static string Indexed(string prefix, int index) => prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
