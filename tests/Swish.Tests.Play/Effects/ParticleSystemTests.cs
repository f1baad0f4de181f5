/*
 * Runs a particle system inside a headless engine whose frames the test steps by hand. A test
 * builds a host through NewHost, adds a system to a new object, sets its fields before the first
 * step, then steps and reads the count, positions or playing state. Colour and size are instead
 * asked of a hand-made particle, with no step. Ranges such as lifetime and speed are pinned by
 * giving both ends one value, so the expected numbers can be worked out.
 */
using System.Numerics;
using Swish.Platform;
using Swish.Platform.Effects;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;

namespace Swish.Tests.Effects;

public sealed class ParticleSystemTests
{
    [Fact]
    public void ABurstLivesItsLifetimeAndAFinishedOneShotRemovesItself()
    {
        using var host = NewHost();
        var glow = host.Engine.CreateObject("Glow");
        var system = glow.AddComponent<ParticleSystem>();
        system.Bursts.Add(new ParticleBurst(0f, 12));
        system.MinLifetime = system.MaxLifetime = 0.5f;
        system.DestroyWhenFinished = true;

        host.Step();
        Assert.Equal(12, system.ParticleCount);

        // The first frame of 0.02 s and these 0.4 s stay short of the 0.5 s lifetime; the 0.6 s
        // that follow pass it.
        host.StepSeconds(0.4f);
        Assert.Equal(12, system.ParticleCount);
        Assert.False(glow.IsDestroyed);

        host.StepSeconds(0.6f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(glow.IsDestroyed);
    }

    [Theory]
    [InlineData(50f, 1f, false, 50)]
    [InlineData(10f, 0.5f, false, 5)]
    [InlineData(10f, 0.5f, true, 20)]
    public void ARateEmitsThatManyPerSecondForItsDuration(float rate, float duration, bool loop, int expected)
    {
        using var host = NewHost();
        var system = host.Engine.CreateObject("Sparks").AddComponent<ParticleSystem>();
        system.Rate = rate;
        system.Duration = duration;
        system.Loop = loop;
        // Ten seconds outlasts the run, so the count is the number emitted: 10 per second gives 5
        // when emission ends at 0.5 s, but 20 when it loops for the full 2 s.
        system.MinLifetime = system.MaxLifetime = 10f;

        host.StepSeconds(2f);

        Assert.InRange(system.ParticleCount, expected - 1, expected);
        Assert.Equal(loop, system.IsPlaying);
    }

    [Fact]
    public void ColourAndSizeFollowTheParticlesAge()
    {
        using var host = NewHost();
        var system = host.Engine.CreateObject("Fade").AddComponent<ParticleSystem>();
        system.StartColor = new Color(1f, 0.5f, 0f, 1f);
        system.EndColor = new Color(1f, 0.5f, 0f, 0f);
        system.MinSize = system.MaxSize = 0.2f;
        system.EndSizeFactor = 2f;
        // At half its life the alpha is midway from 1 to 0, and the size factor midway from 1 to
        // 2: 0.2 times 1.5 is 0.3.
        var half = new Particle { Age = 0.5f, Lifetime = 1f, StartSize = 0.2f };

        Assert.Equal(0.5f, system.ColorOf(half).A, 5);
        Assert.Equal(0.3f, system.SizeOf(half), 5);
    }

    [Fact]
    public void ParticlesLeaveAlongTheEmittersDirectionAndFallWithGravity()
    {
        using var host = NewHost();
        var emitter = host.Engine.CreateObject("Fountain");
        emitter.Transform.Position = new Vector3(0f, 1f, 0f);
        var system = emitter.AddComponent<ParticleSystem>();
        system.Bursts.Add(new ParticleBurst(0f, 20));
        system.Direction = Vector3.UnitX;
        system.SpreadAngle = 10f;
        system.MinSpeed = system.MaxSpeed = 2f;
        system.MinLifetime = system.MaxLifetime = 5f;
        system.GravityModifier = 1f;

        host.StepSeconds(0.5f);

        // Speed 2 for 0.5 s carries a particle about 1 along x. Ten degrees of spread moves it at
        // most about 0.17 in height, so only gravity can bring it from 1 to below 0.1.
        foreach (var particle in system.Particles)
        {
            Assert.InRange(particle.Position.X, 0.8f, 1.01f);
            Assert.True(particle.Position.Y < 0.1f, $"not falling: {particle.Position}");
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Each call builds its own host from the same seed, and the positions are copied out
        // before that host is disposed.
        Vector3[] Run()
        {
            using var host = NewHost();
            var system = host.Engine.CreateObject("Burst").AddComponent<ParticleSystem>();
            system.Bursts.Add(new ParticleBurst(0f, 5));
            system.SpreadAngle = 180f;
            host.StepSeconds(0.2f);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 7 });
}
