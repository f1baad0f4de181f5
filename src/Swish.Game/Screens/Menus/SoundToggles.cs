using Swish.Game.Economy;
using Swish.Game.Scoring;
using Swish.Platform;

namespace Swish.Game.Screens.Menus;

/// <summary>The music and sound-effect switches the main and pause screens share: music is stored, effects are switched on both sound players.</summary>
public static class SoundToggles
{
    public const string MusicOn = "MusicOn";
    public const string MusicOff = "MusicOff";
    public const string SfxOn = "SFXOn";
    public const string SfxOff = "SFXOff";

    /// <summary>True when the store says music plays: "MusicOn", or no setting yet.</summary>
    public static bool MusicIsOn(Engine engine) => !engine.Store.HasKey(SaveKeys.Music) || engine.Store.GetString(SaveKeys.Music) == MusicOn;

    /// <summary>True when the sound players play effects.</summary>
    public static bool EffectsAreOn => SoundManager.instance?.SoundOn ?? true;

    /// <summary>Stores the music setting and applies the stored sound state.</summary>
    public static void SetMusic(Engine engine, bool on)
    {
        engine.Store.SetString(SaveKeys.Music, on ? MusicOn : MusicOff);
        GameSaveManager.instance?.SoundState();
    }

    /// <summary>Switches the effects of both sound players.</summary>
    public static void SetEffects(bool on)
    {
        if (SoundManager.instance is { } first)
        {
            first.SoundOn = on;
        }

        if (SecondSoundManager.instance is { } second)
        {
            second.SoundOn = on;
        }
    }
}
