using Swish.Platform.Audio;
using Swish.Platform.Scene;

namespace Swish.Game.Scoring;

/// <summary>Plays the balls falling in and the floor bounces after a pick, each quieter, the fifth and later silent.</summary>
public sealed class SecondSoundManager : SingletonComponent<SecondSoundManager>
{
    private static readonly float[] BounceVolumes = [0.5f, 0.4f, 0.3f, 0.2f];

    public AudioClip? BallFallingSound { get; set; }

    public List<AudioClip> BallBounceSound { get; set; } = [];

    public bool SoundOn { get; set; } = true;

    /// <summary>Volume of the next floor bounce.</summary>
    public float bouncevloume { get; set; }

    /// <summary>Floor bounces of any ball since the last pick.</summary>
    public int counter { get; set; }

    public AudioSource? audiosource { get; set; }

    public void BallFallingSoundEvent()
    {
        if (SoundOn && BallFallingSound is not null)
        {
            audiosource?.PlayOneShot(BallFallingSound, 0.8f);
        }
    }

    public void BallBounceSoundEvent()
    {
        if (SoundOn && BallBounceSound.Count > 0)
        {
            audiosource?.PlayOneShot(BallBounceSound[Engine.CosmeticRandom.Range(0, BallBounceSound.Count)], bouncevloume);
        }
    }

    /// <summary>After a floor contact: the first four bounces since the pick sound, each quieter.</summary>
    public void CheckBounceEffect()
    {
        if (counter < 1 || counter > BounceVolumes.Length)
        {
            return;
        }

        bouncevloume = BounceVolumes[counter - 1];
        BallBounceSoundEvent();
    }

    protected override void Awake()
    {
        audiosource ??= GetComponent<AudioSource>();
    }
}
