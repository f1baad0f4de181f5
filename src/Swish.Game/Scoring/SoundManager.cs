using Swish.Game.UI;
using Swish.Platform.Audio;
using Swish.Platform.Scene;

namespace Swish.Game.Scoring;

/// <summary>Plays the game's and the interface's short sounds once each, when sound effects are on.</summary>
public sealed class SoundManager : SingletonComponent<SoundManager>, IClickSound
{
    /// <summary>Backboard and wall bounces; one is picked at random.</summary>
    public List<AudioClip> BallBounceSound { get; set; } = [];

    public AudioClip? BallRingHitSound { get; set; }

    /// <summary>Entry 0 for a clean basket, entry 1 for a backboard or wall basket.</summary>
    public List<AudioClip> BallGoalSound { get; set; } = [];

    /// <summary>Entries 0 to 3: "3", "2", "1", "GO".</summary>
    public List<AudioClip> CountDownsound { get; set; } = [];

    public AudioClip? ButtonClickSound { get; set; }

    public AudioClip? PopupSound { get; set; }

    public AudioClip? CoinPurchaseSound { get; set; }

    public AudioClip? TimeorLifeOverSound { get; set; }

    /// <summary>Off until the stored sound-effects setting is applied.</summary>
    public bool SoundOn { get; set; }

    public AudioSource? audiosource { get; set; }

    public void BallBounceSoundEvent() => PlayRandom(BallBounceSound, 0.2f);

    public void BallRingHitSoundEvent() => Play(BallRingHitSound, 0.3f);

    public void BallGoalSoundEvent(int index) => Play(Entry(BallGoalSound, index), 0.5f);

    public void CountDownSoundEvent(int index) => Play(Entry(CountDownsound, index), 1f);

    public void ButtonClickSoundEvent() => Play(ButtonClickSound, 1f);

    /// <summary>The interface's click is the button click sound.</summary>
    public void PlayClick() => ButtonClickSoundEvent();

    public void PopUpSoundEvent() => Play(PopupSound, 1f);

    public void CoinPurchaseSoundEvent() => Play(CoinPurchaseSound, 1f);

    public void TimeorLifeOverSoundEvent() => Play(TimeorLifeOverSound, 1f);

    private static AudioClip? Entry(List<AudioClip> clips, int index) => index >= 0 && index < clips.Count ? clips[index] : null;

    protected override void Awake()
    {
        audiosource ??= GetComponent<AudioSource>();
    }

    private void PlayRandom(List<AudioClip> clips, float volume)
    {
        if (SoundOn && clips.Count > 0)
        {
            Play(clips[Engine.CosmeticRandom.Range(0, clips.Count)], volume);
        }
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (SoundOn && clip is not null)
        {
            audiosource?.PlayOneShot(clip, volume);
        }
    }
}
