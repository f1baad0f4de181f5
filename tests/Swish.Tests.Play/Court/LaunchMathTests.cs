/*
 * Checks the arithmetic that turns a swipe into a throw: launch speed, speed factor by swipe
 * length, tilt by touch time, and corrections of the direction. The functions are called directly
 * with plain numbers and vectors, without an engine. Expected values are either listed per case
 * or, for the launch speed, found by flying the ball with the ordinary equations of motion.
 */
using System.Numerics;
using Swish.Game.Court;

namespace Swish.Tests.Court;

public sealed class LaunchMathTests
{
    private const float Gravity = -9.81f;

    /// <summary>
    /// The three normal factors differ, so the one returned tells which band a swipe length fell
    /// into. Lengths of 0.04 and 0.05, and lengths exactly on a band's end, are expected to give
    /// null, no factor at all.
    /// </summary>
    private static readonly ThrowTuning Tuning = new()
    {
        NormalThrowSpeed1 = 0.01f,
        NormalThrowSpeed2 = 0.02f,
        NormalThrowSpeed3 = 0.03f,
        TimeThrowSpeed1 = 1.5f,
        TimeThrowSpeed2 = 1.25f,
    };

    public static TheoryData<Vector3, Vector3, float> Throws => new()
    {
        // Up to a hoop far down the lane, down to a point below, and level.
        { new Vector3(0f, 0.9f, 1f), new Vector3(0f, 2.3f, 5.9f), 73f },
        { new Vector3(0.3f, 0.9f, 0.8f), new Vector3(-0.2f, 2.3f, 6.4f), 73f },
        { new Vector3(0f, 2f, 0f), new Vector3(0f, 0.5f, 3f), 45f },
        { new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 4f), 60f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void TheLaunchSpeedCarriesTheBallThroughItsTarget(Vector3 from, Vector3 target, float angle)
    {
        var speed = LaunchMath.InitialVelocity(from, target, angle, Gravity);

        // Fly the ball at that speed and angle to the target's horizontal distance: it must be at the target's height.
        var flat = new Vector2(target.X - from.X, target.Z - from.Z).Length();
        // For the level throw of 4 units at 60 degrees the speed is about 6.73, which splits into
        // 3.37 along the ground and 5.83 upwards. The flight then takes about 1.19 seconds and
        // ends at the starting height of 1.
        var horizontal = speed * MathF.Cos(angle * LaunchMath.DegToRad);
        var vertical = speed * MathF.Sin(angle * LaunchMath.DegToRad);
        var time = flat / horizontal;
        var height = from.Y + (vertical * time) + (0.5f * Gravity * time * time);
        Assert.Equal(target.Y, height, 0.01f);
    }

    // The shipped bands end elsewhere; the fixture's ends (0.2 and 0.4) and moved ones show the edges follow the tuning.
    [Theory]
    [InlineData(0.2f, 0.4f, 0.04f, null)]
    [InlineData(0.2f, 0.4f, 0.05f, null)]
    [InlineData(0.2f, 0.4f, 0.1f, 0.01f)]
    [InlineData(0.2f, 0.4f, 0.2f, null)]
    [InlineData(0.2f, 0.4f, 0.3f, 0.02f)]
    [InlineData(0.2f, 0.4f, 0.4f, null)]
    [InlineData(0.2f, 0.4f, 0.9f, 0.03f)]
    [InlineData(0.3f, 0.5f, 0.25f, 0.01f)]
    [InlineData(0.3f, 0.5f, 0.3f, null)]
    [InlineData(0.3f, 0.5f, 0.45f, 0.02f)]
    [InlineData(0.3f, 0.5f, 0.5f, null)]
    [InlineData(0.3f, 0.5f, 0.6f, 0.03f)]
    public void SwipeLengthPicksTheSpeedFactorOfItsBand(float shortEnd, float mediumEnd, float length, float? factor) =>
        Assert.Equal(factor, LaunchMath.SpeedFactor(length, Tuning with { ShortBandEnd = shortEnd, MediumBandEnd = mediumEnd }));

    [Fact]
    public void FactorZeroAimsAtTheNearTargetAndPointThreeAtTheFar()
    {
        // The blend reaches the far speed at a factor of 0.3, not at 1, so factors must be given
        // on that scale.
        Assert.Equal(7f, LaunchMath.BlendSpeed(7f, 8f, 0f));
        Assert.Equal(8f, LaunchMath.BlendSpeed(7f, 8f, 0.3f), 5);
    }

    /// <summary>
    /// 0.05 and 0.1 seconds get their own tilt and factor, yet 0.08 between them gets the plain 30
    /// and 1. The same 0.05 without touch also stays plain.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true, 27f, 1.5f)]
    [InlineData(0.08f, true, 30f, 1f)]
    [InlineData(0.1f, true, 29f, 1.25f)]
    [InlineData(0.2f, true, 30f, 1f)]
    [InlineData(0.5f, true, 30f, 1f)]
    [InlineData(0.05f, false, 30f, 1f)]
    public void QuickTouchFlicksTiltLowerAndFaster(float seconds, bool touch, float tilt, float factor)
    {
        var result = LaunchMath.FlickTilt(seconds, touch, Tuning);
        Assert.Equal((tilt, factor), result);
    }

    /// <summary>
    /// X is kept while Y and Z are replaced by 0.7 and 0.4, even when Y was higher, as in the third
    /// case, whose Z of 0.39 falls just short. The result is not normalised.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.1f)]
    [InlineData(-1f, 0.2f, -0.5f)]
    [InlineData(0.2f, 0.9f, 0.39f)]
    public void SidewaysOrBackwardThrowsStillGoForwardAndUp(float x, float y, float z) =>
        Assert.Equal(new Vector3(x, 0.7f, 0.4f), LaunchMath.ForwardFix(new Vector3(x, y, z)));

    [Fact]
    public void AForwardThrowIsKept()
    {
        var forward = Vector3.Normalize(new Vector3(0.1f, 0.6f, 0.8f));
        Assert.Equal(forward, LaunchMath.ForwardFix(forward));
    }

    [Fact]
    public void ASwipeAtTheHoopIsNotTurned()
    {
        // With both directions equal there is no angle to turn through and no axis to turn about,
        // and the vector must still come back exactly.
        var toHoop = Vector3.Normalize(new Vector3(0.2f, 0.3f, 1f));
        Assert.Equal(toHoop, LaunchMath.AimAssist(toHoop, toHoop, Vector3.UnitY));
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-30f)]
    public void AimAssistTurnsASwipeHalfwayTowardsTheHoop(float degrees)
    {
        var toHoop = Vector3.UnitZ;
        var swipe = Vector3.Transform(toHoop, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * LaunchMath.DegToRad));

        var turned = LaunchMath.AimAssist(swipe, toHoop, Vector3.UnitY);

        Assert.Equal(MathF.Abs(degrees) / 2f, LaunchMath.AngleDegrees(turned, toHoop), 2);
        // The angle has no sign, so this rules out a turn that went past the hoop and ended
        // equally far on its other side.
        Assert.Equal(MathF.Sign(swipe.X), MathF.Sign(turned.X));
    }

    [Fact]
    public void TheTiltLiftsTheThrowUpwards()
    {
        var lifted = LaunchMath.Tilt(Vector3.UnitZ, Vector3.UnitY, 30f);
        // Turning the forward axis up by 30 degrees gives a height of sin 30 = 0.5; a turn the
        // wrong way would give -0.5.
        Assert.Equal(0.5f, lifted.Y, 4);
        Assert.Equal(MathF.Cos(30f * LaunchMath.DegToRad), lifted.Z, 4);
    }
}
