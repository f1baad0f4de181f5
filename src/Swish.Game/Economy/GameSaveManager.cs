using System.Globalization;
using Swish.Game.Music;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Audio;
using Swish.Platform.Scene;

namespace Swish.Game.Economy;

/// <summary>The one way the game keeps its state between runs: typed reads and writes, the first start, the sound
/// settings, the periodic renewal of the sharing rewards, and the video counts towards shop items.</summary>
/// <remarks>
/// Writes go straight to the store, which makes each one durable on its own. On start, in order: the collaborators
/// are looked up, the first start's values are written (once per install), the sound settings are applied and the
/// sharing rewards are renewed when due. Returning from the background renews them again when due.
/// </remarks>
public sealed class GameSaveManager : SingletonComponent<GameSaveManager>
{
    private const string MusicOn = "MusicOn";
    private const string SfxOn = "SFXOn";
    private const string SfxOff = "SFXOff";
    private const string DefaultPlayerName = "Player";
    private const int RenewalPeriodDays = 10;

    public InGameCoinManager? coinmanager { get; private set; }

    public BallandEnvironmentManager? ballandenvironmentmanager { get; private set; }

    public CharacterSelectionManager? characterselect { get; private set; }

    public SessionRewards? sessionrewards { get; private set; }

    public MainGameManager? maingamemanager { get; private set; }

    /// <summary>The music visualiser, which also plays the music; set by the scene, else found on start.</summary>
    public Equalizer? equilisier { get; set; }

    /// <summary>The in-game background music; set by the scene.</summary>
    public AudioSource? GameplayBgMusic { get; set; }

    /// <summary>Whether the device last reported a connection; true until a report says otherwise.</summary>
    public bool IsInternetConnectionRequired { get; set; } = true;

    /// <summary>Today's day of the month, as of the last renewal check.</summary>
    public int PresentDate { get; private set; }

    /// <summary>The day of the month at which the sharing rewards are renewed next.</summary>
    public int FutureDate { get; private set; }

    /// <summary>Where today's date comes from; tests put a fixed clock here before the first frame.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>With <paramref name="isFromDevice"/> true, the integer under <paramref name="key"/> (0 when absent); else stores <paramref name="id"/> and returns 0.</summary>
    public int UpdateIntDataInDevice(string key, int id, bool isFromDevice)
    {
        if (isFromDevice)
        {
            return Engine.Store.GetInt(key);
        }

        Engine.Store.SetInt(key, id);
        return 0;
    }

    /// <summary>With <paramref name="isFromDevice"/> true, the float under <paramref name="key"/> (0 when absent); else stores <paramref name="id"/> and returns 0.</summary>
    public float UpdateFloatDataInDevice(string key, float id, bool isFromDevice)
    {
        if (isFromDevice)
        {
            return Engine.Store.GetFloat(key);
        }

        Engine.Store.SetFloat(key, id);
        return 0f;
    }

    /// <summary>With <paramref name="isFromDevice"/> true, the string under <paramref name="key"/> (empty when absent); else stores <paramref name="id"/> and returns the empty string.</summary>
    public string UpdateStringDataInDevice(string key, string id, bool isFromDevice)
    {
        if (isFromDevice)
        {
            return Engine.Store.GetString(key);
        }

        Engine.Store.SetString(key, id);
        return "";
    }

    /// <summary>The stored interface language, or the empty string before the player chose one.</summary>
    public string GetLanguage() => Engine.Store.GetString(SaveKeys.Language);

    /// <summary>Stores the interface language the player chose.</summary>
    public void SetLanguage(string pLang) => Engine.Store.SetString(SaveKeys.Language, pLang);

    /// <summary>Adds <paramref name="Value"/> watched videos to item <paramref name="Index"/> (its 1-based page) of shop list <paramref name="Name"/>.</summary>
    /// <remarks>Only the three shop lists have counts; any other name changes nothing.</remarks>
    public void SetVideoCount(int Value, int Index, string Name)
    {
        if (VideoCountKey(Index, Name) is not { } key)
        {
            return;
        }

        var count = Saturating.Add(Engine.Store.GetInt(key), Value);
        Engine.Store.SetInt(key, count);
        if (Name == "EnvionmentSelectionScreen")
        {
            Engine.Log.Write(key);
            Engine.Log.Write($"Index : {Index}");
            Engine.Log.Write($"Value : {count}");
        }
    }

    /// <summary>The videos watched towards item <paramref name="Index"/> of shop list <paramref name="Name"/>; 0 for an unknown list.</summary>
    public int GetVideoCount(int Index, string Name)
    {
        if (VideoCountKey(Index, Name) is not { } key)
        {
            Engine.Log.Write("Return 0");
            return 0;
        }

        return Engine.Store.GetInt(key);
    }

    /// <summary>Sets every per-mode statistic to zero, in memory and in the store.</summary>
    public void ResetStatsDataValues() => (sessionrewards?.Statistics ?? new PlayerStatistics()).Reset(Engine.Store);

    /// <summary>Applies the stored music and sound-effect settings, writing both as on when music was never set.</summary>
    public void SoundState()
    {
        var store = Engine.Store;
        if (!store.HasKey(SaveKeys.Music))
        {
            store.SetString(SaveKeys.Music, MusicOn);
            store.SetString(SaveKeys.Sfx, SfxOn);
        }

        var musicOn = store.GetString(SaveKeys.Music) == MusicOn;
        equilisier?.PauseGame(!musicOn);
        maingamemanager?.SetEquiliserObjectPosition(musicOn);
        SwitchSoundEffects(store.GetString(SaveKeys.Sfx) != SfxOff);
    }

