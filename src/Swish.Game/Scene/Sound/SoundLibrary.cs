using Swish.Platform.Audio;

namespace Swish.Game.Scene.Sound;

/// <summary>The game's sound effects, synthesised once on first use and shared by every engine in the process.</summary>
/// <remarks>Clips are plain sample data and never change, so one set serves the window, the tests and the benchmark.</remarks>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> Shared = new(() => new SoundLibrary());

    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);

    private SoundLibrary()
    {
        BallBounce = [Keep(SoundEffects.BoardBounce("BallBounce0", 0.92f)), Keep(SoundEffects.BoardBounce("BallBounce1", 1f)), Keep(SoundEffects.BoardBounce("BallBounce2", 1.1f))];
        FloorBounce = [Keep(SoundEffects.FloorBounce("FloorBounce0", 0.94f)), Keep(SoundEffects.FloorBounce("FloorBounce1", 1f)), Keep(SoundEffects.FloorBounce("FloorBounce2", 1.07f))];
        BallRingHit = Keep(SoundEffects.RingHit("BallRingHit"));
        BallGoal = [Keep(SoundEffects.CleanGoal("BallGoalClean")), Keep(SoundEffects.BoardGoal("BallGoalBoard"))];
        CountDown = [Keep(SoundEffects.CountBeep("CountDown3")), Keep(SoundEffects.CountBeep("CountDown2")), Keep(SoundEffects.CountBeep("CountDown1")), Keep(SoundEffects.CountGo("CountDownGO"))];
        ButtonClick = Keep(SoundEffects.Click("ButtonClick"));
        PopUp = Keep(SoundEffects.PopUp("PopUp"));
        CoinPurchase = Keep(SoundEffects.Coins("CoinPurchase"));
        TimeOrLifeOver = Keep(SoundEffects.TimeOver("TimeorLifeOver"));
        BallFalling = Keep(SoundEffects.BallFalling("BallFalling"));
    }

    /// <summary>The one set of clips.</summary>
    public static SoundLibrary Instance => Shared.Value;

    /// <summary>Backboard and wall bounces, three slightly different knocks.</summary>
    public IReadOnlyList<AudioClip> BallBounce { get; }

    /// <summary>Floor bounces on the wooden court, three slightly different thuds.</summary>
    public IReadOnlyList<AudioClip> FloorBounce { get; }

    /// <summary>The ball clanging on the ring.</summary>
    public AudioClip BallRingHit { get; }

    /// <summary>Entry 0: a clean basket; entry 1: a basket off the backboard or a wall.</summary>
    public IReadOnlyList<AudioClip> BallGoal { get; }

    /// <summary>Entries 0 to 3: "3", "2", "1", "GO".</summary>
    public IReadOnlyList<AudioClip> CountDown { get; }

    /// <summary>A button being pressed.</summary>
    public AudioClip ButtonClick { get; }

    /// <summary>A pop-up appearing.</summary>
    public AudioClip PopUp { get; }

    /// <summary>Coins received.</summary>
    public AudioClip CoinPurchase { get; }

    /// <summary>Time or lives have run out.</summary>
    public AudioClip TimeOrLifeOver { get; }

    /// <summary>The balls dropping onto the court at the start of a session.</summary>
    public AudioClip BallFalling { get; }

    /// <summary>Every clip, by name.</summary>
    public IReadOnlyDictionary<string, AudioClip> ByName => byName;

    /// <summary>The clip called <paramref name="name"/>, or null when there is none.</summary>
    public AudioClip? Get(string name) => byName.GetValueOrDefault(name);

    private AudioClip Keep(AudioClip clip)
    {
        byName.Add(clip.Name, clip);
        return clip;
    }
}
