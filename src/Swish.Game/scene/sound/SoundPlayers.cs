/*
 * Creates two objects, each with its own audio source and manager, inside one engine.Build
 * callback, and fills the managers' clip fields from the shared library. The managers leave the
 * callback through captured locals and are returned as a pair.
 */
using Swish.Game.scoring;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Scene;

namespace Swish.Game.Scene.Sound;

/// <summary>Builds the two sound-effect players with their audio sources and the game's clips, as scene data.</summary>
public static class SoundPlayers
{
    /// <summary>Creates "SoundManager" and "SecondSoundManager" under <paramref name="parent"/>, their clips filled from <see cref="SoundLibrary"/>.</summary>
    public static (SoundManager Sounds, SecondSoundManager Bounces) Build(Engine engine, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = SoundLibrary.Instance;
        SoundManager? sounds = null;
        SecondSoundManager? bounces = null;
        engine.Build(() =>
        {
            var first = engine.CreateObject("SoundManager", parent);
            first.AddComponent<AudioSource>();
            sounds = first.AddComponent<SoundManager>();
            // The spread gives the manager a collection of its own, so replacing an entry there
            // leaves the library's list alone.
            sounds.BallBounceSound = [.. library.BallBounce];
            sounds.BallRingHitSound = library.BallRingHit;
            sounds.BallGoalSound = [.. library.BallGoal];
            sounds.CountDownsound = [.. library.CountDown];
            sounds.ButtonClickSound = library.ButtonClick;
            sounds.PopupSound = library.PopUp;
            sounds.CoinPurchaseSound = library.CoinPurchase;
            sounds.TimeorLifeOverSound = library.TimeOrLifeOver;

            var second = engine.CreateObject("SecondSoundManager", parent);
            second.AddComponent<AudioSource>();
            bounces = second.AddComponent<SecondSoundManager>();
            bounces.BallFallingSound = library.BallFalling;
            // Filled from FloorBounce, while the first manager's field of the same name takes
            // BallBounce.
            bounces.BallBounceSound = [.. library.FloorBounce];
        });

        // The null-forgiving marks rely on Build having run the callback before it returns;
        // otherwise both would still be null.
        return (sounds!, bounces!);
    }
}
