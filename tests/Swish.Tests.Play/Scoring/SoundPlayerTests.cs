/*
 * Drives the two sound managers directly and reads the result from their audio sources. Players
 * builds both on a headless host with clips from the sound library, and each test then sets
 * SoundOn or the bounce counter before raising sound events.
 */
using Swish.Game.Scene.Sound;
using Swish.Game.Scoring;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Hosting;

namespace Swish.Tests.Scoring;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false, Seed = 2 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only the goal, countdown and bounce clips are assigned here; the button click gets none,
    /// which the missing clip test relies on.
    /// </summary>
    private (SoundManager Sounds, SecondSoundManager Bounces, AudioSource First, AudioSource Second) Players()
    {
        var library = SoundLibrary.Instance;
        var first = host.Engine.CreateObject("SoundManager");
        var firstSource = first.AddComponent<AudioSource>();
        var sounds = first.AddComponent<SoundManager>();
        sounds.BallGoalSound = [.. library.BallGoal];
        sounds.CountDownsound = [.. library.CountDown];
        sounds.BallBounceSound = [.. library.BallBounce];
        var second = host.Engine.CreateObject("SecondSoundManager");
        var secondSource = second.AddComponent<AudioSource>();
        var bounces = second.AddComponent<SecondSoundManager>();
        bounces.BallBounceSound = [.. library.FloorBounce];
        return (sounds, bounces, firstSource, secondSource);
    }

    [Fact]
    public void WithSoundEffectsOffNothingPlaysNotEvenTheCountDown()
    {
        var (sounds, bounces, first, second) = Players();
        sounds.SoundOn = false;
        bounces.SoundOn = false;

        sounds.CountDownSoundEvent(0);
        sounds.BallGoalSoundEvent(1);
        sounds.BallBounceSoundEvent();
        // The first bounce would be heard with sound on, so silence here comes from the switch.
        bounces.counter = 1;
        bounces.CheckBounceEffect();

        Assert.False(first.IsPlaying);
        Assert.False(second.IsPlaying);
        // Turning sound back on shows that the source and clips work, so the earlier silence was
        // not caused by a broken setup.
        sounds.SoundOn = true;
        sounds.BallGoalSoundEvent(0);
        Assert.True(first.IsPlaying);
    }

    /// <summary>
    /// Volume is 0.6 less 0.1 per bounce, so bounce 4 plays at 0.2. From the fifth on it is 0 and
    /// no clip starts.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0.5f)]
    [InlineData(2, true, 0.4f)]
    [InlineData(4, true, 0.2f)]
    [InlineData(5, false, 0f)]
    [InlineData(9, false, 0f)]
    public void FloorBouncesAfterAPickGetQuieterAndTheFifthIsSilent(int bounce, bool heard, float volume)
    {
        var (_, bounces, _, second) = Players();
        bounces.counter = bounce;

        bounces.CheckBounceEffect();

        Assert.Equal(heard, second.IsPlaying);
        Assert.Equal(volume, bounces.bouncevloume);
    }

    [Fact]
    public void AMissingClipPlaysNothing()
    {
        var (sounds, _, first, _) = Players();
        sounds.SoundOn = true;

        sounds.CountDownSoundEvent(7);
        sounds.ButtonClickSoundEvent();

        Assert.False(first.IsPlaying);
    }
}