    /// <summary>Receives the device's connectivity report: online when <paramref name="pStatus"/> is "true".</summary>
    public void FlagHandlerCallback(string pStatus)
    {
        Engine.Log.Write($"FlagHandlerCallback{pStatus}");
        IsInternetConnectionRequired = pStatus == "true";
    }

    /// <summary>Renews the once-per-period sharing rewards when their day has come.</summary>
    /// <remarks>
    /// Saved games hold only the day of the month of the next renewal, and compare day numbers: a renewal ten days
    /// ahead that falls in the next month has a smaller day number, so the rewards renew again on later days of this
    /// month. That only gives, so it stays. What it could take away: a day number that was not reached before the
    /// month ended (the 28th, the player back on the 10th) would hold the renewal back for weeks, so the date of the
    /// last renewal is kept as well and a renewal ten or more days old is always renewed.
    /// </remarks>
    public void EnableSharingActivities()
    {
        var store = Engine.Store;
        var today = DateOnly.FromDateTime(Clock.GetLocalNow().DateTime);
        PresentDate = today.Day;
        FutureDate = store.GetInt(SaveKeys.FutureDate);
        var overdue = DateOnly.TryParseExact(store.GetString(SaveKeys.SharingRenewedOn), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var renewedOn)
            && today.DayNumber - renewedOn.DayNumber >= RenewalPeriodDays;
        if (FutureDate >= PresentDate && !overdue)
        {
            return;
        }

        store.SetInt(SaveKeys.FacebookShare, 0);
        store.SetInt(SaveKeys.TwitterShare, 0);
        store.SetInt(SaveKeys.GooglePlus, 0);
        // The calendar ends in 9999: a clock near its end renews on its last day instead of failing every start.
        FutureDate = DateOnly.FromDayNumber(Math.Min(today.DayNumber, DateOnly.MaxValue.DayNumber - RenewalPeriodDays) + RenewalPeriodDays).Day;
        store.SetInt(SaveKeys.FutureDate, FutureDate);
        store.SetString(SaveKeys.SharingRenewedOn, today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    /// <summary>The first start's values: the first ball, court and character, the default name, no upgrades, empty statistics.</summary>
    /// <remarks>Runs once per install: nothing happens once "FirstTime" is 1. The starting coins are the wallet's own.</remarks>
    public void CheckFirstTimeSavingInDevice()
    {
        var store = Engine.Store;
        if (store.GetInt(SaveKeys.FirstTime) == 1)
        {
            return;
        }

        if (ballandenvironmentmanager is { } catalogue)
        {
            catalogue.GrantFirstItems();
        }
        else
        {
            foreach (var key in new[] { SaveKeys.BallIsAvailable, SaveKeys.BallIsSelected, SaveKeys.EnvironmentIsAvailable, SaveKeys.EnvironmentIsSelected })
            {
                store.SetInt(SaveKeys.Indexed(key, 0), 1);
            }

            store.SetInt(SaveKeys.BallCount, 1);
            store.SetInt(SaveKeys.EnvironmentCount, 1);
        }

        if (characterselect is { } characters)
        {
            characters.SelecteCharacter(0);
        }
        else
        {
            store.SetInt(SaveKeys.Indexed(SaveKeys.CharacterSelected, 0), 1);
        }

        store.SetString(SaveKeys.InputName, DefaultPlayerName);
        if (maingamemanager is not null)
        {
            maingamemanager.charactername = DefaultPlayerName;
        }

        foreach (var key in new[] { SaveKeys.CoinUpgrades, SaveKeys.TimeUpgrades, SaveKeys.LifeUpgrades })
        {
            store.SetInt(key, 0);
        }

        if (sessionrewards is { } rewards)
        {
            rewards.CoinUpgrades.currentUpgrade = 0;
            rewards.TimeUpgrades.currentUpgrade = 0;
            rewards.LifeUpgrades.currentUpgrade = 0;
        }

        ResetStatsDataValues();
        GameplayBgMusic?.Play();
        SwitchSoundEffects(true);
        store.SetInt(SaveKeys.FirstTime, 1);
    }

    protected override void Awake()
    {
        Engine.Time.TargetFrameRate = 50;
    }

    protected override void Start()
    {
        coinmanager = InGameCoinManager.instance;
        ballandenvironmentmanager = BallandEnvironmentManager.instance;
        characterselect = Engine.Find("HUDManager")?.GetComponent<CharacterSelectionManager>();
        sessionrewards = SessionRewards.instance;
        maingamemanager = MainGameManager.instance;
        equilisier ??= Engine.FindComponent<Equalizer>();

        // Listening from the start, not only after a return from the background, lets the first report count.
        FlagHandler.Instance?.CheckForNetconnectivity(FlagHandlerCallback);
        CheckFirstTimeSavingInDevice();
        SoundState();
        EnableSharingActivities();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            return;
        }

        EnableSharingActivities();
        FlagHandler.Instance?.CheckForNetconnectivity(FlagHandlerCallback);
    }

    private static void SwitchSoundEffects(bool on)
    {
        if (SoundManager.instance is { } sounds)
        {
            sounds.SoundOn = on;
        }

        if (SecondSoundManager.instance is { } bounces)
        {
            bounces.SoundOn = on;
        }
    }

    private static string? VideoCountKey(int index, string name) => name switch
    {
        "BallSelectionScreen" => SaveKeys.Indexed("Balls", index),
        "EnvionmentSelectionScreen" => SaveKeys.Indexed("Environments", index),
        "AddupsSelectionScreen" => SaveKeys.Indexed("Upgrades", index),
        _ => null,
    };
}
