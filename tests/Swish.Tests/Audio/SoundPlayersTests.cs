/*
 * Builds the game's two sound players on a headless engine, asks for three sounds and mixes them
 * into a buffer, to check that the SoundOn switches decide whether anything is heard.
 */
using Swish.Game.Scene.Sound;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Hosting;

namespace Swish.Tests.Audio;

public sealed class SoundPlayersTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBuiltPlayersSoundTheLibrarysClipsOnlyWhenSoundIsOn(bool soundOn, bool heard)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var (sounds, bounces) = SoundPlayers.Build(host.Engine);
        sounds.SoundOn = soundOn;
        bounces.SoundOn = soundOn;

        sounds.BallGoalSoundEvent(1);
        sounds.CountDownSoundEvent(3);
        bounces.BallFallingSoundEvent();
        var mixed = new float[4410 * AudioMixer.Channels];
        host.Engine.Audio.Mix(mixed);

        // A peak above 0.01 in either direction counts as heard.
        Assert.Equal(heard, mixed.Max(MathF.Abs) > 0.01f);
        // The clips are loaded in both cases, so switching sound off silences the players without
        // emptying their lists.
        Assert.Equal(4, sounds.CountDownsound.Count);
        Assert.Equal(2, sounds.BallGoalSound.Count);
        Assert.Same(SoundLibrary.Instance.BallFalling, bounces.BallFallingSound);
    }
}
